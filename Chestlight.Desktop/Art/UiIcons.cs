using SkiaSharp;

namespace Chestlight.Desktop.Art;

/// <summary>The interface's button icons ("Ui/..."): simple bold stickers that read at a glance.</summary>
public sealed class UiIcons : IPictureRenderer
{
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
        ["Ui/Tick"] = Tick,
    };

    public static IEnumerable<string> Names => Icons.Keys;

    public bool Knows(string name) => Icons.ContainsKey(name);

    public SKSizeI SizeOf(string name) => new(256, 256);

    public void Draw(string name, SKCanvas canvas, SKSizeI size)
    {
        canvas.Scale(size.Width / 256f, size.Height / 256f);
        Icons[name](canvas);
    }

    private static readonly SKColor Ivory = new(0xFF, 0xF6, 0xE0);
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
            using var bar = ArtKit.RoundRect(48, 62 + i * 52, 208, 96 + i * 52, 17);
            ArtKit.Sticker(c, bar, Ivory, new SKColor(0xD8, 0xCF, 0xB8));
        }
    }

    private static void Back(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(40, 128);
        p.LineTo(120, 52);
        p.LineTo(120, 96);
        p.LineTo(212, 96);
        p.LineTo(212, 160);
        p.LineTo(120, 160);
        p.LineTo(120, 204);
        p.Close();
        ArtKit.Sticker(c, p, Ivory, new SKColor(0xD8, 0xCF, 0xB8));
    }

    private static void Shop(SKCanvas c)
    {
        using var handle = new SKPath();
        handle.AddArc(new SKRect(88, 40, 168, 120), 180, 180);
        using var hp = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 30, StrokeCap = SKStrokeCap.Round, Color = ArtKit.Outline };
        c.DrawPath(handle, hp);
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
        ArtKit.Sticker(c, bag, Gold, ArtKit.Darker(Gold, 0.8f));
        using var star = ArtKit.Star(128, 160, 34, 15);
        ArtKit.Sticker(c, star, Ivory, Ivory, 5);
    }

    private static void Club(SKCanvas c)
    {
        using var shield = new SKPath();
        shield.MoveTo(128, 30);
        shield.LineTo(214, 62);
        shield.CubicTo(214, 150, 180, 200, 128, 228);
        shield.CubicTo(76, 200, 42, 150, 42, 62);
        shield.Close();
        ArtKit.Sticker(c, shield, Blue, ArtKit.Darker(Blue, 0.7f));
        using var star = ArtKit.Star(128, 118, 46, 20);
        ArtKit.Sticker(c, star, Ivory, Gold, 5);
    }

    private static void Daily(SKCanvas c)
    {
        using var page = ArtKit.RoundRect(44, 56, 212, 220, 24);
        ArtKit.Sticker(c, page, Ivory, new SKColor(0xE6, 0xDC, 0xC4));
        using var top = ArtKit.RoundRect(44, 56, 212, 104, 20);
        ArtKit.Sticker(c, top, Red, ArtKit.Darker(Red, 0.8f), 6);
        using var ring = new SKPaint { IsAntialias = true, Color = ArtKit.Outline };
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
        notch.AddCircle(30, 128, 22);
        notch.AddCircle(226, 128, 22);
        using var body = ticket.Op(notch, SKPathOp.Difference);
        ArtKit.Sticker(c, body, Purple, ArtKit.Darker(Purple, 0.7f));
        using var star = ArtKit.Star(128, 130, 40, 17);
        ArtKit.Sticker(c, star, Gold, ArtKit.Darker(Gold, 0.85f), 5);
    }

    private static void Trophy(SKCanvas c)
    {
        using var handles = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 34, Color = ArtKit.Outline };
        c.DrawOval(new SKRect(34, 52, 100, 130), handles);
        c.DrawOval(new SKRect(156, 52, 222, 130), handles);
        handles.StrokeWidth = 14;
        handles.Color = Gold;
        c.DrawOval(new SKRect(34, 52, 100, 130), handles);
        c.DrawOval(new SKRect(156, 52, 222, 130), handles);
        using var whole = ArtShapes.TrophyCup(new SKRect(66, 40, 190, 156), new SKRect(114, 150, 142, 190), new SKRect(76, 186, 180, 220), 10);
        ArtKit.Sticker(c, whole, Gold, ArtKit.Darker(Gold, 0.75f));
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
        ribbon.MoveTo(172, 120);
        ribbon.LineTo(196, 226);
        ribbon.LineTo(160, 206);
        ribbon.LineTo(138, 236);
        ribbon.LineTo(120, 130);
        ribbon.Close();
        ArtKit.Sticker(c, ribbon, Red, ArtKit.Darker(Red, 0.75f), 7);
        using var medal = new SKPath();
        medal.AddCircle(128, 100, 70);
        ArtKit.Sticker(c, medal, Green, ArtKit.Darker(Green, 0.7f));
        using var star = ArtKit.Star(128, 102, 40, 17);
        ArtKit.Sticker(c, star, Ivory, Gold, 5);
    }

    private static void Statuette(SKCanvas c)
    {
        using var plinth = ArtKit.RoundRect(54, 188, 202, 228, 10);
        ArtKit.Sticker(c, plinth, ArtKit.Darker(Silver, 0.8f), ArtKit.Darker(Silver, 0.6f));
        using var figure = new SKPath();
        figure.AddCircle(128, 62, 32);
        figure.MoveTo(80, 190);
        figure.CubicTo(80, 120, 96, 100, 128, 100);
        figure.CubicTo(160, 100, 176, 120, 176, 190);
        figure.Close();
        using var whole = new SKPath();
        figure.Simplify(whole);
        ArtKit.Sticker(c, whole, Silver, ArtKit.Darker(Silver, 0.75f));
    }

    private static void Offers(SKCanvas c)
    {
        using var screen = ArtKit.RoundRect(32, 56, 224, 196, 26);
        ArtKit.Sticker(c, screen, Orange, ArtKit.Darker(Orange, 0.75f));
        using var play = new SKPath();
        play.MoveTo(108, 92);
        play.LineTo(168, 126);
        play.LineTo(108, 160);
        play.Close();
        ArtKit.Sticker(c, play, Ivory, Ivory, 6);
        using var stand = ArtKit.RoundRect(96, 206, 160, 224, 8);
        ArtKit.Sticker(c, stand, ArtKit.Darker(Orange, 0.75f), ArtKit.Darker(Orange, 0.6f), 5);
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
        hp.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 40), new SKPoint(0, 120), [new SKColor(0xF4, 0xF7, 0xFF), Silver], SKShaderTileMode.Clamp);
        c.DrawPath(shackle, hp);
        using var body = ArtKit.RoundRect(44, 112, 212, 232, 30);
        ArtKit.Sticker(c, body, Gold, ArtKit.Darker(Gold, 0.75f));
        using var key = ArtShapes.Keyhole(128, 158, 18);
        using var ink = new SKPaint { IsAntialias = true, Color = ArtKit.Outline };
        c.DrawPath(key, ink);
    }

    /// <summary>An "i": a round dot over a rounded stem with a foot.</summary>
    private static void Info(SKCanvas c)
    {
        var shade = new SKColor(0xD8, 0xCF, 0xB8);
        using var dot = new SKPath();
        dot.AddCircle(128, 62, 26);
        ArtKit.Sticker(c, dot, Ivory, shade);
        using var stem = new SKPath();
        stem.AddRoundRect(new SKRect(92, 104, 152, 124), 10, 10);
        stem.AddRoundRect(new SKRect(104, 104, 152, 216), 14, 14);
        stem.AddRoundRect(new SKRect(88, 196, 168, 222), 12, 12);
        using var outline = stem.Simplify() ?? new SKPath(stem);
        ArtKit.Sticker(c, outline, Ivory, shade);
    }

    /// <summary>A bold tick: something done or collected.</summary>
    private static void Tick(SKCanvas c)
    {
        using var line = new SKPath();
        line.MoveTo(52, 136);
        line.LineTo(106, 190);
        line.LineTo(206, 70);
        using var tick = ArtShapes.StrokeToFill(line, 44);
        ArtKit.Sticker(c, tick, Ivory, new SKColor(0xD8, 0xCF, 0xB8));
    }

    private static void LevelUp(SKCanvas c)
    {
        using var arrow = ArtShapes.ArrowUp(128, 132, 196, 200);
        ArtKit.Sticker(c, arrow, new SKColor(0x8C, 0xF5, 0x7A), ArtKit.Darker(Green, 0.75f));
        using var stripe = ArtShapes.Chevron(128, 112, 110, 56, 18);
        using var light = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 150) };
        c.DrawPath(stripe, light);
    }
}
