/*
 * Draws small hero pictures by cropping the standing figure in its first skin. TryHero turns a
 * picture name into a catalogue and hero id, both for Knows and for Draw. Draw then builds a
 * HeroFigure and passes it to Card, Avatar or Mini, according to the kind fixed at construction.
 * These lay down a background, clip to its shape, let Bust fit the figure's crop box into it, and
 * put frame and ornaments on top. Measures are shares of the picture's width, so the drawing
 * scales with it.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

internal enum PortraitKind
{
    /// <summary>"HeroIcon/Hero_{id}": head and shoulders on a rounded tile in the rarity colour.</summary>
    Card,
    /// <summary>"HeroMini/Hero_{id}": the head in a small round badge.</summary>
    Mini,
    /// <summary>"HeroMiniMaster/Hero_{id}": the mini in a gold ring with a laurel.</summary>
    MiniMaster,
    /// <summary>"Icon/Icon_{25 + id}": the player icon, a tile in the hero's own colour.</summary>
    Avatar,
    /// <summary>"Icon/Icon_{91 + id}": the mastery player icon: gold frame, laurel and stars.</summary>
    AvatarMaster,
}

/// <summary>Hero portraits of skin 0: cards, minis and player icons, all drawn from the standing figure.</summary>
internal sealed class HeroPortraits(Func<HeroCatalog?> catalog, PortraitKind kind) : IPictureRenderer
{
    /// <summary>
    /// Both icon ranges share one number line: 25 to 90 are plain icons for ids 0 to 65, and 91
    /// upwards are mastery icons. Moving either start changes which hero a name means.
    /// </summary>
    public const int FirstHeroIcon = 25;
    public const int FirstMasteryIcon = 91;

    private static readonly SKColor Gold = new(0xFF, 0xCC, 0x3A);
    private static readonly SKColor GoldDeep = new(0xC8, 0x86, 0x10);

    /// <summary>
    /// Both avatar kinds give the same prefix, so a name alone does not tell them apart; TryHero
    /// does that by number.
    /// </summary>
    public static string Prefix(PortraitKind kind) => kind switch
    {
        PortraitKind.Card => "HeroIcon/Hero_",
        PortraitKind.Mini => "HeroMini/Hero_",
        PortraitKind.MiniMaster => "HeroMiniMaster/Hero_",
        _ => "Icon/Icon_",
    };

    public bool Knows(string name) => TryHero(name, out _, out _);

    /// <summary>
    /// Depends on the kind alone and does not check the name.
    /// </summary>
    public SKSizeI SizeOf(string name) => kind is PortraitKind.Mini or PortraitKind.MiniMaster ? new(128, 128) : new(256, 256);

    public void Draw(string name, SKCanvas canvas, SKSizeI size)
    {
        // Names that Knows refuses end in an exception here, so ask Knows first.
        if (!TryHero(name, out var heroes, out var id)) throw new ArgumentException($"not a hero portrait: '{name}'");
        var look = heroes.Look(id, 0);
        using var figure = new HeroFigure(look);
        // The drawing assumes a square picture and ignores the height.
        var s = size.Width;
        switch (kind)
        {
            case PortraitKind.Card:
                Card(canvas, figure, s, HeroFigure.RarityColor(look.Row.Rarity));
                break;
            case PortraitKind.Avatar:
                Avatar(canvas, figure, s, master: false);
                break;
            case PortraitKind.AvatarMaster:
                Avatar(canvas, figure, s, master: true);
                break;
            // Mini and MiniMaster share one method and differ by the flag.
            default:
                Mini(canvas, figure, s, HeroFigure.RarityColor(look.Row.Rarity), kind == PortraitKind.MiniMaster);
                break;
        }
    }

    private bool TryHero(string name, out HeroCatalog heroes, out int id)
    {
        // On false the catalogue stays null despite its type, so callers must not use it without
        // testing the result.
        heroes = null!;
        id = 0;
        if (!HeroNames.TryNumbers(name, Prefix(kind), 1, out var n)) return false;
        var number = n[0];
        // Icon_28 and Icon_94 both mean hero 3, one plain and one mastery. Numbers below the start
        // turn negative and are left for the catalogue's Has to refuse.
        if (kind == PortraitKind.Avatar) number -= FirstHeroIcon;
        if (kind == PortraitKind.AvatarMaster) number -= FirstMasteryIcon;
        // Fetched anew on each call. While there is no catalogue, names are unknown, and they can
        // become known later.
        var c = catalog();
        if (c == null || !c.Has(number)) return false;
        // the two avatar ranges do not overlap: an icon number belongs to the first range only below the second
        if (kind == PortraitKind.Avatar && n[0] >= FirstMasteryIcon) return false;
        (heroes, id) = (c, number);
        return true;
    }

    /// <summary>Draws the figure so the box (in figure units) fills the target rectangle's width, bottom-aligned.</summary>
    private static void Bust(SKCanvas canvas, HeroFigure figure, SKRect box, SKRect target, float widthShare)
    {
        // A box 360 wide in a target of 200 with a share of 0.9 gives a scale of 0.5. Height is
        // not considered: what sticks out at the top is left to the caller's clip.
        var scale = target.Width * widthShare / box.Width;
        canvas.Save();
        // The last step acts on the figure first: the box's bottom middle goes to the origin, is
        // scaled, and lands on the target's bottom middle. The box already includes the figure's
        // own scale, which Draw applies again inside this transform.
        canvas.Translate(target.MidX, target.Bottom);
        canvas.Scale(scale);
        canvas.Translate(-box.MidX, -box.Bottom);
        figure.Draw(canvas, portrait: true);
        canvas.Restore();
    }

    private static void Card(SKCanvas canvas, HeroFigure figure, int s, SKColor rarity)
    {
        var tile = new SKRect(s * 0.04f, s * 0.04f, s * 0.96f, s * 0.96f);
        var r = s * 0.16f;
        Tile(canvas, tile, r, ArtPaint.Lighter(rarity, 0.35f), ArtPaint.Shadowed(rarity, 0.35f), rays: true);
        using (new SKAutoCanvasRestore(canvas))
        {
            // Keeps the figure inside the rounded tile. The clip ends with the block, so the frame
            // drawn afterwards is whole and covers the cut edge.
            canvas.ClipRoundRect(new SKRoundRect(tile, r), SKClipOperation.Intersect, true);
            // The target reaches slightly below the tile, so the line where the body is cropped
            // falls outside the clip.
            Bust(canvas, figure, figure.BustBox, new SKRect(tile.Left, tile.Top, tile.Right, tile.Bottom + s * 0.02f), 0.9f);
        }
        Frame(canvas, tile, r, s * 0.035f, ArtPaint.Lighter(rarity, 0.5f));
    }

    private static void Avatar(SKCanvas canvas, HeroFigure figure, int s, bool master)
    {
        var hero = figure.Signature;
        var tile = new SKRect(s * 0.06f, s * 0.06f, s * 0.94f, s * 0.94f);
        var r = s * 0.14f;
        // The glow reaches 0.5 of the width from the centre and the tile's sides 0.44, so a faint
        // rim stays visible round the tile. It has to be drawn before the tile.
        if (master)
        {
            using var glow = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(s / 2f, s / 2f), s * 0.5f, [Gold.WithAlpha(200), Gold.WithAlpha(0)], SKShaderTileMode.Clamp) };
            canvas.DrawCircle(s / 2f, s / 2f, s * 0.5f, glow);
        }
        Tile(canvas, tile, r, ArtPaint.Lighter(hero, master ? 0.25f : 0.4f), ArtPaint.Shadowed(hero, master ? 0.55f : 0.35f), rays: master);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipRoundRect(new SKRoundRect(tile, r), SKClipOperation.Intersect, true);
            Bust(canvas, figure, figure.BustBox, new SKRect(tile.Left, tile.Top, tile.Right, tile.Bottom + s * 0.03f), master ? 0.88f : 0.94f);
        }
        if (!master)
        {
            Frame(canvas, tile, r, s * 0.04f, new SKColor(0xF4, 0xF6, 0xFF));
            return;
        }
        Frame(canvas, tile, r, s * 0.06f, Gold);
        // Drawn after the frame so that the leaves lie over it.
        Laurel(canvas, s / 2f, s * 0.5f, s * 0.44f, s * 0.032f, 70);
        // Three stars, the middle one larger and higher: at 256 pixels it sits at 23 from the top
        // and its neighbours at 30.7.
        for (var i = -1; i <= 1; i++)
        {
            using var star = ArtKit.Star(s / 2f + i * s * 0.17f, s * 0.09f + Math.Abs(i) * s * 0.03f, s * (i == 0 ? 0.09f : 0.065f), s * (i == 0 ? 0.04f : 0.03f));
            ArtKit.Sticker(canvas, star, new SKColor(0xFF, 0xF0, 0x9A), Gold, s * 0.014f);
        }
    }

    private static void Mini(SKCanvas canvas, HeroFigure figure, int s, SKColor rarity, bool master)
    {
        var c = s / 2f;
        // The master badge is smaller, which leaves room for the laurel at 0.43 of the width.
        var radius = s * (master ? 0.36f : 0.44f);
        using var back = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(c, c - radius), new SKPoint(c, c + radius), [ArtPaint.Lighter(rarity, 0.4f), ArtPaint.Shadowed(rarity, 0.3f)], SKShaderTileMode.Clamp) };
        using var ink = new SKPaint { IsAntialias = true, Color = Toon.Ink };
        // Comes before the discs, so the dark disc of radius 0.405 covers the inner ends of the
        // leaves.
        if (master) Laurel(canvas, c, c, s * 0.43f, s * 0.038f, 120);
        canvas.DrawCircle(c, c, radius + s * 0.045f, ink);
        canvas.DrawCircle(c, c, radius, back);
        using (new SKAutoCanvasRestore(canvas))
        {
            using var clip = new SKPath();
            clip.AddCircle(c, c, radius);
            canvas.ClipPath(clip, SKClipOperation.Intersect, true);
            var head = figure.HeadBox;
            // Head box and target are both squares, so at full share the box fits the badge
            // exactly and the circle trims its corners.
            Bust(canvas, figure, head, new SKRect(c - radius, c - radius, c + radius, c + radius), 1.0f);
        }
        // The stroke is centred on the clip's edge and so hides it; that is why it follows the
        // figure.
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.035f, Color = master ? Gold : ArtPaint.Lighter(rarity, 0.55f) };
        canvas.DrawCircle(c, c, radius, ring);
        if (master)
        {
            using var star = ArtKit.Star(c, c - radius - s * 0.02f, s * 0.1f, s * 0.045f);
            ArtKit.Sticker(canvas, star, new SKColor(0xFF, 0xF0, 0x9A), Gold, s * 0.016f);
        }
    }

    private static void Tile(SKCanvas canvas, SKRect tile, float r, SKColor top, SKColor bottom, bool rays)
    {
        using var ink = new SKPaint { IsAntialias = true, Color = Toon.Ink };
        var outer = tile;
        // Grows a copy by 3.5 percent of the width on each side, leaving a dark border round the
        // fill.
        outer.Inflate(tile.Width * 0.035f, tile.Width * 0.035f);
        canvas.DrawRoundRect(outer, r * 1.1f, r * 1.1f, ink);
        using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(tile.MidX, tile.Top), new SKPoint(tile.MidX, tile.Bottom), [top, bottom], SKShaderTileMode.Clamp) };
        canvas.DrawRoundRect(tile, r, r, fill);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipRoundRect(new SKRoundRect(tile, r), SKClipOperation.Intersect, true);
            using var light = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 40) };
            if (rays)
            {
                var c = new SKPoint(tile.MidX, tile.MidY * 0.9f);
                // Twelve wedges start 30 degrees apart and are 0.25 radians, about 14 degrees,
                // wide, so light and gap are nearly equal. They are as long as the tile is wide,
                // which carries them past its corners for the clip to cut.
                for (var i = 0; i < 12; i++)
                {
                    var a0 = i * MathF.Tau / 12;
                    using var ray = new SKPath();
                    ray.MoveTo(c);
                    ray.LineTo(c.X + MathF.Cos(a0) * tile.Width, c.Y + MathF.Sin(a0) * tile.Width);
                    ray.LineTo(c.X + MathF.Cos(a0 + 0.25f) * tile.Width, c.Y + MathF.Sin(a0 + 0.25f) * tile.Width);
                    ray.Close();
                    canvas.DrawPath(ray, light);
                }
            }
            else
            {
                light.StrokeWidth = tile.Width * 0.07f;
                // Starts one tile height to the left, because the stripes lean right: the first
                // one ends at the top left corner. Starting at the left edge would leave that
                // corner empty.
                for (var x = tile.Left - tile.Height; x < tile.Right; x += tile.Width * 0.2f) canvas.DrawLine(x, tile.Bottom, x + tile.Height, tile.Top, light);
            }
        }
    }

    private static void Frame(SKCanvas canvas, SKRect tile, float r, float width, SKColor color)
    {
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color };
        canvas.DrawRoundRect(tile, r, r, pen);
        // The same pen now draws a thin highlight. The main stroke reaches half its width inwards
        // and the highlight runs from 0.65 to 0.95 of it, so it lies just inside the frame.
        pen.StrokeWidth = width * 0.3f;
        pen.Color = new SKColor(255, 255, 255, 140);
        var inner = tile;
        inner.Inflate(-width * 0.8f, -width * 0.8f);
        canvas.DrawRoundRect(inner, r * 0.85f, r * 0.85f, pen);
    }

    /// <summary>Two golden laurel branches rising from the bottom round a centre, up to the given angle.</summary>
    private static void Laurel(SKCanvas canvas, float cx, float cy, float radius, float leaf, float reach)
    {
        using var fill = new SKPaint { IsAntialias = true };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = leaf * 0.28f, Color = Toon.Ink, StrokeJoin = SKStrokeJoin.Round };
        foreach (var side in new[] { -1, 1 })
        {
            using var stem = new SKPath();
            var k = 0;
            // Angles are in degrees with y pointing down, so 90 is the bottom and 100 just left of
            // it. Steps of 13 give 6 leaves for a reach of 70 and 10 for 120.
            for (var a = 100f; a <= 100 + reach; a += 13, k++)
            {
                // The right branch mirrors the left: 100 becomes 80.
                var theta = side < 0 ? a : 180 - a;
                var t = theta * MathF.PI / 180;
                // Leaves alternate between the outer and inner side of the stem, and the sign also
                // tilts them by about 20 degrees away from it.
                var off = k % 2 == 0 ? 0.9f : -0.9f;
                var x = cx + MathF.Cos(t) * (radius + off * leaf);
                var y = cy + MathF.Sin(t) * (radius + off * leaf);
                using var l = new SKPath();
                l.MoveTo(x, y - leaf * 1.9f);
                l.QuadTo(x + leaf * 0.95f, y, x, y + leaf * 1.9f);
                l.QuadTo(x - leaf * 0.95f, y, x, y - leaf * 1.9f);
                l.Close();
                // The leaf is built upright; turning it by its own angle lays it along the circle,
                // with the tilt on top.
                l.Transform(SKMatrix.CreateRotationDegrees(theta + side * off * 22, x, y));
                // Made anew for each leaf because the gradient is tied to the leaf's place on the
                // canvas.
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(x, y - leaf * 2), new SKPoint(x, y + leaf * 2), [new SKColor(0xFF, 0xE8, 0x7A), GoldDeep], SKShaderTileMode.Clamp);
                // The outline goes first, so the fill covers its inner half and a thin rim
                // remains.
                canvas.DrawPath(l, line);
                canvas.DrawPath(l, fill);
                // The stem follows the circle itself, without the leaves' offset.
                var sx = cx + MathF.Cos(t) * radius;
                var sy = cy + MathF.Sin(t) * radius;
                if (k == 0) stem.MoveTo(sx, sy);
                else stem.LineTo(sx, sy);
            }
            // The stem is drawn over the finished leaves with the same pen. Width and colour are
            // set back afterwards, or the second branch would get thick gold outlines.
            line.StrokeWidth = leaf * 0.55f;
            line.Color = GoldDeep;
            canvas.DrawPath(stem, line);
            line.StrokeWidth = leaf * 0.28f;
            line.Color = Toon.Ink;
        }
    }
}
