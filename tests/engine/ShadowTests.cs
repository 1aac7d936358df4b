using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using ChieuBai.Tests;
using SkiaSharp;

namespace ChieuBai.Engine.Tests;

/// <summary>A shadow drawn from its blurred picture must look like the box blurred where it stands, however the box
/// is scaled, turned or faded.</summary>
public class ShadowTests
{
    const int W = 400, H = 300;

    static SKBitmap Draw(Action<Painter, SKCanvas> draw) => Pixels.Draw(W, H, canvas =>
    {
        canvas.Clear(new SKColor(0x30, 0x70, 0x40));
        var painter = new Painter(new Images());
        painter.Begin(canvas, W, H, 1);
        draw(painter, canvas);
    });

    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.93f, 0f, 1f)]
    [InlineData(1.05f, 0f, 0.5f)]
    [InlineData(1f, 30f, 1f)]
    [InlineData(1.6f, 200f, 0.7f)]
    public void A_shadow_from_its_picture_looks_like_the_box_blurred_in_place(float scale, float degrees, float alpha)
    {
        var box = new SKRect(-90.5f, -40.25f, 70.5f, 60.75f);
        var colour = new SKColor(0, 0, 0, 170);
        var local = SKMatrix.CreateTranslation(12.5f, -8.25f).PreConcat(SKMatrix.CreateRotationDegrees(degrees)).PreConcat(SKMatrix.CreateScale(scale, scale));

        var shown = Draw((p, _) =>
        {
            p.Push(local, alpha);
            p.DrawShadow(box, 14, 6, colour);
            p.Pop();
        });
        var expected = Draw((p, c) =>
        {
            p.Push(local, alpha);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur, Color = p.Fade(colour) };
            c.DrawRoundRect(box, 14, 14, paint);
            p.Pop();
        });

        // Resampling a blur moves its values by a few steps; a shadow misplaced, missized or at the wrong strength
        // by a few pixels or a tenth differs by tens.
        Assert.InRange(Pixels.Difference(shown, expected), 0, 8);
        // The shadow is there at all: it darkens the middle of the box.
        Assert.True(shown.GetPixel(W / 2 + 8, H / 2 - 2).Green < 0x70 - 20);
    }
}
