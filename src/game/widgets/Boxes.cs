using ChieuBai.Engine.Drawing;
using SkiaSharp;

namespace ChieuBai.Game.Widgets;

/// <summary>The drawn box looks of boards, bars and plaques.</summary>
public static class Boxes
{
    /// <summary>A lacquer board with a double gold frame.</summary>
    public static readonly BoxStyle Board = new()
    {
        Fill = new Gradient(Palette.LacquerTop, Palette.LacquerBottom),
        Corner = 26,
        Stroke = Palette.GoldDark,
        StrokeWidth = 4,
        InnerStroke = new SKColor(0xFF, 0xE0, 0x8A, 0x90),
        InnerStrokeWidth = 1.5f,
        Shadow = 14,
        ShadowColor = new SKColor(0, 0, 0, 160),
        Highlight = 0.25f,
    };

    /// <summary>A darker inset panel on a board (lists, text); wells, tracks and pills are insets of other
    /// depths and corners.</summary>
    public static readonly BoxStyle Inset = new()
    {
        Fill = new Gradient(new SKColor(0x1A, 0x04, 0x07, 0xE0), new SKColor(0x2E, 0x08, 0x0D, 0xE0)),
        Corner = 16,
        Stroke = Palette.GoldDark.WithAlpha(0x80),
        StrokeWidth = 1.5f,
        Highlight = 0,
    };

    /// <summary>A row of a list.</summary>
    public static readonly BoxStyle Row = new()
    {
        Fill = new Gradient(new SKColor(0x6E, 0x17, 0x1C), new SKColor(0x44, 0x0C, 0x11)),
        Corner = 14,
        Stroke = new SKColor(0xC9, 0x8A, 0x1B, 0xA0),
        StrokeWidth = 1.5f,
        Shadow = 3,
        Highlight = 0.3f,
    };

    /// <summary>The bar along the top of a screen.</summary>
    public static readonly BoxStyle TopBar = new()
    {
        Fill = new Gradient(new SKColor(0x3A, 0x08, 0x0C, 0xF0), new SKColor(0x16, 0x03, 0x05, 0xF0)),
        Corner = 0,
        Stroke = Palette.GoldDark,
        StrokeWidth = 0,
        Shadow = 8,
        Highlight = 0,
    };

    /// <summary>A pill behind amounts (gold, tickets).</summary>
    public static readonly BoxStyle Pill = Inset with
    {
        Fill = new Gradient(new SKColor(0x14, 0x02, 0x04, 0xE6), new SKColor(0x2A, 0x06, 0x0A, 0xE6)),
        Corner = 20,
        Stroke = Palette.GoldDark.WithAlpha(0xC0),
    };

    /// <summary>The dimmer that a board lays over the screen.</summary>
    public static readonly BoxStyle Dim = new() { Fill = Gradient.Solid(new SKColor(0, 0, 0, 150)), Corner = 0, Highlight = 0 };

    /// <summary>The dark strip behind a toast.</summary>
    public static readonly BoxStyle Toast = new()
    {
        Fill = new Gradient(new SKColor(0x1C, 0x04, 0x06, 0xEE), new SKColor(0x0C, 0x01, 0x02, 0xEE)),
        Corner = 24,
        Stroke = new SKColor(0xFF, 0xE0, 0x8A, 0xB0),
        StrokeWidth = 1.5f,
        Shadow = 6,
        Highlight = 0,
    };
}
