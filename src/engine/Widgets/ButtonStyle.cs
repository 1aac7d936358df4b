/*
 * Bundles a box style, a text style and a size into ready-made looks that a text button is built
 * from. When the caller gives no width, the button takes the style's width as its minimum and
 * grows for longer text; the style's height is used as it stands. The looks are shared static
 * instances, so changing one changes every button made from it afterwards.
 */
using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using SkiaSharp;

namespace ChieuBai.Engine.Widgets;

/// <summary>The look of a text button: its box, its text and its default size.</summary>
public sealed record ButtonStyle(BoxStyle Box, TextStyle Text, float Width, float Height)
{
    /// <summary>
    /// Must stay above the looks below: static fields are initialised in textual order, and they
    /// would otherwise receive null as their text style.
    /// </summary>
    static readonly TextStyle Caption = new()
    {
        Weight = FontWeight.Bold,
        Size = 24,
        Fill = new SKColor(0xFF, 0xFF, 0xFF),
        Shadow = new SKColor(0, 0, 0, 120),
        ShadowOffset = 2,
    };

    /// <summary>The main action: warm orange.</summary>
    public static readonly ButtonStyle Main = new(new BoxStyle
    {
        Fill = new Gradient(new SKColor(0xFF, 0xA7, 0x26), new SKColor(0xE6, 0x51, 0x00)),
        Corner = 26,
        Stroke = new SKColor(0xFF, 0xE0, 0x8A),
        StrokeWidth = 2.5f,
        Shadow = 5,
        Highlight = 0.55f,
    }, Caption, 220, 64);

    /// <summary>Other actions: blue.</summary>
    public static readonly ButtonStyle Other = new(new BoxStyle
    {
        Fill = new Gradient(new SKColor(0x2F, 0x8F, 0xD8), new SKColor(0x14, 0x50, 0x8F)),
        Corner = 26,
        Stroke = new SKColor(0xBF, 0xE3, 0xFF, 0xC0),
        StrokeWidth = 2,
        Shadow = 5,
        Highlight = 0.5f,
    }, Caption, 220, 64);

    /// <summary>A quiet choice on a board: gold edge on lacquer.</summary>
    public static readonly ButtonStyle Gold = new(new BoxStyle
    {
        Fill = new Gradient(new SKColor(0xFF, 0xE0, 0x8A), new SKColor(0xC9, 0x8A, 0x1B)),
        Corner = 22,
        Stroke = new SKColor(0x7A, 0x4A, 0x08),
        StrokeWidth = 2,
        Shadow = 4,
        Highlight = 0.6f,
    }, Caption with { Fill = new SKColor(0x4A, 0x12, 0x0A), Shadow = new SKColor(255, 255, 255, 70), ShadowOffset = 1 }, 200, 56);
}
