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

    /// <summary>A box whose shadow spans more pixels than this beyond its two corners, both ways, is drawn from the
    /// picture of a small box with its middle stretched: along a straight side the blur is the same all along, and
    /// blurring a board's whole shadow would cost a first frame some 13 ms and a picture of megabytes.</summary>
    const int StretchFrom = 64;

    /// <summary>The pixels of a stretched picture's middle, between its corners.</summary>
    const int MiddlePixels = 4;

    readonly record struct Key(int Width, int Height, int Corner, int Sigma, int Scale, uint Colour);

    sealed class Kept(SKImage image, SKRectI? middle, long frame)
    {
        public readonly SKImage Image = image;
        public readonly SKRectI? Middle = middle;
        public long Frame = frame;
    }

    /// <summary>A shadow's picture and the area in units it covers. Made at <see cref="PixelsPerUnit"/>, with a
    /// <see cref="Middle"/> (in its pixels) it is stretched: its corners keep their pixels and the middle fills the rest.</summary>
    public readonly record struct Picture(SKImage Image, SKRect Area, SKRectI? Middle, float PixelsPerUnit);

    readonly Dictionary<Key, Kept> kept = new();
    readonly SKPaint blurPaint = new() { IsAntialias = true };
    long bytes, frame;

    /// <summary>Called as each frame begins.</summary>
    public void NextFrame() => frame++;

    /// <summary>The blurred box (in units, y up) as a picture, with the area in units that the picture covers; null
    /// when it is too large for one.</summary>
    /// <param name="pixelsPerUnit">The pixels one unit covers along the transform's more stretched axis.</param>
    public Picture? Get(SKRect box, float corner, float sigma, SKColor colour, float pixelsPerUnit)
    {
        // Scales are rounded to eighths of a pixel per unit and sizes to quarter units, so a box that grows or shrinks
        // reuses a few pictures: a blur shown a sixteenth larger or smaller looks the same.
        var key = new Key((int)MathF.Round(box.Width * 4), (int)MathF.Round(box.Height * 4), (int)MathF.Round(corner * 4),
            (int)MathF.Round(sigma * 4), Math.Clamp((int)MathF.Round(pixelsPerUnit * 8), 1, 64), (uint)colour.WithAlpha(255));
        float blur = key.Sigma / 4f, margin = 3 * blur, r = key.Corner / 4f, s = key.Scale / 8f;
        float width = key.Width / 4f, height = key.Height / 4f;
        var area = new SKRect(box.MidX - width / 2 - margin, box.MidY - height / 2 - margin,
            box.MidX + width / 2 + margin, box.MidY + height / 2 + margin);
        // A corner's part: the margin, the rounding and the blur's reach past it, and two pixels for the edge's
        // antialiasing, which a blur of a pixel or less does not cover.
        int cornerPixels = (int)MathF.Ceiling((2 * margin + r) * s) + 2;
        bool stretched = area.Width * s >= 2 * cornerPixels + StretchFrom && area.Height * s >= 2 * cornerPixels + StretchFrom;
        // Stretched pictures serve every box with the same corners, blur, scale and colour.
        if (stretched) key = key with { Width = -1, Height = -1 };
        if (kept.TryGetValue(key, out var found))
        {
            found.Frame = frame;
            return new Picture(found.Image, area, found.Middle, s);
        }

        SKRect drawn;
        int w, h;
        SKRectI? middle = null;
        if (stretched)
        {
            w = h = 2 * cornerPixels + MiddlePixels;
            float side = w / s;
            drawn = new SKRect(margin, margin, side - margin, side - margin);
            middle = new SKRectI(cornerPixels, cornerPixels, cornerPixels + MiddlePixels, cornerPixels + MiddlePixels);
        }
        else
        {
            w = (int)MathF.Ceiling(area.Width * s);
            h = (int)MathF.Ceiling(area.Height * s);
            if (w > MaxSide || h > MaxSide) return null;
            drawn = new SKRect(margin, margin, margin + width, margin + height);
        }
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is null) return null;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        if (stretched) canvas.Scale(s);
        else canvas.Scale(w / area.Width, h / area.Height);
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        blurPaint.MaskFilter = mask;
        blurPaint.Color = colour.WithAlpha(255);
        canvas.DrawRoundRect(drawn, r, r, blurPaint);
        blurPaint.MaskFilter = null;
        var image = surface.Snapshot();
        kept[key] = new Kept(image, middle, frame);
        bytes += 4L * w * h;
        if (bytes > MaxBytes) LetGoUnused();
        return new Picture(image, area, middle, s);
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
