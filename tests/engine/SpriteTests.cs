using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Engine.Tests;

public class SpriteTests
{
    /// <summary>The size a sprite takes once drawn, at its picture's natural size within the limits given.</summary>
    static (float, float) Drawn(float width, float height, float maxWidth, float maxHeight, string? then = null)
    {
        using var images = new Images();
        images.Add("pic", width, height, c => c.Clear(SKColors.Red));
        images.Add("other", 300, 60, c => c.Clear(SKColors.Blue));
        var scene = new SceneRoot();
        var sprite = new Sprite("pic") { MaxWidth = maxWidth, MaxHeight = maxHeight };
        scene.Add(sprite);
        using var surface = SKSurface.Create(new SKImageInfo(64, 36));
        var painter = new Painter(images);
        scene.Draw(surface.Canvas, painter);
        if (then != null)
        {
            sprite.Image = then;
            scene.Draw(surface.Canvas, painter);
        }
        return (MathF.Round(sprite.Width, 1), MathF.Round(sprite.Height, 1));
    }

    [Theory]
    [InlineData(98, 129, 150, 64, 48.6f, 64)]     // too high: shrinks to the height
    [InlineData(292, 100, 150, 64, 150, 51.4f)]   // too wide: shrinks to the width, and then fits the height
    [InlineData(200, 200, 150, 64, 64, 64)]       // too wide and, at that width, still too high
    [InlineData(146, 56, 150, 64, 146, 56)]       // within both: natural
    [InlineData(300, 300, 0, 0, 300, 300)]        // no limits
    [InlineData(300, 300, 0, 100, 100, 100)]      // only a height limit
    public void A_natural_picture_shrinks_to_fit_its_limits_keeping_its_shape(float w, float h, float maxW, float maxH, float shownW, float shownH) =>
        Assert.Equal((shownW, shownH), Drawn(w, h, maxW, maxH));

    [Fact]
    public void Another_picture_is_fitted_anew() =>
        Assert.Equal((150f, 30f), Drawn(98, 129, 150, 64, then: "other"));
}
