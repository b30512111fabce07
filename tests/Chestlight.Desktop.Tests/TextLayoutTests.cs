using System.Text;
using Chestlight.Desktop.Text;

namespace Chestlight.Desktop.Tests;

/// <summary>Shaping, bidirectional order, fallback, wrapping and shrinking with the shipped fonts.</summary>
public sealed class TextLayoutTests : IDisposable
{
    private readonly FontSet fonts = FontSet.LoadShipped();
    private readonly TextShaper shaper;
    private readonly TextLayouter layouter;

    public TextLayoutTests()
    {
        shaper = new TextShaper(fonts);
        layouter = new TextLayouter(shaper);
    }

    public void Dispose()
    {
        shaper.Dispose();
        fonts.Dispose();
    }

    /// <summary>The characters of a line as drawn from left to right (glyphs mapped back through the fonts' tables).</summary>
    private string Visual(ShapedLine line, string source, bool bold = false)
    {
        var names = new Dictionary<(int, ushort), char>();
        foreach (var ch in source)
            for (var f = 0; f < FontSet.FaceCount; f++)
                if (fonts.Face(f, bold).Shaper.TryGetGlyph(ch, out var gid)) names.TryAdd((f, (ushort)gid), ch);
        return string.Concat(line.Glyphs.Select(g => names.TryGetValue((g.Face, g.Glyph), out var c) ? c : '?'));
    }

    [Theory]
    [InlineData("Chest opened", "Chest opened")]
    // a right-to-left paragraph: the whole line reverses, digits keep their own order
    [InlineData("שלום 100 עולם!", "!םלוע 100 םולש")]
    // a left-to-right paragraph with a Hebrew stretch inside it
    [InlineData("Gift: אבג 12 דהו now", "Gift: והד 12 גבא now")]
    [InlineData("1,500 מטבעות", "תועבטמ 1,500")]
    // signs and terminators stay with their number in a right-to-left line
    [InlineData("סיכוי 66.99%", "66.99% יוכיס")]
    // a sign that opens a number stays in front of it
    [InlineData("בונוס +25 היום", "םויה +25 סונוב")]
    [InlineData("הנחה -5", "-5 החנה")]
    [InlineData("Gift 3-4", "Gift 3-4")]
    [InlineData("עלות $5", "$5 תולע")]
    public void Lines_come_out_in_visual_order(string text, string expected)
    {
        var b = layouter.Layout(text, new TextStyle(40), 5000, 200);
        Assert.Single(b.Lines);
        Assert.Equal(expected, Visual(b.Lines[0], text));
    }

    [Theory]
    // in a right-to-left interface a Hebrew sentence reads from the right even when it opens with a Latin name
    [InlineData("Tovi הצטרף!", true, "!ףרטצה Tovi")]
    [InlineData("Tovi הצטרף!", false, "Tovi ףרטצה!")]
    // text with no Hebrew letter keeps left to right there: names, amounts, counters
    [InlineData("Wolfgang Maxwell!", true, "Wolfgang Maxwell!")]
    [InlineData("-25", true, "-25")]
    [InlineData("66/66", true, "66/66")]
    public void The_interface_direction_sets_the_direction_of_mixed_paragraphs(string text, bool rightToLeft, string expected)
    {
        var b = layouter.Layout(text, new TextStyle(40, RightToLeft: rightToLeft), 5000, 200);
        Assert.Equal(expected, Visual(b.Lines[0], text));
    }

    /// <summary>Every place a line may start, marked with '|' in the text.</summary>
    [Theory]
    [InlineData("Open |the |chest")]
    [InlineData("self-|made |hero, |x |-5")]
    // Korean breaks between words only
    [InlineData("보물 |상자를 |여세요")]
    // Chinese between characters, never before closing punctuation nor after opening brackets and quotes
    [InlineData("打|开|宝|箱，|每|天")]
    [InlineData("点|击|「开|始」。|好")]
    [InlineData("获|得|“金|币”！")]
    [InlineData("打|開|寶|箱；|抽|到|「沒|有」|就")]
    [InlineData("获|得|100|金|币")]
    [InlineData("价|格|￥100")]
    [InlineData("Tovi|获|得")]
    // no-break spaces hold together; a space before closing punctuation is no place to break either
    [InlineData("Bravo\u00A0! |Encore\u202F?")]
    [InlineData("Bravo ! |Again ) |and |(more)")]
    [InlineData("בית־|ספר |חדש")]
    public void Lines_break_only_where_the_script_allows(string marked)
    {
        marked = System.Text.RegularExpressions.Regex.Unescape(marked);
        var text = marked.Replace("|", "");
        var expected = new List<int>();
        for (int i = 0, at = 0; i < marked.Length; i++)
            if (marked[i] == '|') expected.Add(at);
            else at++;
        var found = Enumerable.Range(0, text.Length).Where(i => LineBreaks.CanBreakBefore(text, i, 0)).ToList();
        Assert.Equal(expected, found);
    }

