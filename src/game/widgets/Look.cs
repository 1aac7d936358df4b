using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using SkiaSharp;

namespace ChieuBai.Game.Widgets;

/// <summary>The looks that the progress boards add to the shared ones: the player's own row, progress bars,
/// badges and the game tags of mission rows.</summary>
public static class Look
{
    /// <summary>A row of a long list: a row without the soft shadow, which would cost a blur for every row.</summary>
    public static readonly BoxStyle ListRow = Boxes.Row with
    {
        Fill = Gradient.Solid(new SKColor(0x5C, 0x13, 0x18)),
        Shadow = 0,
        Highlight = 0.18f,
    };

    /// <summary>The player's own row: warmer, with a gold edge.</summary>
    public static readonly BoxStyle OwnRow = Boxes.Row with
    {
        Shadow = 0,
        Fill = new Gradient(new SKColor(0x8A, 0x46, 0x0E), new SKColor(0x55, 0x22, 0x06)),
        Stroke = Palette.GoldLight,
        StrokeWidth = 2.5f,
    };

    public static readonly BoxStyle ProgressBack = Boxes.Inset with
    {
        Fill = new Gradient(new SKColor(0x16, 0x04, 0x06), new SKColor(0x2A, 0x08, 0x0C)),
        Corner = 9,
    };

    public static readonly BoxStyle ProgressFill = new()
    {
        Fill = new Gradient(new SKColor(0xFF, 0xE6, 0x80), new SKColor(0xE0, 0x8A, 0x10)),
        Corner = 7,
        Highlight = 0.6f,
    };

    /// <summary>A red corner badge (sales, counts).</summary>
    public static readonly BoxStyle Badge = new()
    {
        Fill = new Gradient(new SKColor(0xFF, 0x5A, 0x3C), new SKColor(0xC6, 0x1A, 0x10)),
        Corner = 16,
        Stroke = Palette.Eggshell,
        StrokeWidth = 2,
        Shadow = 2,
        Highlight = 0.4f,
    };

    /// <summary>A gold plaque behind a short tag (a game's name on a mission).</summary>
    public static readonly BoxStyle Tag = new()
    {
        Fill = new Gradient(Palette.GoldLight, Palette.GoldDark),
        Corner = 12,
        Stroke = new SKColor(0x6A, 0x2A, 0x06),
        StrokeWidth = 1.5f,
        Highlight = 0.5f,
    };

    public static readonly TextStyle TagText = new() { Weight = FontWeight.Bold, Size = 18, Fill = Palette.Ink };
}
