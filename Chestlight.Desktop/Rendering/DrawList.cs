using Raylib_cs;

namespace Chestlight.Desktop.Rendering;

/// <summary>
/// A frame's drawing as the GPU batch received it: groups of textured quads (texture, vertices with their
/// colours and texture coordinates) and the scissor changes between them. Measuring records the game's frame
/// and replays it in a loop with nothing of the game behind it, in the same window with the same textures, so
/// the two differ only by what the game does besides drawing.
/// </summary>
internal sealed class DrawList
{
    private enum Kind : byte { Quads, Scissor, EndScissor }

    private readonly record struct Op(Kind Kind, uint Texture, int First, int Count, int Limit, int X, int Y, int W, int H);

    private readonly record struct Corner(float X, float Y, float U, float V, Rgba Color);

    private readonly List<Op> ops = [];
    private readonly List<Corner> vertices = [];
    private int groupStart = -1;
    private uint groupTexture;
    private int groupLimit;

    public int Quads { get; private set; }
    public int Scissors { get; private set; }
    public int Groups => ops.Count - Scissors;

    public void Clear()
    {
        ops.Clear();
        vertices.Clear();
        Quads = Scissors = 0;
        groupStart = -1;
    }

    public void BeginQuads(uint texture, int vertexLimit)
    {
        groupStart = vertices.Count;
        groupTexture = texture;
        groupLimit = vertexLimit;
    }

    public void Vertex(float x, float y, float u, float v, Rgba color) => vertices.Add(new Corner(x, y, u, v, color));

    public void EndQuads()
    {
        if (groupStart < 0) return;
        var count = vertices.Count - groupStart;
        if (count > 0) ops.Add(new Op(Kind.Quads, groupTexture, groupStart, count, groupLimit, 0, 0, 0, 0));
        Quads += count / 4;
        groupStart = -1;
    }

    public void Scissor(int x, int y, int w, int h)
    {
        ops.Add(new Op(Kind.Scissor, 0, 0, 0, 0, x, y, w, h));
        Scissors++;
    }

    public void EndScissor()
    {
        ops.Add(new Op(Kind.EndScissor, 0, 0, 0, 0, 0, 0, 0, 0));
        Scissors++;
    }

    /// <summary>Issues the recorded drawing again, call for call (between BeginDrawing and EndDrawing).</summary>
    public void Replay()
    {
        foreach (var op in ops)
        {
            switch (op.Kind)
            {
                case Kind.Scissor:
                    Raylib.BeginScissorMode(op.X, op.Y, op.W, op.H);
                    continue;
                case Kind.EndScissor:
                    Raylib.EndScissorMode();
                    continue;
            }
            Rlgl.CheckRenderBatchLimit(op.Limit);
            Rlgl.SetTexture(op.Texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Normal3f(0, 0, 1);
            for (var i = op.First; i < op.First + op.Count; i++)
            {
                var v = vertices[i];
                Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                Rlgl.TexCoord2f(v.U, v.V);
                Rlgl.Vertex2f(v.X, v.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }
}
