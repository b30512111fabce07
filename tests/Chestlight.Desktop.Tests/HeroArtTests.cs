/*
 * Draws the heroes of the shipped table and judges the pixels by measure, with no stored reference
 * images. HeroPictures is the fixture all tests of the class share: it loads the table, builds a
 * registry with only the hero renderers and a placeholder, and keeps small renders so that the
 * pairwise tests draw each skin once. HeroArtTests asks it for pictures by name and holds them
 * against thresholds for colour difference, outline overlap and hue. The remaining tests check
 * which names the registry accepts and that drawing is repeatable.
 */
using System.Collections.Concurrent;
using Chestlight.Desktop.Art;
using Chestlight.Desktop.Art.Heroes;
using Chestlight.Engine;
using Chestlight.Game;
using SkiaSharp;

namespace Chestlight.Desktop.Tests;

/// <summary>The real hero table, the hero renderers alone, and small renders shared by the tests.</summary>
public sealed class HeroPictures : IDisposable
{
    /// <summary>
    /// A quarter of the full 512 x 640 skin on each side, so the proportions are kept. Overlap
    /// counts its rows with these numbers and therefore only suits arrays that come from Small.
    /// </summary>
    public const int W = 128, H = 160;

    private readonly Text.FontSet fonts = Text.FontSet.LoadShipped();

    public HeroPictures()
    {
        var assets = DirectoryAssets.BesideProgram();
        Heroes = DataTable.Load<Hero_excel_list>(assets, Hero_excel_list.AssetPath).Hero_list;
        // Label already works here because field initialisers, which load the fonts, run before
        // the constructor's body.
        Registry = new PictureRegistry(new Placeholder(Label));
        HeroArt.AddTo(Registry, assets);
    }

    /// <summary>The face the placeholder labels its cards with.</summary>
    public Text.FontFace Label => fonts.Face(Text.FontSet.Latin, true);

    public void Dispose() => fonts.Dispose();

    public List<Hero_excel> Heroes { get; }

    public PictureRegistry Registry { get; }

    /// <summary>
    /// Callers get the stored array itself, so a test that wrote into it would spoil the picture
    /// for the others. Two threads asking for one name at once may both draw it, but only one
    /// result is kept.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> small = new();

    /// <summary>The picture drawn small (RGBA, premultiplied), once per name.</summary>
    public byte[] Small(string name) => small.GetOrAdd(name, n => Draw(n, new SKSizeI(W, H)));

    /// <summary>
    /// Calls the renderer directly instead of going through Render, so an exception in the art
    /// reaches the test rather than turning into a placeholder. A name without a renderer throws
    /// too.
    /// </summary>
    public byte[] Draw(string name, SKSizeI size)
    {
        var renderer = Registry.Find(name) ?? throw new InvalidOperationException("no renderer for " + name);
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap)) renderer.Draw(name, canvas, size);
        return bitmap.Bytes;
    }

    /// <summary>Mean absolute difference per channel, 0..255.</summary>
    public static double Difference(byte[] a, byte[] b)
    {
        // Alpha counts as a channel like the colours: two pictures that differ by 40 in red alone,
        // everywhere, score 40 / 4 = 10. Both arrays must have the same length.
        long sum = 0;
        for (var i = 0; i < a.Length; i++) sum += Math.Abs(a[i] - b[i]);
        return sum / (double)a.Length;
    }

    /// <summary>Overlap of the opaque areas (intersection over union) in the rows above maxRow.</summary>
    public static double Overlap(byte[] a, byte[] b, int maxRow = H)
    {
        // Starts at byte 3 and moves by 4 to visit only the alpha values. With 900 pixels solid in
        // both pictures and 1000 solid in at least one, the result is 0.9; two empty pictures
        // count as equal.
        int both = 0, either = 0;
        for (var i = 3; i < W * maxRow * 4; i += 4)
        {
            bool x = a[i] > 128, y = b[i] > 128;
            if (x && y) both++;
            if (x || y) either++;
        }
        return either == 0 ? 1 : both / (double)either;
    }
}

public sealed class HeroArtTests(HeroPictures pictures) : IClassFixture<HeroPictures>
{
    private static readonly string[] HeroFamilies = ["Hero_skin/", "HeroIcon/", "HeroMini/", "HeroMiniMaster/", "Gadget/", "PowerStar/"];

