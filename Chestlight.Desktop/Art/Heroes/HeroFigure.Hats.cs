/*
 * Draws what a hero wears on the head. HatBehind adds the pieces that belong at the back of the
 * head; HatFront looks the hat up in the HatFronts table and runs its routine, or puts spare
 * goggles on a hatless head. The routines take their measures from headCx, headCy, headW, headH
 * and HeadTop, so a hat scales with its head and those values must be set beforehand. Parts go to
 * toon one by one, from back to front. Hats that rise above the head also store the height they
 * reach in hatTop; y grows downward, so a smaller value is higher.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art.Heroes;

internal sealed partial class HeroFigure
{
    /// <summary>The upper half of an ellipse standing on baseY, a little bulged below (a cap's crown).</summary>
    private static SKPath Dome(float cx, float baseY, float a, float b, float under = 8)
    {
        var p = new SKPath();
        p.MoveTo(cx - a, baseY);
        // The sweep starts at 180 degrees, the left end, and runs clockwise over the top to the
        // right end. The path already stands at cx - a, so the arc joins on without an extra line.
        p.ArcTo(new SKRect(cx - a, baseY - b, cx + a, baseY + b), 180, 180, false);
        // In its middle a quadratic curve comes halfway to its control point, so the control lies
        // twice under below baseY to give a sag of exactly under. With the default 8 the control
        // is 16 down and the lowest point 8 down.
        p.QuadTo(cx, baseY + under * 2, cx - a, baseY);
        p.Close();
        return p;
    }

    /// <summary>
    /// The hood and the witch hat wrap round the head, so a part of each has to be added before the
    /// head itself. Their front pieces come from WearHood and WearWitch; other hats add nothing
    /// here.
    /// </summary>
    private void HatBehind()
    {
        // This outline is larger than the 1.22 used for the rim in WearHood, so a shaded edge of
        // it shows around the front piece. Shrinking it below the rim's size would hide it.
        if (d.Hat == Hat.Hood)
            toon.Add(HeadPath(1.3f, -headH * 0.06f), ArtPaint.Shadowed(hatColor, 0.15f));
        if (d.Hat == Hat.Witch)
        {
            // Centre and radii must stay equal to those of the brim in WearWitch, which lays the
            // front half over this full oval. If one changes alone, the two halves no longer meet
            // at the sides.
            var y = HeadTop + headH * 0.2f;
            toon.Add(ArtShapes.Oval(headCx, y, headW * 0.8f, headH * 0.13f), ArtPaint.Shadowed(hatColor, 0.1f));
        }
    }

    /// <summary>The hat over the head, one routine per hat (a hat without one has nothing in front: the bubble is drawn with the accessories).</summary>
    private void HatFront()
    {
        // A hat without a row in the table leaves hatTop as it was.
        if (HatFronts.TryGetValue(d.Hat, out var wear)) wear(this);
        // The extra goggles sit on the forehead of a hatless hero. They are skipped when goggles
        // are already the accessory, so that two pairs are not drawn, and when there is a hat,
        // which would share the same place.
        if (d.Extra.HasFlag(Extra.Goggles) && accessory != Accessory.Goggles && d.Hat == Hat.None)
            Goggles(HeadTop + headH * 0.2f, new SKColor(0x7A, 0x4A, 0x2A), new SKColor(0x9A, 0xE0, 0xFF));
    }

    /// <summary>
    /// The table is shared by all figures, so each row receives the figure as an argument instead
    /// of capturing one. Pairs such as SailorCap and Captain share a routine and differ in a flag.
    /// A new hat needs a row here, a step in HatBehind if it wraps round the head, and an entry in
    /// CoveringHat if it hides the crown of the hair.
    /// </summary>
    private static readonly Dictionary<Hat, Action<HeroFigure>> HatFronts = new()
    {
        [Hat.FlatCap] = f => f.WearFlatCap(),
        [Hat.HardHat] = f => f.WearHardHat(lamp: false),
        [Hat.MinerLamp] = f => f.WearHardHat(lamp: true),
        [Hat.Toque] = f => f.WearToque(),
        [Hat.Beret] = f => f.WearBeret(),
        [Hat.SailorCap] = f => f.WearPeakedCap(white: false),
        [Hat.Captain] = f => f.WearPeakedCap(white: true),
        [Hat.Crown] = f => f.WearCrown(sunRays: false),
        [Hat.SunCrown] = f => f.WearCrown(sunRays: true),
        [Hat.Tiara] = f => f.WearTiara(),
        [Hat.Witch] = f => f.WearWitch(),
        [Hat.Fez] = f => f.WearFez(),
        [Hat.Aviator] = f => f.WearAviator(),
        [Hat.Hood] = f => f.WearHood(),
        [Hat.Gnome] = f => f.WearGnome(),
        [Hat.Beanie] = f => f.WearBeanie(),
        [Hat.Ranger] = f => f.WearRanger(),
        [Hat.TopHat] = f => f.WearTallHat(shako: false),
        [Hat.Shako] = f => f.WearTallHat(shako: true),
        [Hat.Headband] = f => f.WearHeadband(),
        [Hat.NurseCap] = f => f.WearNurseCap(),
        [Hat.StrawHat] = f => f.WearStrawHat(),
        [Hat.Mushroom] = f => f.WearMushroom(),
        [Hat.Cap] = f => f.WearCap(),
        [Hat.Halo] = f => f.Halo(f.hatColor),
        [Hat.FlowerCrown] = f => f.FlowerRing(f.hatColor),
    };

    /// <summary>
    /// The peak is added first and shifted to the right, so the crown, shifted slightly left,
    /// overlaps its inner end and the cap looks turned. The top comes out at 0.26 - 0.36, that is
    /// 0.1 of the head's height above HeadTop.
    /// </summary>
    private void WearFlatCap()
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var baseY = top + h * 0.26f;
        toon.Add(ArtShapes.Oval(headCx + w * 0.22f, baseY + 2, w * 0.32f, h * 0.075f), ArtPaint.Shadowed(c, 0.15f));
        toon.Add(Dome(headCx - w * 0.02f, baseY, w * 0.54f, h * 0.36f), c);
        toon.Add(ArtShapes.Circle(headCx - w * 0.02f, baseY - h * 0.34f, 9), ArtPaint.Lighter(c, 0.2f), Finish.Shaded, 4);
        hatTop = baseY - h * 0.36f;
    }

    private void WearHardHat(bool lamp)
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var baseY = top + h * 0.3f;
        toon.Add(ArtShapes.Oval(headCx, baseY, w * 0.64f, h * 0.07f), ArtPaint.Shadowed(c, 0.12f));
        var dome = Dome(headCx, baseY, w * 0.53f, h * 0.44f);
        var p = toon.Add(dome, c);
        var ridge = ArtPaint.Lighter(c, 0.3f);
        // The overlay is a callback that runs when the part is painted, after this method has
        // returned. It therefore works on captured locals and creates and disposes its own paint
        // on each run. The ridge starts 0.46 h above the base, slightly over the dome's 0.44 h, so
        // it reaches across the very top.
        p.Overlay = cv =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = ridge };
            cv.DrawRoundRect(headCx - w * 0.07f, baseY - h * 0.46f, w * 0.14f, h * 0.46f, 8, 8, paint);
        };
        if (lamp)
        {
            // The glow goes in before the lamp so that it lies around the housing and not over it.
            // Glow, housing and lens share one centre, 0.2 h above the base; move them together.
            SoftGlow(headCx, baseY - h * 0.2f, 70, new SKColor(0xFF, 0xF0, 0xA0, 150));
            toon.Add(ArtShapes.Circle(headCx, baseY - h * 0.2f, 24), new SKColor(0x5A, 0x5A, 0x6A), Finish.Shaded, 5);
            toon.Add(ArtShapes.Circle(headCx, baseY - h * 0.2f, 15), new SKColor(0xFF, 0xF4, 0xB0), Finish.Glow, 3);
        }
        hatTop = baseY - h * 0.44f;
    }

    private void WearToque()
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var band = top + h * 0.2f;
        // Three circles and a column are merged into one path so that the toque gets a single
        // outline and no lines where the puffs cross. The pieces are handed to UnionAndDispose and
        // not used again.
        var puffs = new List<SKPath>
        {
            ArtShapes.Circle(headCx - w * 0.22f, band - h * 0.3f, w * 0.2f),
            ArtShapes.Circle(headCx + w * 0.22f, band - h * 0.3f, w * 0.2f),
            ArtShapes.Circle(headCx, band - h * 0.46f, w * 0.24f),
            ArtShapes.RoundRect(headCx - w * 0.36f, band - h * 0.3f, headCx + w * 0.36f, band, 10),
        };
        toon.Add(ArtShapes.UnionAndDispose([.. puffs]), c);
        toon.Add(ArtShapes.RoundRect(headCx - w * 0.4f, band - 8, headCx + w * 0.4f, band + h * 0.12f, 12), ArtPaint.Shadowed(c, 0.06f));
        // The middle puff reaches 0.46 h plus its radius of 0.24 w above the band. That equals 0.7
        // h when the head is as wide as it is high, and is an approximation for other heads.
        hatTop = band - h * 0.7f;
    }

    private void WearBeret()
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var y = top + h * 0.1f;
        toon.Add(ArtShapes.Turn(ArtShapes.Oval(headCx + w * 0.06f, y, w * 0.54f, h * 0.17f), -9, headCx, y), c);
        // The stalk starts 0.16 h above y, just inside the oval's half height of 0.17 h, so no gap
        // opens between the two.
        toon.Add(ArtShapes.StrokeAlong(9, new SKPoint(headCx + w * 0.02f, y - h * 0.16f), new SKPoint(headCx + w * 0.05f, y - h * 0.24f)), ArtPaint.Shadowed(c, 0.15f), Finish.Flat, 4);
        hatTop = y - h * 0.25f;
    }

    /// <summary>
    /// One routine makes both caps: with white set, the crown is white and the band carries a gold
    /// badge with a star; otherwise the crown takes the hat colour and the band gets a pale stripe.
    /// The band uses the hat colour in both cases.
    /// </summary>
    private void WearPeakedCap(bool white)
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var baseY = top + h * 0.24f;
        toon.Add(ArtShapes.Oval(headCx, baseY - h * 0.2f, w * 0.56f, h * 0.13f), white ? new SKColor(0xF8, 0xF8, 0xFA) : c);
        toon.Add(ArtShapes.RoundRect(headCx - w * 0.45f, baseY - h * 0.2f, headCx + w * 0.45f, baseY, 12), white ? ArtPaint.Shadowed(c, 0.05f) : ArtPaint.Shadowed(c, 0.1f));
        // The peak is a very flat dome, 0.06 h high with a sag of 2, set 4 below the band's lower
        // edge so that it overlaps the band from the front.
        toon.Add(Dome(headCx, baseY + 4, w * 0.38f, h * 0.06f, 2), ArtPaint.Mix(Toon.Ink, c, 0.3f), Finish.Shaded, 3);
        if (white)
        {
            toon.Add(ArtShapes.Circle(headCx, baseY - h * 0.1f, 15), new SKColor(0xFF, 0xCC, 0x3A), Finish.Shaded, 4);
            toon.Decal(ArtShapes.Star(headCx, baseY - h * 0.1f, 9, 4), new SKColor(0xFF, 0xF4, 0xC0));
        }
        else toon.Add(ArtShapes.RoundRect(headCx - w * 0.45f, baseY - h * 0.1f, headCx + w * 0.45f, baseY - h * 0.06f, 2), new SKColor(0xF8, 0xF8, 0xFA), Finish.Flat, 0, outlined: false);
        // The crown oval is centred 0.2 h above the base and has a half height of 0.13 h, which
        // gives 0.33 h.
        hatTop = baseY - h * 0.33f;
    }

    private void WearCrown(bool sunRays)
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var baseY = top + h * 0.18f;
        var bw = w * 0.36f;
        var gold = c;
        if (sunRays)
        {
            var rays = new List<SKPath>();
            // Nine rays stand 20 degrees apart, from -80 to 80, measured from straight up. Each
            // base spans 0.14 radians, about 8 degrees, to either side, so neighbours leave a
            // narrow gap. The bases lie on an ellipse with the crown's own half width of 0.36 w,
            // which lets the crown added later cover them.
            for (var a = -80; a <= 80; a += 20)
            {
                var t = a * MathF.PI / 180;
                var o = new SKPoint(headCx + MathF.Sin(t) * w * 0.62f, baseY - h * 0.05f - MathF.Cos(t) * h * 0.5f);
                var l = new SKPoint(headCx + MathF.Sin(t - 0.14f) * w * 0.36f, baseY - MathF.Cos(t - 0.14f) * h * 0.14f);
                var r = new SKPoint(headCx + MathF.Sin(t + 0.14f) * w * 0.36f, baseY - MathF.Cos(t + 0.14f) * h * 0.14f);
                rays.Add(ArtShapes.PolygonThrough(l, o, r));
            }
            toon.Add(ArtShapes.UnionAndDispose([.. rays]), ArtPaint.Lighter(gold, 0.1f), Finish.Glow, 4);
            // The middle ray has its tip at 0.05 h + 0.5 h above the base, the highest point of
            // the sun crown.
            hatTop = baseY - h * 0.55f;
        }
        // The outline runs from the left foot over three points with two dips between them to the
        // right foot. The outer points lean out by 6, and the middle one is the highest at 0.32 h.
        var crown = ArtShapes.RoundedPolygon(5,
            new(headCx - bw, baseY), new(headCx - bw - 6, baseY - h * 0.26f), new(headCx - bw * 0.5f, baseY - h * 0.12f),
            new(headCx, baseY - h * 0.32f), new(headCx + bw * 0.5f, baseY - h * 0.12f), new(headCx + bw + 6, baseY - h * 0.26f), new(headCx + bw, baseY));
        toon.Add(crown, gold);
        toon.Add(ArtShapes.RoundRect(headCx - bw - 4, baseY - h * 0.06f, headCx + bw + 4, baseY + h * 0.04f, 6), ArtPaint.Shadowed(gold, 0.1f), Finish.Shaded, 4);
        toon.Decal(ArtShapes.PolygonThrough(new(headCx, baseY - h * 0.2f), new(headCx + 10, baseY - h * 0.12f), new(headCx, baseY - h * 0.04f), new(headCx - 10, baseY - h * 0.12f)), gem, 3);
        foreach (var side in new[] { -1, 1 }) toon.Decal(ArtShapes.Circle(headCx + side * bw * 0.62f, baseY - h * 0.01f, 6), ArtPaint.Turn(gem, 160), 2.5f);
        // Taking the smaller value keeps the 0.55 h set for the rays, which a plain assignment of
        // 0.32 h would lower again. Without rays it also keeps a higher top that was stored
        // before.
        hatTop = Math.Min(hatTop, baseY - h * 0.32f);
    }

    private void WearTiara()
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var baseY = top + h * 0.12f;
        var bw = w * 0.3f;
        // The band follows the same scheme as the crown but with low side points, 0.06 h against
        // 0.17 h in the middle. The feet go 6 below the base line so that they rest on the hair or
        // forehead.
        var tiara = ArtShapes.RoundedPolygon(4,
            new(headCx - bw, baseY + 6), new(headCx - bw * 0.55f, baseY - h * 0.06f), new(headCx - bw * 0.25f, baseY - h * 0.02f),
            new(headCx, baseY - h * 0.17f), new(headCx + bw * 0.25f, baseY - h * 0.02f), new(headCx + bw * 0.55f, baseY - h * 0.06f), new(headCx + bw, baseY + 6));
        toon.Add(tiara, c, Finish.Shaded, 4);
        toon.Add(ArtShapes.PolygonThrough(new(headCx, baseY - h * 0.13f), new(headCx + 9, baseY - h * 0.05f), new(headCx, baseY + 2), new(headCx - 9, baseY - h * 0.05f)), gem, Finish.Glow, 3, outlined: false);
        hatTop = baseY - h * 0.17f;
    }

    private void WearWitch()
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var y = top + h * 0.2f;
        // The left side rises in two curves to a tip bent over to the right, and the third curve
        // comes back down to the brim. The curve itself peaks at about 0.84 h above y, because it
        // does not touch its control point at 0.9 h; hatTop uses 0.88 h and so leaves a small
        // margin.
        var cone = new SKPath();
        cone.MoveTo(headCx - w * 0.4f, y);
        cone.QuadTo(headCx - w * 0.18f, y - h * 0.45f, headCx - w * 0.05f, y - h * 0.7f);
        cone.QuadTo(headCx + w * 0.1f, y - h * 0.9f, headCx + w * 0.4f, y - h * 0.82f);
        cone.QuadTo(headCx + w * 0.14f, y - h * 0.62f, headCx + w * 0.4f, y);
        cone.Close();
        toon.Add(cone, c);
        toon.Add(ArtShapes.RoundRect(headCx - w * 0.38f, y - h * 0.13f, headCx + w * 0.39f, y - 2, 6), accent, Finish.Shaded, 4, outlined: false);
        toon.Add(ArtShapes.RoundRect(headCx - 14, y - h * 0.14f, headCx + 14, y, 4), new SKColor(0xFF, 0xCC, 0x3A), Finish.Shaded, 3.5f, outlined: false);
        // front half of the brim
        using var brim = ArtShapes.Oval(headCx, y, w * 0.8f, h * 0.13f);
        // A strip starting 2 above the centre line keeps the lower half of the brim. That half
        // lies over the foot of the cone, while the back half from HatBehind stays behind the
        // head. Both source shapes are disposed here, since only their intersection is handed on.
        using var front = ArtShapes.RoundRect(headCx - w, y - 2, headCx + w, y + h * 0.2f, 0);
        toon.Add(ArtShapes.Intersect(brim, front), c, Finish.Shaded, 4);
        hatTop = y - h * 0.88f;
    }

    private void WearFez()
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var baseY = top + h * 0.14f;
        var fez = ArtShapes.RoundedPolygon(8, new(headCx - w * 0.26f, baseY + 6), new(headCx - w * 0.2f, baseY - h * 0.34f), new(headCx + w * 0.2f, baseY - h * 0.34f), new(headCx + w * 0.26f, baseY + 6));
        toon.Add(fez, c);
        var knot = new SKPoint(headCx, baseY - h * 0.34f);
        var end = new SKPoint(headCx + w * 0.3f, baseY - h * 0.12f);
        toon.Add(ArtShapes.StrokeAlong(5, knot, new SKPoint(headCx + w * 0.25f, baseY - h * 0.42f), end), ArtPaint.Shadowed(trim, 0.2f), Finish.Flat, 0);
        // The tassel starts 6 above the end of the cord, so the two overlap and do not come apart
        // at small sizes.
        toon.Add(ArtShapes.TearDrop(end.X, end.Y - 6, 20, 34), trim, Finish.Shaded, 4);
        hatTop = baseY - h * 0.36f;
    }

    private void WearAviator()
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        // The cap follows the head's own shape, grown by 8 percent and cut off 0.44 of the head's
        // height below HeadTop. The flaps and goggles are placed over it, so it has to come first.
        var cap = Cap(0.44f, 1.08f);
        toon.Add(cap, c);
        foreach (var side in new[] { -1, 1 })
            toon.Add(ArtShapes.Oval(headCx + side * w * 0.47f, headCy + h * 0.04f, w * 0.1f, h * 0.17f), ArtPaint.Shadowed(c, 0.1f));
        Goggles(top + h * 0.3f, new SKColor(0x8A, 0x6A, 0x4A), new SKColor(0x9A, 0xE0, 0xFF));
        hatTop = top - 6;
    }

    private void WearHood()
    {
        var c = hatColor;
        // The rim is a grown head outline with an oval hole for the face. Op can return null when
        // the path operation fails; the empty path then stands in, and no rim appears.
        using var hood = HeadPath(1.22f, -headH * 0.05f);
        using var face = ArtShapes.Oval(headCx, headCy + headH * 0.1f, headW * 0.42f, headH * 0.4f);
        var rim = hood.Op(face, SKPathOp.Difference) ?? new SKPath();
        toon.Add(rim, c);
        // The outline's half height is 1.22 / 2 = 0.61 of headH and it is raised by 0.05, which
        // gives 0.66 above the centre for a head shape that is symmetric about its centre.
        hatTop = headCy - headH * 0.66f;
    }

    private void WearGnome()
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var y = top + h * 0.24f;
        var cone = new SKPath();
        cone.MoveTo(headCx - w * 0.52f, y);
        // The curve rises on the left, bends over and ends in a drooping tip on the right, where
        // the bobble hides the point. Its real peak is about 0.7 h above y, so the 0.78 h in
        // hatTop leaves some air.
        cone.CubicTo(headCx - w * 0.4f, y - h * 0.6f, headCx + w * 0.1f, y - h * 0.95f, headCx + w * 0.5f, y - h * 0.5f);
        cone.CubicTo(headCx + w * 0.2f, y - h * 0.6f, headCx + w * 0.42f, y - h * 0.2f, headCx + w * 0.52f, y);
        cone.Close();
        toon.Add(cone, c);
        toon.Add(ArtShapes.RoundRect(headCx - w * 0.55f, y - h * 0.08f, headCx + w * 0.55f, y + h * 0.06f, 14), ArtPaint.Lighter(c, 0.6f));
        toon.Add(ArtShapes.Circle(headCx + w * 0.52f, y - h * 0.46f, 20), new SKColor(0xFF, 0xF4, 0xE0));
        hatTop = y - h * 0.78f;
    }

    private void WearBeanie()
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var baseY = top + h * 0.3f;
        toon.Add(Dome(headCx, baseY, w * 0.54f, h * 0.42f), c);
        toon.Add(ArtShapes.RoundRect(headCx - w * 0.55f, baseY - h * 0.1f, headCx + w * 0.55f, baseY + h * 0.04f, 12), ArtPaint.Shadowed(c, 0.15f));
        // The bobble is centred 0.02 h above the dome's top and has a fixed radius of 22, so it
        // does not scale with the head; hatTop allows 0.06 h for it.
        toon.Add(ArtShapes.Circle(headCx, baseY - h * 0.44f, 22), ArtPaint.Lighter(c, 0.5f));
        hatTop = baseY - h * 0.5f;
    }

    private void WearRanger()
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var y = top + h * 0.18f;
        toon.Add(ArtShapes.Oval(headCx, y, w * 0.8f, h * 0.11f), ArtPaint.Shadowed(c, 0.1f));
        // The dips at 0.26 h between points at 0.32 h and 0.36 h give the pinched crown. It stands
        // on the brim's centre line, so the brim is added first and shows in front of its foot
        // only below y.
        var crown = ArtShapes.RoundedPolygon(10, new(headCx - w * 0.36f, y), new(headCx - w * 0.3f, y - h * 0.32f), new(headCx - w * 0.08f, y - h * 0.26f),
            new(headCx, y - h * 0.36f), new(headCx + w * 0.08f, y - h * 0.26f), new(headCx + w * 0.3f, y - h * 0.32f), new(headCx + w * 0.36f, y));
        toon.Add(crown, c);
        toon.Add(ArtShapes.RoundRect(headCx - w * 0.36f, y - h * 0.1f, headCx + w * 0.36f, y - 2, 3), ArtPaint.Shadowed(trim, 0.3f), Finish.Shaded, 4, outlined: false);
        hatTop = y - h * 0.36f;
    }

    /// <summary>
    /// The top hat has a full brim and widens slightly, from 0.32 w to 0.34 w. The shako is lower,
    /// widens to 0.36 w, and has a peak, a star and a plume instead of the brim.
    /// </summary>
    private void WearTallHat(bool shako)
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var y = top + h * 0.14f;
        var height = shako ? h * 0.5f : h * 0.56f;
        if (!shako) toon.Add(ArtShapes.Oval(headCx, y, w * 0.58f, h * 0.08f), ArtPaint.Shadowed(c, 0.1f));
        var tube = ArtShapes.RoundedPolygon(8, new(headCx - w * 0.32f, y), new(headCx - w * (shako ? 0.36f : 0.34f), y - height), new(headCx + w * (shako ? 0.36f : 0.34f), y - height), new(headCx + w * 0.32f, y));
        toon.Add(tube, c);
        toon.Add(ArtShapes.RoundRect(headCx - w * 0.33f, y - h * 0.14f, headCx + w * 0.33f, y - h * 0.04f, 3), trim, Finish.Shaded, 4, outlined: false);
        if (shako)
        {
            toon.Add(Dome(headCx + 6, y + 6, w * 0.36f, h * 0.08f, 2), ArtPaint.Mix(Toon.Ink, c, 0.3f), Finish.Shaded, 3);
            toon.Add(ArtShapes.Star(headCx, y - height * 0.55f, 20, 9), trim, Finish.Shaded, 4, outlined: false);
            // The plume begins 0.3 h above the tube and is 0.36 h long, so its lower 0.06 h
            // overlaps the tube. Its tip sets hatTop: 0.5 h + 0.3 h above y.
            toon.Add(ArtShapes.TearDrop(headCx, y - height - h * 0.3f, 34, h * 0.36f), new SKColor(0xF8, 0xF8, 0xFA));
            hatTop = y - height - h * 0.3f;
        }
        else hatTop = y - height;
    }

    private void WearHeadband()
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        // Clipping a straight strip to a slightly grown head makes the band follow the head's
        // curve at both ends. The band lies below HeadTop, so hatTop is left unchanged.
        using var head = HeadPath(1.03f);
        using var strip = ArtShapes.RoundRect(headCx - w, top + h * 0.16f, headCx + w, top + h * 0.27f, 0);
        toon.Add(ArtShapes.Intersect(head, strip), c, Finish.Shaded, 4);
        // Both loose ends start from this knot at the left edge of the head; their lengths are
        // fixed offsets and do not grow with the head.
        var k = new SKPoint(headCx - w * 0.49f, top + h * 0.22f);
        toon.Add(ArtShapes.RoundedPolygon(6, k, new SKPoint(k.X - 40, k.Y - 8), new SKPoint(k.X - 34, k.Y + 22)), c, Finish.Shaded, 4);
        toon.Add(ArtShapes.RoundedPolygon(6, k, new SKPoint(k.X - 30, k.Y + 30), new SKPoint(k.X - 6, k.Y + 36)), ArtPaint.Shadowed(c, 0.12f), Finish.Shaded, 4);
    }

    private void WearNurseCap()
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var baseY = top + h * 0.14f;
        var cap = ArtShapes.RoundedPolygon(10, new(headCx - w * 0.3f, baseY + 8), new(headCx - w * 0.24f, baseY - h * 0.2f), new(headCx + w * 0.24f, baseY - h * 0.2f), new(headCx + w * 0.3f, baseY + 8));
        toon.Add(cap, c);
        toon.Decal(ArtShapes.SoftHeart(headCx, baseY - h * 0.07f, 30), trim);
        hatTop = baseY - h * 0.2f;
    }

    private void WearStrawHat()
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var y = top + h * 0.2f;
        var brim = ArtShapes.Oval(headCx, y, w * 0.86f, h * 0.13f);
        var p = toon.Add(brim, c);
        var weave = ArtPaint.Shadowed(c, 0.22f);
        p.Overlay = cv =>
        {
            using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = weave };
            // Draws rings at 0.5, 0.66, 0.82 and 0.98 of the brim's radii. The factors 0.86 and
            // 0.13 repeat those of the brim oval and must change with it. Rings inside 0.5 are
            // left out because the crown covers most of that area.
            for (var r = 0.5f; r < 1; r += 0.16f) cv.DrawOval(headCx, y, w * 0.86f * r, h * 0.13f * r, pen);
        };
        toon.Add(Dome(headCx, y, w * 0.38f, h * 0.26f, 4), c);
        toon.Add(ArtShapes.RoundRect(headCx - w * 0.38f, y - h * 0.08f, headCx + w * 0.38f, y, 3), accent, Finish.Shaded, 4, outlined: false);
        hatTop = y - h * 0.26f;
    }

    private void WearMushroom()
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var baseY = top + h * 0.3f;
        // The larger sag of 14 gives the cap a rounded underside. The spots are painted in its
        // overlay, so they are no separate parts and get no outlines.
        var dome = Dome(headCx, baseY, w * 0.7f, h * 0.55f, 14);
        var p = toon.Add(dome, c);
        p.Overlay = cv =>
        {
            using var dot = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF8, 0xEE) };
            cv.DrawCircle(headCx - w * 0.3f, baseY - h * 0.2f, 18, dot);
            cv.DrawCircle(headCx + w * 0.05f, baseY - h * 0.4f, 22, dot);
            cv.DrawCircle(headCx + w * 0.38f, baseY - h * 0.16f, 15, dot);
            cv.DrawCircle(headCx - w * 0.05f, baseY - h * 0.12f, 10, dot);
        };
        hatTop = baseY - h * 0.55f;
    }

    private void WearCap()
    {
        var (w, h, top, c) = (headW, headH, HeadTop, hatColor);
        var baseY = top + h * 0.3f;
        toon.Add(Dome(headCx, baseY, w * 0.53f, h * 0.42f), c);
        // The peak points to the left: it is centred at -0.52 w and has a half width of 0.3 w, so
        // it reaches about 0.82 w from the middle, well past the head.
        toon.Add(ArtShapes.Turn(ArtShapes.Oval(headCx - w * 0.52f, baseY - 4, w * 0.3f, h * 0.07f), -6, headCx - w * 0.5f, baseY), ArtPaint.Shadowed(c, 0.12f));
        toon.Add(ArtShapes.Circle(headCx, baseY - h * 0.42f, 9), ArtPaint.Lighter(c, 0.3f), Finish.Shaded, 3);
        hatTop = baseY - h * 0.44f;
    }

    /// <summary>
    /// The colour is a parameter so that a halo need not use the hat colour. hatTop is only ever
    /// raised here, so a higher top stored earlier is kept.
    /// </summary>
    private void Halo(SKColor c)
    {
        var y = HeadTop - headH * 0.12f;
        using var ring = ArtShapes.Oval(headCx, y, headW * 0.34f, headH * 0.08f);
        SoftGlow(headCx, y, headW * 0.48f, c.WithAlpha(110));
        toon.Add(ArtShapes.StrokeOutline(ring, 14), c, Finish.Glow, 3.5f);
        hatTop = Math.Min(hatTop, y - 20);
    }

    private void FlowerRing(SKColor petals)
    {
        // Seven flowers sit 22 degrees apart, slightly inside the head's edge. a / 22 runs from -3
        // to 3, and an odd negative number gives -1 for % 2, so the test against 0 alternates the
        // colours correctly on both sides.
        for (var a = -66; a <= 66; a += 22)
        {
            var p = Rim(a, 0.92f);
            Flower(p.X, p.Y, 17, a / 22 % 2 == 0 ? petals : ArtPaint.Turn(petals, 40));
        }
        hatTop = Math.Min(hatTop, HeadTop - 18);
    }

    private void Flower(float x, float y, float r, SKColor petals)
    {
        var parts = new List<SKPath>();
        for (var k = 0; k < 5; k++)
        {
            // Subtracting a quarter turn puts the first petal at the top. The petal centres lie
            // 0.62 r out with a radius of 0.5 r, so a flower reaches 1.12 r: about 19 for r = 17.
            // Neighbouring petals overlap and merge into one outline.
            var a = k * MathF.Tau / 5 - MathF.PI / 2;
            parts.Add(ArtShapes.Circle(x + MathF.Cos(a) * r * 0.62f, y + MathF.Sin(a) * r * 0.62f, r * 0.5f));
        }
        toon.Add(ArtShapes.UnionAndDispose([.. parts]), petals, Finish.Shaded, 3.5f);
        toon.Add(ArtShapes.Circle(x, y, r * 0.34f), new SKColor(0xFF, 0xD8, 0x4A), Finish.Shaded, 3);
    }

    /// <summary>
    /// Used both by the aviator cap and for the extra pair in HatFront. The strap is a strip 18
    /// high, clipped to the head so that it bends with the edge. Each rim has a radius of 0.12 of
    /// headW at 0.17 from the middle, which leaves a bridge of 0.1 where the strap shows.
    /// </summary>
    private void Goggles(float y, SKColor strap, SKColor lens)
    {
        using var head = HeadPath(1.04f);
        using var band = ArtShapes.RoundRect(headCx - headW, y - 9, headCx + headW, y + 9, 0);
        toon.Add(ArtShapes.Intersect(head, band), strap, Finish.Shaded, 4, outlined: false);
        foreach (var side in new[] { -1, 1 })
        {
            var x = headCx + side * headW * 0.17f;
            toon.Add(ArtShapes.Circle(x, y, headW * 0.12f), new SKColor(0xC8, 0x91, 0x3A), Finish.Shaded, 4.5f);
            toon.Add(ArtShapes.Circle(x, y, headW * 0.08f), lens, Finish.Glow, 3.5f, outlined: false);
        }
    }
}
