/*
 * Holds the shared text and box looks of the slot screen, which its views use as they are or vary
 * in place using "with". Several styles are copies of Amount, and static fields are initialised
 * from top to bottom, so a colour or base style must stand above those built from it.
 */
using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The colours and text looks of the slot screen.</summary>
static class SlotStyles
{
    public static readonly SKColor Ink = new(0x2A, 0x0A, 0x08);
    public static readonly SKColor Egg = Palette.Eggshell;
    public static readonly Gradient GoldLeaf = new(Palette.GoldLight, Palette.GoldDark);

    /// <summary>
    /// The base for gold figures: its weight, outline colour and shadow carry over to BigAmount,
    /// Jackpot, SeatWin and Counter, so an edit here changes them too.
    /// </summary>
    public static readonly TextStyle Amount = new()
    {
        Weight = FontWeight.Bold,
        Size = 30,
        Fill = GoldLeaf,
        Outline = Ink,
        OutlineWidth = 3,
        Shadow = new SKColor(0, 0, 0, 140),
    };

    /// <summary>
    /// The outline is widened with the size, from 3 at 30 to 5 at 56, because the copy would
    /// otherwise keep the thinner one.
    /// </summary>
    public static readonly TextStyle BigAmount = Amount with { Size = 56, OutlineWidth = 5, ShadowOffset = 4 };
    public static readonly TextStyle Jackpot = Amount with { Size = 36, OutlineWidth = 4 };
    public static readonly TextStyle Body = new() { Weight = FontWeight.SemiBold, Size = 22, Fill = Egg };
    public static readonly TextStyle Caption = new() { Weight = FontWeight.Bold, Size = 18, Fill = new SKColor(0xFF, 0xD5, 0x4A) };
    // The seats stand at 0.9 scale on most screens: 20 units keeps their names at 18 or more.
    public static readonly TextStyle Seat = new() { Weight = FontWeight.SemiBold, Size = 20, Fill = Egg, Shadow = new SKColor(0, 0, 0, 150) };
    public static readonly TextStyle SeatWin = Amount with { Size = 24, Fill = Gradient.Solid(new SKColor(0xFF, 0xD5, 0x4A)) };
    public static readonly TextStyle Counter = Amount with { Size = 26, Fill = Gradient.Solid(Egg) };

    public static readonly BoxStyle Panel = CasinoLook.Board with { Corner = 22, Shadow = 8 };

    /// <summary>
    /// Views that need another shape override only the corner, fill or stroke width.
    /// </summary>
    public static readonly BoxStyle Well = Boxes.Inset with
    {
        Fill = new Gradient(new SKColor(0x1A, 0x04, 0x06), new SKColor(0x38, 0x0A, 0x0E)),
        Corner = 14,
        Stroke = Palette.GoldDark,
        StrokeWidth = 2,
    };
}
