using Raylib_cs;

namespace Chestlight.Desktop.Rendering;

/// <summary>A colour as the four bytes the batch takes.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static Rgba From(Chestlight.Engine.Color c, float alpha = 1, float shade = 1)
    {
        static byte B8(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
        return new Rgba(B8(c.R * shade), B8(c.G * shade), B8(c.B * shade), B8(c.A * alpha));
    }

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        static byte L(byte x, byte y, float t) => (byte)Math.Clamp((int)(x + (y - x) * t + 0.5f), 0, 255);
        return new Rgba(L(a.R, b.R, t), L(a.G, b.G, t), L(a.B, b.B, t), L(a.A, b.A, t));
    }
}

/// <summary>
/// Textured quads through Raylib's batch, with a colour per row of vertices (for vertical gradients) and
/// nine-slice stretching. Coordinates are window pixels, y down.
/// A frame's quads are held until <see cref="Flush"/> (at every clip change and at the end of the frame) and
/// then sent texture by texture: a quad joins the last earlier run of its texture when nothing drawn since then
/// overlaps it, so painting order still holds wherever two quads meet. The software GL driver keeps a copy of its
/// whole drawing state for every change of texture until the frame is shown, so fewer changes is less memory and
/// less work.
/// </summary>
internal static class Quads
{
    private static bool turned;
    private static float cos = 1, sin, pivotX, pivotY;
    private static Rgba color;
    private static float texU, texV;

    /// <summary>When set, every quad drawn is also written here (for measuring), as it is sent.</summary>
    public static DrawList? Recording;

    // the frame's quads, gathered by texture, and the corners of the shape being drawn before they join them
    private static readonly QuadRuns Held = new();
    private static readonly List<Corner> ShapeCorners = [];
    private static uint shapeTexture;
    // quads sent in one go at most, well inside Raylib's batch
    private const int ChunkVertices = 4096;

    /// <summary>False: quads are sent in the order drawn, each texture change a change of the driver's state (to compare pictures).</summary>
    public static bool Reorder
    {
        get => Held.Reorder;
        set => Held.Reorder = value;
    }

    /// <summary>Turns what is drawn next about a point (window pixels), counter-clockwise on screen; 0 stops turning.</summary>
    public static void Turn(float degrees, float x, float y)
    {
        turned = degrees % 360 != 0;
        if (!turned) return;
        // the canvas turns counter-clockwise for positive angles; the window's y axis points down
        var a = -degrees * MathF.PI / 180f;
        cos = MathF.Cos(a);
        sin = MathF.Sin(a);
        pivotX = x;
        pivotY = y;
    }

    public static void StopTurning() => turned = false;

    private static void V(float x, float y)
    {
        if (turned)
        {
            var dx = x - pivotX;
            var dy = y - pivotY;
            x = pivotX + dx * cos - dy * sin;
            y = pivotY + dx * sin + dy * cos;
        }
        ShapeCorners.Add(new Corner(x, y, texU, texV, color));
    }

    private static void C(Rgba c) => color = c;

    private static void T(float u, float v)
    {
        texU = u;
        texV = v;
    }

    private static void Begin(uint texture) => shapeTexture = texture;

    private static void End()
    {
        Held.Add(shapeTexture, ShapeCorners);
        ShapeCorners.Clear();
    }

    /// <summary>
    /// Gathers a few shapes into a set of runs of its own and lets them go: the corner lists' generic code is compiled
    /// on the thread that calls this (the start-up thread) instead of in the first frame, on the window's.
    /// </summary>
    public static void WarmUp()
    {
        var runs = new QuadRuns();
        var shape = new List<Corner>();
        foreach (var texture in (uint[])[1, 2, 1])
        {
            for (var k = 0; k < 4; k++) shape.Add(new Corner(k, k, 0, 0, default));
            runs.Add(texture, shape);
            shape.Clear();
        }
        // read back as Send reads them
        for (var i = 0; i < runs.Count; i++) _ = runs[i].Corners[0];
        runs.Clear();
    }