    /// <summary>
    /// Player icons share one prefix with the plain icons, so the number decides. The parse throws
    /// on anything but a number, which is fine for names built by Pictures but not for arbitrary
    /// ones.
    /// </summary>
    private static bool IsHeroPicture(string name) =>
        HeroFamilies.Any(f => name.StartsWith(f, StringComparison.Ordinal))
        || (name.StartsWith("Icon/Icon_", StringComparison.Ordinal) && int.Parse(name["Icon/Icon_".Length..]) >= Pictures.PlainIconCount);

    private static string Skin(int id, int skin) => Pictures.HeroSkin(id, skin);

    private bool IsStatuette(Hero_excel h, int skin) => skin == h.skin_silver || skin == h.skin_gold || skin == h.skin_jade;

    [Fact]
    public void Every_hero_picture_of_the_real_table_has_art_and_the_plain_icons_are_left_alone()
    {
        var names = Pictures.All(pictures.Heroes.Select(h => h.skin_max).ToList()).Where(IsHeroPicture).ToList();
        // Besides its skins each hero has nine pictures: a portrait, two minis, two gadgets, two
        // star powers and two player icons.
        Assert.Equal(pictures.Heroes.Sum(h => h.skin_max) + pictures.Heroes.Count * 9, names.Count);
        Assert.All(names, n => Assert.True(pictures.Registry.Knows(n), n));
        for (var i = 0; i < Pictures.PlainIconCount; i++) Assert.False(pictures.Registry.Knows(Pictures.PlayerIcon(i)));
    }

    /// <summary>
    /// The cases cover ids past either end, missing or extra parts, and spellings a lenient number
    /// parser would let through, such as 01, +1 or a leading space. Icon 157 is the first past the
    /// end: 66 heroes take 25 to 90 and, for the second set, 91 to 156.
    /// </summary>
    [Theory]
    [InlineData("Hero_skin/Hero.SkinName_0_8")]
    [InlineData("Hero_skin/Hero.SkinName_66_0")]
    [InlineData("Hero_skin/Hero.SkinName_-1_0")]
    [InlineData("Hero_skin/Hero.SkinName_01_0")]
    [InlineData("Hero_skin/Hero.SkinName_0")]
    [InlineData("Hero_skin/Hero.SkinName_0_0_0")]
    [InlineData("Hero_skin/Hero.SkinName_+1_0")]
    [InlineData("HeroIcon/Hero_66")]
    [InlineData("HeroMini/Hero_x")]
    [InlineData("HeroMiniMaster/Hero_")]
    [InlineData("Gadget/Gadget_3_0")]
    [InlineData("Gadget/Gadget_0_1")]
    [InlineData("PowerStar/PowerStar_1_66")]
    [InlineData("Icon/Icon_157")]
    [InlineData("Icon/Icon_ 25")]
    public void Names_outside_the_table_get_the_placeholder(string name)
    {
        Assert.False(pictures.Registry.Knows(name));
        using var picture = pictures.Registry.Render(name, out var failure);
        Assert.Null(failure);
        Assert.Equal(pictures.Registry.Placeholder.SizeOf(name), new SKSizeI(picture.Width, picture.Height));
    }

    [Fact]
    public void A_picture_comes_out_the_same_every_time_at_its_full_size()
    {
        var first = pictures.Heroes[26];
        string[] names =
        [
            Skin(26, 10), Skin(26, first.skin_gold), Skin(63, 0), Pictures.HeroIcon(47), Pictures.HeroMini(5), Pictures.HeroMiniMaster(5),
            Pictures.PlayerIcon(25 + 12), Pictures.PlayerIcon(91 + 12), Pictures.Gadget(30, true), Pictures.PowerStar(30, false),
        ];
        // A second registry built from nothing shows that a picture does not depend on what was
        // drawn before it or on state one registry has gathered.
        var other = new PictureRegistry(new Placeholder(pictures.Label));
        HeroArt.AddTo(other, DirectoryAssets.BesideProgram());
        foreach (var name in names)
        {
            using var a = pictures.Registry.Render(name, out var fa);
            using var again = pictures.Registry.Render(name, out _);
            using var b = other.Render(name, out var fb);
            Assert.Null(fa);
            Assert.Null(fb);
            Assert.True(a.Bytes.AsSpan().SequenceEqual(again.Bytes), name);
            Assert.True(a.Bytes.AsSpan().SequenceEqual(b.Bytes), name);
            // Every fourth byte is alpha. Asking for one fully solid pixel keeps a blank picture,
            // which would also equal itself, from passing.
            Assert.Contains(a.Bytes.Where((_, i) => i % 4 == 3), alpha => alpha == 255);
        }
        using var skin = pictures.Registry.Render(Skin(0, 0), out _);
        Assert.Equal((512, 640), (skin.Width, skin.Height));
        // the background stays transparent
        Assert.Equal(0, skin.GetPixel(2, 2).Alpha);
        Assert.Equal(0, skin.GetPixel(509, 30).Alpha);
    }

