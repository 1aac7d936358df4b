using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Widgets;

/// <summary>A board: dims what is behind it, takes every click, and frames its content in gold on lacquer.</summary>
public class Board : Node
{
    public Box Dim { get; } = new(Boxes.Dim, 6000, 6000, "Dim") { BlocksInput = true };
    public Node Frame { get; } = new("Frame");
    public Box Panel { get; }
    public Sprite CornerLeft { get; } = new("orn_cloud") { Alpha = 0.55f, Scale = 0.55f };
    public Sprite CornerRight { get; } = new("orn_cloud") { Alpha = 0.55f, Scale = 0.55f, ScaleX = -0.55f };
    public Box TitlePlaque { get; }
    public Label Title { get; }

    /// <summary>The close button in the top right corner; hidden on boards that must be answered.</summary>
    public Button Close { get; } = new(new Sprite("icon_close", 56, 56), 60, 60, "Close");

    public Board(string title, float width, float height, string name = "Board") : base(name)
    {
        Width = width;
        Height = height;
        Panel = new Box(Boxes.Board, width, height, "Panel");
        Title = new Label(title, Styles.Title) { Y = height / 2 - 4, MaxWidth = width - 160 };
        TitlePlaque = new Box(Boxes.Pill with { Corner = 24, Shadow = 6 }, Math.Min(width - 120, Title.TextWidth + 90), 58, "TitlePlaque") { Y = height / 2 - 4 };
        CornerLeft.Position = new(-width / 2 + 66, height / 2 - 44);
        CornerRight.Position = new(width / 2 - 66, height / 2 - 44);
        Close.Position = new(width / 2 - 18, height / 2 - 18);
        Frame.Add(Panel, CornerLeft, CornerRight, TitlePlaque, Title, Close);
        // A resting board is shown from one picture of its frame: its many boxes, texts and pictures would cost a
        // software renderer most of a frame on every drawing. The area is the whole window, since effects such as
        // flying coins reach far past the panel.
        Frame.KeptArea = new SKRect(-4000, -4000, 4000, 4000);
        // The close button lights under the pointer and darkens as it is pressed, changes that would make the whole
        // board's picture again, twice, as it is clicked; it is drawn over the picture instead.
        Close.DrawnOverPicture = true;
        Add(Dim, Frame);
        Visible = false;
        if (title.Length == 0) TitlePlaque.Visible = false;
    }

    /// <summary>Content of the board, drawn over its frame.</summary>
    public new void Add(params Node[] nodes)
    {
        foreach (var n in nodes)
        {
            if (n == Dim || n == Frame) base.Add(n);
            else Frame.AddChild(n);
        }
        Close.BringToFront();
    }

    public void Show()
    {
        Visible = true;
        BringToFront();
        Frame.KillTweens();
        // The board fades in at its full size: copied pixel for pixel, its picture costs a software renderer a
        // fraction of what the same picture drawn scaled costs on every frame of a growing pop-in.
        Frame.Scale = 1f;
        Frame.Alpha = 0.2f;
        // Fading in, it waits unseen for the frame or two that its picture takes; a board made visible directly is
        // drawn at once, with its dim.
        Frame.WaitsForPicture = true;
        Frame.FadeTo(1f, 0.15f).Then(() => Frame.WaitsForPicture = false);
    }

    public void Hide() => Visible = false;
}