    /// <summary>Sends the quads held, texture by texture; call before the clip changes and at the end of the frame.</summary>
    public static void Flush()
    {
        for (var i = 0; i < Held.Count; i++)
        {
            var run = Held[i];
            for (var at = 0; at < run.Corners.Count; at += ChunkVertices)
            {
                var n = Math.Min(ChunkVertices, run.Corners.Count - at);
                Send(run.Texture, run.Corners, at, n);
                Recording?.AddQuads(run.Texture, run.Corners, at, n);
            }
        }
        Held.Clear();
    }

    /// <summary>Corners (whole quads) of one texture into Raylib's batch, which draws them with the next change of texture.</summary>
    internal static void Send(uint texture, List<Corner> corners, int first, int count)
    {
        Rlgl.CheckRenderBatchLimit(count);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0, 0, 1);
        for (var k = first; k < first + count; k++)
        {
            var c = corners[k];
            Rlgl.Color4ub(c.Color.R, c.Color.G, c.Color.B, c.Color.A);
            Rlgl.TexCoord2f(c.U, c.V);
            Rlgl.Vertex2f(c.X, c.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One quad; v0 is the texture row at the top edge. Top and bottom colours may differ.</summary>
    public static void Draw(uint texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Rgba top, Rgba bottom)
    {
        Begin(texture);
        C(top);
        T(u0, v0);
        V(x0, y0);
        C(bottom);
        T(u0, v1);
        V(x0, y1);
        T(u1, v1);
        V(x1, y1);
        C(top);
        T(u1, v0);
        V(x1, y0);
        End();
    }

    public static void Draw(uint texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Rgba tint) =>
        Draw(texture, x0, y0, x1, y1, u0, v0, u1, v1, tint, tint);

    /// <summary>
    /// A nine-slice: the texture's outer <paramref name="edgeTex"/> share on every side maps to
    /// <paramref name="edgePx"/> window pixels, the middle stretches. Colours run from top to bottom.
    /// </summary>
    public static void NineSlice(uint texture, float x0, float y0, float x1, float y1, float edgePx, float edgeTex, Rgba top, Rgba bottom)
    {
        var w = x1 - x0;
        var h = y1 - y0;
        if (w <= 0 || h <= 0) return;
        var ex = MathF.Min(edgePx, w / 2);
        var ey = MathF.Min(edgePx, h / 2);
        Span<float> xs = [x0, x0 + ex, x1 - ex, x1];
        Span<float> ys = [y0, y0 + ey, y1 - ey, y1];
        // a slice squeezed below its size shows that much less of the texture's corner, keeping the curve round
        var tx = edgeTex * (ex / edgePx);
        var ty = edgeTex * (ey / edgePx);
        Span<float> us = [0, tx, 1 - tx, 1];
        Span<float> vs = [0, ty, 1 - ty, 1];
        Span<Rgba> rows = [top, Rgba.Lerp(top, bottom, ey / h), Rgba.Lerp(top, bottom, 1 - ey / h), bottom];
        Begin(texture);
        for (var r = 0; r < 3; r++)
        {
            if (ys[r + 1] <= ys[r]) continue;
            for (var c = 0; c < 3; c++)
            {
                if (xs[c + 1] <= xs[c]) continue;
                var a = rows[r];
                var b = rows[r + 1];
                C(a);
                T(us[c], vs[r]);
                V(xs[c], ys[r]);
                C(b);
                T(us[c], vs[r + 1]);
                V(xs[c], ys[r + 1]);
                T(us[c + 1], vs[r + 1]);
                V(xs[c + 1], ys[r + 1]);
                C(a);
                T(us[c + 1], vs[r]);
                V(xs[c + 1], ys[r]);
            }
        }
        End();
    }
}
