/*
 * Paints the table's background from back to front with one reused paint: room, shadow, gold rim,
 * dark inner band, felt and two thin lines. The constructor fixes colours and size, DrawSelf
 * derives the shapes from them, and the emblem is a child node rather than part of that painting.
 * Because the paint is shared, each step must leave its shader, mask filter and style fit for the
 * next.
 */
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Casino;

/// <summary>A casino table: the lacquer room, the felt in its gold rim, and the table's emblem in the middle.</summary>
public sealed class CasinoFelt : Node
{
    readonly SKColor top, bottom;
    /// <summary>
    /// Lives as long as the node and is released in OnDestroyed.
    /// </summary>
    readonly SKPaint paint = new() { IsAntialias = true };

    public Sprite Emblem { get; }

    public CasinoFelt(SKColor feltTop, SKColor feltBottom, string emblem, float width = 1180, float height = 560) : base("Felt")
    {
        top = feltTop;
        bottom = feltBottom;
        Width = width;
        Height = height;
        Emblem = new Sprite(emblem);
        AddChild(Emblem);
        // The felt never changes while the table is shown: it is drawn once, as the whole window's background.
        KeptArea = new SKRect(-1400, -900, 1400, 900);
    }

    protected override void DrawSelf(Painter p)
    {
        var c = p.Canvas;
        // A shader's colours are scaled by the paint's own alpha: it must be opaque under every gradient, or the
        // table shows through at the shadow's strength.
        paint.Color = p.Fade(SKColors.White);
        // Colours pass through p.Fade so that the gradients follow the node's fading too.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 120), 1100,
            [p.Fade(new SKColor(0x6A, 0x14, 0x1A)), p.Fade(new SKColor(0x22, 0x06, 0x0A))], SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(-1400, -900, 1400, 900), paint);
        paint.Shader?.Dispose();
        // The shadow below is painted in a plain colour, which a shader left on the paint would
        // override.
        paint.Shader = null;

        // A radius of half the height makes the ends full half circles: 280 for the default height
        // of 560.
        float w = Width, h = Height, r = h / 2;
        var rim = new SKRect(-w / 2, -h / 2, w / 2, h / 2);
        paint.Color = p.Fade(new SKColor(0, 0, 0, 120));
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10))
        {
            paint.MaskFilter = blur;
            var s = rim;
            // Y points up here, so -12 drops the shadow below the rim.
            s.Offset(0, -12);
            c.DrawRoundRect(s, r, r, paint);
            // Cleared before the blur is disposed, and so that the rim is drawn sharp.
            paint.MaskFilter = null;
        }
        paint.Color = p.Fade(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, h / 2), new SKPoint(0, -h / 2),
            [p.Fade(new SKColor(0xFF, 0xE0, 0x8A)), p.Fade(new SKColor(0x9A, 0x5E, 0x0E))], SKShaderTileMode.Clamp);
        c.DrawRoundRect(rim, r, r, paint);
        paint.Shader.Dispose();

        var wood = rim;
        // Each inset is also taken off the radius, here 9 from both, which keeps the bands evenly
        // wide around the curved ends.
        wood.Inflate(-9, -9);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, h / 2), new SKPoint(0, -h / 2),
            [p.Fade(new SKColor(0x5A, 0x0F, 0x14)), p.Fade(new SKColor(0x2A, 0x06, 0x0A))], SKShaderTileMode.Clamp);
        c.DrawRoundRect(wood, r - 9, r - 9, paint);
        paint.Shader.Dispose();

        var felt = rim;
        felt.Inflate(-30, -30);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0, h * 0.18f), w * 0.55f,
            [p.Fade(top), p.Fade(bottom)], SKShaderTileMode.Clamp);
        c.DrawRoundRect(felt, r - 30, r - 30, paint);
        paint.Shader.Dispose();
        paint.Shader = null;

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = p.Fade(new SKColor(0xFF, 0xE0, 0x8A, 0x70));
        var line = felt;
        // The felt is already 30 inside the rim, so 14 more makes 44, the amount taken off the
        // radius.
        line.Inflate(-14, -14);
        c.DrawRoundRect(line, r - 44, r - 44, paint);
        paint.Color = p.Fade(new SKColor(0xFF, 0xF1, 0xB8, 0x90));
        paint.StrokeWidth = 1.5f;
        c.DrawRoundRect(felt, r - 30, r - 30, paint);
        // The next DrawSelf starts with filled shapes and does not set the style itself.
        paint.Style = SKPaintStyle.Fill;
    }

    protected override void OnDestroyed() => paint.Dispose();
}
