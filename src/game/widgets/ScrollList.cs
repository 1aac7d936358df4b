using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Widgets;

/// <summary>A clipped list on an inset panel: rows laid out top down in a grid, scrolled by wheel and drag.</summary>
public sealed class ScrollList : ChieuBai.Engine.Scene.Node
{
    public ScrollList(float width, float height, float rowHeight, int columns = 1, string name = "ScrollList") : base(name)
    {
        Width = width;
        Height = height;
        Back = new Box(Boxes.Inset, width, height, "Back");
        View = new ScrollView(width - 12, height - 12, "View");
        Grid = new Grid((width - 24) / columns, rowHeight, columns, "Grid") { X = -(width - 24) / 2, Y = -6 };
        View.Content.AddChild(Grid);
        Add(Back, View);
        // A list scrolls on its own over a still board: drawn over the board's picture, its scrolling leaves that
        // picture good, and kept as a picture of its own it costs a resting board one more copy. Nothing on a board
        // lies over its list.
        DrawnOverPicture = true;
        KeptArea = new SKRect(-width / 2 - 16, -height / 2 - 16, width / 2 + 16, height / 2 + 16);
    }

    public Box Back { get; }
    public ScrollView View { get; }
    public Grid Grid { get; }

    /// <summary>Lays the rows out after adding some and lets the view scroll over all of them.</summary>
    public void Layout()
    {
        Grid.Reposition();
        View.Content.Height = Grid.Height + 12;
        Cull();
    }

    float culledAt = float.NaN;

    protected override void OnTick(float dt)
    {
        if (View.Offset != culledAt) Cull();
    }

    /// <summary>Rows outside the window are not drawn, so a long list scrolls as fast as a short one.</summary>
    void Cull()
    {
        culledAt = View.Offset;
        float top = View.Content.Y + Grid.Y, half = View.Height / 2 + Grid.CellHeight / 2;
        foreach (var row in Grid.Children)
            row.Alpha = Math.Abs(top + row.Y) <= half ? 1f : 0f;
    }
}
