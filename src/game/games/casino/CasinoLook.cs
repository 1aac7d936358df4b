/*
 * Derives the casino look from the game's general palette, styles and boxes, changing only what
 * differs. Views take these values as they are or copy them using "with", which leaves the shared
 * style untouched. Fields are initialised from top to bottom, so a style must stand below the ones
 * it builds on.
 */
using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Casino;

/// <summary>The colours, text styles and boxes the casino tables share.</summary>
public static class CasinoLook
{
    /// <summary>
    /// The colours are taken over from Palette under local names, so a change there reaches the
    /// styles below and the views using them.
    /// </summary>
    public static readonly SKColor Eggshell = Palette.Eggshell;
    public static readonly SKColor GoldLight = Palette.GoldLight;
    public static readonly SKColor GoldDeep = Palette.GoldDark;
    public static readonly SKColor Gain = Palette.Gain;
    public static readonly SKColor Loss = Palette.Loss;
    public static readonly SKColor Ink = Palette.Ink;
    public static readonly SKColor LacquerTop = Palette.LacquerTop;
    public static readonly SKColor LacquerBottom = Palette.LacquerBottom;

    /// <summary>
    /// Must stay above the text styles: one placed before it would pick up an unset, fully
    /// transparent colour.
    /// </summary>
    static readonly SKColor Shadow = Palette.Shadow;

    public static readonly TextStyle Body = Styles.Body with { Shadow = Shadow, ShadowOffset = 2 };
    public static readonly TextStyle Name = Styles.Name with { Size = 19 };
    /// <summary>
    /// Its gold gradient suits gold amounts; views replace Fill for other figures, such as tickets
    /// or the total bets on a slot.
    /// </summary>
    public static readonly TextStyle Money = new() { Weight = FontWeight.Bold, Size = 20, Fill = new Gradient(GoldLight, Gain), Shadow = Shadow, ShadowOffset = 1.5f };
    /// <summary>
    /// Sets its own outline and shadow colour in place of those in Styles.Title; Amount inherits
    /// both.
    /// </summary>
    public static readonly TextStyle Title = Styles.Title with { Outline = new SKColor(0x3A, 0x0A, 0x0A), Shadow = new SKColor(0, 0, 0, 160) };
    /// <summary>
    /// Copied from Title in this class, not from Styles.Title, so it must come after it.
    /// </summary>
    public static readonly TextStyle Amount = Title with { Size = 44 };
    /// <summary>
    /// Uses one flat colour where the money and result styles have gradients.
    /// </summary>
    public static readonly TextStyle Timer = new()
    {
        Weight = FontWeight.Bold,
        Size = 26,
        Fill = Eggshell,
        Outline = new SKColor(0x22, 0x06, 0x0A),
        OutlineWidth = 2,
        Shadow = Shadow,
    };
    public static readonly TextStyle WinAmount = new()
    {
        Weight = FontWeight.Bold,
        Size = 28,
        Fill = new Gradient(new SKColor(0xFF, 0xF1, 0xB8), Gain),
        Outline = new SKColor(0x4A, 0x22, 0x00),
        OutlineWidth = 2.5f,
        Shadow = Shadow,
        ShadowOffset = 2,
    };
    /// <summary>
    /// Replaces only fill and outline, so size, weight, outline width and shadow follow WinAmount,
    /// and a win and a loss keep the same lettering. It must stay below WinAmount.
    /// </summary>
    public static readonly TextStyle LossAmount = WinAmount with
    {
        Fill = new Gradient(SKColors.White, Loss),
        Outline = new SKColor(0x1A, 0x22, 0x33),
    };

    /// <summary>Heavy gold lettering for a win.</summary>
    public static readonly TextStyle WinWord = new()
    {
        Weight = FontWeight.Bold,
        Size = 40,
        Fill = new Gradient(new SKColor(0xFF, 0xF4, 0xC2), new SKColor(0xF0, 0x9A, 0x12)),
        Outline = new SKColor(0x5A, 0x0F, 0x14),
        OutlineWidth = 3.5f,
        Shadow = new SKColor(0, 0, 0, 170),
        ShadowOffset = 3,
    };

    /// <summary>The plate behind a seat's name and gold.</summary>
    public static readonly BoxStyle SeatPlate = new()
    {
        Fill = new Gradient(new SKColor(0x3A, 0x0A, 0x10, 0xE8), new SKColor(0x1A, 0x04, 0x08, 0xE8)),
        Corner = 14,
        Stroke = new SKColor(0xC9, 0x8A, 0x1B),
        StrokeWidth = 2,
        Highlight = 0.25f,
        Shadow = 4,
    };

    /// <summary>A lacquer board framed light gold outside, old gold inside.</summary>
    public static readonly BoxStyle Board = Boxes.Board with
    {
        Corner = 24,
        Stroke = GoldLight,
        StrokeWidth = 3,
        InnerStroke = GoldDeep.WithAlpha(0xC0),
        Highlight = 0.3f,
        Shadow = 10,
        ShadowColor = new SKColor(0, 0, 0, 110),
    };

    /// <summary>A dark inset on a board or the felt.</summary>
    public static readonly BoxStyle Inset = Boxes.Inset with
    {
        Fill = new Gradient(new SKColor(0x14, 0x03, 0x06, 0xC8), new SKColor(0x2A, 0x07, 0x0C, 0xC8)),
        Corner = 14,
        Stroke = GoldDeep.WithAlpha(0x90),
    };

    /// <summary>
    /// An alpha of 0xF0 lets a little of the table show through; the corner of 26 gives a box 52
    /// high fully round ends.
    /// </summary>
    public static readonly BoxStyle Toast = Boxes.Toast with
    {
        Fill = new Gradient(new SKColor(0x2A, 0x07, 0x0C, 0xF0), new SKColor(0x12, 0x02, 0x05, 0xF0)),
        Corner = 26,
        Stroke = GoldLight.WithAlpha(0xD0),
        StrokeWidth = 2,
        Highlight = 0.2f,
    };

    /// <summary>
    /// The dark trough for a time bar, meant to lie behind TimerFill.
    /// </summary>
    public static readonly BoxStyle TimerBar = Boxes.Inset with
    {
        Fill = new Gradient(new SKColor(0x10, 0x02, 0x04, 0xD0), new SKColor(0x22, 0x06, 0x0A, 0xD0)),
        Corner = 10,
        Stroke = GoldDeep,
    };

    /// <summary>
    /// Only the gradient is replaced, so corner and edges come from Look.ProgressFill and not from
    /// TimerBar; check the two together when changing the bar's corner of 10.
    /// </summary>
    public static readonly BoxStyle TimerFill = Look.ProgressFill with
    {
        Fill = new Gradient(new SKColor(0xFF, 0xD5, 0x4A), new SKColor(0xE6, 0x7E, 0x00)),
    };
}
