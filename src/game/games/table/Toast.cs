using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;

namespace ChieuBai.Game.Games.Table;

/// <summary>A short message in the middle of the table; a later one replaces the text but keeps the first's end.</summary>
public sealed class Toast : Node
{
    public Box Background { get; } = new(TableLook.Panel, 300, 56);
    public Label Text { get; } = new("", TableLook.Body);

    public Toast() : base("Toast")
    {
        Visible = false;
        Add(Background, Text);
    }

    public void Hide() => Visible = false;

    /// <summary>Shows the text; true when no toast was showing, so the caller schedules the hiding.</summary>
    public bool Show(string message)
    {
        var wasShown = Visible;
        Visible = true;
        Text.Text = message;
        Background.Width = Text.TextWidth + 60;
        return !wasShown;
    }
}
