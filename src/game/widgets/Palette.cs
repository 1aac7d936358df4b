using SkiaSharp;

namespace ChieuBai.Game.Widgets;

/// <summary>The colours of a card evening at Tết: lacquer, gold leaf and eggshell (the jade felt is drawn art).</summary>
public static class Palette
{
    public static readonly SKColor LacquerTop = new(0x5A, 0x0F, 0x14);
    public static readonly SKColor LacquerBottom = new(0x22, 0x06, 0x0A);
    public static readonly SKColor GoldLight = new(0xFF, 0xE0, 0x8A);
    public static readonly SKColor GoldDark = new(0xC9, 0x8A, 0x1B);
    public static readonly SKColor Eggshell = new(0xFF, 0xF6, 0xE3);
    public static readonly SKColor Gain = new(0xFF, 0xD5, 0x4A);
    public static readonly SKColor Loss = new(0xC9, 0xD3, 0xDC);
    public static readonly SKColor Ink = new(0x2A, 0x0A, 0x06);
    public static readonly SKColor Shadow = new(0, 0, 0, 150);
}
