/*
 * Turns a press or drag along a horizontal track into a value from 0 to 1 and draws the track, its
 * filled part and the knob. Pointer input goes through MoveTo, which stores the value and then
 * raises ValueChanged; DrawSelf maps the value back to a knob position with the same margins.
 */
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using SkiaSharp;

namespace ChieuBai.Engine.Widgets;

/// <summary>A horizontal value from 0 to 1, set by pressing or dragging along its track.</summary>
public class Slider : Node
{
    float value;
    readonly SKPaint paint = new() { IsAntialias = true };

    public Slider(float width, float value = 0.5f, string name = "Slider") : base(name)
    {
        Width = width;
        Height = 44;
        this.value = Math.Clamp(value, 0, 1);
        Interactive = true;
    }

    /// <summary>Raised with the new value whenever the player moves it.</summary>
    public event Action<float>? ValueChanged;

    public SKColor TrackColor { get; set; } = new(0x22, 0x06, 0x0A);
    public Gradient FillColor { get; set; } = new(new SKColor(0xFF, 0xE0, 0x8A), new SKColor(0xC9, 0x8A, 0x1B));

    public float Value
    {
        get => value;
        // Setting the value from code clamps it but doesn't raise ValueChanged; only MoveTo does.
        set => Set(ref this.value, Math.Clamp(value, 0f, 1f));
    }

    protected internal override void OnPointerDown(SKPoint local) => MoveTo(local.X);

    protected internal override bool OnDrag(SKPoint local, SKPoint delta)
    {
        MoveTo(local.X);
        return true;
    }

    void MoveTo(float x)
    {
        // x counts from the middle of the node, and the knob's centre stays one radius inside each
        // end. With Width 236 the travel is 200, so x = 50 gives (50 + 118 - 18) / 200 = 0.75.
        float v = Math.Clamp((x + Width / 2 - Knob) / (Width - 2 * Knob), 0f, 1f);
        if (v == value) return;
        Value = v;
        ValueChanged?.Invoke(v);
    }

    const float Knob = 18;

    protected override void DrawSelf(Painter p)
    {
        var c = p.Canvas;
        float left = -Width / 2 + Knob, right = Width / 2 - Knob, x = left + (right - left) * value;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = p.Fade(TrackColor);
        c.DrawRoundRect(new SKRect(left - 6, -7, right + 6, 7), 7, 7, paint);
        paint.Color = p.Fade(FillColor.Bottom);
        // The fill ends at the knob's centre, so the knob drawn later covers its rounded end.
        c.DrawRoundRect(new SKRect(left - 6, -7, x, 7), 7, 7, paint);
        paint.Color = p.Fade(new SKColor(0, 0, 0, 90));
        c.DrawCircle(x, -3, Knob, paint);
        paint.Color = p.Fade(FillColor.Top);
        c.DrawCircle(x, 0, Knob, paint);
        paint.Color = p.Fade(new SKColor(0x7A, 0x4A, 0x08));
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        c.DrawCircle(x, 0, Knob - 1, paint);
    }

    protected override void OnDestroyed() => paint.Dispose();
}
