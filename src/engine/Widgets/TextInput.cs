using System.Globalization;
using System.Text;
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using SkiaSharp;

namespace ChieuBai.Engine.Widgets;

/// <summary>A one-line text box that takes typed text (Vietnamese included) while it has the focus.</summary>
/// <remarks>The typed text is held as plain text in <see cref="Value"/> and in its label, which stays empty until
/// something is typed; the hint is a separate label.</remarks>
public class TextInput : Node, ITextTarget
{
    readonly SKPaint caretPaint = new() { IsAntialias = true };
    float blink;
    bool caretShown;

    public TextInput(float width, float height, TextStyle style, string hint, int maxLength, string name = "TextInput") : base(name)
    {
        Width = width;
        Height = height;
        MaxLength = maxLength;
        Interactive = true;
        Background = new Box(new BoxStyle
        {
            Fill = new Gradient(new SKColor(0x22, 0x06, 0x0A), new SKColor(0x3A, 0x0B, 0x10)),
            Corner = 14,
            Stroke = new SKColor(0xC9, 0x8A, 0x1B),
            StrokeWidth = 2,
            Highlight = 0,
        }, width, height, "Background");
        TextLabel = new Label("", style) { Align = Align.Left, X = -width / 2 + 18, MaxWidth = width - 36 };
        Hint = new Label(hint, style with { Fill = new SKColor(0xFF, 0xF6, 0xE3, 0x80) }) { Align = Align.Left, X = -width / 2 + 18 };
        Add(Background, Hint, TextLabel);
    }

    public Box Background { get; }

    /// <summary>The label that shows exactly what was typed.</summary>
    public Label TextLabel { get; }
    public Label Hint { get; }
    public int MaxLength { get; }

    public event Action? Submitted;

    public string Value
    {
        get => TextLabel.Text;
        set
        {
            TextLabel.Text = Limit(value.Normalize(NormalizationForm.FormC));
            Hint.Visible = TextLabel.Text.Length == 0;
        }
    }

    public bool HasFocus => SceneRoot?.Focused == this;

    protected internal override void OnClick()
    {
        if (SceneRoot is { } root) root.Focused = this;
        blink = 0;
        Invalidate();
        base.OnClick();
    }

    public void Type(string text)
    {
        // Control characters never enter a name.
        var clean = new string(text.Where(c => !char.IsControl(c)).ToArray());
        if (clean.Length > 0) Value = Value + clean;
    }

    public void Edit(EditKey key)
    {
        switch (key)
        {
            case EditKey.Backspace:
                var info = new StringInfo(Value);
                if (info.LengthInTextElements > 0) Value = info.SubstringByTextElements(0, info.LengthInTextElements - 1);
                break;
            case EditKey.Enter:
                Submitted?.Invoke();
                break;
            case EditKey.Escape:
                if (SceneRoot is { } root) root.Focused = null;
                break;
        }
    }

    /// <summary>Cuts at a whole letter so that no mark is left hanging.</summary>
    string Limit(string s)
    {
        var info = new StringInfo(s);
        return info.LengthInTextElements <= MaxLength ? s : info.SubstringByTextElements(0, MaxLength);
    }

    const float CaretOnSeconds = 0.55f;

    static bool CaretOn(float blink) => blink < CaretOnSeconds;

    /// <summary>The caret blinks once a second; the window is drawn again only when it shows or hides, not every frame.</summary>
    protected override void OnTick(float dt)
    {
        bool focused = HasFocus;
        if (focused != caretShown)
        {
            caretShown = focused;
            Invalidate();
        }
        if (!focused) return;
        bool wasOn = CaretOn(blink);
        blink += dt;
        if (blink >= 1f) blink -= 1f;
        if (CaretOn(blink) != wasOn) Invalidate();
    }

    protected override void DrawOver(Painter p)
    {
        if (!HasFocus || !CaretOn(blink)) return;
        float x = TextLabel.X + TextLabel.TextWidth + 2;
        caretPaint.Color = p.Fade(new SKColor(0xFF, 0xE0, 0x8A));
        float h = TextLabel.Style.Size * 0.62f;
        p.Canvas.DrawRect(new SKRect(x, -h, x + 2.5f, h), caretPaint);
    }

    protected override void OnDestroyed() => caretPaint.Dispose();
}
