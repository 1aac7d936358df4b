/*
 * Holds the fixed drawing values that seats, dialogs, toasts and the ticket meter use directly or
 * adapt through a with copy. Static fields initialise from top to bottom, so the colours must stay
 * above the styles built from them, and Gold above the two result styles copied from it.
 */
using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using SkiaSharp;

namespace ChieuBai.Game.Games.Table;

/// <summary>The colours and text styles the card tables share.</summary>
public static class TableLook
{
    // The family's colours, under the names the tables use.
    public static readonly SKColor Eggshell = Widgets.Palette.Eggshell;
    public static readonly SKColor GoldLight = Widgets.Palette.GoldLight;
    public static readonly SKColor GoldDark = Widgets.Palette.GoldDark;
    public static readonly SKColor Gain = Widgets.Palette.Gain;
    public static readonly SKColor Loss = Widgets.Palette.Loss;

    public static readonly TextStyle Body = new() { Size = 22, Weight = FontWeight.SemiBold, Shadow = new SKColor(0, 0, 0, 160) };

    public static readonly TextStyle Gold = new()
    {
        Size = 22,
        Weight = FontWeight.Bold,
        Fill = new Gradient(GoldLight, GoldDark),
        Outline = new SKColor(0x3A, 0x1A, 0x05),
        OutlineWidth = 2,
    };

    public static readonly TextStyle Title = new()
    {
        Size = 44,
        Weight = FontWeight.Bold,
        Fill = new Gradient(GoldLight, GoldDark),
        Outline = new SKColor(0x3A, 0x0A, 0x05),
        OutlineWidth = 4,
        Shadow = new SKColor(0, 0, 0, 170),
        ShadowOffset = 4,
    };

    /// <summary>
    /// Weight, outline and outline width come from Gold, so an edit to those there shows here too.
    /// </summary>
    public static readonly TextStyle GainText = Gold with { Size = 30, Fill = Gradient.Solid(Gain) };
    /// <summary>
    /// Unlike the gain style, this also replaces Gold's brown outline with a dark blue-grey one.
    /// </summary>
    public static readonly TextStyle LossText = Gold with { Size = 30, Fill = Gradient.Solid(Loss), Outline = new SKColor(0x10, 0x18, 0x20) };

    /// <summary>The shared board, with a finer frame for the smaller table boards.</summary>
    public static readonly BoxStyle Panel = Widgets.Boxes.Board with
    {
        Corner = 18,
        StrokeWidth = 3,
        InnerStroke = GoldLight.WithAlpha(90),
        Shadow = 10,
        ShadowColor = new SKColor(0, 0, 0, 110),
        Highlight = 0.35f,
    };

    /// <summary>
    /// Alpha 220 to 230 of 255 keeps the fill about 86 to 90 percent opaque. The ticket meter uses
    /// it 32 high, so a corner above 16 would exceed half that height.
    /// </summary>
    public static readonly BoxStyle Plate = new()
    {
        Fill = new Gradient(new SKColor(0x2A, 0x0A, 0x0C, 220), new SKColor(0x12, 0x04, 0x06, 230)),
        Corner = 12,
        Stroke = new SKColor(0xC9, 0x8A, 0x1B, 200),
        StrokeWidth = 2,
    };
}
