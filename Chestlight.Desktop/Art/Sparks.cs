using SkiaSharp;
using static Chestlight.Desktop.Art.ArtPaint;

namespace Chestlight.Desktop.Art;

/// <summary>
/// The light of reward moments ("Fx/..."): a twinkle and a small star that fly out of an opening chest, and the
/// flash that bursts from it. Drawn warm white, so a tint gives them the colour of the moment.
/// </summary>
public sealed class Sparks : PictureFamily
{
    public Sparks()
    {
        Add("Fx/Sparkle", 128, 128, Sparkle);
        Add("Fx/Star", 128, 128, Star);
        Add("Fx/Flash", 512, 512, Flash);
    }

    private static void Sparkle(SKCanvas c)
    {
        Glow(c, 64, 64, 60, new SKColor(255, 240, 190, 150), 0.05f);
        using var long4 = SparklePath(64, 64, 60);
        Solid(c, long4, new SKColor(255, 236, 160));
        using var core = SparklePath(64, 64, 34);
        Solid(c, core, SKColors.White);
        using var dot = ArtShapes.Circle(64, 64, 9);
        Solid(c, dot, SKColors.White);
    }

    private static void Star(SKCanvas c)
    {
        using var star = ArtShapes.RoundStar(64, 68, 54, 24, 5, 6);
        Silhouette(c, star, 7, 0.6f);
        Fill(c, star, new SKColor(255, 247, 196), new SKColor(255, 190, 40));
        Sheen(c, star, 120, 0.45f);
    }

    /// <summary>A white core in a gold halo with eight soft spikes, fading to nothing at the edge.</summary>
    private static void Flash(SKCanvas c)
    {
        using var spikes = new SKPath();
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4 + MathF.PI / 8;
            var len = i % 2 == 0 ? 250f : 190f;
            var w = i % 2 == 0 ? 0.13f : 0.1f;
            spikes.MoveTo(256, 256);
            spikes.LineTo(256 + len * MathF.Cos(a - w), 256 + len * MathF.Sin(a - w));
            spikes.LineTo(256 + len * 1.02f * MathF.Cos(a), 256 + len * 1.02f * MathF.Sin(a));
            spikes.LineTo(256 + len * MathF.Cos(a + w), 256 + len * MathF.Sin(a + w));
            spikes.Close();
        }
        FillRadial(c, spikes, new SKPoint(256, 256), 250, new SKColor(255, 250, 220, 230), new SKColor(255, 210, 90, 0));
        Glow(c, 256, 256, 250, new SKColor(255, 214, 110, 170), 0.05f);
        Glow(c, 256, 256, 150, new SKColor(255, 246, 210, 235), 0.2f);
        Glow(c, 256, 256, 80, SKColors.White, 0.45f);
    }
}
