using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using SkiaSharp;

namespace ChieuBai.Game.Widgets;

/// <summary>The colours, boxes and text styles of the lacquer boards between games.</summary>
public static class Look
{
    public static readonly SKColor LacquerTop = new(0x5A, 0x0F, 0x14), LacquerBottom = new(0x22, 0x06, 0x0A);
    public static readonly SKColor GoldLight = new(0xFF, 0xE0, 0x8A), GoldDark = new(0xC9, 0x8A, 0x1B);
    public static readonly SKColor Eggshell = new(0xFF, 0xF6, 0xE3);
    public static readonly SKColor Gain = new(0xFF, 0xD5, 0x4A);
    public static readonly SKColor JadeTop = new(0x12, 0x7A, 0x5A), JadeBottom = new(0x08, 0x3D, 0x31);

    public static readonly BoxStyle BoardBox = new()
    {
        Fill = new Gradient(LacquerTop, LacquerBottom),
        Corner = 28,
        Stroke = GoldDark,
        StrokeWidth = 4,
        InnerStroke = new SKColor(0xFF, 0xE0, 0x8A, 0x90),
        InnerStrokeWidth = 1.5f,
        Shadow = 12,
        ShadowColor = new SKColor(0, 0, 0, 150),
        Highlight = 0.25f,
    };

    /// <summary>A row or cell sunk into a board.</summary>
    public static readonly BoxStyle Row = new()
    {
        Fill = new Gradient(new SKColor(0x3E, 0x0A, 0x0F), new SKColor(0x2A, 0x07, 0x0B)),
        Corner = 14,
        Stroke = new SKColor(0xC9, 0x8A, 0x1B, 0x70),
        StrokeWidth = 1.5f,
        Highlight = 0.12f,
    };

    /// <summary>The player's own row: warmer, with a gold edge.</summary>
    public static readonly BoxStyle OwnRow = Row with
    {
        Fill = new Gradient(new SKColor(0x7A, 0x3A, 0x0C), new SKColor(0x4A, 0x1E, 0x06)),
        Stroke = GoldLight,
        StrokeWidth = 2,
    };

    public static readonly BoxStyle Felt = new()
    {
        Fill = new Gradient(JadeTop, JadeBottom),
        Corner = 18,
        Stroke = new SKColor(0xFF, 0xE0, 0x8A, 0xA0),
        StrokeWidth = 2,
        Highlight = 0.2f,
    };

    public static readonly BoxStyle Badge = new()
    {
        Fill = new Gradient(new SKColor(0xFF, 0x5A, 0x3C), new SKColor(0xC6, 0x1A, 0x10)),
        Corner = 16,
        Stroke = Eggshell,
        StrokeWidth = 2,
        Shadow = 2,
        Highlight = 0.4f,
    };

    public static readonly BoxStyle ProgressBack = new()
    {
        Fill = new Gradient(new SKColor(0x16, 0x04, 0x06), new SKColor(0x2A, 0x08, 0x0C)),
        Corner = 9,
        Stroke = new SKColor(0xC9, 0x8A, 0x1B, 0x80),
        StrokeWidth = 1.5f,
        Highlight = 0,
    };

    public static readonly BoxStyle ProgressFill = new()
    {
        Fill = new Gradient(new SKColor(0xFF, 0xE6, 0x80), new SKColor(0xE0, 0x8A, 0x10)),
        Corner = 7,
        Highlight = 0.6f,
    };

    public static readonly TextStyle Title = new()
    {
        Weight = FontWeight.Bold,
        Size = 36,
        Fill = new Gradient(new SKColor(0xFF, 0xF3, 0xC0), GoldDark),
        Outline = new SKColor(0x3A, 0x12, 0x04),
        OutlineWidth = 2.5f,
        Shadow = new SKColor(0, 0, 0, 150),
        ShadowOffset = 3,
    };

    public static readonly TextStyle Body = new() { Size = 22, Fill = Eggshell };
    public static readonly TextStyle BodyBold = Body with { Weight = FontWeight.SemiBold };
    public static readonly TextStyle Small = new() { Size = 19, Fill = new SKColor(0xF0, 0xDC, 0xC0) };

    public static readonly TextStyle Gold = new()
    {
        Weight = FontWeight.Bold,
        Size = 24,
        Fill = new Gradient(GoldLight, new SKColor(0xF0, 0xB0, 0x30)),
        Shadow = new SKColor(0, 0, 0, 140),
        ShadowOffset = 2,
    };

    public static readonly TextStyle GameTag = new()
    {
        Weight = FontWeight.Bold,
        Size = 19,
        Fill = new SKColor(0x4A, 0x12, 0x0A),
    };

    public static readonly TextStyle Heavy = new()
    {
        Weight = FontWeight.Bold,
        Size = 64,
        Fill = new Gradient(new SKColor(0xFF, 0xF8, 0xD0), new SKColor(0xE8, 0x9A, 0x1A)),
        Outline = new SKColor(0x4A, 0x10, 0x04),
        OutlineWidth = 4,
        Shadow = new SKColor(0, 0, 0, 170),
        ShadowOffset = 5,
    };
}
