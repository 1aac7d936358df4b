using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Table;

/// <summary>A short message in the middle of the table; a later one replaces the text but keeps the first's end.
/// The message lies between the lacquer plate and its gold trim, both as wide as the text and a margin.</summary>
public sealed class Toast : Node
{
    public Box Background { get; } = new(TableLook.Panel with { Stroke = SKColors.Transparent, InnerStroke = SKColors.Transparent }, 300, 56, "Plate");
    public Label Text { get; } = new("", TableLook.Body);
    public Box Trim { get; } = new(new() { Fill = SKColors.Transparent, Corner = 18, Stroke = TableLook.GoldDark, StrokeWidth = 3, InnerStroke = new SKColor(0xFF, 0xE0, 0x8A, 90), InnerStrokeWidth = 1.5f, Highlight = 0 }, 300, 56, "Trim");

    public Toast() : base("Toast")
    {
        Visible = false;
        Add(Background, Text, Trim);
    }

    public void Hide() => Visible = false;

    /// <summary>Shows the text; true when no toast was showing, so the caller schedules the hiding.</summary>
    public bool Show(string message)
    {
        var wasShown = Visible;
        Visible = true;
        Text.Text = message;
        Background.Width = Trim.Width = Text.TextWidth + 60;
        return !wasShown;
    }
}
