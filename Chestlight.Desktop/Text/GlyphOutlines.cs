/*
 * Turns a glyph into an SKPath by letting HarfBuzz walk its outline and call back for every
 * segment. Read passes a new path through as a GCHandle in the draw data; MoveTo, LineTo, QuadTo,
 * CubicTo and Close each recover it from there and append to it. The callback table is built once
 * and shared by every call, since it holds nothing about the glyph being read. FontFace.Glyph
 * calls Read on a cache miss and keeps the path.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using HbFont = HarfBuzzSharp.Font;

namespace Chestlight.Desktop.Text;

/// <summary>
/// Glyph outlines read by HarfBuzz from the font's own bytes (TrueType and CFF alike) as Skia paths, in font
/// units with y pointing down. Text is drawn from these paths, so no font manager of the picture library is
/// ever asked for a typeface (it would open every font file of the system first).
/// </summary>
internal static unsafe partial class GlyphOutlines
{
    /// <summary>
    /// Must be the native library HarfBuzzSharp itself uses, because Read hands it a font pointer
    /// created there.
    /// </summary>
    private const string Library = "libHarfBuzzSharp";

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_create")]
    private static partial IntPtr HbDrawFuncsCreate();

    /// <summary>
    /// The callback's parameters are the table, the draw data, the draw state, the coordinates and
    /// the user pointer; a mismatch with the C signature would corrupt the call.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_set_move_to_func")]
    private static partial void HbDrawFuncsSetMoveToFunc(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, IntPtr, void> f, IntPtr user, IntPtr destroy);

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_set_line_to_func")]
    private static partial void HbDrawFuncsSetLineToFunc(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, IntPtr, void> f, IntPtr user, IntPtr destroy);

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_set_quadratic_to_func")]
    private static partial void HbDrawFuncsSetQuadraticToFunc(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, float, float, IntPtr, void> f, IntPtr user, IntPtr destroy);

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_set_cubic_to_func")]
    private static partial void HbDrawFuncsSetCubicToFunc(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, float, float, float, float, IntPtr, void> f, IntPtr user, IntPtr destroy);

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_set_close_path_func")]
    private static partial void HbDrawFuncsSetClosePathFunc(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, IntPtr, void> f, IntPtr user, IntPtr destroy);

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_make_immutable")]
    private static partial void HbDrawFuncsMakeImmutable(IntPtr funcs);

    [LibraryImport(Library, EntryPoint = "hb_font_draw_glyph")]
    private static partial void HbFontDrawGlyph(IntPtr font, uint glyph, IntPtr funcs, IntPtr drawData);

    /// <summary>
    /// Lives as long as the process; nothing destroys it.
    /// </summary>
    private static readonly IntPtr Funcs = CreateFuncs();

    private static IntPtr CreateFuncs()
    {
        var f = HbDrawFuncsCreate();
        // The two zeros are the user pointer and its destroy callback, not needed because the path
        // travels in the draw data.
        HbDrawFuncsSetMoveToFunc(f, &MoveTo, IntPtr.Zero, IntPtr.Zero);
        HbDrawFuncsSetLineToFunc(f, &LineTo, IntPtr.Zero, IntPtr.Zero);
        HbDrawFuncsSetQuadraticToFunc(f, &QuadTo, IntPtr.Zero, IntPtr.Zero);
        HbDrawFuncsSetCubicToFunc(f, &CubicTo, IntPtr.Zero, IntPtr.Zero);
        HbDrawFuncsSetClosePathFunc(f, &Close, IntPtr.Zero, IntPtr.Zero);
        // Setters have no effect after this, so each callback must be registered above.
        HbDrawFuncsMakeImmutable(f);
        return f;
    }

    /// <summary>The glyph's outline in font units (the font's scale must be its units per em), y down.</summary>
    public static SKPath Read(HbFont font, ushort glyph)
    {
        // Nonzero winding keeps overlapping contours of the same direction filled, where even-odd
        // would cut holes in them.
        var path = new SKPath { FillType = SKPathFillType.Winding };
        // Keeps the path reachable and gives native code a value that stays valid if the collector
        // moves the object.
        var handle = GCHandle.Alloc(path);
        try
        {
            // Callbacks run before this returns. A glyph without an outline, such as a space,
            // leaves the path empty.
            HbFontDrawGlyph(font.Handle, glyph, Funcs, GCHandle.ToIntPtr(handle));
        }
        finally
        {
            // Handles are not collected, so skipping this would keep the path alive forever.
            handle.Free();
        }
        return path;
    }

    private static SKPath Path(IntPtr data) => (SKPath)GCHandle.FromIntPtr(data).Target!;

    /// <summary>
    /// Font y points up and Skia's down, so a point at y 700 is stored at -700.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void MoveTo(IntPtr funcs, IntPtr data, IntPtr state, float x, float y, IntPtr user) => Path(data).MoveTo(x, -y);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LineTo(IntPtr funcs, IntPtr data, IntPtr state, float x, float y, IntPtr user) => Path(data).LineTo(x, -y);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void QuadTo(IntPtr funcs, IntPtr data, IntPtr state, float cx, float cy, float x, float y, IntPtr user) =>
        Path(data).QuadTo(cx, -cy, x, -y);

    /// <summary>
    /// Control points are flipped along with the end point, or the curve would bend wrongly.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void CubicTo(IntPtr funcs, IntPtr data, IntPtr state, float c1x, float c1y, float c2x, float c2y, float x, float y, IntPtr user) =>
        Path(data).CubicTo(c1x, -c1y, c2x, -c2y, x, -y);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Close(IntPtr funcs, IntPtr data, IntPtr state, IntPtr user) => Path(data).Close();
}