    [Fact]
    public void Every_hero_looks_unlike_every_other_in_colour_and_mostly_in_outline()
    {
        // The loop counters are used as hero ids, so this relies on the table's ids running from 0
        // without gaps.
        var n = pictures.Heroes.Count;
        var pairs = 0;
        var alike = new List<string>();
        for (var a = 0; a < n; a++)
            for (var b = a + 1; b < n; b++)
            {
                var pa = pictures.Small(Skin(a, 0));
                var pb = pictures.Small(Skin(b, 0));
                Assert.True(HeroPictures.Difference(pa, pb) > 8, $"heroes {a} and {b} look the same");
                var overlap = HeroPictures.Overlap(pa, pb);
                Assert.True(overlap < 0.96, $"heroes {a} and {b} have the same outline");
                if (overlap > 0.9) alike.Add($"{a}/{b}");
                pairs++;
            }
        // Near matches between 0.9 and 0.96 are tolerated in one pair of a hundred: 66 heroes make
        // 66 * 65 / 2 = 2145 pairs, so 21 may be alike.
        Assert.True(alike.Count <= pairs / 100, "too many heroes share an outline: " + string.Join(", ", alike));
    }

    [Fact]
    public void The_skins_of_a_hero_differ_from_one_another_but_keep_its_outline()
    {
        // statuettes stand on a plinth: compare their outlines above it
        const int abovePlinth = HeroPictures.H * 590 / 640;
        // The limit above comes to 160 * 590 / 640 = 147 in whole numbers, so rows 0 to 146 are
        // compared for statuettes.
        foreach (var h in pictures.Heroes)
        {
            var renders = Enumerable.Range(0, h.skin_max).Select(s => pictures.Small(Skin(h.id, s))).ToList();
            for (var a = 0; a < h.skin_max; a++)
            {
                // Colours are compared between all pairs of skins, the outline below only against
                // skin 0, which is why that one is skipped there.
                for (var b = a + 1; b < h.skin_max; b++)
                    Assert.True(HeroPictures.Difference(renders[a], renders[b]) > 1.0, $"skins {a} and {b} of hero {h.id} look the same");
                if (a == 0) continue;
                var overlap = HeroPictures.Overlap(renders[0], renders[a], IsStatuette(h, a) ? abovePlinth : HeroPictures.H);
                Assert.True(overlap > 0.85, $"skin {a} of hero {h.id} changes the outline too much ({overlap:F2})");
            }
        }
    }

    [Fact]
    public void Statuettes_are_cast_in_silver_gold_and_jade()
    {
        foreach (var h in pictures.Heroes)
        {
            // Silver is judged by its low saturation alone, so its hue band is left at 0 to 0 and
            // the share in it is not read. Gold and jade must be colourful and also keep to their
            // band of hues, in degrees.
            var silver = Colour(pictures.Small(Skin(h.id, h.skin_silver)), 0, 0);
            var gold = Colour(pictures.Small(Skin(h.id, h.skin_gold)), 25, 65);
            var jade = Colour(pictures.Small(Skin(h.id, h.skin_jade)), 110, 175);
            Assert.True(silver.Saturation < 0.28, $"silver hero {h.id} is colourful ({silver.Saturation:F2})");
            Assert.True(gold.Saturation > 0.45 && gold.InBand > 0.9, $"gold hero {h.id}: {gold}");
            Assert.True(jade.Saturation > 0.35 && jade.InBand > 0.9, $"jade hero {h.id}: {jade}");
        }
    }

