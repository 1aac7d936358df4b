using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Tests;
using SkiaSharp;

namespace ChieuBai.Engine.Tests;

/// <summary>What the kept-drawing tests share: a scene drawn by its own painter, a kept group that counts its
/// drawings, and ways to compare pictures.</summary>
public abstract class KeptDrawingFixture
{
    protected const int W = 640, H = 360;

    protected static readonly TextStyle Lettered = new()
    {
        Weight = FontWeight.Bold,
        Size = 40,
        Fill = new Gradient(SKColors.White, SKColors.Gold),
        Outline = new SKColor(0x3A, 0x0A, 0x0A),
        OutlineWidth = 3,
        Shadow = new SKColor(0, 0, 0, 160),
        ShadowOffset = 3,
    };

    /// <summary>Greying, as a disabled button has it.</summary>
    protected static readonly SKColorFilter Grey = SKColorFilter.CreateColorMatrix(
    [
        0.3f, 0.5f, 0.1f, 0, 0,
        0.3f, 0.5f, 0.1f, 0, 0,
        0.3f, 0.5f, 0.1f, 0, 0,
        0, 0, 0, 0.8f, 0,
    ]);

    /// <summary>A scene at half scale with one node under the root, drawn by its own painter.</summary>
    protected sealed class Scene
    {
        public readonly SceneRoot Root = new();
        readonly Painter painter = new(new Images());

        public Painter Painter => painter;

        public Scene(Node content, bool ahead = false, TaskScheduler? fills = null)
        {
            painter.MakesPicturesAhead = ahead;
            painter.Fills = fills ?? TaskScheduler.Default;
            // Fills held by the test are late by the test's choice, however slow the machine.
            if (fills != null) painter.LongestLag = Timeout.InfiniteTimeSpan;
            Root.Resize(W, H);
            Root.AddChild(content);
        }

        /// <summary>What a window asks before drawing a frame.</summary>
        public bool NeedsDraw => Root.Changed || painter.Unsettled;

        public SKBitmap Draw(int times = 1) => Pixels.Draw(W, H, canvas =>
        {
            for (int i = 0; i < times; i++)
            {
                canvas.Clear(new SKColor(0x20, 0x50, 0x30));
                Root.Draw(canvas, painter);
            }
        });
    }

    protected static int Difference(SKBitmap a, SKBitmap b) => Pixels.Difference(a, b);

    /// <summary>How many patches of 8 by 8 pixels differ on average by more than a blurred edge makes them.</summary>
    protected static int FarPatches(SKBitmap a, SKBitmap b)
    {
        const int Side = 8;
        int far = 0;
        for (int y = 0; y + Side <= a.Height; y += Side)
            for (int x = 0; x + Side <= a.Width; x += Side)
            {
                int d = 0;
                for (int j = 0; j < Side; j++)
                    for (int i = 0; i < Side; i++)
                    {
                        SKColor ca = a.GetPixel(x + i, y + j), cb = b.GetPixel(x + i, y + j);
                        d += ca.Red - cb.Red + ca.Green - cb.Green + ca.Blue - cb.Blue;
                    }
                if (Math.Abs(d) / (Side * Side) > 45) far++;
            }
        return far;
    }

    /// <summary>How many pixels differ by more than a resampled edge does: a missing or stale part, not a blur.</summary>
    protected static int FarPixels(SKBitmap a, SKBitmap b) => Pixels.Differing(a, b, 90);

    /// <summary>Blending faint shadow pixels into a picture first rounds them a few steps apart; an old or misplaced
    /// picture differs by far more.</summary>
    protected const int Rounding = 10;

    /// <summary>A kept group: a panel, a label and a box inside one node, counting how often it draws itself.</summary>
    protected sealed class Group : Node
    {
        public int Drawings;

        protected override void DrawSelf(Painter painter) => Drawings++;

        public readonly Box Panel = new(new BoxStyle { Fill = new Gradient(SKColors.SteelBlue, SKColors.Navy), Corner = 18, Shadow = 8 }, 300, 160);
        public readonly Label Caption = new("Bầu Cua", Lettered) { Y = 30 };
        public readonly Box Chip = new(new BoxStyle { Fill = Gradient.Solid(SKColors.Orange), Corner = 20 }, 40, 40) { X = -100, Y = -40 };

        public Group(bool keep) : base("Group")
        {
            Add(Panel, Caption, Chip);
            X = 60.25f;
            Y = -10.5f;
            // The box its children are clipped to when it clips them.
            Width = 200;
            Height = 100;
            if (keep) KeptArea = new SKRect(-180, -110, 180, 110);
        }
    }
}
