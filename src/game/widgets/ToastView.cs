using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;

namespace ChieuBai.Game.Widgets;

/// <summary>A short message over the screen: a label between two background strips.</summary>
public sealed class ToastView : Node
{
    public Box Background1 { get; } = new(Boxes.Toast, 200, 64, "Background1");
    public Box Background2 { get; } = new(Boxes.Toast with { Stroke = SkiaSharp.SKColors.Transparent, StrokeWidth = 0, Shadow = 0 }, 200, 52, "Background2") { Alpha = 0.6f };
    public Sprite GoldIcon { get; } = new("icon_gold", 40, 40) { Visible = false };
    public Label Label { get; } = new("", Styles.BodyBold with { Size = 24 }) { MaxWidth = 1100, Markup = true };

    /// <param name="secondStrip">Whether the toast lays its fainter second strip over the first.</param>
    public ToastView(bool secondStrip = true) : base("Toast")
    {
        Add(Background1);
        if (secondStrip) AddChild(Background2);
        Add(Label, GoldIcon);
        Visible = false;
        Depth = 1000;
    }

    /// <summary>Shows a message; both strips take the label's width plus <paramref name="padding"/>.</summary>
    public void ShowText(string message, float padding = 60)
    {
        Label.Text = message;
        Background1.Width = Label.TextWidth + padding;
        Background2.Width = Label.TextWidth + padding;
        Visible = true;
        BringToFront();
    }
}
