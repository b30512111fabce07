using System.Runtime.InteropServices;
using Chestlight.Engine;
using Raylib_cs;

namespace Chestlight.Desktop.Platform;

/// <summary>The system clipboard, through the window (UTF-8 both ways).</summary>
internal sealed unsafe class WindowClipboard : IClipboard
{
    public string GetText()
    {
        var p = Raylib.GetClipboardText();
        return p == null ? "" : Marshal.PtrToStringUTF8((nint)p) ?? "";
    }

    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
}
