/*
 * Draws the interface icons, each by its own method in fixed coordinates on a 256 by 256 grid. A
 * table maps a picture name to its method; Knows and Names read that table, and Draw scales the
 * canvas to the wanted size before calling the method. Most icons build paths and pass them to
 * ArtKit.Sticker with an upper and a lower colour, back parts first. A new icon needs a method and
 * an entry in the table.
 */
using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>The interface's button icons ("Ui/..."): simple bold stickers that read at a glance.</summary>
public sealed class UiIcons : IPictureRenderer
{
    /// <summary>
    /// Names match exactly, including case. The table is initialised before the colour fields
    /// further down, which is harmless because it stores delegates and runs none of them; drawing
    /// an icon in this initialiser would find those colours still unset.
    /// </summary>
    private static readonly Dictionary<string, Action<SKCanvas>> Icons = new(StringComparer.Ordinal)
    {
        ["Ui/Menu"] = Menu,
        ["Ui/Back"] = Back,
        ["Ui/Shop"] = Shop,
        ["Ui/Club"] = Club,
        ["Ui/Daily"] = Daily,
        ["Ui/Credits"] = Credits,
        ["Ui/TrophyRoad"] = Trophy,
        ["Ui/Pass"] = Pass,
        ["Ui/Statuette"] = Statuette,
        ["Ui/Offers"] = Offers,
        ["Ui/Lock"] = Lock,
        ["Ui/LevelUp"] = LevelUp,
        ["Ui/Info"] = Info,
        ["Ui/Skins"] = Skins,
        ["Ui/Check"] = Check,
        ["Ui/Music"] = Music,
        ["Ui/Sound"] = Sound,
        ["Ui/Language"] = Language,
        ["Ui/Rating"] = Rating,
        ["Ui/Rules"] = Rules,
        ["Ui/Promocode"] = Promocode,
        ["Ui/Feedback"] = Feedback,
        ["Ui/Rate"] = Rate,
        ["Ui/Privacy"] = Privacy,
        ["Ui/Terms"] = Terms,
        ["Ui/Close"] = Close,
        ["Ui/QuestStar"] = c => QuestStar(c, false),
        ["Ui/QuestStar_Ok"] = c => QuestStar(c, true),
        ["Ui/Arrow"] = Arrow,
        ["Ui/Timer"] = Timer,
    };

    public static IEnumerable<string> Names => Icons.Keys;

    public bool Knows(string name) => Icons.ContainsKey(name);

    /// <summary>
    /// The same natural size for any name, known or not; it is the grid the drawing methods assume.
    /// </summary>
    public SKSizeI SizeOf(string name) => new(256, 256);

    public void Draw(string name, SKCanvas canvas, SKSizeI size)
    {
        // Maps the 256 grid to the target, so at 64 by 64 all coordinates and stroke widths shrink
        // to a quarter. Unequal sides stretch the icon. The scale is still on the canvas on
        // return, so a caller that goes on drawing has to save and restore around this call.
        canvas.Scale(size.Width / 256f, size.Height / 256f);
        // An unknown name throws KeyNotFoundException, so ask Knows first.
        Icons[name](canvas);
    }

    private static readonly SKColor Ivory = new(0xFF, 0xF6, 0xE0);
    // the shaded foot of an ivory sticker, and of a paper one
    private static readonly SKColor IvoryLo = new(0xD8, 0xCF, 0xB8);
    private static readonly SKColor PaperLo = new(0xE6, 0xDC, 0xC4);
    private static readonly SKColor Gold = new(0xFF, 0xC9, 0x3C);
    private static readonly SKColor Blue = new(0x3D, 0x8B, 0xFF);
    private static readonly SKColor Red = new(0xFF, 0x54, 0x68);
    private static readonly SKColor Green = new(0x36, 0xCF, 0x6B);
    private static readonly SKColor Purple = new(0xA4, 0x5C, 0xFF);
    private static readonly SKColor Orange = new(0xFF, 0x7C, 0x00);
    private static readonly SKColor Silver = new(0xC9, 0xD3, 0xE8);

