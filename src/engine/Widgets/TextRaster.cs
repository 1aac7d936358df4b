using ChieuBai.Engine.Drawing;
using SkiaSharp;

namespace ChieuBai.Engine.Widgets;

/// <summary>A label's outlined or shadowed text drawn once into a picture of its own, at the pixel scale and the
/// sub-pixel position it is shown at, and then copied to the window on every frame it stays the same.</summary>
/// <remarks>Outlines and shadows are drawn from the glyphs' outlines, which costs far more than copying pixels. The
/// picture belongs to one laid-out text and style, so a new text or style drops it; a new scale or position is
/// drawn anew once it has held still for a drawing, and text that changes or moves on every frame is drawn
/// directly or shifted, never drawn again on every frame.</remarks>
sealed class TextRaster : IDisposable
{
    /// <summary>Pictures larger than this many pixels are not kept; such texts are drawn directly.</summary>
    const int MaxPixels = 1024 * 512;

    SKImage? image;

    /// <summary>The scale the picture was drawn at, the device position of the text's origin then, and where the
    /// picture's top-left pixel stood.</summary>
    float scale, madeX, madeY;
    SKPointI corner;

    /// <summary>The scale and device position of the drawing before, to tell a text at rest from one in motion.</summary>
    float lastScale = float.NaN, lastX = float.NaN, lastY = float.NaN;
    int drawings;

    /// <summary>Draws the text from its picture, making the picture when the text is at rest; false when the text
    /// must be drawn directly this time (a turned or skewed transform, a scale in motion, a first showing).</summary>
    /// <param name="canvas">The canvas in the label's y-down units.</param>
    /// <param name="bounds">Where the text, its outline and shadow can reach, in the same units.</param>
    /// <param name="paint">Draws the text at full opacity onto a canvas in the same units.</param>
    public bool TryDraw(Painter painter, SKCanvas canvas, SKRect bounds, Action<SKCanvas> paint)
    {
        var m = canvas.TotalMatrix;
        float s = m.ScaleX;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || s <= 0 || MathF.Abs(m.ScaleY - s) > s * 1e-4f)
        {
            lastScale = float.NaN;
            return false;
        }
        float tx = m.TransX, ty = m.TransY;
        bool atRest = s == lastScale && tx == lastX && ty == lastY;
        lastScale = s;
        lastX = tx;
        lastY = ty;
        drawings++;

        bool sameScale = image != null && MathF.Abs(s - scale) <= scale * 1e-4f;
        bool samePlace = sameScale && Whole(tx - madeX) && Whole(ty - madeY);
        // A text is drawn anew only once it has been shown twice alike, and only so many in one frame.
        if (!samePlace && atRest && drawings > 1 && painter.TakeTextRaster())
        {
            if (!Make(canvas, bounds, s, tx, ty, paint)) return false;
            sameScale = true;
        }
        if (!sameScale) return false;
        // A text in motion is copied shifted by its fraction of a pixel until it rests again.
        painter.CopyToWindow(image!, corner.X + tx - madeX, corner.Y + ty - madeY);
        return true;
    }

    bool Make(SKCanvas canvas, SKRect bounds, float s, float tx, float ty, Action<SKCanvas> paint)
    {
        var px = new SKRectI((int)MathF.Floor(s * bounds.Left + tx) - 1, (int)MathF.Floor(s * bounds.Top + ty) - 1,
            (int)MathF.Ceiling(s * bounds.Right + tx) + 1, (int)MathF.Ceiling(s * bounds.Bottom + ty) + 1);
        if (px.Width <= 0 || px.Height <= 0 || (long)px.Width * px.Height > MaxPixels) return false;
        var info = new SKImageInfo(px.Width, px.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // A picture in memory, not on the GPU: it may be let go from any thread, and the window keeps its copy.
        using var surface = SKSurface.Create(info);
        if (surface is null) return false;
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        c.SetMatrix(new SKMatrix(s, 0, tx - px.Left, 0, s, ty - px.Top, 0, 0, 1));
        paint(c);
        Dispose();
        image = surface.Snapshot();
        scale = s;
        madeX = tx;
        madeY = ty;
        corner = new SKPointI(px.Left, px.Top);
        return true;
    }

    /// <summary>Whether a picture of the text is kept.</summary>
    public bool HasPicture => image != null;

    static bool Whole(float v) => MathF.Abs(v - MathF.Round(v)) < 1f / 256;

    public void Dispose()
    {
        image?.Dispose();
        image = null;
    }
}
