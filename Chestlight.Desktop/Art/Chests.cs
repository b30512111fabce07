/*
 * Registers a shut and an open picture for each of four chests and paints them from one set of
 * measures. FrameOf turns a Look's scale into a Frame, and the path builders and painters place
 * their parts from it, which keeps the body still between the two pictures. Closed and Open set
 * the layering: shadow and silhouette, filled surfaces with clipped detail, then straps, seam
 * band, lock and trimmings over them. The shape follows both the Look's Tech flag and the chest's
 * index, so the two must agree. Paths are built per drawing and disposed there.
 */
using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The four chests ("Chest/Chest_{k}") shut and opening ("_Open": lid thrown back, light pouring out): a small
/// wooden one with brass, a bigger violet one with stars, a large ornate red-and-gold one and the gadget chest
/// in steel with glowing seams. The body stands in the same place in both pictures, so the swap reads as the lid
/// flying open.
/// </summary>
public sealed class Chests : PictureFamily
{
    /// <summary>
    /// The ground line leaves 14 pixels beneath the chest, room for the 12 pixel outline; the lower
    /// part of the ground shadow runs off the canvas.
    /// </summary>
    private const int Width = 512, Height = 460;
    private const float Ground = 446;
    private const float Outline = 12;

    /// <summary>
    /// Colours come in top and bottom pairs for vertical fills. Tech switches the lid, body, straps
    /// and corners to the steel design, while the lock and the treasure go by the chest's index
    /// instead.
    /// </summary>
    private sealed record Look(
        float Scale, SKColor BodyTop, SKColor BodyBottom, SKColor LidTop, SKColor LidBottom,
        SKColor MetalTop, SKColor MetalBottom, SKColor Inside, SKColor Light, SKColor LightEdge, bool Tech);

