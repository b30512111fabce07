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

    private readonly record struct Op(Kind Kind, uint Texture, int First, int Count, int X, int Y, int W, int H);

    private readonly List<Op> ops = [];
    private readonly List<Corner> vertices = [];

    public int Quads { get; private set; }
    public int Scissors { get; private set; }
    public int Groups => ops.Count - Scissors;

    public void Clear()
    {
        ops.Clear();
        vertices.Clear();
        Quads = Scissors = 0;
    }

    /// <summary>Corners (whole quads) of one texture as they were sent.</summary>
    public void AddQuads(uint texture, List<Corner> corners, int first, int count)
    {
        if (count <= 0) return;
        ops.Add(new Op(Kind.Quads, texture, vertices.Count, count, 0, 0, 0, 0));
        for (var i = first; i < first + count; i++) vertices.Add(corners[i]);
        Quads += count / 4;
    }

    public void Scissor(int x, int y, int w, int h)
    {
        ops.Add(new Op(Kind.Scissor, 0, 0, 0, x, y, w, h));
        Scissors++;
    }

    public void EndScissor()
    {
        ops.Add(new Op(Kind.EndScissor, 0, 0, 0, 0, 0, 0, 0));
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
            Rendering.Quads.Send(op.Texture, vertices, op.First, op.Count);
        }
    }
}
