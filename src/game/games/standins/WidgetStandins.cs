/*
 * Supplies the shared look of the games' interface: text and box styles as static values, a modal
 * board and a toast box built from them. A panel derives from Board, whose constructor lays down
 * the dim layer, frame and title before the derived constructor adds its own children. On each
 * draw the dim layer takes its paint from PaintAlpha, which refreshes the colour for the current
 * painter. The toast only assembles its two children and starts hidden; showing it is left to its
 * user.
 */
using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Standins;

/// <summary>The family's text and box styles.</summary>
public static class Styles
{
    public static readonly SKColor Eggshell = new(0xFF, 0xF6, 0xE3);
    public static readonly SKColor Ink = new(0x24, 0x09, 0x0A);

    public static readonly TextStyle Body = new() { Size = 24, Shadow = new SKColor(0, 0, 0, 140), ShadowOffset = 2 };
    /// <summary>
    /// Copies Body when the class initialises; static fields are set in textual order, so this must
    /// stay below Body.
    /// </summary>
    public static readonly TextStyle BodyBold = Body with { Weight = FontWeight.SemiBold };
    public static readonly TextStyle Title = new()
    {
        Weight = FontWeight.Bold,
        Size = 34,
        Fill = new Gradient(new SKColor(0xFF, 0xF1, 0xB8), new SKColor(0xE0, 0xA0, 0x30)),
        Outline = new SKColor(0x3A, 0x0A, 0x06),
        OutlineWidth = 4,
        Shadow = new SKColor(0, 0, 0, 150),
        ShadowOffset = 3,
    };
    public static readonly TextStyle Gold = new()
    {
        Weight = FontWeight.Bold,
        Size = 30,
        Fill = new Gradient(new SKColor(0xFF, 0xE0, 0x8A), new SKColor(0xFF, 0xC1, 0x3A)),
        Outline = new SKColor(0x3A, 0x0A, 0x06),
        OutlineWidth = 3,
        Shadow = new SKColor(0, 0, 0, 140),
        ShadowOffset = 2,
    };
    /// <summary>
    /// Keeps Gold's gradient, weight and shadow; a zero width drops the outline. It must stay below
    /// Gold, which it copies.
    /// </summary>
    public static readonly TextStyle Amount = Gold with { Size = 24, OutlineWidth = 0 };

    public static readonly BoxStyle Lacquer = new()
    {
        Fill = new Gradient(new SKColor(0x6A, 0x14, 0x1A), new SKColor(0x2A, 0x07, 0x0B)),
        Corner = 26,
        Stroke = new SKColor(0xE8, 0xB0, 0x40),
        StrokeWidth = 4,
        InnerStroke = new SKColor(0xFF, 0xE0, 0x8A, 0x90),
        InnerStrokeWidth = 1.5f,
        Shadow = 10,
        Highlight = 0.3f,
    };
    /// <summary>
    /// Alpha 0xE0 is 224 of 255, so about 12% of what lies behind shows through.
    /// </summary>
    public static readonly BoxStyle Pill = new()
    {
        Fill = new Gradient(new SKColor(0x2A, 0x07, 0x0B, 0xE0), new SKColor(0x12, 0x03, 0x05, 0xE0)),
        Corner = 22,
        Stroke = new SKColor(0xC9, 0x8A, 0x1B),
        StrokeWidth = 2,
        Highlight = 0.2f,
    };
    public static readonly BoxStyle Toast = new()
    {
        Fill = new Gradient(new SKColor(0x1E, 0x10, 0x10, 0xF0), new SKColor(0x0C, 0x04, 0x04, 0xF0)),
        Corner = 24,
        Stroke = new SKColor(0xFF, 0xE0, 0x8A, 0xB0),
        StrokeWidth = 1.5f,
        Shadow = 6,
    };
}

/// <summary>A gold-framed lacquer board that dims what lies behind it and takes every click.</summary>
public class Board : Node
{
    public Node Dim { get; }
    public Box Frame { get; }
    public Label Title { get; }

    public Board(string title, float width, float height, string name = "Board") : base(name)
    {
        Dim = new DimLayer();
        Frame = new Box(Styles.Lacquer, width, height, "Frame");
        // Y grows upward from the centre: at height 360 the title sits at 136, 44 below the top
        // edge at 180. At width 560 it may take 440.
        Title = new Label(title, Styles.Title) { Y = height / 2 - 44, MaxWidth = width - 120 };
        Width = width;
        Height = height;
        // Children draw in the order added, so the dim must come first and the title after the
        // frame.
        base.Add(Dim, Frame, Title);
    }

    /// <summary>Covers the whole canvas in translucent black and swallows clicks.</summary>
    sealed class DimLayer : Node
    {
        readonly SKPaint paint = new() { Color = new SKColor(0, 0, 0, 150) };

        public DimLayer() : base("Dim")
        {
            Width = 4000;
            Height = 4000;
            BlocksInput = true;
        }

        /// <summary>
        /// The rectangle spans -2000 to 2000 about the node's origin, matching the 4000 by 4000
        /// size set above; change both together.
        /// </summary>
        protected override void DrawSelf(Painter p) =>
            p.Canvas.DrawRect(-2000, -2000, 4000, 4000, paint.WithAlpha(p));
    }
}

static class PaintAlpha
{
    /// <summary>
    /// Overwrites the colour of the paint passed in and returns that same object, so a draw
    /// allocates no new paint. The result is always black at alpha 150 put through the painter's
    /// fade, whatever colour the paint held.
    /// </summary>
    public static SKPaint WithAlpha(this SKPaint paint, Painter p)
    {
        paint.Color = p.Fade(new SKColor(0, 0, 0, 150));
        return paint;
    }
}

/// <summary>The short message box: a background and a label.</summary>
public sealed class ToastView : Node
{
    public Box Background { get; } = new(Styles.Toast, 300, 64, "Background");
    /// <summary>
    /// The text may reach 1100 while the background starts at 300, and nothing in this class
    /// resizes it.
    /// </summary>
    public Label Label { get; } = new("", Styles.Body, markup: true) { MaxWidth = 1100 };

    public ToastView() : base("Toast")
    {
        Add(Background, Label);
        Visible = false;
    }
}
