using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using SkiaSharp;

namespace ChieuBai.Game.Widgets;

/// <summary>The text looks every screen shares; no text is smaller than 18 units.</summary>
public static class Styles
{
    public static readonly TextStyle Body = new()
    {
        Weight = FontWeight.Regular,
        Size = 22,
        Fill = Palette.Eggshell,
    };

    public static readonly TextStyle BodyBold = Body with { Weight = FontWeight.SemiBold };

    public static readonly TextStyle Small = Body with { Size = 18 };

    /// <summary>Amounts of gold and prizes.</summary>
    public static readonly TextStyle Gold = new()
    {
        Weight = FontWeight.Bold,
        Size = 24,
        Fill = new Gradient(Palette.GoldLight, new SKColor(0xF2, 0xB7, 0x3C)),
        Shadow = Palette.Shadow,
        ShadowOffset = 2,
    };

    /// <summary>Names on seats and in lists.</summary>
    public static readonly TextStyle Name = new()
    {
        Weight = FontWeight.SemiBold,
        Size = 20,
        Fill = Palette.Eggshell,
        Shadow = Palette.Shadow,
        ShadowOffset = 1.5f,
    };

    /// <summary>Board titles: gold leaf on a dark edge.</summary>
    public static readonly TextStyle Title = new()
    {
        Weight = FontWeight.Bold,
        Size = 34,
        Fill = new Gradient(new SKColor(0xFF, 0xF1, 0xB8), Palette.GoldDark),
        Outline = new SKColor(0x3A, 0x12, 0x04),
        OutlineWidth = 2.5f,
        Shadow = new SKColor(0, 0, 0, 170),
        ShadowOffset = 3,
    };

    /// <summary>Heavy lettering for result words and big titles.</summary>
    public static readonly TextStyle Banner = Title with { Size = 72, OutlineWidth = 4, ShadowOffset = 5 };

    /// <summary>Game names lettered on the lobby tiles.</summary>
    public static readonly TextStyle TileName = Title with { Size = 30, OutlineWidth = 3 };
}
