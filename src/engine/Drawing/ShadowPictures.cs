using SkiaSharp;

namespace ChieuBai.Engine.Drawing;

/// <summary>Blurred rounded boxes drawn once into pictures of their own, for the shadows under boxes and cards.</summary>
/// <remarks>The GPU blurs a box on the CPU and uploads the blur again for every scale it is shown at, so a board that
/// grows in pays for each of its shadows on every frame, and a turned box pays on every drawing: a millisecond and
/// more for each card in flight. A picture of the blur is drawn instead, scaled and turned as a sprite is.</remarks>
sealed class ShadowPictures
{
    /// <summary>While the pictures take more than this many bytes, those not drawn in this frame are let go, the
    /// longest unused first.</summary>
    const long MaxBytes = 16L * 1024 * 1024;

    /// <summary>Pictures larger than this many pixels a side are not made; such shadows are blurred as drawn.</summary>
    const int MaxSide = 2048;

    readonly record struct Key(int Width, int Height, int Corner, int Sigma, int Scale, uint Colour);

    sealed class Kept(SKImage image, long frame)
    {
        public readonly SKImage Image = image;
        public long Frame = frame;
    }

    readonly Dictionary<Key, Kept> kept = new();
    readonly SKPaint blurPaint = new() { IsAntialias = true };
    long bytes, frame;

    /// <summary>Called as each frame begins.</summary>
    public void NextFrame() => frame++;

    /// <summary>The blurred box (in units, y up) as a picture, with the area in units that the picture covers; null
    /// when it is too large for one.</summary>
    /// <param name="pixelsPerUnit">The pixels one unit covers along the transform's more stretched axis.</param>
    public (SKImage Image, SKRect Area)? Get(SKRect box, float corner, float sigma, SKColor colour, float pixelsPerUnit)
    {
        // Scales are rounded to eighths of a pixel per unit and sizes to quarter units, so a box that grows or shrinks
        // reuses a few pictures: a blur shown a sixteenth larger or smaller looks the same.
        var key = new Key((int)MathF.Round(box.Width * 4), (int)MathF.Round(box.Height * 4), (int)MathF.Round(corner * 4),
            (int)MathF.Round(sigma * 4), Math.Clamp((int)MathF.Round(pixelsPerUnit * 8), 1, 64), (uint)colour.WithAlpha(255));
        float blur = key.Sigma / 4f, margin = 3 * blur;
        float width = key.Width / 4f, height = key.Height / 4f;
        var area = new SKRect(box.MidX - width / 2 - margin, box.MidY - height / 2 - margin,
            box.MidX + width / 2 + margin, box.MidY + height / 2 + margin);
        if (kept.TryGetValue(key, out var found))
        {
            found.Frame = frame;
            return (found.Image, area);
        }

        float s = key.Scale / 8f;
        int w = (int)MathF.Ceiling(area.Width * s), h = (int)MathF.Ceiling(area.Height * s);
        if (w > MaxSide || h > MaxSide) return null;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is null) return null;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / area.Width, h / area.Height);
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        blurPaint.MaskFilter = mask;
        blurPaint.Color = colour.WithAlpha(255);
        float r = key.Corner / 4f;
        canvas.DrawRoundRect(new SKRect(margin, margin, margin + width, margin + height), r, r, blurPaint);
        blurPaint.MaskFilter = null;
        var image = surface.Snapshot();
        kept[key] = new Kept(image, frame);
        bytes += 4L * w * h;
        if (bytes > MaxBytes) LetGoUnused();
        return (image, area);
    }

    void LetGoUnused()
    {
        foreach (var (key, old) in kept.Where(k => k.Value.Frame < frame).OrderBy(k => k.Value.Frame).ToList())
        {
            if (bytes <= MaxBytes * 3 / 4) break;
            kept.Remove(key);
            bytes -= 4L * old.Image.Width * old.Image.Height;
            old.Image.Dispose();
        }
    }
}
