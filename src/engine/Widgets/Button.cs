using ChieuBai.Engine.Scene;
using SkiaSharp;

namespace ChieuBai.Engine.Widgets;

/// <summary>A pressable face: lighter under the pointer, pressed in while held, grey and deaf when disabled.</summary>
public class Button : Node
{
    static readonly SKColorFilter Lighter = SKColorFilter.CreateColorMatrix(
    [
        1.12f, 0, 0, 0, 0.03f,
        0, 1.12f, 0, 0, 0.03f,
        0, 0, 1.12f, 0, 0.03f,
        0, 0, 0, 1, 0,
    ]);

    static readonly SKColorFilter Grey = SKColorFilter.CreateColorMatrix(
    [
        0.25f, 0.5f, 0.1f, 0, 0.02f,
        0.25f, 0.5f, 0.1f, 0, 0.02f,
        0.25f, 0.5f, 0.1f, 0, 0.02f,
        0, 0, 0, 0.85f, 0,
    ]);

    bool enabled = true;

    /// <summary>A button showing any node, with a box of the given size for the pointer.</summary>
    public Button(Node face, float width, float height, string name = "") : base(name)
    {
        Content = new Node("Content");
        AddChild(Content);
        Content.AddChild(face);
        Face = face;
        Width = width;
        Height = height;
        Interactive = true;
    }

    /// <summary>A text button in a style; a width of 0 fits the text.</summary>
    public Button(string text, ButtonStyle style, float width = 0, float height = 0, string name = "")
        : this(new Node("Face"), 0, 0, name == "" ? text : name)
    {
        Caption = new Label(text, style.Text) { MaxWidth = 0 };
        float w = width > 0 ? width : Math.Max(style.Width, Caption.TextWidth + 56);
        float h = height > 0 ? height : style.Height;
        Background = new Box(style.Box, w, h, "Background");
        Caption.MaxWidth = w - 28;
        Face.Add(Background, Caption);
        Width = w;
        Height = h;
    }

    /// <summary>What is drawn: scaled while pressed, so the pointer's box stays put.</summary>
    public Node Content { get; }
    public Node Face { get; }
    public Box? Background { get; }
    public Label? Caption { get; }

    public string Text
    {
        get => Caption?.Text ?? "";
        set { if (Caption != null) Caption.Text = value; }
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Refresh();
        }
    }

    protected internal override void OnHoverChanged() => Refresh();
    protected internal override void OnPointerDown(SKPoint local) => Refresh();
    protected internal override void OnPointerUp(SKPoint local) => Refresh();

    protected internal override void OnClick()
    {
        if (enabled) base.OnClick();
    }

    void Refresh()
    {
        LayerFilter = !enabled ? Grey : IsHovered ? Lighter : null;
        Content.Scale = enabled && IsPressed && IsHovered ? 0.94f : 1f;
    }
}