    /// <summary>Mean saturation of the solid pixels, and the share of colourful ones whose hue lies in the band.</summary>
    private static (double Saturation, double InBand) Colour(byte[] px, float from, float to)
    {
        double saturation = 0;
        int solid = 0, colourful = 0, inBand = 0;
        for (var i = 0; i < px.Length; i += 4)
        {
            // The bytes are premultiplied, so see-through edge pixels would read too dark;
            // near-solid ones are close enough to their true colour.
            if (px[i + 3] < 220) continue;
            new SKColor(px[i], px[i + 1], px[i + 2]).ToHsv(out var hue, out var s, out var v);
            solid++;
            saturation += s / 100;
            // Saturation and value run from 0 to 100 here. The hue of a greyish or very dark pixel
            // says little, so such pixels count for the mean but not for the band.
            if (s <= 25 || v <= 20) continue;
            colourful++;
            if (hue >= from && hue <= to) inBand++;
        }
        // With 100 colourful pixels, 95 of them in the band, the share is 0.95. A picture without
        // any gets 0 and so fails the gold and jade checks instead of dividing by zero.
        return (saturation / Math.Max(1, solid), colourful == 0 ? 0 : inBand / (double)colourful);
    }

    [Fact]
    public void Every_skin_name_of_the_table_wears_a_costume_of_its_own_word()
    {
        var catalog = HeroCatalog.FromAssets(DirectoryAssets.BesideProgram());
        var phrases = new List<string>();
        // Skin 0 and the statuettes are left out: only the skins in between are looked up by
        // phrase.
        foreach (var h in pictures.Heroes)
            for (var s = 1; s < h.skin_max; s++)
                if (!IsStatuette(h, s)) phrases.Add(catalog.ThemePhrase(h.id, s));
        // Looks for one known phrase first, because the check of all phrases would pass on an
        // empty list.
        Assert.Contains("Whirlwind", phrases);
        Assert.All(phrases, p => Assert.True(SkinThemes.IsKnown(p), $"no costume for '{p}'"));
    }

    [Fact]
    public void Item_badges_tell_first_from_second_and_vary_from_hero_to_hero()
    {
        var size = new SKSizeI(96, 96);
        var gadgets = new HashSet<string>();
        var powers = new HashSet<string>();
        foreach (var h in pictures.Heroes)
        {
            var g1 = pictures.Draw(Pictures.Gadget(h.id, false), size);
            var g2 = pictures.Draw(Pictures.Gadget(h.id, true), size);
            var p1 = pictures.Draw(Pictures.PowerStar(h.id, false), size);
            var p2 = pictures.Draw(Pictures.PowerStar(h.id, true), size);
            Assert.True(HeroPictures.Difference(g1, g2) > 10, $"gadgets of hero {h.id}");
            Assert.True(HeroPictures.Difference(p1, p2) > 10, $"star powers of hero {h.id}");
            // Digests in a set count distinct pictures cheaply. A few heroes may share a badge:
            // with 66 heroes, more than 59.4 means at least 60 different ones.
            gadgets.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(g1)));
            powers.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(p1)));
        }
        Assert.True(gadgets.Count > pictures.Heroes.Count * 0.9, $"{gadgets.Count} different first gadgets");
        Assert.True(powers.Count > pictures.Heroes.Count * 0.9, $"{powers.Count} different first star powers");
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(25, 51)]
    [InlineData(47, 60)]
    public void Portraits_and_player_icons_show_their_own_hero_and_the_mastery_ones_stand_out(int a, int b)
    {
        var size = new SKSizeI(96, 96);
        // Hero ids map to player icons from 25 on, and the mastery set follows 66 later, from 91.
        foreach (Func<int, string> family in new Func<int, string>[] { Pictures.HeroIcon, Pictures.HeroMini, id => Pictures.PlayerIcon(25 + id) })
            Assert.True(HeroPictures.Difference(pictures.Draw(family(a), size), pictures.Draw(family(b), size)) > 8, family(a) + " / " + family(b));
        Assert.True(HeroPictures.Difference(pictures.Draw(Pictures.PlayerIcon(25 + a), size), pictures.Draw(Pictures.PlayerIcon(91 + a), size)) > 8);
        Assert.True(HeroPictures.Difference(pictures.Draw(Pictures.HeroMini(a), size), pictures.Draw(Pictures.HeroMiniMaster(a), size)) > 8);
    }
}
