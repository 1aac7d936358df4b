using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using ChieuBai.Tests;
using SkiaSharp;

namespace ChieuBai.Engine.Tests;

/// <summary>A shadow drawn from its blurred picture must look like the box blurred where it stands, however the box
/// is scaled, turned or faded, and whatever shadows the same painter drew before it.</summary>
public class ShadowTests
{
    const int W = 400, H = 300;
    static readonly SKRect Box = new(-90.5f, -40.25f, 70.5f, 60.75f);

    /// <summary>A board's box: its shadow is drawn from a small box's picture with the middle stretched.</summary>
    static readonly SKRect Board = new(-170.5f, -110.25f, 160.5f, 100.75f);
    static readonly SKColor Colour = new(0, 0, 0, 170);

    /// <summary>Draws with one painter: first the shadows given as earlier frames, then the one under test.</summary>
    static SKBitmap Draw(Painter painter, SKMatrix local, float alpha, Action<Painter, SKCanvas> draw) => Pixels.Draw(W, H, canvas =>
    {
        canvas.Clear(new SKColor(0x30, 0x70, 0x40));
        painter.Begin(canvas, W, H, 1);
        painter.Push(local, alpha);
        draw(painter, canvas);
        painter.Pop();
    });

    static SKBitmap Blurred(SKMatrix local, float alpha, SKRect box, float corner = 14, float sigma = 6) => Draw(new Painter(new Images()), local, alpha, (p, c) =>
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur, Color = p.Fade(Colour) };
        c.DrawRoundRect(box, corner, corner, paint);
    });

    static SKMatrix Local(float scaleX, float scaleY, float degrees) =>
        SKMatrix.CreateTranslation(12.5f, -8.25f).PreConcat(SKMatrix.CreateRotationDegrees(degrees)).PreConcat(SKMatrix.CreateScale(scaleX, scaleY));

    [Theory]
    [InlineData(1f, 1f, 0f, 1f, false)]
    [InlineData(0.93f, 0.93f, 0f, 1f, false)]
    [InlineData(1.05f, 1.05f, 0f, 0.5f, false)]
    [InlineData(1f, 1f, 30f, 1f, false)]
    [InlineData(1.6f, 1.6f, 200f, 0.7f, false)]
    [InlineData(1f, 1f, 0f, 1f, true)]
    [InlineData(0.93f, 0.93f, 0f, 1f, true)]
    [InlineData(1.05f, 0.8f, 0f, 0.5f, true)]
    [InlineData(1f, 1f, 12f, 1f, true)]
    public void A_shadow_from_its_picture_looks_like_the_box_blurred_in_place(float scaleX, float scaleY, float degrees, float alpha, bool board)
    {
        var local = Local(scaleX, scaleY, degrees);
        var box = board ? Board : Box;
        var shown = Draw(new Painter(new Images()), local, alpha, (p, _) => p.DrawShadow(box, 14, 6, Colour));

        // Resampling a blur moves its values by a few steps; a tenth off in strength or a unit off in place or size
        // differs by more.
        Assert.InRange(Pixels.Difference(shown, Blurred(local, alpha, box)), 0, 5);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 0.25f)]
    public void A_stretched_shadow_with_a_blur_of_a_pixel_or_less_is_whole_inside(float scale, float sigma)
    {
        // Square corners and the faintest blur: the antialiased edge must stay out of the stretched middle, or the
        // whole inside is drawn from it, too light. Edges may differ, being resampled; the inside may not.
        var local = Local(scale, scale, 0);
        var shown = Draw(new Painter(new Images()), local, 1, (p, _) => p.DrawShadow(Board, 0, sigma, Colour));
        var expected = Blurred(local, 1, Board, corner: 0, sigma: sigma);
        Assert.InRange(Pixels.Differing(shown, expected, 20), 0, 3000);
    }

    public static TheoryData<string, bool> EarlierShadows => new MatrixTheoryData<string, bool>(
        ["corner", "colour", "sigma", "size", "fraction of a unit"], [false, true]);

    [Theory]
    [MemberData(nameof(EarlierShadows))]
    public void A_shadow_is_not_taken_for_one_drawn_before_that_differs(string difference, bool board)
    {
        var painter = new Painter(new Images());
        var local = Local(1, 1, 0);
        var shape = board ? Board : Box;
        var box = difference == "fraction of a unit" ? new SKRect(shape.Left, shape.Top, shape.Right + 0.4f, shape.Bottom) : shape;
        var earlier = difference switch
        {
            "size" => new SKRect(shape.Left, shape.Top, shape.Right + 3, shape.Bottom),
            _ => shape,
        };
        Draw(painter, local, 1, (p, _) => p.DrawShadow(earlier, difference == "corner" ? 30 : 14, difference == "sigma" ? 9 : 6,
            difference == "colour" ? new SKColor(120, 0, 0, 170) : Colour));

        var shown = Draw(painter, local, 1, (p, _) => p.DrawShadow(box, 14, 6, Colour));
        Assert.InRange(Pixels.Difference(shown, Blurred(local, 1, box)), 0, 5);
    }
}