    /// <summary>
    /// The position here is the chest's number and its kind. Kind 2 gets the crest and gems and
    /// kind 3 the gear lock, so reordering the rows would put those on the wrong chest; the Tech
    /// row has to stay at index 3.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(0.86f, Hex(0xC9853F), Hex(0x8A4E22), Hex(0xDB9A52), Hex(0xA5642E), Hex(0xFFE08A), Hex(0xD59A2A), Hex(0x5A2E14), Hex(0xFFF4C2), Hex(0xFFB300), false),
        new(0.94f, Hex(0x8C5CF0), Hex(0x5130B8), Hex(0xA178FF), Hex(0x6C43D8), Hex(0xFFE17A), Hex(0xE0A020), Hex(0x2E1870), Hex(0xFFF0FF), Hex(0xE27CFF), false),
        new(1.0f, Hex(0xF0465A), Hex(0xA81E36), Hex(0xFF6274), Hex(0xC82A42), Hex(0xFFE89A), Hex(0xE5A623), Hex(0x5E0E1E), Hex(0xFFFBE6), Hex(0xFFC83C), false),
        new(0.96f, Hex(0x4D6A90), Hex(0x2B3D5E), Hex(0x5E80AA), Hex(0x3A5076), Hex(0xE4ECF6), Hex(0x93A3BC), Hex(0x101A2E), Hex(0xE6FFFF), Hex(0x27E0F0), true),
    ];

    public Chests()
    {
        for (var k = 0; k < Looks.Length; k++)
        {
            var look = Looks[k];
            // The lambdas need their own copy: a for loop has one k for all its rounds, so a
            // lambda run after the loop would read 4.
            var kind = k;
            Add($"Chest/Chest_{k}", Width, Height, c => Closed(c, kind, look));
            Add($"Chest/Chest_{k}_Open", Width, Height, c => Open(c, kind, look));
        }
    }

    /// <summary>The chest's frame: body from the seam down to the ground, the lid above the seam.</summary>
    private readonly record struct Frame(float Left, float Right, float Seam, float Bottom, float LidTop, float S)
    {
        public float Mid => (Left + Right) / 2;
        public float Width => Right - Left;
    }

    /// <summary>
    /// Chests share the ground line and the middle at x = 256, and grow up and outwards from there.
    /// Scale 1 gives left 46, right 466, seam 246 and lid top 96; scale 0.86 gives about 75, 437,
    /// 274 and 145.
    /// </summary>
    private static Frame FrameOf(Look look)
    {
        var s = look.Scale;
        var w = 420 * s;
        var seam = Ground - 200 * s;
        return new Frame(256 - w / 2, 256 + w / 2, seam, Ground, seam - 150 * s, s);
    }

    /// <summary>
    /// Like the other path builders here, it returns a new path that the caller disposes.
    /// </summary>
    private static SKPath Body(Frame f) => ArtKit.RoundRect(f.Left, f.Seam, f.Right, f.Bottom, 20 * f.S);

    /// <summary>
    /// The lid reaches 6 pixels below the seam, so it overlaps the body and their union is one
    /// shape without a gap.
    /// </summary>
    private static SKPath ClosedLid(Frame f, bool tech)
    {
        var p = new SKPath();
        if (tech)
        {
            // The steel lid has cut corners instead of curves, and its flat top sits 30 * S below
            // LidTop, which makes it lower than the wooden ones.
            var ch = 46 * f.S;
            p.MoveTo(f.Left, f.Seam + 6);
            p.LineTo(f.Left, f.LidTop + ch + 30 * f.S);
            p.LineTo(f.Left + ch, f.LidTop + 30 * f.S);
            p.LineTo(f.Right - ch, f.LidTop + 30 * f.S);
            p.LineTo(f.Right, f.LidTop + ch + 30 * f.S);
            p.LineTo(f.Right, f.Seam + 6);
            p.Close();
            return ArtShapes.Rounded(p, 12 * f.S);
        }
        // Each shoulder is a quarter ellipse. At scale 1, rx is 84 and ry 135, so the straight
        // side ends at y = 231 and the curve climbs from there to 96.
        var rx = f.Width * 0.2f;
        var ry = (f.Seam - f.LidTop) * 0.9f;
        p.MoveTo(f.Left, f.Seam + 6);
        p.LineTo(f.Left, f.LidTop + ry);
        // Skia measures angles clockwise from the right, so 180 plus 90 runs from the left side up
        // to the top. Passing false continues the current outline instead of starting a new one.
        p.ArcTo(new SKRect(f.Left, f.LidTop, f.Left + 2 * rx, f.LidTop + 2 * ry), 180, 90, false);
        p.LineTo(f.Right - rx, f.LidTop);
        p.ArcTo(new SKRect(f.Right - 2 * rx, f.LidTop, f.Right, f.LidTop + 2 * ry), 270, 90, false);
        p.LineTo(f.Right, f.Seam + 6);
        p.Close();
        return p;
    }

    /// <summary>The open lid seen from the front: its inside, tilted back, standing above the chest.</summary>
    private static SKPath OpenLid(Frame f)
    {
        var p = new SKPath();
        // The lid's lower edge floats 34 * S above the seam; Mouth fills the space between. At
        // scale 1 the lid spans y = 22 to 212.
        var bottom = f.Seam - 34 * f.S;
        var top = bottom - 190 * f.S;
        var spread = 14 * f.S;
        // The lower edge is narrower than the top: at scale 1 it is 404 wide against 448, which
        // gives the lid its flare.
        p.MoveTo(f.Left + 8 * f.S, bottom);
        p.LineTo(f.Left - spread, top + 26 * f.S);
        p.QuadTo(f.Left - spread, top, f.Left - spread + 30 * f.S, top);
        p.LineTo(f.Right + spread - 30 * f.S, top);
        p.QuadTo(f.Right + spread, top, f.Right + spread, top + 26 * f.S);
        p.LineTo(f.Right - 8 * f.S, bottom);
        p.Close();
        return p;
    }

    /// <summary>
    /// Reaches from 44 * S above the seam to 10 * S below it, so it overlaps both the raised lid
    /// and the body by 10 * S and no background shows between them.
    /// </summary>
    private static SKPath Mouth(Frame f) => ArtKit.RoundRect(f.Left + 10 * f.S, f.Seam - 44 * f.S, f.Right - 10 * f.S, f.Seam + 10 * f.S, 22 * f.S);

    private static void GroundShadow(SKCanvas c, Frame f)
    {
        // Drawn before the chest, which then covers the upper part and leaves a soft rim at the
        // foot.
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
        c.DrawOval(new SKRect(f.Left - 10, f.Bottom - 14, f.Right + 10, f.Bottom + 22), p);
    }

    private static void Closed(SKCanvas c, int kind, Look look)
    {
        var f = FrameOf(look);
        GroundShadow(c, f);
        using var body = Body(f);
        using var lid = ClosedLid(f, look.Tech);
        // Joining body and lid first gives one outline round the whole chest, not one along the
        // line where they meet. The same shape later trims the straps.
        using var whole = ArtShapes.Union(body, lid);
        using var crest = Crest(f, kind);
        // Without a crest this is a copy, so that whole and all are separate paths, each disposed
        // by its own using.
        using var all = crest != null ? ArtShapes.Union(whole, crest) : new SKPath(whole);
        Silhouette(c, all, Outline);
        // Painted before the lid, whose fill then covers the crest's foot where they overlap.
        if (crest != null) CrestFill(c, crest, look);
        PaintBody(c, f, body, kind, look);
        Fill(c, lid, look.LidTop, look.LidBottom);
        // Lid detail runs out to the frame's sides, so it is clipped to the curved lid.
        Clipped(c, lid, () => LidDetail(c, f, kind, look, closed: true));
        Sheen(c, lid, 110, 0.55f);
        Straps(c, f, look, f.LidTop, closed: true, whole);
        // The band comes after the straps, to run across them, and before the lock, which sits on
        // top of it.
        Seam(c, f, look);
        Lock(c, f, kind, look);
        using (var inner = ArtShapes.Union(body, lid)) Line(c, inner, 5);
        Corners(c, f, look);
        if (kind == 2) Gems(c, f);
        if (look.Tech) Glows(c, f, look);
    }

    private static void Open(SKCanvas c, int kind, Look look)
    {
        var f = FrameOf(look);
        // Heart of the light, 18 * S above the seam. The glow, rays, mouth, treasure and sparkles
        // are placed from it.
        var mouthY = f.Seam - 18 * f.S;
        // light behind everything, so the lid stands in it
        Glow(c, 256, mouthY - 40 * f.S, 200 * f.S, look.LightEdge.WithAlpha(140), 0.1f);
        GroundShadow(c, f);
        // The lid goes first because the rays, the mouth and the body have to overlap it.
        using var lid = OpenLid(f);
        Silhouette(c, lid, Outline, 0.6f);
        // The lid's two colours are swapped top to bottom against the closed lid and darkened,
        // since this is its shaded inside.
        Fill(c, lid, ArtPaint.Darker(look.LidBottom, 0.55f), ArtPaint.Darker(look.LidTop, 0.8f));
        Clipped(c, lid, () =>
        {
            // the lid's rim along its far edge and its straps, seen from inside
            var b = lid.Bounds;
            // Sticks out 4 pixels past the lid on three sides, so that the clip gives it the lid's
            // own rounded edge.
            using var rim = ArtKit.RoundRect(b.Left - 4, b.Top - 4, b.Right + 4, b.Top + 34 * f.S, 10);
            Fill(c, rim, look.MetalTop, look.MetalBottom);
            if (!look.Tech)
                foreach (var x in StrapXs(f))
                {
                    using var strap = ArtKit.RoundRect(x - 18 * f.S, b.Top, x + 18 * f.S, b.Bottom, 6);
                    Fill(c, strap, ArtPaint.Darker(look.MetalTop, 0.8f), ArtPaint.Darker(look.MetalBottom, 0.7f));
                }
            else
            {
                using var panel = ArtKit.RoundRect(b.Left + 40 * f.S, b.Top + 56 * f.S, b.Right - 40 * f.S, b.Bottom - 20 * f.S, 18 * f.S);
                Stroke(c, panel, 8 * f.S, look.LightEdge.WithAlpha(200));
            }
            Shade(c, lid, 90, 0.5f);
        });
        Line(c, lid, 5);

        // rays out of the mouth, and a bright haze just above it
        Rays(c, 256, mouthY, f, look);
        // Haze and rays are laid down before the body, which hides the parts that would fall
        // across the chest's front.
        Glow(c, 256, mouthY, f.Width * 0.42f, look.Light.WithAlpha(150), 0.25f);
        using var body = Body(f);
        using var mouth = Mouth(f);
        // Body and mouth are outlined together, so no dark edge separates the opening from the
        // chest.
        using var whole = ArtShapes.Union(body, mouth);
        Silhouette(c, whole, Outline);
        // Filled before the body, so the body covers the strip where the mouth dips below the
        // seam.
        FillRadial(c, mouth, new SKPoint(256, mouthY), f.Width * 0.5f, look.Light, look.LightEdge);
        PaintBody(c, f, body, kind, look);
        // The straps start at the seam here, because the lid that would carry their upper part is
        // drawn separately.
        Straps(c, f, look, f.Seam, closed: false, whole);
        Seam(c, f, look);
        Lock(c, f, kind, look);
        Line(c, whole, 5);
        Corners(c, f, look);
        if (kind == 2) Gems(c, f);
        if (look.Tech) Glows(c, f, look);
        // Comes after the band and lock, so the loot overlaps the rim in front.
        Treasure(c, f, kind, mouthY);
        // A seed of its own for each kind, such as 2 * 977 + 13 = 1967 for kind 2, so the chests
        // do not share one sparkle layout.
        var dice = new Dice((uint)(kind * 977 + 13));
        for (var i = 0; i < 7; i++)
        {
            var x = 256 + dice.Range(-1, 1) * f.Width * 0.55f;
            // Keeps sparkles 60 to 210 * S above the mouth; at scale 1 that is y = 18 to 168,
            // still on the canvas.
            var y = mouthY - dice.Range(60, 210) * f.S;
            Sparkle(c, x, y, dice.Range(10, 24) * f.S, i % 2 == 0 ? SKColors.White : look.Light);
        }
    }

    private static void Rays(SKCanvas c, float cx, float cy, Frame f, Look look)
    {
        using var rays = new SKPath();
        const int count = 9;
        for (var i = 0; i < count; i++)
        {
            // The fan is centred on straight up, -90 degrees. The middle ray, i = 4, adds nothing,
            // and the outer ones lean 4 * 0.19 = 0.76 radians, about 44 degrees, to each side.
            var mid = -MathF.PI / 2 + (i - (count - 1) / 2f) * 0.19f;
            // Even rays are wider and longer than odd ones, so both the first and last are long.
            var half = i % 2 == 0 ? 0.07f : 0.045f;
            var len = (i % 2 == 0 ? 224 : 180) * f.S;
            // Rays begin 30 pixels out from the centre, so they do not run together in one point.
            rays.MoveTo(cx + MathF.Cos(mid - half) * 30, cy + MathF.Sin(mid - half) * 30);
            rays.LineTo(cx + MathF.Cos(mid - half) * len, cy + MathF.Sin(mid - half) * len);
            rays.LineTo(cx + MathF.Cos(mid + half) * len, cy + MathF.Sin(mid + half) * len);
            rays.LineTo(cx + MathF.Cos(mid + half) * 30, cy + MathF.Sin(mid + half) * 30);
            rays.Close();
        }
        // Screen blending can only lighten what lies below. The gradient's radius equals the long
        // rays' length, so those fade out fully, while the short ones stop at about 0.8 of it with
        // an alpha near 83.
        using var p = new SKPaint
        {
            IsAntialias = true,
            BlendMode = SKBlendMode.Screen,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 224 * f.S, [look.Light.WithAlpha(255), look.LightEdge.WithAlpha(170), look.LightEdge.WithAlpha(0)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawPath(rays, p);
    }

    /// <summary>
    /// The one source of the strap positions: straps, gems and the open lid's inner straps use it
    /// and so stay in line. At scale 1 it gives x = 130 and 382.
    /// </summary>
    private static IEnumerable<float> StrapXs(Frame f)
    {
        yield return f.Mid - f.Width * 0.3f;
        yield return f.Mid + f.Width * 0.3f;
    }

    private static void PaintBody(SKCanvas c, Frame f, SKPath body, int kind, Look look)
    {
        // The base colour goes down first; the detail is clipped to the body so nothing spills
        // past its rounded corners.
        Fill(c, body, look.BodyTop, look.BodyBottom);
        Clipped(c, body, () =>
        {
            if (look.Tech)
            {
                // recessed panels with a glowing edge
                var inset = 30 * f.S;
                // The two panels stop 60 * S short of the middle, which leaves room for the round
                // lock of radius 58 * S.
                foreach (var (l, r) in new[] { (f.Left + inset, f.Mid - 60 * f.S), (f.Mid + 60 * f.S, f.Right - inset) })
                {
                    using var panel = ArtKit.RoundRect(l, f.Seam + 44 * f.S, r, f.Bottom - 30 * f.S, 14 * f.S);
                    Fill(c, panel, ArtPaint.Darker(look.BodyBottom, 0.8f), ArtPaint.Darker(look.BodyTop, 0.9f));
                    Stroke(c, panel, 5 * f.S, look.LightEdge.WithAlpha(180));
                }
                // a lime stripe along the foot
                using var foot = new SKPath();
                // A plain rectangle is enough, since the clip rounds its lower corners to match
                // the body.
                foot.AddRect(new SKRect(f.Left, f.Bottom - 18 * f.S, f.Right, f.Bottom));
                Solid(c, foot, Hex(0x9BE83A));
            }
            else
            {
                // planks
                using var grain = new SKPath();
                // Two lines at one and two thirds of the height make three planks; at scale 1 they
                // lie at about y = 313 and 379.
                for (var i = 1; i < 3; i++)
                {
                    var y = f.Seam + (f.Bottom - f.Seam) * i / 3f;
                    grain.MoveTo(f.Left, y);
                    grain.LineTo(f.Right, y);
                }
                Stroke(c, grain, 5 * f.S, ArtPaint.Darker(look.BodyBottom, 0.6f).WithAlpha(200));
                if (kind == 0)
                {
                    using var knots = new SKPath();
                    knots.AddOval(new SKRect(f.Left + f.Width * 0.6f, f.Seam + 150 * f.S, f.Left + f.Width * 0.67f, f.Seam + 160 * f.S));
                    knots.AddOval(new SKRect(f.Left + f.Width * 0.1f, f.Seam + 92 * f.S, f.Left + f.Width * 0.16f, f.Seam + 101 * f.S));
                    Solid(c, knots, ArtPaint.Darker(look.BodyBottom, 0.7f).WithAlpha(160));
                }
                if (kind == 1) SideStars(c, f, look);
                if (kind == 2) Filigree(c, f, look, f.Seam + 70 * f.S, 1);
            }
            // Shading comes last inside the clip, so it darkens the panels, planks and ornaments
            // along with the base colour.
            Shade(c, body, 80, 0.45f);
        });
    }

    private static void LidDetail(SKCanvas c, Frame f, int kind, Look look, bool closed)
    {
        if (look.Tech)
        {
            using var vent = new SKPath();
            for (var i = 0; i < 4; i++)
            {
                // Slots lie 62, 80, 98 and 116 * S below LidTop; the steel lid itself starts at 30
                // * S, so the first is 32 * S under its edge.
                var y = f.LidTop + (62 + i * 18) * f.S;
                vent.MoveTo(f.Mid - 70 * f.S, y);
                vent.LineTo(f.Mid + 70 * f.S, y);
            }
            Stroke(c, vent, 8 * f.S, ArtPaint.Darker(look.LidBottom, 0.6f));
            return;
        }
        using var grain = new SKPath();
        // The lid has a single plank line a little above its middle, at y = 163.5 for scale 1.
        var y1 = f.LidTop + (f.Seam - f.LidTop) * 0.45f;
        grain.MoveTo(f.Left, y1);
        grain.LineTo(f.Right, y1);
        Stroke(c, grain, 5 * f.S, ArtPaint.Darker(look.LidBottom, 0.6f).WithAlpha(200));
        if (kind == 1) SideStars(c, f, look, f.LidTop + 70 * f.S);
        if (kind == 2) Filigree(c, f, look, f.LidTop + 70 * f.S, -1);
    }

    /// <summary>Small gold stars between the straps and the sides.</summary>
    private static void SideStars(SKCanvas c, Frame f, Look look, float? at = null)
    {
        // Left out, the row falls on the body, 110 * S below the seam; the lid passes its own
        // height.
        var y = at ?? f.Seam + 110 * f.S;
        // Measured from the left, the stars stand at 0.1, 0.33, 0.67 and 0.9 of the width, to
        // either side of the straps at 0.2 and 0.8.
        foreach (var x in new[] { f.Left + f.Width * 0.1f, f.Right - f.Width * 0.1f, f.Mid - f.Width * 0.17f, f.Mid + f.Width * 0.17f })
        {
            using var star = ArtShapes.RoundStar(x, y, 20 * f.S, 9 * f.S, 5, 3);
            Solid(c, star, look.MetalTop.WithAlpha(230));
        }
    }

    /// <summary>Gold curls across a panel of the ornate chest.</summary>
    private static void Filigree(SKCanvas c, Frame f, Look look, float y, int flip)
    {
        using var curls = new SKPath();
        foreach (var side in new[] { -1f, 1f })
        {
            // Each curl runs outwards from 0.12 to 0.46 of the width from the middle and passes
            // the strap position at 0.3; the straps are painted later and cover that stretch.
            var x0 = f.Mid + side * f.Width * 0.12f;
            var x1 = f.Mid + side * f.Width * 0.46f;
            curls.MoveTo(x0, y);
            // The flip sign turns the curl upside down, so the lid's curls mirror the body's. The
            // side sign mirrors left and right.
            curls.CubicTo(x0 + side * 40 * f.S, y - flip * 34 * f.S, x1 - side * 40 * f.S, y + flip * 34 * f.S, x1, y);
            curls.AddCircle(x1 - side * 6 * f.S, y - flip * 14 * f.S, 9 * f.S);
        }
        Stroke(c, curls, 7 * f.S, look.MetalBottom.WithAlpha(230));
    }

    private static void Straps(SKCanvas c, Frame f, Look look, float top, bool closed, SKPath clip)
    {
        // Steel chests return early with rails that lie wholly on the body, so top, closed and
        // clip have no effect for them.
        if (look.Tech)
        {
            // side rails with rivets instead of straps
            foreach (var x in new[] { f.Left + 16 * f.S, f.Right - 16 * f.S })
            {
                using var rail = ArtKit.RoundRect(x - 14 * f.S, f.Seam + 20 * f.S, x + 14 * f.S, f.Bottom - 24 * f.S, 8 * f.S);
                Fill(c, rail, look.MetalTop, look.MetalBottom);
                Line(c, rail, 4 * f.S);
            }
            return;
        }
        // Straps overshoot by 10 pixels at both ends and are trimmed to the given outline, so
        // their ends follow the lid's curve and the body's foot.
        Clipped(c, clip, () =>
        {
            foreach (var x in StrapXs(f))
            {
                using var strap = ArtKit.RoundRect(x - 22 * f.S, top - 10, x + 22 * f.S, f.Bottom + 10, 6 * f.S);
                Fill(c, strap, look.MetalTop, look.MetalBottom);
                Sheen(c, strap, 80, 0.3f);
                Line(c, strap, 4 * f.S);
                // The first rivet sits on the lid and is left out when the chest is open. At scale
                // 1 the closed chest has them at y = 136, 296 and 406.
                var ys = closed ? new[] { f.LidTop + 40 * f.S, f.Seam + 50 * f.S, f.Bottom - 40 * f.S } : [f.Seam + 50 * f.S, f.Bottom - 40 * f.S];
                foreach (var y in ys) Rivet(c, x, y, 8 * f.S, look);
            }
        });
    }

    private static void Rivet(SKCanvas c, float x, float y, float r, Look look)
    {
        using var dot = ArtShapes.Circle(x, y, r);
        // The bright centre is moved up and to the left by 0.3 of the radius, so the rivet looks
        // round and lit from that side.
        FillRadial(c, dot, new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f, SKColors.White, look.MetalBottom);
        Line(c, dot, 2.5f);
    }

    /// <summary>The band round the chest where lid and body meet.</summary>
    private static void Seam(SKCanvas c, Frame f, Look look)
    {
        // From 10 * S above the seam to 20 * S below it, the band hides the joint, where the lid
        // overlaps the body by 6 pixels. It stands out 4 pixels on each side.
        using var band = ArtKit.RoundRect(f.Left - 4, f.Seam - 10 * f.S, f.Right + 4, f.Seam + 20 * f.S, 10 * f.S);
        Fill(c, band, look.MetalTop, look.MetalBottom);
        Sheen(c, band, 110, 0.5f);
        Line(c, band, 5);
        if (look.Tech)
        {
            using var strip = ArtKit.RoundRect(f.Left + 30 * f.S, f.Seam + 1, f.Right - 30 * f.S, f.Seam + 9 * f.S, 4);
            Solid(c, strip, look.LightEdge);
        }
    }

    private static void Corners(SKCanvas c, Frame f, Look look)
    {
        if (look.Tech) return;
        foreach (var side in new[] { -1f, 1f })
        {
            // Subtracting side times a length moves inwards from either edge, so one set of points
            // draws both corners: 56 * S gives left + 56 * S and right - 56 * S.
            var x = side < 0 ? f.Left : f.Right;
            using var p = new SKPath();
            p.MoveTo(x, f.Bottom - 56 * f.S);
            p.LineTo(x, f.Bottom - 8 * f.S);
            p.QuadTo(x, f.Bottom, x - side * 8 * f.S, f.Bottom);
            p.LineTo(x - side * 56 * f.S, f.Bottom);
            p.Close();
            Fill(c, p, look.MetalTop, look.MetalBottom);
            Line(c, p, 4);
        }
    }

    /// <summary>The lock plate on the seam: a keyhole, a star, a gem or a gear screen.</summary>
    private static void Lock(SKCanvas c, Frame f, int kind, Look look)
    {
        var cx = f.Mid;
        // Slightly below the seam, so the plate straddles the band.
        var cy = f.Seam + 18 * f.S;
        switch (kind)
        {
            case 1:
            {
                using var star = ArtShapes.RoundStar(cx, cy, 66 * f.S, 30 * f.S, 5, 8 * f.S);
                Silhouette(c, star, 6 * f.S, 0);
                Fill(c, star, look.MetalTop, look.MetalBottom);
                Sheen(c, star, 130, 0.5f);
                using var hole = ArtShapes.Keyhole(cx, cy - 3 * f.S, 9 * f.S);
                Solid(c, hole, ArtKit.Outline);
                break;
            }
            case 3:
            {
                using var disc = ArtShapes.Circle(cx, cy, 58 * f.S);
                Silhouette(c, disc, 6 * f.S, 0);
                Fill(c, disc, look.MetalTop, look.MetalBottom);
                using var screen = ArtShapes.Circle(cx, cy, 42 * f.S);
                FillRadial(c, screen, new SKPoint(cx, cy), 42 * f.S, Hex(0x2E4D6E), Hex(0x0E1A2C));
                Line(c, screen, 4);
                Glow(c, cx, cy, 40 * f.S, look.LightEdge.WithAlpha(120));
                using var gear = ArtShapes.Gear(cx, cy, 28 * f.S, 8, 0.38f);
                Solid(c, gear, Hex(0x9BE83A));
                Glint(c, new SKRect(cx - 36 * f.S, cy - 36 * f.S, cx + 36 * f.S, cy + 36 * f.S), 200, 60, 5 * f.S, 160);
                break;
            }
            // Kinds 0 and 2 share the shield-shaped plate. Kind 2 gets a wider one to frame its
            // gem, kind 0 a keyhole.
            default:
            {
                var w = (kind == 2 ? 54 : 44) * f.S;
                using var plate = new SKPath();
                plate.MoveTo(cx - w, cy - 50 * f.S);
                plate.LineTo(cx + w, cy - 50 * f.S);
                plate.LineTo(cx + w, cy + 26 * f.S);
                // Two curves bring the straight sides together in a tip 70 * S below the lock's
                // centre.
                plate.QuadTo(cx + w, cy + 56 * f.S, cx, cy + 70 * f.S);
                plate.QuadTo(cx - w, cy + 56 * f.S, cx - w, cy + 26 * f.S);
                plate.Close();
                using var rounded = ArtShapes.Rounded(new SKPath(plate), 10 * f.S);
                Silhouette(c, rounded, 6 * f.S, 0);
                Fill(c, rounded, look.MetalTop, look.MetalBottom);
                Sheen(c, rounded, 120, 0.45f);
                if (kind == 2)
                {
                    using var gem = ArtShapes.Gem(cx, cy + 2 * f.S, 62 * f.S, 56 * f.S);
                    // The gem gets its own outline over the plate, then a highlight placed up and
                    // left of its middle.
                    Silhouette(c, gem, 4 * f.S, 0);
                    FillRadial(c, gem, new SKPoint(cx - 8 * f.S, cy - 10 * f.S), 50 * f.S, Hex(0xB8FFF6), Hex(0x12B8C8));
                    Sheen(c, gem, 150, 0.4f);
                }
                else
                {
                    using var hole = ArtShapes.Keyhole(cx, cy - 4 * f.S, 13 * f.S);
                    Solid(c, hole, ArtKit.Outline);
                }
                break;
            }
        }
    }

    /// <summary>The ornate chest's crown ornament on top of the lid (null for the others).</summary>
    private static SKPath? Crest(Frame f, int kind)
    {
        // Callers have to handle null; Closed then skips painting the crest, and using accepts a
        // null path.
        if (kind != 2) return null;
        // The offset and the size are plain pixels, not scaled by S, which fits as long as kind 2
        // keeps scale 1.
        return ArtShapes.Crown(f.Mid, f.LidTop - 6, 110);
    }

    private static void CrestFill(SKCanvas c, SKPath crest, Look look)
    {
        Fill(c, crest, look.MetalTop, look.MetalBottom);
        Sheen(c, crest, 130, 0.5f);
        Line(c, crest, 5);
    }

    /// <summary>Small gems set into the ornate chest's straps.</summary>
    private static void Gems(SKCanvas c, Frame f)
    {
        var colors = new[] { (Hex(0xFFB3F0), Hex(0xD21C9A)), (Hex(0xB9FFB0), Hex(0x1FA83A)) };
        var i = 0;
        foreach (var x in StrapXs(f))
        {
            // Alternates the colour pairs along the straps: pink on the left, green on the right.
            var (hi, lo) = colors[i++ % 2];
            // At 112 * S below the seam the gem falls between the strap's rivets at 50 and 160 *
            // S, so it does not cover them.
            using var gem = ArtShapes.Polygon(x, f.Seam + 112 * f.S, 17 * f.S, 4, 0, 3);
            Silhouette(c, gem, 3 * f.S, 0);
            FillRadial(c, gem, new SKPoint(x - 4, f.Seam + 106 * f.S), 20 * f.S, hi, lo);
        }
    }

    /// <summary>Status lights on the gadget chest.</summary>
    private static void Glows(SKCanvas c, Frame f, Look look)
    {
        // Offsets are fractions of the width from the middle. At scale 0.96 the first light is at
        // x = 111 and y = 398, inside the left panel.
        foreach (var (dx, color) in new[] { (-0.36f, Hex(0x9BE83A)), (-0.3f, look.LightEdge), (0.3f, look.LightEdge), (0.36f, Hex(0xFFC93C)) })
        {
            var x = f.Mid + dx * f.Width;
            var y = f.Bottom - 50 * f.S;
            Glow(c, x, y, 16 * f.S, color.WithAlpha(160));
            // Painted over its glow, so the small light keeps a crisp edge.
            using var led = ArtShapes.Circle(x, y, 6 * f.S);
            Solid(c, led, ArtPaint.Lighter(color, 0.5f));
        }
    }

    /// <summary>What peeks over the rim of an open chest.</summary>
    private static void Treasure(SKCanvas c, Frame f, int kind, float mouthY)
    {
        if (kind == 3)
        {
            // The steel chest holds a gear and a bolt and returns before the coins and the gem.
            using var gear = ArtShapes.Gear(f.Mid - 90 * f.S, mouthY - 6 * f.S, 30 * f.S, 8, 0.35f);
            Silhouette(c, gear, 4 * f.S, 0);
            Fill(c, gear, Hex(0xC8FF7A), Hex(0x6CC21E));
            using var bolt = ArtShapes.Bolt(f.Mid + 96 * f.S, mouthY - 14 * f.S, 64 * f.S);
            Silhouette(c, bolt, 4 * f.S, 0);
            Fill(c, bolt, Hex(0xFFF3A0), Hex(0xFFB800));
            return;
        }
        foreach (var (dx, dy, r) in new[] { (-120f, 4f, 26f), (-70f, -8f, 30f), (84f, -2f, 28f), (132f, 8f, 22f) })
        {
            var x = f.Mid + dx * f.S;
            var y = mouthY + dy * f.S;
            // A height of 0.55 of the width makes the coins look tilted: at scale 1 a radius of 26
            // gives 52 by 28.6 pixels.
            using var coin = ArtShapes.Oval(new SKRect(x - r * f.S, y - r * 0.55f * f.S, x + r * f.S, y + r * 0.55f * f.S));
            Silhouette(c, coin, 3.5f * f.S, 0);
            Fill(c, coin, Hex(0xFFF0A0), Hex(0xF0A818));
        }
        // Drawn after the coins, so the gem stands in front where they meet.
        using var gem = ArtShapes.Gem(f.Mid - 8 * f.S, mouthY - 44 * f.S, 58 * f.S, 54 * f.S);
        Silhouette(c, gem, 4 * f.S, 0);
        FillRadial(c, gem, new SKPoint(f.Mid - 18 * f.S, mouthY - 56 * f.S), 50 * f.S, Hex(0xFFD0F4), Hex(0xE0249E));
        Sheen(c, gem, 160, 0.4f);
    }
}
