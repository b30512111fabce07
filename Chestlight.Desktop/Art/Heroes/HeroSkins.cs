/*
 * Parses names and draws the matching skin in one pass: Knows and Draw both rely on TryParse,
 * which needs the prefix, two numbers and a catalog that has that skin.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

/// <summary>"Hero_skin/Hero.SkinName_{id}_{skin}": the hero standing in that skin, 512 × 640 on transparency.</summary>
internal sealed class HeroSkins(Func<HeroCatalog?> catalog) : IPictureRenderer
{
    public const string Prefix = "Hero_skin/Hero.SkinName_";

    public bool Knows(string name) => TryParse(name, out _, out _, out _);

    public SKSizeI SizeOf(string name) => new(HeroFigure.Width, HeroFigure.Height);

    public void Draw(string name, SKCanvas canvas, SKSizeI size)
    {
        if (!TryParse(name, out var heroes, out var id, out var skin)) throw new ArgumentException($"not a hero skin: '{name}'");
        // The cast keeps the division fractional: half the figure's width gives 0.5, not 0.
        canvas.Scale(size.Width / (float)HeroFigure.Width, size.Height / (float)HeroFigure.Height);
        using var figure = new HeroFigure(heroes.Look(id, skin));
        figure.Draw(canvas);
    }

    private bool TryParse(string name, out HeroCatalog heroes, out int id, out int skin)
    {
        heroes = null!;
        id = skin = 0;
        if (!HeroNames.TryNumbers(name, Prefix, 2, out var n)) return false;
        // Fetched on each call; while it is null, no name is known and Draw throws.
        var c = catalog();
        if (c == null || !c.HasSkin(n[0], n[1])) return false;
        (heroes, id, skin) = (c, n[0], n[1]);
        return true;
    }
}