    private static void Menu(SKCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            // A corner radius of 17 is half the bar's height of 34, which gives fully round ends.
            // A step of 52 leaves gaps of 18.
            using var bar = ArtKit.RoundRect(48, 62 + i * 52, 208, 96 + i * 52, 17);
            ArtKit.Sticker(c, bar, Ivory, IvoryLo);
        }
    }

    private static void Back(SKCanvas c)
    {
        // Starts at the tip on the left and goes round the arrow; the points mirror about y 128.
        using var p = ArtShapes.PolygonThrough(new(40, 128), new(120, 52), new(120, 96), new(212, 96), new(212, 160), new(120, 160), new(120, 204));
        ArtKit.Sticker(c, p, Ivory, IvoryLo);
    }

    private static void Shop(SKCanvas c)
    {
        using var handle = new SKPath();
        // From 180 degrees, a sweep of 180 traces the upper half of the oval, because angles run
        // clockwise on a canvas whose y points down.
        handle.AddArc(new SKRect(88, 40, 168, 120), 180, 180);
        using var hp = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 30, StrokeCap = SKStrokeCap.Round, Color = ArtKit.Outline };
        c.DrawPath(handle, hp);
        // The same path is stroked twice, wide and dark, then narrow and ivory, which leaves a
        // dark border of 9 on each side. The paint is reused, so the wide pass must come first.
        hp.StrokeWidth = 12;
        hp.Color = Ivory;
        c.DrawPath(handle, hp);
        using var bag = new SKPath();
        bag.MoveTo(60, 92);
        bag.LineTo(196, 92);
        bag.LineTo(214, 212);
        bag.QuadTo(214, 224, 200, 224);
        bag.LineTo(56, 224);
        bag.QuadTo(42, 224, 42, 212);
        bag.Close();
        // Covers the lower ends of the handle, so the bag has to follow it.
        ArtKit.Sticker(c, bag, Gold, ArtPaint.Darker(Gold, 0.8f));
        using var star = ArtKit.Star(128, 160, 34, 15);
        ArtKit.Sticker(c, star, Ivory, Ivory, 5);
    }

    /// <summary>The club's and the privacy row's shield: flat shoulders curving down to a point.</summary>
    private static SKPath Shield(float top, float tip)
    {
        var p = new SKPath();
        p.MoveTo(128, top);
        // The shoulders lie 32 below the top, while the curves' other control points are fixed.
        // Moving top or tip a few units keeps the sides as they are. The caller disposes the path.
        p.LineTo(214, top + 32);
        p.CubicTo(214, 150, 180, 200, 128, tip);
        p.CubicTo(76, 200, 42, 150, 42, top + 32);
        p.Close();
        return p;
    }

    private static void Club(SKCanvas c)
    {
        using var shield = Shield(30, 228);
        ArtKit.Sticker(c, shield, Blue, ArtPaint.Darker(Blue, 0.7f));
        using var star = ArtKit.Star(128, 118, 46, 20);
        ArtKit.Sticker(c, star, Ivory, Gold, 5);
    }

    private static void Daily(SKCanvas c)
    {
        using var page = ArtKit.RoundRect(44, 56, 212, 220, 24);
        ArtKit.Sticker(c, page, Ivory, PaperLo);
        // Shares the page's left, top and right edges, so it reads as the calendar's header rather
        // than a separate card.
        using var top = ArtKit.RoundRect(44, 56, 212, 104, 20);
        ArtKit.Sticker(c, top, Red, ArtPaint.Darker(Red, 0.8f), 6);
        using var ring = new SKPaint { IsAntialias = true, Color = ArtKit.Outline };
        // The two binding rings straddle the page's top edge at y 56, with 22 units above it and
        // 22 below.
        c.DrawRoundRect(new SKRect(82, 34, 98, 78), 8, 8, ring);
        c.DrawRoundRect(new SKRect(158, 34, 174, 78), 8, 8, ring);
        using var tick = new SKPath();
        tick.MoveTo(86, 160);
        tick.LineTo(116, 188);
        tick.LineTo(172, 128);
        using var tp = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = Green };
        c.DrawPath(tick, tp);
    }

    private static void Credits(SKCanvas c)
    {
        using var ticket = new SKPath();
        ticket.AddRoundRect(new SKRect(30, 70, 226, 186), 20, 20);
        using var notch = new SKPath();
        // The circles are centred on the ticket's left and right edges, so half of each falls
        // inside and the subtraction leaves round bites 22 deep.
        notch.AddCircle(30, 128, 22);
        notch.AddCircle(226, 128, 22);
        using var body = ticket.Op(notch, SKPathOp.Difference);
        ArtKit.Sticker(c, body, Purple, ArtPaint.Darker(Purple, 0.7f));
        using var star = ArtKit.Star(128, 130, 40, 17);
        ArtKit.Sticker(c, star, Gold, ArtPaint.Darker(Gold, 0.85f), 5);
    }

    private static void Trophy(SKCanvas c)
    {
        using var handles = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 34, Color = ArtKit.Outline };
        // The handles are full ovals, stroked dark and then gold, with 10 units of dark left on
        // each side. The cup comes later and hides their inner halves, so they look like loops
        // attached to it.
        c.DrawOval(new SKRect(34, 52, 100, 130), handles);
        c.DrawOval(new SKRect(156, 52, 222, 130), handles);
        handles.StrokeWidth = 14;
        handles.Color = Gold;
        c.DrawOval(new SKRect(34, 52, 100, 130), handles);
        c.DrawOval(new SKRect(156, 52, 222, 130), handles);
        using var whole = ArtShapes.TrophyCup(new SKRect(66, 40, 190, 156), new SKRect(114, 150, 142, 190), new SKRect(76, 186, 180, 220), 10);
        ArtKit.Sticker(c, whole, Gold, ArtPaint.Darker(Gold, 0.75f));
    }

    private static void Pass(SKCanvas c)
    {
        using var ribbon = new SKPath();
        ribbon.MoveTo(84, 120);
        ribbon.LineTo(60, 226);
        ribbon.LineTo(96, 206);
        ribbon.LineTo(118, 236);
        ribbon.LineTo(136, 130);
        ribbon.Close();
        // The second tail mirrors the first about x 128.
        ribbon.MoveTo(172, 120);
        ribbon.LineTo(196, 226);
        ribbon.LineTo(160, 206);
        ribbon.LineTo(138, 236);
        ribbon.LineTo(120, 130);
        ribbon.Close();
        ArtKit.Sticker(c, ribbon, Red, ArtPaint.Darker(Red, 0.75f), 7);
        using var medal = new SKPath();
        medal.AddCircle(128, 100, 70);
        // Painted after the ribbon so that the disc covers where the tails begin.
        ArtKit.Sticker(c, medal, Green, ArtPaint.Darker(Green, 0.7f));
        using var star = ArtKit.Star(128, 102, 40, 17);
        ArtKit.Sticker(c, star, Ivory, Gold, 5);
    }

    private static void Statuette(SKCanvas c)
    {
        using var plinth = ArtKit.RoundRect(54, 188, 202, 228, 10);
        ArtKit.Sticker(c, plinth, ArtPaint.Darker(Silver, 0.8f), ArtPaint.Darker(Silver, 0.6f));
        using var figure = new SKPath();
        figure.AddCircle(128, 62, 32);
        // The body ends at y 190, 2 units below the plinth's top at 188, so no gap shows between
        // them.
        figure.MoveTo(80, 190);
        figure.CubicTo(80, 120, 96, 100, 128, 100);
        figure.CubicTo(160, 100, 176, 120, 176, 190);
        figure.Close();
        using var whole = new SKPath();
        // Head and body are separate contours, from y 30 to 94 and from 100 down. Kept in one
        // path, they share one gradient and one outline pass.
        figure.Simplify(whole);
        ArtKit.Sticker(c, whole, Silver, ArtPaint.Darker(Silver, 0.75f));
    }

    private static void Offers(SKCanvas c)
    {
        using var screen = ArtKit.RoundRect(32, 56, 224, 196, 26);
        ArtKit.Sticker(c, screen, Orange, ArtPaint.Darker(Orange, 0.75f));
        // The average of the three corners is (128, 126), the middle of the screen, so the
        // triangle looks centred although its bounding box lies to the right.
        using var play = ArtShapes.PolygonThrough(new(108, 92), new(168, 126), new(108, 160));
        ArtKit.Sticker(c, play, Ivory, Ivory, 6);
        using var stand = ArtKit.RoundRect(96, 206, 160, 224, 8);
        ArtKit.Sticker(c, stand, ArtPaint.Darker(Orange, 0.75f), ArtPaint.Darker(Orange, 0.6f), 5);
    }

    private static void Lock(SKCanvas c)
    {
        using var shackle = new SKPath();
        shackle.MoveTo(78, 120);
        shackle.LineTo(78, 92);
        shackle.CubicTo(78, 28, 178, 28, 178, 92);
        shackle.LineTo(178, 120);
        using var hp = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 50, StrokeCap = SKStrokeCap.Round, Color = ArtKit.Outline };
        c.DrawPath(shackle, hp);
        hp.StrokeWidth = 30;
        // The shader takes the place of the paint's colour for the second, narrower pass. That
        // pass leaves 10 units of the dark stroke on each side.
        hp.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 40), new SKPoint(0, 120), [new SKColor(0xF4, 0xF7, 0xFF), Silver], SKShaderTileMode.Clamp);
        c.DrawPath(shackle, hp);
        using var body = ArtKit.RoundRect(44, 112, 212, 232, 30);
        // The open ends of the shackle reach below y 112, where the body starts, so the body must
        // be painted over them.
        ArtKit.Sticker(c, body, Gold, ArtPaint.Darker(Gold, 0.75f));
        using var key = ArtShapes.Keyhole(128, 158, 18);
        using var ink = new SKPaint { IsAntialias = true, Color = ArtKit.Outline };
        c.DrawPath(key, ink);
    }

    /// <summary>An "i": a round dot over a rounded stem with a foot.</summary>
    private static void Info(SKCanvas c)
    {
        using var dot = new SKPath();
        dot.AddCircle(128, 62, 26);
        ArtKit.Sticker(c, dot, Ivory, IvoryLo);
        using var stem = new SKPath();
        stem.AddRoundRect(new SKRect(92, 104, 152, 124), 10, 10);
        stem.AddRoundRect(new SKRect(104, 104, 152, 216), 14, 14);
        stem.AddRoundRect(new SKRect(88, 196, 168, 222), 12, 12);
        // Merges the three overlapping bars, so the outline follows the whole letter and not each
        // bar. Simplify returns null when it fails, and a plain copy is used then.
        using var outline = stem.Simplify() ?? new SKPath(stem);
        ArtKit.Sticker(c, outline, Ivory, IvoryLo);
    }

    private static void LevelUp(SKCanvas c)
    {
        using var arrow = ArtShapes.ArrowUp(128, 132, 196, 200);
        ArtKit.Sticker(c, arrow, new SKColor(0x8C, 0xF5, 0x7A), ArtPaint.Darker(Green, 0.75f));
        using var stripe = ArtShapes.Chevron(128, 112, 110, 56, 18);
        using var light = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 150) };
        // Half-transparent white, so the arrow's green shows through the stripe.
        c.DrawPath(stripe, light);
    }

    /// <summary>A painter's palette: the wardrobe of skins.</summary>
    private static void Skins(SKCanvas c)
    {
        using var board = new SKPath();
        board.AddOval(new SKRect(24, 44, 232, 212));
        using var hole = ArtShapes.Circle(160, 170, 20);
        using var notch = ArtShapes.Circle(214, 150, 34);
        // The thumb hole lies inside the board, while the notch crosses its right edge. Their
        // centres are about 57.6 apart and their radii add up to 54, so a thin bridge remains;
        // enlarging either by 4 would join them.
        using var cut = board.Op(hole, SKPathOp.Difference);
        using var palette = cut.Op(notch, SKPathOp.Difference);
        ArtKit.Sticker(c, palette, new SKColor(0xF6, 0xD9, 0xA8), new SKColor(0xD0, 0x9A, 0x5C));
        foreach (var (x, y, color) in new[] { (78f, 104f, Red), (126f, 82f, Gold), (176f, 100f, Green), (76f, 156f, Blue), (116f, 176f, Purple) })
        {
            using var dab = ArtShapes.Circle(x, y, 19);
            ArtKit.Sticker(c, dab, ArtPaint.Lighter(color, 0.3f), color, 4);
        }
    }

    /// <summary>A tick on a green disc: the chosen one.</summary>
    private static void Check(SKCanvas c)
    {
        using var disc = ArtShapes.Circle(128, 128, 104);
        ArtKit.Sticker(c, disc, new SKColor(0x7C, 0xF0, 0x8E), ArtPaint.Darker(Green, 0.8f));
        using var tick = new SKPath();
        tick.MoveTo(78, 132);
        tick.LineTo(114, 168);
        tick.LineTo(182, 92);
        // A sticker needs a closed area for its border and gradient, so the open tick is first
        // turned into the outline of a stroke 30 wide.
        using var stroke = ArtShapes.StrokeToFill(tick, 30);
        ArtKit.Sticker(c, stroke, SKColors.White, Ivory, 5);
    }

    // ---- the menu's rows ----

    private static SKPath Stroked(SKPath lines, float width) => ArtShapes.StrokeToFill(lines, width);

    /// <summary>Two beamed notes.</summary>
    private static void Music(SKCanvas c)
    {
        using var notes = new SKPath();
        notes.AddOval(new SKRect(36, 164, 108, 216));
        // The second note is the first moved 106 right and 20 up, and its stem below moves by the
        // same amounts.
        notes.AddOval(new SKRect(142, 144, 214, 196));
        notes.AddRect(new SKRect(90, 62, 110, 190));
        notes.AddRect(new SKRect(196, 42, 216, 170));
        using var beam = ArtShapes.PolygonThrough(new(90, 62), new(216, 34), new(216, 76), new(90, 104));
        notes.AddPath(beam);
        // Heads, stems and beam overlap, so they are merged to keep outlines from crossing inside
        // the figure; a copy stands in if merging fails.
        using var whole = notes.Simplify() ?? new SKPath(notes);
        ArtKit.Sticker(c, whole, Ivory, IvoryLo);
    }

    /// <summary>A speaker with two waves.</summary>
    private static void Sound(SKCanvas c)
    {
        using var round = ArtShapes.RoundedPolygon(10, new(34, 96), new(76, 96), new(126, 50), new(126, 206), new(76, 160), new(34, 160));
        ArtKit.Sticker(c, round, Ivory, IvoryLo);
        using var waves = new SKPath();
        // Zero degrees points right, so starting at -50 and sweeping 100 centres the wave on the
        // speaker's axis. Both ovals have their middle at y 128, level with the cone.
        waves.AddArc(new SKRect(116, 86, 186, 170), -50, 100);
        waves.AddArc(new SKRect(110, 52, 230, 204), -52, 104);
        using var w = Stroked(waves, 18);
        ArtKit.Sticker(c, w, Ivory, IvoryLo, 7);
    }

    /// <summary>A globe with its meridians.</summary>
    private static void Language(SKCanvas c)
    {
        using var globe = ArtShapes.Circle(128, 128, 92);
        ArtKit.Sticker(c, globe, new SKColor(0x6F, 0xC8, 0xFF), ArtPaint.Darker(Blue, 0.8f));
        using var lines = new SKPath();
        lines.AddOval(new SKRect(88, 36, 168, 220));
        lines.MoveTo(128, 36);
        lines.LineTo(128, 220);
        lines.MoveTo(36, 128);
        lines.LineTo(220, 128);
        // From 30 degrees, a sweep of 120 follows the bottom of its oval, and the arc after it,
        // from 210, follows the top of the lower one. Both therefore bend toward the equator.
        lines.AddArc(new SKRect(52, 40, 204, 100), 30, 120);
        lines.AddArc(new SKRect(52, 156, 204, 216), 210, 120);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = ArtKit.Outline };
        using (new SKAutoCanvasRestore(c))
        {
            // Keeps the ink from running over the globe's border, since the lines reach exactly to
            // its radius of 92. The enclosing restore lifts the clip again.
            c.ClipPath(globe, antialias: true);
            c.DrawPath(lines, ink);
        }
    }

    /// <summary>A podium of three steps, the winner's star on top.</summary>
    private static void Rating(SKCanvas c)
    {
        using var first = ArtKit.RoundRect(96, 104, 160, 220, 8);
        using var second = ArtKit.RoundRect(36, 142, 100, 220, 8);
        using var third = ArtKit.RoundRect(156, 164, 220, 220, 8);
        ArtKit.Sticker(c, second, Silver, ArtPaint.Darker(Silver, 0.75f), 8);
        ArtKit.Sticker(c, third, Orange, ArtPaint.Darker(Orange, 0.75f), 8);
        // The middle step overlaps each neighbour by 4 units and is painted last, so its border
        // stays whole on both sides.
        ArtKit.Sticker(c, first, Gold, ArtPaint.Darker(Gold, 0.75f), 8);
        using var star = ArtKit.Star(128, 62, 40, 17);
        ArtKit.Sticker(c, star, Ivory, Gold, 6);
    }

    /// <summary>An open book.</summary>
    private static void Rules(SKCanvas c)
    {
        using var left = new SKPath();
        left.MoveTo(128, 72);
        left.QuadTo(86, 48, 30, 58);
        left.LineTo(30, 200);
        left.QuadTo(86, 190, 128, 214);
        left.Close();
        using var right = new SKPath();
        // Mirrors the left page about x 128 and shares its spine, from y 72 to 214.
        right.MoveTo(128, 72);
        right.QuadTo(170, 48, 226, 58);
        right.LineTo(226, 200);
        right.QuadTo(170, 190, 128, 214);
        right.Close();
        ArtKit.Sticker(c, left, Ivory, PaperLo, 8);
        ArtKit.Sticker(c, right, Ivory, PaperLo, 8);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, StrokeCap = SKStrokeCap.Round, Color = ArtPaint.Darker(Blue, 0.8f) };
        for (var i = 0; i < 3; i++)
        {
            // The lines drop 6 units toward the spine on both pages, which follows the tilt of the
            // paper.
            c.DrawLine(52, 98 + i * 30, 108, 104 + i * 30, ink);
            c.DrawLine(148, 104 + i * 30, 204, 98 + i * 30, ink);
        }
    }

    /// <summary>A wrapped gift.</summary>
    private static void Promocode(SKCanvas c)
    {
        using var box = ArtKit.RoundRect(44, 112, 212, 222, 14);
        ArtKit.Sticker(c, box, Purple, ArtPaint.Darker(Purple, 0.7f));
        // Reaches 10 units past the box on each side, and overlaps its top so that no gap shows.
        using var lid = ArtKit.RoundRect(34, 88, 222, 128, 12);
        ArtKit.Sticker(c, lid, new SKColor(0xC2, 0x8C, 0xFF), Purple, 8);
        using var ribbon = new SKPath();
        ribbon.AddRect(new SKRect(114, 88, 142, 222));
        ArtKit.Sticker(c, ribbon, Gold, ArtPaint.Darker(Gold, 0.8f), 6);
        using var bow = new SKPath();
        // The two loops meet at x 128, the middle of the ribbon, and reach 4 units below the lid's
        // top edge, so the bow seems tied to it.
        bow.AddOval(new SKRect(72, 44, 128, 92));
        bow.AddOval(new SKRect(128, 44, 184, 92));
        ArtKit.Sticker(c, bow, Gold, ArtPaint.Darker(Gold, 0.8f), 7);
    }

    /// <summary>A speech bubble with three dots.</summary>
    private static void Feedback(SKCanvas c)
    {
        using var bubble = new SKPath();
        bubble.AddRoundRect(new SKRect(30, 48, 226, 180), 40, 40);
        using var tail = ArtShapes.PolygonThrough(new(70, 170), new(56, 226), new(118, 176));
        // The tail starts inside the bubble, above its lower edge at 180. The union removes the
        // seam, so the border runs round both as one shape.
        using var whole = ArtShapes.Union(bubble, tail);
        ArtKit.Sticker(c, whole, Green, ArtPaint.Darker(Green, 0.7f));
        using var dots = new SKPaint { IsAntialias = true, Color = Ivory };
        // Centres at x 84, 128 and 172, on the bubble's middle height of 114.
        for (var i = 0; i < 3; i++) c.DrawCircle(84 + i * 44, 114, 15, dots);
    }

    private static void Rate(SKCanvas c)
    {
        using var star = ArtShapes.RoundStar(128, 134, 104, 46, 5, 10);
        ArtKit.Sticker(c, star, new SKColor(0xFF, 0xE8, 0x8A), ArtPaint.Darker(Gold, 0.85f));
    }

    /// <summary>A shield with a keyhole.</summary>
    private static void Privacy(SKCanvas c)
    {
        using var shield = Shield(28, 230);
        ArtKit.Sticker(c, shield, new SKColor(0x8F, 0xE3, 0xC2), ArtPaint.Darker(Green, 0.7f));
        using var key = ArtShapes.Keyhole(128, 118, 26);
        using var ink = new SKPaint { IsAntialias = true, Color = ArtKit.Outline };
        // Filled with the outline colour and given no border of its own, so it reads as an
        // opening.
        c.DrawPath(key, ink);
    }

    /// <summary>A page with a folded corner and lines of text.</summary>
    private static void Terms(SKCanvas c)
    {
        using var round = ArtShapes.RoundedPolygon(10, new(56, 30), new(160, 30), new(204, 74), new(204, 226), new(56, 226));
        ArtKit.Sticker(c, round, Ivory, PaperLo);
        // The long side of the triangle lies on the page's cut corner, from (160, 30) to (204,
        // 74), so the fold must move with those two points.
        using var fold = ArtShapes.PolygonThrough(new(160, 30), new(160, 74), new(204, 74));
        ArtKit.Sticker(c, fold, IvoryLo, new SKColor(0xC4, 0xB8, 0x9E), 5);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round, Color = ArtPaint.Darker(Blue, 0.8f) };
        // The fourth line stops at x 140 instead of 176, like the end of a paragraph.
        for (var i = 0; i < 4; i++) c.DrawLine(84, 104 + i * 30, i == 3 ? 140 : 176, 104 + i * 30, ink);
    }

    private static void Close(SKCanvas c)
    {
        using var cross = new SKPath();
        cross.MoveTo(64, 64);
        cross.LineTo(192, 192);
        cross.MoveTo(192, 64);
        cross.LineTo(64, 192);
        // The two crossing lines become one filled shape, so the border does not cut through the
        // middle of the cross.
        using var x = Stroked(cross, 44);
        ArtKit.Sticker(c, x, Ivory, IvoryLo);
    }

    /// <summary>A fat arrow pointing along the line of reading (to the right).</summary>
    private static void Arrow(SKCanvas c)
    {
        // Points are listed from the tip on the right; 14 rounds the corners.
        using var round = ArtShapes.RoundedPolygon(14, new(216, 128), new(132, 40), new(132, 92), new(44, 92), new(44, 164), new(132, 164), new(132, 216));
        ArtKit.Sticker(c, round, Ivory, IvoryLo);
    }

    /// <summary>A stopwatch: round face, a button on top, two hands.</summary>
    private static void Timer(SKCanvas c)
    {
        using var knob = ArtKit.RoundRect(108, 18, 148, 52, 10);
        ArtKit.Sticker(c, knob, Gold, ArtPaint.Darker(Gold, 0.75f), 8);
        using var face = ArtShapes.Circle(128, 142, 94);
        // The face begins at y 48 and the knob ends at 52, so painting the face second tucks the
        // knob's foot behind it.
        ArtKit.Sticker(c, face, Ivory, IvoryLo);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = Blue };
        c.DrawCircle(128, 142, 74, rim);
        using var hands = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, StrokeCap = SKStrokeCap.Round, Color = ArtKit.Outline };
        c.DrawLine(128, 142, 128, 92, hands);
        c.DrawLine(128, 142, 164, 160, hands);
        using var hub = new SKPaint { IsAntialias = true, Color = Red };
        // Comes last to cover the joint where both hands start.
        c.DrawCircle(128, 142, 12, hub);
    }

    /// <summary>A quest level's star: a dim hollow one still to earn, a bright gold one earned.</summary>
    private static void QuestStar(SKCanvas c, bool earned)
    {
        using var star = ArtShapes.RoundStar(128, 136, 112, 52, 5, 14);
        if (earned)
        {
            // The glow lies under the star and the sparkle over it, so the order of these three
            // calls matters.
            ArtPaint.Glow(c, 128, 136, 124, new SKColor(0xFF, 0xE0, 0x7A, 110));
            ArtKit.Sticker(c, star, new SKColor(0xFF, 0xF0, 0x8A), ArtPaint.Darker(Gold, 0.85f));
            ArtPaint.Sparkle(c, 186, 66, 22, SKColors.White);
        }
        else
        {
            ArtKit.Sticker(c, star, new SKColor(0x5A, 0x62, 0x8A), new SKColor(0x3A, 0x40, 0x66));
            using var hollow = ArtShapes.RoundStar(128, 140, 62, 29, 5, 8);
            // The hollow look is a darker, smaller star painted on top; no hole is cut, so the
            // background does not show through.
            ArtPaint.Solid(c, hollow, new SKColor(0x2A, 0x30, 0x58));
        }
    }
}
