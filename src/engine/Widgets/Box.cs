/*
 * Paints a rounded rectangle from back to front: shadow, fill, highlight line, outer stroke, inner
 * stroke; only the fill has no style value that switches it off. Coordinates are centred on the
 * node with y growing upward, so Bottom of an SKRect is the edge seen at the top. One paint serves
 * the passes here, so each sets what it relies on. The gradient shader outlives a drawing and is
 * rebuilt when size or fill differs.
 */
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using SkiaSharp;

namespace ChieuBai.Engine.Widgets;

/// <summary>A rounded box drawn by code: gradient fill, outlines, a highlight on the top edge and a soft shadow.</summary>
public class Box : Node
{
    BoxStyle style;
    readonly SKPaint paint = new() { IsAntialias = true };
    SKShader? shader;
    (float w, float h, Gradient g) shaderKey;

    public Box(BoxStyle style, float width, float height, string name = "") : base(name)
    {
        this.style = style;
        Width = width;
        Height = height;
    }

    public BoxStyle Style
    {
        get => style;
        set { if (style != value) { style = value; Invalidate(); } }
    }

    protected override void DrawSelf(Painter p)
    {
        if (Width <= 0 || Height <= 0) return;
        var c = p.Canvas;
        var rect = new SKRect(-Width / 2, -Height / 2, Width / 2, Height / 2);
        // The radius is capped at half the shorter side: a corner of 26 on a box 40 high becomes
        // 20, a half-round end.
        float r = Math.Min(style.Corner, Math.Min(Width, Height) / 2);

        if (style.Shadow > 0)
        {
            var s = rect;
            s.Offset(0, -style.Shadow);
            p.DrawShadow(s, r, style.Shadow * 0.6f, style.ShadowColor);
        }

        paint.Style = SKPaintStyle.Fill;
        if (style.Fill.Top == style.Fill.Bottom)
        {
            paint.Shader = null;
            paint.Color = p.Fade(style.Fill.Top);
        }
        else
        {
            // The gradient's end points lie at plus and minus half the height, so a new size makes
            // the old shader as stale as a new fill does.
            if (shader is null || shaderKey != (Width, Height, style.Fill))
            {
                shader?.Dispose();
                shader = SKShader.CreateLinearGradient(new SKPoint(0, Height / 2), new SKPoint(0, -Height / 2),
                    [style.Fill.Top, style.Fill.Bottom], SKShaderTileMode.Clamp);
                shaderKey = (Width, Height, style.Fill);
            }
            paint.Shader = shader;
            // The shader supplies the colours; of the white paint only the alpha counts.
            paint.Color = p.Fade(SKColors.White);
        }
        c.DrawRoundRect(rect, r, r, paint);
        // A shader left on the paint would override the colours of the strokes below.
        paint.Shader = null;

        if (style.Highlight > 0 && Height > 8)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 1.5f;
            paint.Color = p.Fade(SKColors.White, style.Highlight);
            var hl = new SKRect(rect.Left + r * 0.6f, rect.Bottom - 2.5f, rect.Right - r * 0.6f, rect.Bottom - 2.5f);
            c.DrawLine(hl.Left, hl.Top, hl.Right, hl.Top, paint);
        }
        if (style.StrokeWidth > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = style.StrokeWidth;
            paint.Color = p.Fade(style.Stroke);
            var s = rect;
            // A stroke straddles its path, so the path moves in by half the width to keep the
            // outer edge on the box.
            s.Inflate(-style.StrokeWidth / 2, -style.StrokeWidth / 2);
            c.DrawRoundRect(s, r, r, paint);
        }
        if (style.InnerStrokeWidth > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = style.InnerStrokeWidth;
            paint.Color = p.Fade(style.InnerStroke);
            // Clears the outer stroke, a gap of 4 and half its own width: with both strokes 2 wide
            // the inset is 7, and a radius of 26 shrinks to 19.
            float inset = style.StrokeWidth + 4 + style.InnerStrokeWidth / 2;
            var s = rect;
            s.Inflate(-inset, -inset);
            float ir = Math.Max(r - inset, 2);
            c.DrawRoundRect(s, ir, ir, paint);
        }
    }

    protected override void OnDestroyed()
    {
        shader?.Dispose();
        paint.Dispose();
    }
}
