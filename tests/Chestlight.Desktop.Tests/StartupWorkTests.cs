/*
 * Checks that startup work stays lazy and bounded: which font faces and languages get read, which
 * picture level is kept, how the hint file is read and which leftover folders are deleted. Each
 * test builds its own objects, and those that touch the disk work in a TempFolder that is deleted
 * on dispose. Within the font and language tests the order of calls matters, because loads add up
 * on one FontSet or LocalizationTable and each assertion depends on the calls before it.
 */
using Chestlight.Desktop.Art;
using Chestlight.Desktop.Text;
using Chestlight.Engine;

namespace Chestlight.Desktop.Tests;

/// <summary>What the start does less of: faces and languages read only when needed, the levels a picture keeps, the list of first pictures.</summary>
public sealed class StartupWorkTests
{
    [Fact]
    public void A_latin_text_reads_only_the_latin_faces_and_each_script_reads_its_own()
    {
        using var fonts = FontSet.LoadShipped();
        using var shaper = new TextShaper(fonts);
        var layouter = new TextLayouter(shaper);
        // Counts a face as loaded in either weight, since the first layout asks for bold and the
        // later ones for regular.
        bool Loaded(int face) => fonts.IsLoaded(face, false) || fonts.IsLoaded(face, true);
        layouter.Layout("Open chest 12:45, Щит и меч", new TextStyle(40, Bold: true), 2000, 200);
        // Digits, punctuation and Cyrillic all come from the first face, so this mixed text loads
        // nothing else.
        Assert.Equal([true, false, false, false, false], Enumerable.Range(0, FontSet.FaceCount).Select(Loaded));
        layouter.Layout("상자 열기", new TextStyle(40), 2000, 200);
        Assert.True(Loaded(FontSet.Korean));
        Assert.False(Loaded(FontSet.Hebrew));
        Assert.False(Loaded(FontSet.Simplified));
        layouter.Layout("שלום", new TextStyle(40), 2000, 200);
        Assert.True(Loaded(FontSet.Hebrew));
        Assert.False(Loaded(FontSet.Traditional));
        // a made bold shares its regular face's file and still draws, thicker
        var regular = fonts.Face(FontSet.Korean, false);
        var bold = fonts.Face(FontSet.Korean, true);
        Assert.True(bold.FakeBold);
        Assert.Same(regular.Shaper, bold.Shaper);
        Assert.True(regular.Shaper.TryGetGlyph('상', out var glyph));
        var thin = regular.Glyph((ushort)glyph).Bounds;
        // The glyph index found through the regular face is valid here because both faces hold the
        // same shaper.
        var thick = bold.Glyph((ushort)glyph).Bounds;
        Assert.True(thick.Width > thin.Width && thick.Height > thin.Height, $"{thin} vs {thick}");
    }

    [Theory]
    // an icon of 256 drawn at 61 pixels keeps the 64 level and below; one drawn bigger than itself keeps all
    [InlineData(256, 256, 61, 61, 2)]
    [InlineData(256, 256, 64, 64, 2)]
    [InlineData(256, 256, 65, 65, 1)]
    [InlineData(256, 256, 300, 300, 0)]
    // the narrower side decides for a picture drawn out of its proportions
    [InlineData(512, 640, 224, 280, 1)]
    [InlineData(512, 640, 224, 330, 0)]
    [InlineData(540, 960, 540, 960, 0)]
    // not known how big: the whole picture
    [InlineData(256, 256, 0, 0, 0)]
    // drawn at a pixel: the smallest level, not beyond
    [InlineData(256, 128, 1, 1, 8)]
    public void A_texture_keeps_the_coarsest_level_that_still_has_the_pixels_it_is_drawn_at(int w, int h, float wantW, float wantH, int level)
    {
        // At 61 wanted pixels, 256 halves to 128 and 64, and the next step, 32, would be too
        // small, so level 2. For 512x640 at 224x330, level 1 is 256x320, whose height falls short
        // of 330, so level 0 stays.
        Assert.Equal(level, ArtLibrary.LevelFor(w, h, PicturePixels.LevelCount(w, h), wantW, wantH));
    }

