using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using SkiaSharp;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The colours and text looks of the slot screen.</summary>
static class SlotStyles
{
    public static readonly SKColor Ink = new(0x2A, 0x0A, 0x08);
    public static readonly SKColor Egg = new(0xFF, 0xF6, 0xE3);
    public static readonly Gradient GoldLeaf = new(new SKColor(0xFF, 0xE0, 0x8A), new SKColor(0xC9, 0x8A, 0x1B));
    public static readonly Gradient Lacquer = new(new SKColor(0x5A, 0x0F, 0x14), new SKColor(0x22, 0x06, 0x0A));

    public static readonly TextStyle Amount = new()
    {
        Weight = FontWeight.Bold,
        Size = 30,
        Fill = GoldLeaf,
        Outline = Ink,
        OutlineWidth = 3,
        Shadow = new SKColor(0, 0, 0, 140),
    };

    public static readonly TextStyle BigAmount = Amount with { Size = 56, OutlineWidth = 5, ShadowOffset = 4 };
    public static readonly TextStyle Jackpot = Amount with { Size = 36, OutlineWidth = 4 };
    public static readonly TextStyle Body = new() { Weight = FontWeight.SemiBold, Size = 22, Fill = Egg };
    public static readonly TextStyle Caption = new() { Weight = FontWeight.Bold, Size = 18, Fill = new SKColor(0xFF, 0xD5, 0x4A) };
    // The seats stand at 0.9 scale on most screens: 20 units keeps their names at 18 or more.
    public static readonly TextStyle Seat = new() { Weight = FontWeight.SemiBold, Size = 20, Fill = Egg, Shadow = new SKColor(0, 0, 0, 150) };
    public static readonly TextStyle SeatWin = Amount with { Size = 24, Fill = Gradient.Solid(new SKColor(0xFF, 0xD5, 0x4A)) };
    public static readonly TextStyle Counter = Amount with { Size = 26, Fill = Gradient.Solid(Egg) };

    public static readonly BoxStyle Panel = new()
    {
        Fill = Lacquer,
        Corner = 22,
        Stroke = new SKColor(0xFF, 0xE0, 0x8A),
        StrokeWidth = 3,
        InnerStroke = new SKColor(0xC9, 0x8A, 0x1B, 0xC0),
        InnerStrokeWidth = 1.5f,
        Shadow = 8,
        Highlight = 0.3f,
    };

    public static readonly BoxStyle Well = new()
    {
        Fill = new Gradient(new SKColor(0x1A, 0x04, 0x06), new SKColor(0x38, 0x0A, 0x0E)),
        Corner = 14,
        Stroke = new SKColor(0xC9, 0x8A, 0x1B),
        StrokeWidth = 2,
        Highlight = 0,
    };

    public static readonly BoxStyle Dim = new() { Fill = Gradient.Solid(new SKColor(0, 0, 0, 150)), Corner = 0, Highlight = 0 };
}
