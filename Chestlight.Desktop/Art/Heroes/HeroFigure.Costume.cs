using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

internal sealed partial class HeroFigure
{
    private SKColor PatternInk(SKColor under)
    {
        var c = Math.Abs(ArtPaint.Luma(trim) - ArtPaint.Luma(under)) > 0.18f ? trim : accent;
        if (Math.Abs(ArtPaint.Luma(c) - ArtPaint.Luma(under)) < 0.12f) c = ArtPaint.Luma(under) > 0.5f ? ArtPaint.Shadowed(under, 0.35f) : ArtPaint.Lighter(under, 0.5f);
        return c;
    }

    /// <summary>The costume's cloth pattern over a part, or none.</summary>
    private Action<SKCanvas>? PatternOverlay(SKRect b, SKColor under)
    {
        if (pattern == Pattern.None) return null;
        var ink = PatternInk(under);
        var kind = pattern;
        var seed = row.Id * 31 + look.Skin;
        var second = accent;
        return c => DrawPattern(c, kind, b, ink, second, seed);
    }

    private static void DrawPattern(SKCanvas c, Pattern kind, SKRect b, SKColor ink, SKColor second, int seed)
    {
        var local = new Dice(seed, 17);
        using var paint = new SKPaint { IsAntialias = true, Color = ink.WithAlpha(190) };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = ink.WithAlpha(190) };
        switch (kind)
        {
            case Pattern.Stripes:
                line.StrokeWidth = 13;
                for (var x = b.Left - b.Height; x < b.Right; x += 38) c.DrawLine(x, b.Bottom, x + b.Height, b.Top, line);
                break;
            case Pattern.Bands:
                paint.Color = ink.WithAlpha(210);
                for (var y = b.Top + 18; y < b.Bottom; y += 42) c.DrawRect(b.Left, y, b.Width, 16, paint);
                break;
            case Pattern.Dots:
                for (var y = b.Top + 12; y < b.Bottom; y += 32)
                    for (var x = b.Left + ((int)((y - b.Top) / 32) % 2) * 16 + 8; x < b.Right; x += 32) c.DrawCircle(x, y, 6.5f, paint);
                break;
            case Pattern.Stars:
                for (var i = 0; i < 14; i++)
                {
                    using var s = ArtShapes.Star(b.Left + local.Float() * b.Width, b.Top + local.Float() * b.Height, local.Range(7, 12), local.Range(3, 5));
                    c.DrawPath(s, paint);
                }
                break;
            case Pattern.Snow:
                line.StrokeWidth = 3.5f;
                for (var i = 0; i < 10; i++)
                {
                    var x = b.Left + local.Float() * b.Width;
                    var y = b.Top + local.Float() * b.Height;
                    var r = local.Range(7, 12);
                    for (var k = 0; k < 3; k++)
                    {
                        var a = k * MathF.PI / 3;
                        c.DrawLine(x - r * MathF.Cos(a), y - r * MathF.Sin(a), x + r * MathF.Cos(a), y + r * MathF.Sin(a), line);
                    }
                }
                break;
            case Pattern.Plaid:
                paint.Color = ink.WithAlpha(110);
                for (var y = b.Top + 10; y < b.Bottom; y += 46) c.DrawRect(b.Left, y, b.Width, 20, paint);
                for (var x = b.Left + 10; x < b.Right; x += 46) c.DrawRect(x, b.Top, 20, b.Height, paint);
                line.StrokeWidth = 2.5f;
                line.Color = second.WithAlpha(170);
                for (var y = b.Top + 38; y < b.Bottom; y += 46) c.DrawLine(b.Left, y, b.Right, y, line);
                for (var x = b.Left + 38; x < b.Right; x += 46) c.DrawLine(x, b.Top, x, b.Bottom, line);
                break;
            case Pattern.Zigzag:
                line.StrokeWidth = 6;
                for (var y = b.Top + 20; y < b.Bottom + 10; y += 38)
                {
                    using var z = new SKPath();
                    z.MoveTo(b.Left - 10, y);
                    var up = true;
                    for (var x = b.Left - 10; x < b.Right + 20; x += 16, up = !up) z.LineTo(x + 16, up ? y - 10 : y + 10);
                    c.DrawPath(z, line);
                }
                break;
            case Pattern.Leaves:
                for (var i = 0; i < 10; i++)
                {
                    var x = b.Left + local.Float() * b.Width;
                    var y = b.Top + local.Float() * b.Height;
                    using var leaf = Leaf(x, y, local.Range(12, 18), local.Range(0, 360));
                    c.DrawPath(leaf, paint);
                }
                break;
            case Pattern.Waves:
                line.StrokeWidth = 6;
                for (var y = b.Top + 16; y < b.Bottom + 10; y += 30)
                {
                    using var w = new SKPath();
                    w.MoveTo(b.Left - 20, y);
                    for (var x = b.Left - 20; x < b.Right + 20; x += 32) w.QuadTo(x + 16, y - 12, x + 32, y);
                    c.DrawPath(w, line);
                }
                break;
            case Pattern.Gears:
                for (var i = 0; i < 5; i++)
                {
                    using var g = ArtShapes.SharpGear(b.Left + local.Float() * b.Width, b.Top + local.Float() * b.Height, local.Range(12, 20), 8);
                    c.DrawPath(g, paint);
                }
                break;
            case Pattern.Flames:
                paint.Color = ink.WithAlpha(200);
                for (var x = b.Left - 10; x < b.Right + 10; x += 34)
                {
                    using var f = ArtShapes.TearDrop(x, b.Bottom - local.Range(b.Height * 0.35f, b.Height * 0.6f), 30, b.Height * 0.6f);
                    c.DrawPath(f, paint);
                }
                break;
            case Pattern.Swirl:
                line.StrokeWidth = 10;
                for (var x = b.Left - b.Height; x < b.Right; x += 44)
                {
                    using var s = new SKPath();
                    s.MoveTo(x, b.Bottom);
                    s.CubicTo(x + b.Height * 0.2f, b.Bottom - b.Height * 0.5f, x + b.Height * 0.7f, b.Top + b.Height * 0.3f, x + b.Height, b.Top);
                    c.DrawPath(s, line);
                }
                break;
            case Pattern.Speckle:
                for (var i = 0; i < 40; i++) c.DrawCircle(b.Left + local.Float() * b.Width, b.Top + local.Float() * b.Height, local.Range(2, 5), paint);
                break;
            case Pattern.Diamonds:
                paint.Color = ink.WithAlpha(150);
                for (var y = b.Top; y < b.Bottom + 30; y += 44)
                    for (var x = b.Left + ((int)((y - b.Top) / 44) % 2) * 22; x < b.Right + 22; x += 44)
                    {
                        using var dm = ArtShapes.PolygonThrough(new(x, y - 22), new(x + 13, y), new(x, y + 22), new(x - 13, y));
                        c.DrawPath(dm, paint);
                    }
                break;
            case Pattern.Scales:
                line.StrokeWidth = 4;
                for (var y = b.Top + 10; y < b.Bottom + 20; y += 18)
                    for (var x = b.Left + ((int)((y - b.Top) / 18) % 2) * 14; x < b.Right + 20; x += 28)
                    {
                        using var a = ArtShapes.Arc(x, y, 14, 14, 0, 180);
                        c.DrawPath(a, line);
                    }
                break;
            case Pattern.Hex:
                line.StrokeWidth = 4.5f;
                for (var row = 0; b.Top + row * 26 < b.Bottom + 26; row++)
                    for (var x = b.Left + row % 2 * 22.5f; x < b.Right + 30; x += 45)
                    {
                        using var hx = new SKPath();
                        for (var k = 0; k < 6; k++)
                        {
                            var a = k * MathF.PI / 3;
                            var pt = new SKPoint(x + 15 * MathF.Cos(a), b.Top + row * 26 + 15 * MathF.Sin(a));
                            if (k == 0) hx.MoveTo(pt);
                            else hx.LineTo(pt);
                        }
                        hx.Close();
                        c.DrawPath(hx, line);
                    }
                break;
            case Pattern.Confetti:
                SKColor[] bits = [new(0xFF, 0x5A, 0x8A), new(0x3A, 0xB8, 0xF2), new(0xFF, 0xD2, 0x3A), new(0x5A, 0xD8, 0x6A), new(0xA8, 0x6A, 0xFF)];
                for (var i = 0; i < 26; i++)
                {
                    paint.Color = bits[i % bits.Length];
                    c.Save();
                    c.Translate(b.Left + local.Float() * b.Width, b.Top + local.Float() * b.Height);
                    c.RotateDegrees(local.Range(0, 180));
                    c.DrawRoundRect(-7, -3, 14, 6, 2, 2, paint);
                    c.Restore();
                }
                break;
            case Pattern.Cracks:
                line.StrokeWidth = 4;
                line.Color = ink;
                for (var i = 0; i < 5; i++)
                {
                    using var cr = new SKPath();
                    var x = b.Left + local.Float() * b.Width;
                    var y = b.Top + local.Float() * b.Height;
                    cr.MoveTo(x, y);
                    for (var k = 0; k < 4; k++)
                    {
                        x += local.Range(-18, 18);
                        y += local.Range(8, 20);
                        cr.LineTo(x, y);
                    }
                    c.DrawPath(cr, line);
                }
                break;
            case Pattern.Facets:
                for (var y = b.Top; y < b.Bottom; y += 40)
                    for (var x = b.Left; x < b.Right; x += 40)
                    {
                        paint.Color = (((int)((x - b.Left) / 40) + (int)((y - b.Top) / 40)) % 2 == 0 ? SKColors.White : ink).WithAlpha(70);
                        using var tri = ArtShapes.PolygonThrough(new(x, y), new(x + 40, y), new(x, y + 40));
                        c.DrawPath(tri, paint);
                    }
                break;
            case Pattern.Hearts:
                for (var i = 0; i < 8; i++)
                {
                    using var h = ArtShapes.SoftHeart(b.Left + local.Float() * b.Width, b.Top + local.Float() * b.Height, local.Range(14, 20));
                    c.DrawPath(h, paint);
                }
                break;
            case Pattern.Checks:
                paint.Color = ink.WithAlpha(120);
                for (var y = b.Top; y < b.Bottom; y += 24)
                    for (var x = b.Left + ((int)((y - b.Top) / 24) % 2) * 24; x < b.Right; x += 48) c.DrawRect(x, y, 24, 24, paint);
                break;
            case Pattern.Splats:
                SKColor[] paints = [new(0xE8, 0x34, 0x4A), new(0x3A, 0x7A, 0xE8), new(0xFF, 0xC8, 0x2A), new(0x3A, 0xB8, 0x5A)];
                for (var i = 0; i < 7; i++)
                {
                    paint.Color = paints[i % paints.Length];
                    var x = b.Left + local.Float() * b.Width;
                    var y = b.Top + local.Float() * b.Height;
                    var r = local.Range(8, 14);
                    c.DrawCircle(x, y, r, paint);
                    for (var k = 0; k < 4; k++)
                    {
                        var a = local.Range(0, MathF.Tau);
                        c.DrawCircle(x + MathF.Cos(a) * r * 1.5f, y + MathF.Sin(a) * r * 1.5f, r * 0.3f, paint);
                    }
                }
                break;
        }
    }

    private static SKPath Leaf(float x, float y, float len, float degrees)
    {
        var p = new SKPath();
        p.MoveTo(x, y - len);
        p.QuadTo(x + len * 0.6f, y, x, y + len);
        p.QuadTo(x - len * 0.6f, y, x, y - len);
        p.Close();
        p.Transform(SKMatrix.CreateRotationDegrees(degrees, x, y));
        return p;
    }

    /// <summary>Clothing details over the torso: aprons, bibs, armour, sashes, scarves, collars, pendants.</summary>
    private void Costume()
    {
        var x = d.Extra;
        var mid = (bodyTop + bodyBottom) / 2;
        if (d.Build != Build.Wisp)
        {
            // the head's shadow on the chest
            using var torso = d.Build is Build.Dress or Build.Robe ? ArtShapes.Blob(Cx, bodyTop + bodyH * 0.3f, shoulderHalf, bodyH * 0.4f, 2.6f) : TorsoPath();
            using var shade = ArtShapes.Oval(headCx + 6, bodyTop + 10, headW * 0.34f, 22);
            var under = d.Extra.HasFlag(Extra.Bare) ? skin : outfit;
            toon.Decal(ArtShapes.Intersect(shade, torso), ArtPaint.Shadowed(under, 0.6f).WithAlpha(110));
        }
        if (x.HasFlag(Extra.Apron))
        {
            var apronPath = ArtShapes.Blob(Cx + 2, mid + 18, hipHalf * 0.62f, bodyH * 0.44f, 3.2f, 0.1f);
            var p = toon.Add(apronPath, apron, Finish.Shaded, 4, outlined: false);
            var pocketInk = ArtPaint.Shadowed(apron, 0.3f);
            p.Overlay = c =>
            {
                using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = pocketInk };
                c.DrawRoundRect(Cx - 22, mid + 26, 48, 30, 6, 6, pen);
            };
        }
        if (x.HasFlag(Extra.Overalls))
        {
            var bib = ArtShapes.RoundRect(Cx - shoulderHalf * 0.55f, bodyTop + bodyH * 0.3f, Cx + shoulderHalf * 0.6f, hipY, 12);
            toon.Add(bib, ArtPaint.Shadowed(outfit, 0.25f), Finish.Shaded, 4, outlined: false);
            foreach (var side in new[] { -1, 1 })
            {
                var sx = Cx + side * shoulderHalf * 0.45f;
                toon.Add(ArtShapes.StrokeAlong(13, new SKPoint(sx, bodyTop + bodyH * 0.32f), new SKPoint(sx - side * 6, bodyTop + 6)), ArtPaint.Shadowed(outfit, 0.25f), Finish.Flat, 3.5f, outlined: false);
                toon.Add(ArtShapes.Circle(sx, bodyTop + bodyH * 0.34f, 7), ArtPaint.Lighter(trim, 0.3f), Finish.Shaded, 3, outlined: false);
            }
        }
        if (x.HasFlag(Extra.Armor))
        {
            var plate = ArtShapes.Blob(Cx + 2, bodyTop + bodyH * 0.38f, shoulderHalf * 0.78f, bodyH * 0.3f, 2.4f, -0.15f);
            var p = toon.Add(plate, ArtPaint.Lighter(outfit, 0.2f), Finish.Shaded, 4.5f, outlined: false);
            var star = trim;
            p.Overlay = c =>
            {
                using var s = ArtShapes.Star(Cx + 2, bodyTop + bodyH * 0.36f, 20, 9);
                using var paint = new SKPaint { IsAntialias = true, Color = star };
                c.DrawPath(s, paint);
            };
        }
        if (d.Back == Back.Pack)
            foreach (var side in new[] { -1, 1 })
            {
                var sx = Cx + side * shoulderHalf * 0.55f;
                toon.Add(ArtShapes.StrokeAlong(12, new SKPoint(sx, bodyTop + 2), new SKPoint(sx - side * 4, bodyTop + bodyH * 0.5f)), ArtPaint.Shadowed(backColor, 0.25f), Finish.Flat, 3.5f, outlined: false);
            }
        if (x.HasFlag(Extra.Sash) || accessory == Accessory.Sash) Sash(accessory == Accessory.Sash ? accent : trim);
        if (x.HasFlag(Extra.BeltLantern)) BeltLantern();
        if (accessory == Accessory.Medal) Medal();
        if (accessory == Accessory.Gear) toon.Add(ArtShapes.SharpGear(Cx - shoulderHalf * 0.45f, bodyTop + bodyH * 0.35f, 20, 8), accent, Finish.Shaded, 4, outlined: false);
        if (accessory == Accessory.MoonPin) toon.Add(ArtShapes.SlimCrescent(Cx - shoulderHalf * 0.42f, bodyTop + bodyH * 0.34f, 17), accent, Finish.Glow, 4, outlined: false);
        if (rarity >= 4 && !x.HasFlag(Extra.Armor) && d.Build != Build.Wisp)
        {
            // an embroidered star on the chest
            toon.Add(ArtShapes.Star(Cx + shoulderHalf * 0.45f, bodyTop + bodyH * 0.33f, 15, 6.5f), new SKColor(0xFF, 0xD0, 0x4A), Finish.Shaded, 3.5f, outlined: false);
        }
        if (x.HasFlag(Extra.Necklace)) Necklace();
        if (x.HasFlag(Extra.Ruff)) Ruff();
        if (x.HasFlag(Extra.Scarf) || accessory is Accessory.Scarf) Scarf(accessory is Accessory.Scarf ? accent : x.HasFlag(Extra.Scarf) && look.Theme != null ? accent : trim);
        if (accessory == Accessory.Bandana) Bandana();
        if (x.HasFlag(Extra.BowTie)) BowTie(Cx, bodyTop + 8, x.HasFlag(Extra.BowTie) && look.Theme != null ? accent : trim);
        if (accessory == Accessory.Crystals)
            foreach (var side in new[] { -1, 1 })
                Crystal(Cx + side * shoulderHalf * 0.95f, bodyTop + 10, side);
    }

    private void Sash(SKColor color)
    {
        using var band = new SKPath();
        band.MoveTo(Cx - shoulderHalf, bodyTop + 10);
        band.LineTo(Cx + hipHalf, hipY - 10);
        using var wide = ArtShapes.StrokeOutline(band, 26, SKStrokeCap.Butt);
        using var torso = TorsoPath();
        var sash = ArtShapes.Intersect(wide, torso);
        toon.Add(sash, color, Finish.Shaded, 4, outlined: false);
        toon.Add(ArtShapes.Star(Cx + 4, (bodyTop + hipY) / 2 + 2, 14, 6), ArtPaint.Lighter(color, 0.6f), Finish.Flat, 3, outlined: false);
    }

    private void BeltLantern()
    {
        var x = Cx - hipHalf * 0.55f;
        var y = hipY + 10;
        toon.Add(ArtShapes.StrokeAlong(4, new SKPoint(x, y - 26), new SKPoint(x, y - 12)), Toon.Ink, Finish.Flat, 0, outlined: false);
        toon.Add(ArtShapes.RoundRect(x - 13, y - 16, x + 13, y + 18, 6), new SKColor(0xFF, 0xD8, 0x6A), Finish.Glow, 4, outlined: false);
        toon.Add(ArtShapes.RoundRect(x - 15, y - 20, x + 15, y - 12, 3), ArtPaint.Shadowed(trim, 0.3f), Finish.Shaded, 3, outlined: false);
        toon.Add(ArtShapes.RoundRect(x - 15, y + 14, x + 15, y + 21, 3), ArtPaint.Shadowed(trim, 0.3f), Finish.Shaded, 3, outlined: false);
    }

    private void Medal()
    {
        var x = Cx - shoulderHalf * 0.4f;
        var y = bodyTop + bodyH * 0.42f;
        toon.Add(ArtShapes.PolygonThrough(new(x - 12, y - 40), new(x + 12, y - 40), new(x + 6, y - 8), new(x - 6, y - 8)), trim, Finish.Shaded, 3.5f, outlined: false);
        toon.Add(ArtShapes.Circle(x, y, 17), new SKColor(0xFF, 0xCC, 0x33), Finish.Shaded, 4, outlined: false);
        toon.Add(ArtShapes.Star(x, y, 10, 4.5f), new SKColor(0xFF, 0xF4, 0xC0), Finish.Flat, 0, outlined: false);
    }

    private void Necklace()
    {
        var y = bodyTop + 16;
        using var arc = ArtShapes.Arc(Cx, y - 16, shoulderHalf * 0.55f, 30, 20, 140);
        toon.Add(ArtShapes.StrokeOutline(arc, 4), new SKColor(0xFF, 0xD0, 0x4A), Finish.Flat, 0, outlined: false);
        toon.Add(ArtShapes.PolygonThrough(new(Cx, y + 2), new(Cx + 11, y + 14), new(Cx, y + 28), new(Cx - 11, y + 14)), gem, Finish.Glow, 3.5f, outlined: false);
    }

    private void Ruff()
    {
        var y = bodyTop + 6;
        var blob = ArtShapes.Blob(Cx, y, shoulderHalf * 0.95f, 26, 2.2f);
        var bumps = new List<SKPath> { blob };
        for (var i = 0; i < 9; i++)
        {
            var a = MathF.PI * (0.05f + i * 0.9f / 8);
            bumps.Add(ArtShapes.Circle(Cx - MathF.Cos(a) * shoulderHalf * 0.92f, y + MathF.Sin(a) * 20, 15));
        }
        toon.Add(ArtShapes.UnionAndDispose([.. bumps]), trim, Finish.Shaded, 4.5f, outlined: true);
    }

    private void Scarf(SKColor color)
    {
        var y = bodyTop + 8;
        var wrap = ArtShapes.Blob(Cx, y, shoulderHalf * 0.86f, 20, 2.6f);
        toon.Add(wrap, color, Finish.Shaded, 4.5f);
        var tail = new SKPath();
        var tx = Cx - shoulderHalf * 0.45f;
        tail.MoveTo(tx - 14, y + 6);
        tail.LineTo(tx + 14, y + 6);
        tail.QuadTo(tx + 4, y + 40, tx - 26, y + 72);
        tail.LineTo(tx - 46, y + 58);
        tail.QuadTo(tx - 20, y + 36, tx - 14, y + 6);
        tail.Close();
        var p = toon.Add(tail, ArtPaint.Shadowed(color, 0.08f), Finish.Shaded, 4.5f);
        var stripe = ArtPaint.Lighter(color, 0.55f);
        p.Overlay = c =>
        {
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = stripe };
            c.DrawLine(tx - 46, y + 46, tx, y + 62, pen);
        };
    }

    private void Bandana()
    {
        var y = bodyTop + 4;
        var knot = ArtShapes.Blob(Cx, y, shoulderHalf * 0.8f, 16, 2.4f);
        toon.Add(knot, accent, Finish.Shaded, 4.5f);
        var tri = ArtShapes.RoundedPolygon(6, new(Cx - shoulderHalf * 0.6f, y + 4), new(Cx + shoulderHalf * 0.6f, y + 4), new(Cx + 6, y + 56));
        var p = toon.Add(tri, accent, Finish.Shaded, 4.5f);
        var dots = ArtPaint.Lighter(accent, 0.7f);
        p.Overlay = c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = dots };
            for (var i = -2; i <= 2; i++) c.DrawCircle(Cx + i * 16, y + 16 + Math.Abs(i) * -3, 3.5f, paint);
            c.DrawCircle(Cx + 2, y + 34, 3.5f, paint);
        };
    }

    private void BowTie(float x, float y, SKColor color)
    {
        toon.Add(ArtShapes.RoundedPolygon(5, new(x, y), new(x - 26, y - 14), new(x - 26, y + 14)), color, Finish.Shaded, 4);
        toon.Add(ArtShapes.RoundedPolygon(5, new(x, y), new(x + 26, y - 14), new(x + 26, y + 14)), color, Finish.Shaded, 4);
        toon.Add(ArtShapes.Circle(x, y, 8), ArtPaint.Shadowed(color, 0.2f), Finish.Shaded, 3.5f);
    }

    private void Crystal(float x, float y, int side)
    {
        var c = ArtPaint.Lighter(accent, 0.2f);
        toon.Add(ArtShapes.PolygonThrough(new(x - 12, y + 14), new(x - 4 + side * 6, y - 34), new(x + 12, y + 14)), c, Finish.Glow, 4);
        toon.Add(ArtShapes.PolygonThrough(new(x + side * 10, y + 14), new(x + side * 22, y - 14), new(x + side * 26, y + 16)), ArtPaint.Shadowed(c, 0.15f), Finish.Glow, 3.5f);
    }
}