    [Fact]
    public void Korean_wraps_at_its_spaces_and_keeps_every_word_whole()
    {
        const string text = "상자마다 보너스 뽑기를 최대 세 번 해요. '더 이상 없음'이 나오면 뽑기가 끝나요.";
        var b = layouter.Layout(text, new TextStyle(40, Wrap: true), 420, 2000);
        Assert.True(b.Lines.Length >= 3);
        Assert.All(b.Lines.Skip(1), l => Assert.Equal(' ', text[l.Start - 1]));
        Assert.All(b.Lines, l => Assert.True(l.Width * b.Size <= 420.5f));
    }

    [Fact]
    public void Each_script_takes_a_face_that_has_it()
    {
        Assert.Equal(FontSet.Latin, fonts.FaceFor('Ж', -1, HanForms.Simplified));
        Assert.Equal(FontSet.Hebrew, fonts.FaceFor('ש', -1, HanForms.Simplified));
        Assert.Equal(FontSet.Korean, fonts.FaceFor('한', -1, HanForms.Simplified));
        Assert.Equal(FontSet.Simplified, fonts.FaceFor('宝', -1, HanForms.Simplified));
        Assert.Equal(FontSet.Traditional, fonts.FaceFor('寶', -1, HanForms.Traditional));
        // a space after Hebrew stays in the Hebrew face rather than switching back
        Assert.Equal(FontSet.Hebrew, fonts.FaceFor(' ', FontSet.Hebrew, HanForms.Simplified));
        foreach (var ch in "Ünïcödé Привет שלום 打开宝箱 打開寶箱 상자를 열어")
            if (ch != ' ') Assert.True(fonts.Face(fonts.FaceFor(ch, -1, HanForms.Traditional), false).Has(ch), $"no glyph for '{ch}'");
    }

