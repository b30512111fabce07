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
        Metrics = new RendererTextMetrics(this, fonts);
    }

    /// <summary>The fonts' coverage and the caret's place in a label, for the scene's inputs.</summary>
    public ITextMetrics Metrics { get; }

    public HanForms Han
    {
        get => text.Han;
        set => text.Han = value;
    }

    public int TextMisses => text.Misses;

    /// <summary>What the last frame drew: pictures, labels and plain shapes (for measuring against a bare window).</summary>
    public int PicturesDrawn { get; private set; }

    /// <summary>Pictures the last frame wanted that were not there yet, and those still fading in.</summary>
    public int PicturesMissing { get; private set; }
    public int PicturesFading { get; private set; }

    public int LabelsDrawn { get; private set; }
    public int ShapesDrawn { get; private set; }
    public int CachedTexts => text.CachedCount;

    /// <summary>Bytes of textures held: pictures, label masks, shape masks.</summary>
    public (long pictures, long labels, long shapes) TextureBytes => (art.TextureBytes, text.CachedBytes, shapes.TextureBytes);

    /// <param name="time">Seconds of real time, for the caret's blink.</param>
    public void Draw(Scene scene, Letterbox letterbox, double time)
    {
        box = letterbox;
        now = time;
        PicturesDrawn = LabelsDrawn = ShapesDrawn = PicturesMissing = PicturesFading = 0;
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

    /// <summary>
    /// Walks the tree as <see cref="Draw"/> would, drawing nothing: every picture it would show starts being drawn
    /// on the workers while every label it would show is laid out and rasterised here, so a screen about to
    /// appear can be shown whole.
    /// </summary>
    public void Prepare(Scene scene, Letterbox letterbox) => Prepare(scene, letterbox, windowOpen: true);

    /// <summary>
    /// Lays out and rasterises the labels <see cref="Draw"/> would show, before the window is open (on the thread
    /// that made the renderer): the first frame only uploads them. Pictures are left to that frame.
    /// </summary>
    public void PrepareLabelsAhead(Scene scene, Letterbox letterbox) => Prepare(scene, letterbox, windowOpen: false);

    /// <summary>
    /// Runs the drawing's own generic code once (the label and mask caches, the gathering of quads) without the
    /// window, so the first frame does not compile it on the window's thread.
    /// </summary>
    public void WarmUp()
    {
        text.WarmUp();
        shapes.WarmUp();
        Quads.WarmUp();
    }

    /// <summary>Labels made ahead, and those of them the first frame drew.</summary>
    public (int made, int drawn) LabelsAhead => (text.AheadMade, text.AheadUsed);

    private void Prepare(Scene scene, Letterbox letterbox, bool windowOpen)
    {
        box = letterbox;
        var roots = scene.Roots;
        text.RightToLeft = scene.RightToLeft;
        groups.Resolve(scene, text.Han, text.RightToLeft);
        for (var i = 0; i < roots.Count; i++) PrepareObject(roots[i], Vector2.One, windowOpen);
    }

    private void PrepareObject(GameObject o, Vector2 parentStatic, bool windowOpen)
    {
        if (!o.ActiveSelf || o.WorldAlpha <= 0.002f) return;
        var statics = parentStatic * new Vector2(MathF.Abs(o.LocalScale.X), MathF.Abs(o.LocalScale.Y));
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Image { Sprite: { } sprite } img && (img.Color.A > 0 || img.GradientBottom is { A: > 0 }))
            {
                if (!windowOpen) continue;
                var (w, h) = Want(o, img, statics);
                art.Request(sprite, w, h);
            }
            else if (c is Engine.Text t)
            {
                if (windowOpen) ResolveText(o, t, statics);
                else
                {
                    var (w, h, scale, share) = TextBox(o, t, statics);
                    text.MakeAhead(t, w, h, scale, share);
                }
            }
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) PrepareObject(children[i], statics, windowOpen);
    }

    /// <summary>
    /// The pixels a picture's whole texture spans where this object draws it, at its resting scale (a pop or a
    /// press animates around that and is not a reason for a finer texture).
    /// </summary>
    private (float w, float h) Want(GameObject o, Image img, Vector2 statics)
    {
        var size = o.RectSize;
        var uv = img.UvRect;
        return (size.X * statics.X * box.Scale / MathF.Max(0.001f, MathF.Abs(uv.Width)), size.Y * statics.Y * box.Scale / MathF.Max(0.001f, MathF.Abs(uv.Height)));
    }

    private TextureCache<TextKey, TextEntry>.Entry? ResolveText(GameObject o, Engine.Text t, Vector2 statics)
    {
        var (w, h, scale, share) = TextBox(o, t, statics);
        return text.Resolve(t, w, h, scale, share);
    }

    /// <summary>A label's box inside its padding, its raster scale and the share of its size its group leaves it.</summary>
    private (float w, float h, float scale, float share) TextBox(GameObject o, Engine.Text t, Vector2 statics)
    {
        var size = o.RectSize;
        var pad = t.EffectivePadding;
        return (size.X - pad.Left - pad.Right, size.Y - pad.Top - pad.Bottom, box.Scale * MathF.Max(0.001f, statics.Y), groups.ShareOf(t));
    }

    private void DrawObject(GameObject o, Vector2 parentStatic, float shade)
    {
        if (!o.ActiveSelf || o.WorldAlpha <= 0.002f) return;
        var statics = parentStatic * new Vector2(MathF.Abs(o.LocalScale.X), MathF.Abs(o.LocalScale.Y));
        var masked = o.GetComponent<RectMask>() is { IsActiveAndEnabled: true };
        if (masked)
        {
            var r = o.WorldRect;
            PushClip((int)MathF.Round(box.ScreenX(r.X)), (int)MathF.Round(box.ScreenY(r.YMax)),
                (int)MathF.Round(box.ScreenX(r.XMax)), (int)MathF.Round(box.ScreenY(r.Y)));
            if (clips[clipDepth - 1].w <= 0 || clips[clipDepth - 1].h <= 0)
            {
                PopClip();
                return;
            }
        }
        if (o.GetComponent<Button>() is { IsPressed: true, Interactable: true }) shade *= PressedShade;

        var comps = o.Components;
        if (o.RotationZ != 0)
        {
            // the object's own graphics turn about its centre; its children do not
            var c = o.WorldRect.Center;
            Quads.Turn(o.RotationZ, box.ScreenX(c.X), box.ScreenY(c.Y));
        }
        InputField? focused = null;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Image img) DrawImage(o, img, statics, shade);
            else if (c is Engine.Text t) DrawText(o, t, statics, shade);
            else if (c is InputField { IsFocused: true } field) focused = field;
        }
        Quads.StopTurning();
        // the selection lies on the input's face, under its text
        if (focused != null) DrawSelection(focused, statics);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) DrawObject(children[i], statics, shade);
        if (focused != null) DrawCaret(focused, statics);
        if (masked) PopClip();
    }

    // ---- images ----

    private void DrawImage(GameObject o, Image img, Vector2 statics, float shade)
    {
        var r = o.WorldRect;
        var x0 = box.ScreenX(r.X);
        var x1 = box.ScreenX(r.XMax);
        var y0 = box.ScreenY(r.YMax);
        var y1 = box.ScreenY(r.Y);
        if (x1 - x0 < 0.01f || y1 - y0 < 0.01f) return;
        var alpha = o.WorldAlpha;
        var top = Rgba.From(img.Color, alpha, shade);
        var bottom = img.GradientBottom is { } g ? Rgba.From(g, alpha, shade) : top;

        if (img.Sprite != null)
        {
            if (top.A == 0 && bottom.A == 0) return;
            DrawPicture(o, img, statics, x0, y0, x1, y1, top, bottom);
            return;
        }

        var unit = box.Scale * MathF.Min(MathF.Abs(o.WorldScale.X), MathF.Abs(o.WorldScale.Y));
        var borderPx = img.BorderWidth * unit;
        var border = img.BorderWidth > 0 && img.BorderColor.A > 0 ? Rgba.From(img.BorderColor, alpha, shade) : default;
        if (top.A > 0 || bottom.A > 0)
        {
            ShapesDrawn++;
            switch (img.Shape)
            {
                case ImageShape.Ellipse:
                    shapes.Ellipse(x0, y0, x1, y1, 0, top, bottom);
                    break;
                case ImageShape.Rounded:
                    shapes.Rounded(x0, y0, x1, y1, img.CornerRadius * unit, 0, top, bottom);
                    break;
                default:
                    shapes.Rect(x0, y0, x1, y1, top, bottom);
                    break;
            }
        }
        if (border.A > 0)
        {
            if (img.Shape == ImageShape.Ellipse) shapes.Ellipse(x0, y0, x1, y1, borderPx, border, border);
            else shapes.Rounded(x0, y0, x1, y1, img.Shape == ImageShape.Rounded ? img.CornerRadius * unit : 0, borderPx, border, border);
        }
    }

    private void DrawPicture(GameObject o, Image img, Vector2 statics, float x0, float y0, float x1, float y1, Rgba top, Rgba bottom)
    {
        var (wantW, wantH) = Want(o, img, statics);
        var (tex, picW, picH, shown) = art.Get(img.Sprite!, now, wantW, wantH);
        if (tex.Id == 0)
        {
            PicturesMissing++;
            return;
        }
        if (shown < 1) PicturesFading++;
        if (shown <= 0) return;
        if (shown < 1)
        {
            top = top with { A = (byte)(top.A * shown) };
            bottom = bottom with { A = (byte)(bottom.A * shown) };
        }
        var uv = img.UvRect;
        if (img.PreserveAspect && picW > 0 && picH > 0)
        {
            var w = x1 - x0;
            var h = y1 - y0;
            var aspect = picW * MathF.Abs(uv.Width) / (picH * MathF.Abs(uv.Height));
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
        float u0 = uv.X, u1 = uv.X + uv.Width;
        // the uv rect counts up from the picture's bottom; texture rows count down from its top
        float v0 = 1 - (uv.Y + uv.Height), v1 = 1 - uv.Y;
        if (img.IsDrawnFlipped) (u0, u1) = (u1, u0);
        if (o.WorldScale.Y < 0) (v0, v1) = (v1, v0);
        Quads.Draw(tex.Id, x0, y0, x1, y1, u0, v0, u1, v1, top, bottom);
        PicturesDrawn++;
    }

    // ---- text ----

    private void DrawText(GameObject o, Engine.Text t, Vector2 statics, float shade)
    {
        var size = o.RectSize;
        var e = ResolveText(o, t, statics);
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
        var cx0 = mirrored ? r.XMax - (lx + lw) * sx : r.X + lx * sx;
        var cyTop = r.YMax - ly * sy;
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
            var c = Rgba.From(new Color(0, 0, 0, 0.55f * t.Color.A), alpha);
            if (c.A > 0) Quads.Draw(id, x0, y0, x1, y1, u0, v.ShadowTop / texH, u1, (v.ShadowTop + v.RegionHeight) / texH, c);
        }
        if (v.OutlineTop >= 0)
        {
            var c = Rgba.From(t.OutlineColor, alpha, shade);
            if (c.A > 0) Quads.Draw(id, x0, y0, x1, y1, u0, v.OutlineTop / texH, u1, (v.OutlineTop + v.RegionHeight) / texH, c);
        }
        var fill = Rgba.From(t.Color, alpha, shade);
        if (fill.A > 0) Quads.Draw(id, x0, y0, x1, y1, u0, v.FillTop / texH, u1, (v.FillTop + v.RegionHeight) / texH, fill);
        LabelsDrawn++;
    }

    // ---- the focused input: selection and caret ----

    private static readonly Color SelectionTint = Color.FromHex("#3D8BFF66");

    /// <summary>Where an input's line of text lies in canvas units, from the label and its layout (null when empty).</summary>
    private readonly struct Line(float originX, float unitX, float top, float bottom)
    {
        /// <summary>Canvas x of the drawn line's left end, and canvas units per em along the line (negative when mirrored).</summary>
        public readonly float OriginX = originX, UnitX = unitX;
        /// <summary>Canvas y of the line's top and bottom.</summary>
        public readonly float Top = top, Bottom = bottom;

        public float X(float em) => OriginX + em * UnitX;
    }

    private static Line LineOf(Engine.Text t, TextBlock? blk)
    {
        var o = t.GameObject;
        if (blk == null)
        {
            // nothing typed: an empty line where the text would start
            var lineH = TextLayouter.LineHeightEm * t.FontSize;
            var at = TextRenderer.BlockOffset(t, o.RectSize, 0, lineH);
            return Place(o, at.X, at.Y, lineH, t.FontSize);
        }
        var block = TextRenderer.BlockOffset(t, o.RectSize, blk.Width, blk.Height);
        return Place(o, block.X, block.Y + (blk.Lines.Length - 1) * blk.LineHeight, blk.LineHeight, blk.Size);
    }

    /// <summary>A line at a place in the rect's units (from its top-left corner) put on the canvas.</summary>
    private static Line Place(GameObject o, float left, float lineTop, float lineH, float em)
    {
        var ws = o.WorldScale;
        var r = o.WorldRect;
        var sx = MathF.Abs(ws.X);
        var sy = MathF.Abs(ws.Y);
        var mirrored = ws.X < 0;
        return new Line(mirrored ? r.XMax - left * sx : r.X + left * sx, (mirrored ? -1 : 1) * em * sx,
            r.YMax - lineTop * sy, r.YMax - (lineTop + lineH) * sy);
    }

    private TextBlock? DrawnBlock(Engine.Text t, Vector2 statics) => ResolveText(t.GameObject, t, statics)?.Value.Block;

    private CaretMap? caretMap;
    private bool caretMapBold;
    private HanForms caretMapHan;

    /// <summary>The caret stops of the label's text, kept while the text and the way it is shaped stay the same.</summary>
    private CaretMap CaretMapOf(Engine.Text t)
    {
        if (caretMap == null || caretMap.Text != t.Value || caretMapBold != t.Bold || caretMapHan != text.Han || caretMap.Interface != text.RightToLeft)
        {
            caretMap = CaretMap.Measure(text.Shaper, t.Value, t.Bold, text.Han, text.RightToLeft);
            caretMapBold = t.Bold;
            caretMapHan = text.Han;
        }
        return caretMap;
    }

    /// <summary>The interface's direction, which decides the direction of text with letters of both kinds.</summary>
    internal bool RightToLeftInterface => text.RightToLeft;

    private readonly List<(float x0, float x1)> spans = [];

    private void DrawSelection(InputField field, Vector2 statics)
    {
        var t = field.TextComponent;
        if (!field.HasSelection || t == null || !t.IsActiveAndEnabled || t.Value.Length == 0) return;
        var line = LineOf(t, DrawnBlock(t, statics * Abs(t.GameObject.LocalScale)));
        CaretMapOf(t).Spans(field.SelectionStart, field.SelectionEnd, spans);
        var c = Rgba.From(SelectionTint, field.GameObject.WorldAlpha);
        foreach (var (e0, e1) in spans)
        {
            var a = box.ScreenX(line.X(e0));
            var b = box.ScreenX(line.X(e1));
            shapes.Rect(MathF.Min(a, b), box.ScreenY(line.Top), MathF.Max(a, b), box.ScreenY(line.Bottom), c, c);
        }
    }

    private int caretAt = -1;
    private string caretText = "";

    private void DrawCaret(InputField field, Vector2 statics)
    {
        // the blink starts with the caret shown whenever an input takes the focus or the caret moves
        caretSeen = true;
        if (!ReferenceEquals(field, caretField) || field.CaretPosition != caretAt || !ReferenceEquals(field.Text, caretText))
        {
            caretField = field;
            caretAt = field.CaretPosition;
            caretText = field.Text;
            caretSince = now;
        }
        if ((now - caretSince) % 1.06 >= 0.53) return;
        var t = field.TextComponent;
        if (t == null || !t.IsActiveAndEnabled) return;
        var o = t.GameObject;
        var blk = DrawnBlock(t, statics * Abs(o.LocalScale));
        var line = LineOf(t, blk);
        var em = blk == null ? 0 : CaretMapOf(t).CaretX(field.CaretPosition);
        var x0 = box.ScreenX(line.X(em));
        var width = MathF.Max(2, 4 * MathF.Abs(o.WorldScale.X) * box.Scale);
        var h = line.Top - line.Bottom;
        var c = Rgba.From(t.Color, o.WorldAlpha);
        shapes.Rect(x0 - width / 2, box.ScreenY(line.Top - h * 0.12f), x0 + width / 2, box.ScreenY(line.Bottom + h * 0.12f), c, c);
    }

    private static Vector2 Abs(Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));

    /// <summary>The caret position nearest a canvas point over a label, by the same layout the label is drawn with.</summary>
    internal int CaretIndexAt(Engine.Text t, Vector2 point)
    {
        if (t.Value.Length == 0) return 0;
        var size = t.GameObject.RectSize;
        var pad = t.EffectivePadding;
        var blk = text.Layout(t, size.X - pad.Left - pad.Right, size.Y - pad.Top - pad.Bottom, groups.ShareOf(t));
        var line = LineOf(t, blk);
        var em = (point.X - line.OriginX) / line.UnitX;
        return CaretMapOf(t).Nearest(em, Positions(t.Value));
    }

    internal int CaretIndexBeside(Engine.Text t, int index, bool toRight)
    {
        // a mirrored label shows its left on the right
        if (t.GameObject.WorldScale.X < 0) toRight = !toRight;
        return CaretMapOf(t).Beside(index, toRight, Positions(t.Value));
    }

    /// <summary>Where a caret may stand: at the start of every text element and at the end.</summary>
    private static int[] Positions(string s)
    {
        var starts = System.Globalization.StringInfo.ParseCombiningCharacters(s);
        Array.Resize(ref starts, starts.Length + 1);
        starts[^1] = s.Length;
        return starts;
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
        else
        {
            Quads.Flush();
            Raylib.EndScissorMode();
            Quads.Recording?.EndScissor();
        }
    }

    private void ApplyClip()
    {
        var c = clips[clipDepth - 1];
        // what is held so far is drawn under the clip before it; BeginScissorMode then draws Raylib's batch
        Quads.Flush();
        Raylib.BeginScissorMode(c.x, c.y, c.w, c.h);
        Quads.Recording?.Scissor(c.x, c.y, c.w, c.h);
    }

    public void Dispose()
    {
        shapes.Dispose();
        text.Dispose();
    }
}
