using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Engine.Tests;

/// <summary>An opaque node covering the window leaves out what it hides, and only that: a frame shows what drawing
/// everything shows.</summary>
public class WindowCoverTests : KeptDrawingFixture
{
    public static TheoryData<string, bool> Covers => new()
    {
        { "shown", true },
        { "turned", true },
        { "held by its parent's scale", true },
        { "faded", false },
        { "smaller than the window", false },
        { "turned and too small", false },
        { "inside a kept node", false },
        { "inside a clipping node", false },
    };

    /// <summary>A spot that draws a frame over what it holds.</summary>
    sealed class Framed() : Node("Spot")
    {
        protected override void DrawOver(Painter painter)
        {
            using var paint = new SKPaint { Color = SKColors.Cyan };
            painter.Canvas.DrawRect(new SKRect(-200, -30, -120, 30), paint);
        }
    }

    /// <summary>A group under a full-window backdrop, and a group over it, in one spot as a full-window ad has them.</summary>
    static (Node Content, Group Under, Group Over, Box Cover) Make(string how, bool marked)
    {
        var under = new Group(keep: false);
        var cover = new Box(new BoxStyle { Fill = new Gradient(SKColors.DarkRed, SKColors.Black), Corner = 0, Highlight = 0 }, 2000, 2000, "Backdrop")
        {
            CoversWindow = marked,
        };
        // Added first but drawn last, as an overlay of greater depth is.
        var over = new Group(keep: false) { X = 150, Y = 40, Depth = 1 };
        var spot = new Framed { X = 30, Y = -20, Scale = 1.2f, Rotation = 10 };
        spot.Add(over, cover);
        switch (how)
        {
            case "turned": cover.Rotation = 30; break;
            case "held by its parent's scale": (cover.Width, cover.Height) = (1240, 860); break;
            case "faded": spot.Alpha = 0.5f; break;
            case "smaller than the window": cover.Width = 1000; break;
            case "turned and too small": (cover.Width, cover.Height, cover.Rotation) = (1300, 760, 30); break;
            case "inside a kept node": spot.KeptArea = new SKRect(-1000, -1000, 1000, 1000); break;
            case "inside a clipping node": (spot.Width, spot.Height, spot.ClipChildren) = (3000, 3000, true); break;
        }
        var content = new Node("Content");
        content.Add(under, spot);
        return (content, under, over, cover);
    }

    [Theory]
    [MemberData(nameof(Covers))]
    public void What_an_opaque_node_covering_the_window_hides_is_not_drawn(string how, bool hides)
    {
        var (content, under, over, cover) = Make(how, marked: true);
        var scene = new Scene(content);
        var shown = scene.Draw();
        Assert.Equal(hides ? 0 : 1, under.Drawings);
        Assert.Equal(1, over.Drawings);
        var whole = Make(how, marked: false);
        Assert.InRange(Difference(shown, new Scene(whole.Content).Draw()), 0, Rounding);

        // Once the cover goes, what it hid is drawn again.
        cover.Visible = false;
        whole.Cover.Visible = false;
        shown = scene.Draw();
        Assert.Equal(hides ? 1 : 2, under.Drawings);
        Assert.InRange(Difference(shown, new Scene(whole.Content).Draw()), 0, Rounding);
    }
}
