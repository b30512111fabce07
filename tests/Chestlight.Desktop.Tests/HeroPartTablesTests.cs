/*
 * Draws one small figure for each value of a part's enum and compares digests of the pixels to
 * find kinds that draw nothing or draw alike. Figure turns a design into a digest, Clashes runs it
 * over an enum and gathers the problems, and the theory names the table to go through. Glyphs have
 * no plain figure to compare with, so their test counts solid pixels instead before comparing
 * digests.
 */
using System.Security.Cryptography;
using Chestlight.Desktop.Art.Heroes;
using SkiaSharp;

namespace Chestlight.Desktop.Tests;

/// <summary>
/// The figure's parts are drawn from tables keyed by kind (hats, hair, ears, back pieces, cloth patterns,
/// costume pieces, badge glyphs). A kind left out of its table, or pointed at another kind's routine, draws
/// nothing or the same as another: one plain figure per kind shows both.
/// </summary>
public sealed class HeroPartTablesTests
{
    /// <summary>
    /// The same row, skin tone and costume serve all figures, so a change in the digest can only
    /// come from the part under test.
    /// </summary>
    private static readonly HeroRow Row = new(Id: 7, Rarity: 2, Class: 0, Health: 3, Damage: 3, Speed: 3, Range: 3, Silver: 0, Gold: 0, Jade: 0, Skins: 1);

    private const uint Tone = 0xF2C8A0;

    private static readonly SkinTheme Costume = new(Outfit: 0x3AA86A, Trim: 0xF2C14E, Accent: 0xE8446A, Pattern.None, Accessory.None);

    private static string Figure(HeroDesign design, SkinTheme? theme = null)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(HeroFigure.Width / 2, HeroFigure.Height / 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var figure = new HeroFigure(new HeroLook(design, Row, 0, theme, Metal.None)))
        {
            // The bitmap has half the figure's width and height, so the drawing is scaled to
            // match; otherwise most of it would fall outside.
            canvas.Scale(0.5f);
            figure.Draw(canvas);
        }
        return Convert.ToHexString(SHA256.HashData(bitmap.GetPixelSpan()));
    }

    /// <summary>Kinds drawing the same as the plain figure (the first value) or as each other, one line each.</summary>
    private static List<string> Clashes<T>(Func<T, string> draw, params T[] drawNothing) where T : struct, Enum
    {
        // The default value stands for the plain figure, and Skip(1) drops the lowest value below.
        // Both mean the same kind only while an enum's first entry has the value 0.
        var plain = draw(default);
        var seen = new Dictionary<string, T>();
        var problems = new List<string>();
        foreach (var kind in Enum.GetValues<T>().Skip(1))
        {
            var picture = draw(kind);
            // A kind listed as drawing nothing must match the plain figure exactly, so giving it
            // art later fails here until it is taken off the list. It is never put among the seen
            // pictures.
            if (drawNothing.Contains(kind))
            {
                if (picture != plain) problems.Add($"{kind} was expected to add nothing");
                continue;
            }
            if (picture == plain) problems.Add($"{kind} adds nothing to the figure");
            else if (!seen.TryAdd(picture, kind)) problems.Add($"{kind} draws the same as {seen[picture]}");
        }
        return problems;
    }

    public static TheoryData<string> Tables => ["hat", "hair", "ears", "back", "pattern", "accessory"];

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_kind_of_part_draws_a_figure_of_its_own(string table)
    {
        // For accessories the plain figure wears the costume too, so its colours cancel out and
        // only the added piece can make a difference.
        var problems = table switch
        {
            "hat" => Clashes<Hat>(h => Figure(new HeroDesign { Skin = Tone, Hat = h })),
            "hair" => Clashes<Hair>(h => Figure(new HeroDesign { Skin = Tone, Hair = h })),
            "ears" => Clashes<Ears>(e => Figure(new HeroDesign { Skin = Tone, Ears = e })),
            "back" => Clashes<Back>(b => Figure(new HeroDesign { Skin = Tone, Back = b })),
            "pattern" => Clashes<Pattern>(p => Figure(new HeroDesign { Skin = Tone, Pattern = p })),
            // no costume wears the tiara piece, so it has no drawing
            "accessory" => Clashes(a => Figure(new HeroDesign { Skin = Tone }, Costume with { Accessory = a }), Accessory.Tiara),
            _ => throw new ArgumentOutOfRangeException(nameof(table)),
        };
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_glyph_has_an_outline_of_its_own()
    {
        var seen = new Dictionary<string, Glyph>();
        foreach (var g in Enum.GetValues<Glyph>())
        {
            using var path = Glyphs.Path(g, 32, 32, 26);
            using var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
            bitmap.Erase(SKColors.Transparent);
            using (var canvas = new SKCanvas(bitmap))
            using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
                canvas.DrawPath(path, paint);
            var ink = 0;
            for (var y = 0; y < 64; y++)
                for (var x = 0; x < 64; x++)
                    if (bitmap.GetPixel(x, y).Alpha > 128) ink++;
            // 64 * 64 / 20 is 204 in whole numbers, so a glyph needs at least 205 solid pixels,
            // about a twentieth of the square.
            Assert.True(ink > 64 * 64 / 20, $"{g} is nearly empty ({ink} pixels)");
            var digest = Convert.ToHexString(SHA256.HashData(bitmap.GetPixelSpan()));
            if (!seen.TryAdd(digest, g)) Assert.Fail($"{g} has the same outline as {seen[digest]}");
        }
    }
}
