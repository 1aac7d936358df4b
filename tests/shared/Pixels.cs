using SkiaSharp;

namespace ChieuBai.Tests;

/// <summary>Pictures drawn in memory and compared pixel by pixel.</summary>
static class Pixels
{
    /// <summary>Draws on a transparent canvas in memory of this size and reads the pixels back.</summary>
    public static SKBitmap Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        draw(surface.Canvas);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    /// <summary>The largest difference of any channel of any pixel.</summary>
    public static int Difference(SKBitmap a, SKBitmap b)
    {
        int worst = 0;
        var pa = a.Pixels;
        var pb = b.Pixels;
        for (int i = 0; i < pa.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(pa[i].Red - pb[i].Red));
            worst = Math.Max(worst, Math.Abs(pa[i].Green - pb[i].Green));
            worst = Math.Max(worst, Math.Abs(pa[i].Blue - pb[i].Blue));
            worst = Math.Max(worst, Math.Abs(pa[i].Alpha - pb[i].Alpha));
        }
        return worst;
    }

    /// <summary>How many pixels differ, over their three colours together, by more than <paramref name="by"/>.</summary>
    public static int Differing(SKBitmap a, SKBitmap b, int by)
    {
        int count = 0;
        var pa = a.Pixels;
        var pb = b.Pixels;
        for (int i = 0; i < pa.Length; i++)
            if (Math.Abs(pa[i].Red - pb[i].Red) + Math.Abs(pa[i].Green - pb[i].Green) + Math.Abs(pa[i].Blue - pb[i].Blue) > by) count++;
        return count;
    }
}
