using SkiaSharp;

namespace ChieuBai.Engine.Drawing;

/// <summary>Blurred rounded boxes drawn once into pictures of their own, for the shadows under boxes and cards.</summary>
/// <remarks>The GPU blurs a box of a given size on the CPU and uploads it: again for every new scale, so a board that
/// grows in paid for each of its shadows on every frame, and on every drawing when the box is turned, a millisecond
/// and more for each card in flight. A picture of the blur is drawn instead, scaled and turned as a sprite is.</remarks>
sealed class ShadowPictures : IDisposable
{
    /// <summary>Once the pictures take this many bytes, all are let go and made again as they are needed.</summary>
    const long MaxBytes = 16L * 1024 * 1024;

    long bytes;

    readonly record struct Key(int Width, int Height, int Corner, int Sigma, int Scale, uint Colour);

    readonly Dictionary<Key, SKImage> kept = new();
    readonly SKPaint blurPaint = new() { IsAntialias = true };

    /// <summary>The blurred box (in units, y up) as a picture, with the area in units that the picture covers.</summary>
    public (SKImage Image, SKRect Area)? Get(SKRect box, float corner, float sigma, SKColor colour, float pixelsPerUnit)
    {
        // Scales are rounded to eighths of a pixel per unit and sizes to whole units, so a box that grows or shrinks
        // reuses a few pictures: a blur shown a sixteenth larger or smaller looks the same.
        int scale = Math.Clamp((int)MathF.Round(pixelsPerUnit * 8), 1, 64);
        var key = new Key((int)MathF.Round(box.Width), (int)MathF.Round(box.Height), (int)MathF.Round(corner * 4),
            (int)MathF.Round(sigma * 4), scale, (uint)colour.WithAlpha(255));
        float margin = 3 * sigma;
        var area = new SKRect(box.MidX - key.Width / 2f - margin, box.MidY - key.Height / 2f - margin,
            box.MidX + key.Width / 2f + margin, box.MidY + key.Height / 2f + margin);
        if (kept.TryGetValue(key, out var image)) return (image, area);

        float s = scale / 8f;
        int w = (int)MathF.Ceiling(area.Width * s), h = (int)MathF.Ceiling(area.Height * s);
        if (w <= 0 || h <= 0 || w > 2048 || h > 2048) return null;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is null) return null;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / area.Width, h / area.Height);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        blurPaint.MaskFilter = blur;
        blurPaint.Color = colour.WithAlpha(255);
        canvas.DrawRoundRect(new SKRect(margin, margin, margin + key.Width, margin + key.Height), key.Corner / 4f, key.Corner / 4f, blurPaint);
        blurPaint.MaskFilter = null;
        if (bytes + 4L * w * h > MaxBytes) Dispose();
        image = surface.Snapshot();
        kept[key] = image;
        bytes += 4L * w * h;
        return (image, area);
    }

    public void Dispose()
    {
        foreach (var image in kept.Values) image.Dispose();
        kept.Clear();
        bytes = 0;
    }
}
