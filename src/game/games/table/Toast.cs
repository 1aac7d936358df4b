using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Table;

/// <summary>How a toast is drawn.</summary>
public enum ToastLook
{
    /// <summary>The card tables': the message lies between a lacquer plate and its gold trim. The toast keeps its
    /// place among the table's parts.</summary>
    Plate,

    /// <summary>The other screens': the message over a dark strip and a fainter, lower one, with a gold icon that
    /// the screen may show after the text. The toast comes in front of the screen's other parts when shown.</summary>
    Strips,

    /// <summary>As <see cref="Strips"/>, over the first strip only.</summary>
    Strip,
}

/// <summary>A short message over a screen: a label between two background boxes, both as wide as the text and a
/// margin. Whether a later message replaces the shown one or is dropped, and when the toast hides, the screen decides.</summary>
public sealed class Toast : Node
{
    /// <summary>The box under the message.</summary>
    public Box Background1 { get; }

    public Label Text { get; }

    /// <summary>The second box: the plate's trim, over the message; the fainter strip, under it.</summary>
    public Box Background2 { get; }

    /// <summary>The gold icon after the text, hidden unless the screen shows it; a plate toast has none in its tree.</summary>
    public Sprite GoldIcon { get; } = new("icon_gold", 40, 40) { Visible = false };

    readonly bool comesToFront;

    public Toast(ToastLook look = ToastLook.Plate) : base("Toast")
    {
        Visible = false;
        if (look == ToastLook.Plate)
        {
            Background1 = new(TableLook.Panel with { Stroke = SKColors.Transparent, InnerStroke = SKColors.Transparent }, 300, 56, "Plate");
            Text = new("", TableLook.Body);
            Background2 = new(new() { Fill = SKColors.Transparent, Corner = 18, Stroke = TableLook.GoldDark, StrokeWidth = 3, InnerStroke = new SKColor(0xFF, 0xE0, 0x8A, 90), InnerStrokeWidth = 1.5f, Highlight = 0 }, 300, 56, "Trim");
            Add(Background1, Text, Background2);
            return;
        }
        Background1 = new(Boxes.Toast, 200, 64, "Background1");
        Background2 = new(Boxes.Toast with { Stroke = SKColors.Transparent, StrokeWidth = 0, Shadow = 0 }, 200, 52, "Background2") { Alpha = 0.6f };
        Text = new("", Styles.BodyBold with { Size = 24 }) { MaxWidth = 1100, Markup = true };
        Add(Background1);
        if (look == ToastLook.Strips) AddChild(Background2);
        Add(Text, GoldIcon);
        Depth = 1000;
        comesToFront = true;
    }

    public void Hide() => Visible = false;

    /// <summary>Shows the message; both boxes take the text's width plus <paramref name="padding"/>. True when no
    /// toast was showing, so that a screen which keeps the first one's time knows to schedule the hiding.</summary>
    public bool Show(string message, float padding = 60)
    {
        var wasShown = Visible;
        Text.Text = message;
        Background1.Width = Background2.Width = Text.TextWidth + padding;
        Visible = true;
        if (comesToFront) BringToFront();
        return !wasShown;
    }
}
