using System.Numerics;
using Chestlight.Desktop.Art;
using Chestlight.Desktop.Text;
using Chestlight.Engine;
using Raylib_cs;
using Color = Chestlight.Engine.Color;
using Image = Chestlight.Engine.Image;

namespace Chestlight.Desktop.Rendering;

/// <summary>
/// Draws the widget tree: roots in order, children in order, inactive objects skipped, each object's graphics in
/// component order. Masks clip by scissor (nested ones intersect); a held button is drawn slightly darker;
/// opacity is the object's world alpha; a negative world scale mirrors. In a right-to-left layout the rects
/// come mirrored from the layout pass; here text aligns to the start of its line (the right) and only pictures
/// that point along the line turn round. Labels of a size group take their group's size.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const float PressedShade = 0.86f;

    private readonly ShapeRenderer shapes = new();
    private readonly TextRenderer text;
    private readonly SizeGroups groups;
    private readonly ArtLibrary art;
    private readonly (int x, int y, int w, int h)[] clips = new (int, int, int, int)[64];
    private int clipDepth;
    private Letterbox box;
    private double now;
    private InputField? caretField;
    private double caretSince;
    private bool caretSeen;

    public SceneRenderer(FontSet fonts, ArtLibrary art)
    {
        text = new TextRenderer(fonts);
        groups = new SizeGroups(text.Layouter);
        this.art = art;
    }

    public HanForms Han
    {
        get => text.Han;
        set => text.Han = value;
    }

    public int TextMisses => text.Misses;

    /// <summary>What the last frame drew: pictures, labels and plain shapes (for measuring against a bare window).</summary>
    public int PicturesDrawn { get; private set; }

    /// <summary>When set, the screen rectangles of what the frame drew, by kind (0 picture, 1 label, 2 shape).</summary>
    public (int kind, float x0, float y0, float x1, float y1)[]? Record;
    public int Recorded { get; private set; }

    private void Note(int kind, float x0, float y0, float x1, float y1)
    {
        if (Record != null && Recorded < Record.Length) Record[Recorded++] = (kind, x0, y0, x1, y1);
    }

    public int LabelsDrawn { get; private set; }
    public int ShapesDrawn { get; private set; }
    public int CachedTexts => text.CachedCount;

    /// <param name="time">Seconds of real time, for the caret's blink.</param>
    public void Draw(Scene scene, Letterbox letterbox, double time)
    {
        box = letterbox;
        now = time;
        PicturesDrawn = LabelsDrawn = ShapesDrawn = 0;
        Recorded = 0;
        var (cx, cy, cw, ch) = box.CanvasOnScreen;
        clipDepth = 0;
        PushClip((int)MathF.Round(cx), (int)MathF.Round(cy), (int)MathF.Round(cx + cw), (int)MathF.Round(cy + ch));
        var roots = scene.Roots;
        text.RightToLeft = scene.RightToLeft;
        groups.Resolve(scene, text.Han, text.RightToLeft);
        caretSeen = false;
        for (var i = 0; i < roots.Count; i++) DrawObject(roots[i], Vector2.One, 1f);
        PopClip();
        if (!caretSeen) caretField = null;
        shapes.EndFrame();
        text.EndFrame();
        art.EndFrame(now);
    }

    private void DrawObject(GameObject o, Vector2 parentStatic, float shade)
    {
        if (!o.activeSelf || o.WorldAlpha <= 0.002f) return;
        var statics = parentStatic * new Vector2(MathF.Abs(o.localScale.X), MathF.Abs(o.localScale.Y));
        var masked = o.GetComponent<RectMask>() is { isActiveAndEnabled: true };
        if (masked)
        {
            var r = o.WorldRect;
            PushClip((int)MathF.Round(box.ScreenX(r.x)), (int)MathF.Round(box.ScreenY(r.yMax)),
                (int)MathF.Round(box.ScreenX(r.xMax)), (int)MathF.Round(box.ScreenY(r.y)));
            if (clips[clipDepth - 1].w <= 0 || clips[clipDepth - 1].h <= 0)
            {
                PopClip();
                return;
            }
        }
        if (o.GetComponent<Button>() is { isPressed: true, interactable: true }) shade *= PressedShade;

        var comps = o.Components;
        if (o.rotationZ != 0)
        {
            // the object's own graphics turn about its centre; its children do not
            var c = o.WorldRect.center;
            Quads.Turn(o.rotationZ, box.ScreenX(c.X), box.ScreenY(c.Y));
        }
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.isActiveAndEnabled) continue;
            if (c is Image img) DrawImage(o, img, shade);
            else if (c is Engine.Text t) DrawText(o, t, statics, shade);
        }
        Quads.StopTurning();
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) DrawObject(children[i], statics, shade);
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is InputField { isFocused: true, isActiveAndEnabled: true } field) DrawCaret(field, statics);
        if (masked) PopClip();
    }

    // ---- images ----

    private void DrawImage(GameObject o, Image img, float shade)
    {
        var r = o.WorldRect;
        var x0 = box.ScreenX(r.x);
        var x1 = box.ScreenX(r.xMax);
        var y0 = box.ScreenY(r.yMax);
        var y1 = box.ScreenY(r.y);
        if (x1 - x0 < 0.01f || y1 - y0 < 0.01f) return;
        var alpha = o.WorldAlpha;
        var top = Rgba.From(img.color, alpha, shade);
        var bottom = img.gradientBottom is { } g ? Rgba.From(g, alpha, shade) : top;

        if (img.sprite != null)
        {
            if (top.A == 0 && bottom.A == 0) return;
            DrawPicture(o, img, x0, y0, x1, y1, top, bottom);
            return;
        }

        var unit = box.Scale * MathF.Min(MathF.Abs(o.WorldScale.X), MathF.Abs(o.WorldScale.Y));
        var borderPx = img.borderWidth * unit;
        var border = img.borderWidth > 0 && img.borderColor.a > 0 ? Rgba.From(img.borderColor, alpha, shade) : default;
        if (top.A > 0 || bottom.A > 0)
        {
            ShapesDrawn++;
            Note(2, x0, y0, x1, y1);
            switch (img.shape)
            {
                case ImageShape.Ellipse:
                    shapes.Ellipse(x0, y0, x1, y1, 0, top, bottom);
                    break;
                case ImageShape.Rounded:
                    shapes.Rounded(x0, y0, x1, y1, img.cornerRadius * unit, 0, top, bottom);
                    break;
                default:
                    shapes.Rect(x0, y0, x1, y1, top, bottom);
                    break;
            }
        }
        if (border.A > 0)
        {
            if (img.shape == ImageShape.Ellipse) shapes.Ellipse(x0, y0, x1, y1, borderPx, border, border);
            else shapes.Rounded(x0, y0, x1, y1, img.shape == ImageShape.Rounded ? img.cornerRadius * unit : 0, borderPx, border, border);
        }
    }

    private void DrawPicture(GameObject o, Image img, float x0, float y0, float x1, float y1, Rgba top, Rgba bottom)
    {
        var tex = art.Get(img.sprite!, now, out var shown);
        if (tex.Id == 0 || shown <= 0) return;
        if (shown < 1)
        {
            top = top with { A = (byte)(top.A * shown) };
            bottom = bottom with { A = (byte)(bottom.A * shown) };
        }
        var uv = img.uvRect;
        if (img.preserveAspect && tex.Width > 0 && tex.Height > 0)
        {
            var w = x1 - x0;
            var h = y1 - y0;
            var aspect = tex.Width * MathF.Abs(uv.width) / (tex.Height * MathF.Abs(uv.height));
            if (w / h > aspect)
            {
                var nw = h * aspect;
                x0 += (w - nw) / 2;
                x1 = x0 + nw;
            }
            else
            {
                var nh = w / aspect;
                y0 += (h - nh) / 2;
                y1 = y0 + nh;
            }
        }
        float u0 = uv.x, u1 = uv.x + uv.width;
        // the uv rect counts up from the picture's bottom; texture rows count down from its top
        float v0 = 1 - (uv.y + uv.height), v1 = 1 - uv.y;
        if (img.IsDrawnFlipped) (u0, u1) = (u1, u0);
        if (o.WorldScale.Y < 0) (v0, v1) = (v1, v0);
        Quads.Draw(tex.Id, x0, y0, x1, y1, u0, v0, u1, v1, top, bottom);
        PicturesDrawn++;
        Note(0, x0, y0, x1, y1);
    }

    // ---- text ----

    private void DrawText(GameObject o, Engine.Text t, Vector2 statics, float shade)
    {
        var size = o.RectSize;
        var pad = t.EffectivePadding;
        var boxW = size.X - pad.left - pad.right;
        var boxH = size.Y - pad.top - pad.bottom;
        var e = text.Resolve(t, boxW, boxH, box.Scale * MathF.Max(0.001f, statics.Y), groups.ShareOf(t));
        if (e == null) return;
        var v = e.Value;
        var blk = v.Block;
        var ws = o.WorldScale;
        var sx = MathF.Abs(ws.X);
        var sy = MathF.Abs(ws.Y);
        // the block's texture in the rect's units, from the rect's top-left corner
        var padUnits = v.Pad / v.Scale;
        var at = TextRenderer.BlockOffset(t, size, blk.Width, blk.Height);
        var lx = at.X - padUnits;
        var ly = at.Y - padUnits;
        var lw = v.Width / v.Scale;
        var lh = v.RegionHeight / v.Scale;
        var r = o.WorldRect;
        var mirrored = ws.X < 0;
        var cx0 = mirrored ? r.xMax - (lx + lw) * sx : r.x + lx * sx;
        var cyTop = r.yMax - ly * sy;
        var x0 = box.ScreenX(cx0);
        var y0 = box.ScreenY(cyTop);
        var x1 = x0 + lw * sx * box.Scale;
        var y1 = y0 + lh * sy * box.Scale;
        if (MathF.Abs(lw * sx * box.Scale - v.Width) < 0.5f && MathF.Abs(lh * sy * box.Scale - v.RegionHeight) < 0.5f)
        {
            // drawn at the size it was rasterised: land on whole pixels to keep it sharp
            x0 = MathF.Round(x0);
            y0 = MathF.Round(y0);
            x1 = x0 + v.Width;
            y1 = y0 + v.RegionHeight;
        }
        var alpha = o.WorldAlpha;
        var texH = (float)v.Height;
        float u0 = 0, u1 = v.Width / (float)e.Texture.Width;
        if (mirrored) (u0, u1) = (u1, u0);
        var id = e.Texture.Id;
        if (v.ShadowTop >= 0)
        {
            var c = Rgba.From(new Color(0, 0, 0, 0.55f * t.color.a), alpha);
            if (c.A > 0) Quads.Draw(id, x0, y0, x1, y1, u0, v.ShadowTop / texH, u1, (v.ShadowTop + v.RegionHeight) / texH, c);
        }
        if (v.OutlineTop >= 0)
        {
            var c = Rgba.From(t.outlineColor, alpha, shade);
            if (c.A > 0) Quads.Draw(id, x0, y0, x1, y1, u0, v.OutlineTop / texH, u1, (v.OutlineTop + v.RegionHeight) / texH, c);
        }
        var fill = Rgba.From(t.color, alpha, shade);
        if (fill.A > 0) Quads.Draw(id, x0, y0, x1, y1, u0, v.FillTop / texH, u1, (v.FillTop + v.RegionHeight) / texH, fill);
        LabelsDrawn++;
        Note(1, x0, y0, x1, y1);
    }

    private void DrawCaret(InputField field, Vector2 statics)
    {
        // the blink starts with the caret shown whenever an input takes the focus
        caretSeen = true;
        if (!ReferenceEquals(field, caretField))
        {
            caretField = field;
            caretSince = now;
        }
        if ((now - caretSince) % 1.06 >= 0.53) return;
        var t = field.textComponent;
        if (t == null || !t.isActiveAndEnabled) return;
        var o = t.gameObject;
        var size = o.RectSize;
        var pad = t.EffectivePadding;
        var boxW = size.X - pad.left - pad.right;
        var boxH = size.Y - pad.top - pad.bottom;
        float lx, lineTop, lineH;
        var e = text.Resolve(t, boxW, boxH, box.Scale * MathF.Max(0.001f, statics.Y), groups.ShareOf(t));
        var ax = TextRenderer.AlignX(t.EffectiveAlignment);
        var ay = TextRenderer.AlignY(t.alignment);
        if (e == null)
        {
            lineH = TextLayouter.LineHeightEm * t.fontSize;
            lx = pad.left + boxW * ax;
            lineTop = pad.top + (boxH - lineH) * ay;
        }
        else
        {
            var blk = e.Value.Block;
            var last = blk.Lines[^1];
            var lastW = last.Width * blk.Size;
            lineH = blk.LineHeight;
            lx = pad.left + (boxW - blk.Width) * ax + (blk.Width - lastW) * ax + lastW;
            lineTop = pad.top + (boxH - blk.Height) * ay + (blk.Lines.Length - 1) * lineH;
        }
        var ws = o.WorldScale;
        var r = o.WorldRect;
        var sx = MathF.Abs(ws.X);
        var sy = MathF.Abs(ws.Y);
        var cx = ws.X < 0 ? r.xMax - lx * sx : r.x + lx * sx;
        var x0 = box.ScreenX(cx) + 2;
        var width = MathF.Max(2, 4 * sx * box.Scale);
        var y0 = box.ScreenY(r.yMax - (lineTop + lineH * 0.12f) * sy);
        var y1 = box.ScreenY(r.yMax - (lineTop + lineH * 0.88f) * sy);
        var c = Rgba.From(t.color, o.WorldAlpha);
        shapes.Rect(x0, y0, x0 + width, y1, c, c);
    }

    // ---- clipping ----

    private void PushClip(int x0, int y0, int x1, int y1)
    {
        if (clipDepth > 0)
        {
            var p = clips[clipDepth - 1];
            x0 = Math.Max(x0, p.x);
            y0 = Math.Max(y0, p.y);
            x1 = Math.Min(x1, p.x + p.w);
            y1 = Math.Min(y1, p.y + p.h);
        }
        if (clipDepth == clips.Length) throw new InvalidOperationException("masks nested too deeply");
        clips[clipDepth++] = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        ApplyClip();
    }

    private void PopClip()
    {
        clipDepth--;
        if (clipDepth > 0) ApplyClip();
        else Raylib.EndScissorMode();
    }

    private void ApplyClip()
    {
        var c = clips[clipDepth - 1];
        // BeginScissorMode draws what is batched so far, so the change applies from here on
        Raylib.BeginScissorMode(c.x, c.y, c.w, c.h);
    }

    public void Dispose()
    {
        shapes.Dispose();
        text.Dispose();
    }
}