    [Fact]
    public void The_list_of_first_pictures_survives_junk_and_stays_short()
    {
        using var dir = new TempFolder();
        var file = dir.File("FirstPictures.txt");
        Assert.Empty(Prelude.ReadHints(file));
        // Only two of these five names survive: the padded one is a duplicate once trimmed, and
        // the empty and 500-character ones are dropped. With the 200 icons that leaves 202
        // distinct names, enough to reach the cap.
        var lines = new List<string> { "Ui/Shop", "  Ui/Shop  ", "", new string('x', 500), "Chest/Chest_0" };
        lines.AddRange(Enumerable.Range(0, 200).Select(i => "Icon/Icon_" + i));
        File.WriteAllLines(file, lines);
        var read = Prelude.ReadHints(file);
        Assert.Equal(["Ui/Shop", "Chest/Chest_0", "Icon/Icon_0"], read.Take(3));
        Assert.Equal(ArtLibrary.FirstAskedCount, read.Count);
        Assert.All(read, n => Assert.InRange(n.Length, 1, 199));
    }

    [Theory]
    [InlineData("link to an endless device")]
    [InlineData("huge")]
    [InlineData("folder")]
    [InlineData("not UTF-8")]
    public void A_cache_file_that_is_not_a_small_plain_file_is_never_read(string kind)
    {
        using var dir = new TempFolder();
        var file = dir.File("FirstPictures.txt");
        switch (kind)
        {
            // Reading this to its end would never return, so a missing check shows up as a hang
            // rather than a failed assertion.
            case "link to an endless device": File.CreateSymbolicLink(file, "/dev/zero"); break;
            // The valid first line must not be returned either: an oversized file is refused
            // whole, not cut short.
            case "huge": File.WriteAllText(file, "Ui/Shop\n" + new string('x', 3 << 20)); break;
            case "folder": Directory.CreateDirectory(file); break;
            case "not UTF-8": File.WriteAllBytes(file, [0xC3, 0x28, (byte)'\n', .. "Ui/Shop\n"u8]); break;
        }
        var read = Prelude.ReadHints(file);
        var bytes = Prelude.ReadCache(file, 1 << 20);
        if (kind == "not UTF-8")
        {
            // 0xC3 needs a continuation byte and 0x28 is a plain '(', so only the first becomes
            // U+FFFD and the next line reads normally.
            Assert.Equal(["\uFFFD(", "Ui/Shop"], read);
            // Raw bytes come back undecoded: two bad ones, a newline, seven for the name and a
            // newline.
            Assert.Equal(11, bytes?.Length);
        }
        else
        {
            Assert.Empty(read);
            Assert.Null(bytes);
        }
    }

    [Fact]
    public void Only_the_profile_folders_of_games_no_longer_running_are_removed()
    {
        using var temp = new TempFolder();
        // The number fits an int but lies far above ordinary process ids, so it counts as not
        // running.
        var dead = temp.File("chestlight-start-2147483600-a1");
        // Kept in turn: this test's own process, process 1, a name without a numeric id, and a
        // different prefix.
        string[] kept = [temp.File($"chestlight-start-{Environment.ProcessId}-b2"), temp.File("chestlight-start-1-c3"),
            temp.File("chestlight-start-x-d4"), temp.File("chestlight-scenario-2147483600")];
        foreach (var d in kept.Append(dead)) Directory.CreateDirectory(d);
        // A file inside means the removal has to be recursive.
        File.WriteAllText(Path.Combine(dead, "Startup.jitprofile"), "left by a killed game");
        Prelude.RemoveLeftFolders(temp.Path);
        Assert.False(Directory.Exists(dead));
        Assert.All(kept, d => Assert.True(Directory.Exists(d), d));
    }

    [Fact]
    public void Only_the_fallback_language_is_read_until_another_is_chosen()
    {
        var read = new List<string>();
        // The loader records each call, so the list shows both what was read and in which order.
        var table = new LocalizationTable(["English", "French", "Korea"], l =>
        {
            read.Add(l);
            return new Dictionary<string, string> { ["Hello"] = l + " hello", ["Only." + l] = "x" };
        });
        Assert.Equal(["English"], read);
        Assert.Equal("English hello", table.Get("Hello"));
        table.SetLanguage("Korea");
        Assert.Equal(["English", "Korea"], read);
        Assert.Equal("Korea hello", table.Get("Hello"));
        // what a language lacks still comes from the fallback
        Assert.Equal("x", table.Get("Only.English"));
        // Asking for missing keys reads French without choosing it, and compares against the
        // fallback: "Hello" is in both, and "Only.French" is not reported.
        Assert.Equal(["Only.English"], table.MissingKeys("French"));
        Assert.Equal(["English", "Korea", "French"], read);
        // Going back to a language already read must not call the loader again.
        table.SetLanguage("Korea");
        Assert.Equal(3, read.Count);
    }
}
