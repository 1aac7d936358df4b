using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Casino;
using SkiaSharp;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>A phase's countdown: a bar that empties and the whole seconds left.</summary>
public sealed class BacayTimerBar : Node
{
    const float BAR_WIDTH = 300;

    public Box Plate { get; }
    public Box Track { get; }
    public Box Fill { get; }
    public Label Seconds { get; }
    public Label Caption { get; }

    public BacayTimerBar(string name, string caption) : base(name)
    {
        // Solid, not see-through as the seats' plates are: the bar stands over the felt's fan of cards, which would
        // show through it.
        Plate = new Box(CasinoLook.Inset with
        {
            Corner = 18,
            Fill = new Gradient(CasinoLook.Inset.Fill.Top.WithAlpha(0xFF), CasinoLook.Inset.Fill.Bottom.WithAlpha(0xFF)),
            Stroke = CasinoLook.GoldDeep,
        }, BAR_WIDTH + 110, 78, "Plate")
        { X = 22, Y = 12 };
        Track = new Box(CasinoLook.TimerBar, BAR_WIDTH + 8, 22, "Track");
        Fill = new Box(CasinoLook.TimerFill, BAR_WIDTH, 14, "Fill");
        Caption = new Label(caption, CasinoLook.Name) { Y = 28 };
        Seconds = new Label("", CasinoLook.Timer) { X = BAR_WIDTH / 2 + 34 };
        Add(Plate, Track, Fill, Caption, Seconds);
        Visible = false;
    }

    /// <summary>Shows the fraction left and the seconds, counted up so the last second reads 1.</summary>
    public void Show(float secondsLeft, float total)
    {
        float f = Math.Clamp(secondsLeft / total, 0, 1);
        Fill.Width = BAR_WIDTH * f;
        Fill.X = -BAR_WIDTH / 2 * (1 - f);
        Seconds.Text = ((int)(secondsLeft + 1)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