    [Fact]
    public void Every_character_of_every_shipped_text_has_a_glyph()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Assets", "Localization");
        var files = Directory.GetFiles(folder, "*.json");
        Assert.NotEmpty(files);
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var han = Path.GetFileName(file) == "ChineseTr.json" ? HanForms.Traditional : HanForms.Simplified;
            foreach (var rune in File.ReadAllText(file).EnumerateRunes())
            {
                if (Rune.IsControl(rune) || Rune.IsWhiteSpace(rune)) continue;
                var face = fonts.FaceFor(rune.Value, -1, han);
                if (!fonts.Face(face, false).Has(rune.Value)) missing.Add($"U+{rune.Value:X4} '{rune}' in {Path.GetFileName(file)}");
            }
        }
        // when this fails, run tools/subset-fonts.sh so the cut-down fonts take in the new texts
        Assert.Empty(missing);
    }

    [Fact]
    public void Wrapping_breaks_after_spaces_and_keeps_every_line_inside_the_width()
    {
        const string text = "Open the chest to find coins, gems and a new hero for your team";
        var b = layouter.Layout(text, new TextStyle(40, Wrap: true), 400, 1000);
        Assert.True(b.Lines.Length >= 3);
        foreach (var line in b.Lines)
        {
            Assert.True(line.Width * b.Size <= 400.5f, $"line '{text[line.Start..line.End]}' is {line.Width * b.Size} wide");
            Assert.NotEqual(' ', text[line.Start]);
        }
        Assert.Equal(text.Replace(" ", ""), string.Concat(b.Lines.Select(l => text[l.Start..l.End])).Replace(" ", ""));
        // no word was cut
        Assert.All(b.Lines.Skip(1), l => Assert.Equal(' ', text[l.Start - 1]));
    }

    [Fact]
    public void Chinese_breaks_between_characters_but_not_before_closing_punctuation()
    {
        const string text = "打开宝箱获得金币和英雄，每天都有新的奖励。";
        var b = layouter.Layout(text, new TextStyle(40, Wrap: true), 330, 1000);
        Assert.True(b.Lines.Length >= 2);
        Assert.All(b.Lines, l => Assert.True(l.Width * b.Size <= 330.5f));
        Assert.All(b.Lines, l => Assert.DoesNotContain(text[l.Start], "，。"));
    }

    [Theory]
    [InlineData("每个宝箱最多进行三次额外抽取；抽到“没有更多”就会结束。小宝箱要在开出两个没有新英雄或皮肤的宝箱后，才会进行额外抽取。", HanForms.Simplified)]
    [InlineData("每個寶箱最多進行三次額外抽取；抽到「沒有更多」就會結束。小寶箱要在開出兩個沒有新英雄或造型的寶箱後，才會進行額外抽取。", HanForms.Traditional)]
    public void No_line_of_Chinese_starts_with_closing_punctuation_or_ends_with_an_opening_one(string text, HanForms han)
    {
        // every width from two characters up: somewhere each mark falls at a line's end
        for (var width = 90; width <= 700; width += 7)
        {
            var b = layouter.Layout(text, new TextStyle(40, Wrap: true, Han: han), width, 5000);
            foreach (var l in b.Lines)
            {
                Assert.False(LineBreaks.NoBreakBefore(text[l.Start]) && l.Start > 0, $"at {width}: a line starts with '{text[l.Start]}'");
                Assert.False(l.End < text.Length && LineBreaks.NoBreakAfter(text[l.End - 1]), $"at {width}: a line ends with '{text[l.End - 1]}'");
            }
        }
    }

    [Fact]
    public void Shrinking_fits_the_box_but_stops_at_half_size()
    {
        var style = new TextStyle(60, AutoShrink: true);
        var fits = layouter.Layout("Trophies", style, 2000, 200);
        Assert.Equal(60, fits.Size);
        var shrunk = layouter.Layout("A label that is too long for its box", style, 500, 100);
        Assert.InRange(shrunk.Size, 30, 59.9f);
        Assert.True(shrunk.Width <= 500.5f);
        var floor = layouter.Layout("A label that is far, far too long for a box this small", style, 100, 100);
        Assert.Equal(30, floor.Size);
        var tall = layouter.Layout("Many words that wrap onto lines until they overflow the height", style with { Wrap = true }, 300, 160);
        Assert.True(tall.Height <= 160.5f || tall.Size == 30);
        Assert.True(tall.Size < 60);
    }

    [Fact]
    public void A_wrapped_word_wider_than_its_line_shrinks_rather_than_splits_and_splits_only_below_half_size()
    {
        var style = new TextStyle(84, Bold: true, Wrap: true, AutoShrink: true);
        // the box is tall enough for two lines: splitting the word would fit the height, but reads as a cut word
        var b = layouter.Layout("Moeraszwaargewicht", style, 700, 260);
        Assert.Single(b.Lines);
        Assert.InRange(b.Size, 42, 83.9f);
        Assert.True(b.Width <= 700.5f);
        // a sentence with one long word: the other words still wrap at full size when the long one fits
        var sentence = layouter.Layout("Der Moeraszwaargewicht", style, 1000, 400);
        Assert.Equal(84, sentence.Size);
        Assert.Equal(2, sentence.Lines.Length);
        // without shrinking, or past half the size, a word wider than the line is split as a last resort
        Assert.True(layouter.Layout("Moeraszwaargewicht", style with { AutoShrink = false }, 700, 260).Lines.Length > 1);
        var floor = layouter.Layout("Moeraszwaargewichtsklassenmeisterschaft", style, 500, 400);
        Assert.Equal(42, floor.Size);
        Assert.True(floor.Lines.Length > 1);
    }

    [Fact]
    public void Line_breaks_in_the_text_start_new_lines_and_empty_text_has_one_empty_line()
    {
        var b = layouter.Layout("first\nsecond\r\n\nfourth", new TextStyle(40), 2000, 2000);
        Assert.Equal(4, b.Lines.Length);
        Assert.Empty(b.Lines[2].Glyphs);
        Assert.Single(layouter.Layout("", new TextStyle(40), 100, 100).Lines);
    }
}
