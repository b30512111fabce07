namespace Chestlight.Engine;

/// <summary>A clipboard of this process only, for tests and hosts with no system clipboard.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";

    public string GetText() => Text;

    public void SetText(string text) => Text = text ?? "";
}
