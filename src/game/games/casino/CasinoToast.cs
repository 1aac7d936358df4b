using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Casino;

/// <summary>The casino tables' three-second message, with an optional gold icon after the text.</summary>
/// <remarks>A message that comes while one is shown is dropped, so the first one is read to its end.</remarks>
public sealed class CasinoToast : Node
{
    public const float DISPLAY_TIME = 3f;

    public Box Background { get; }
    public Box Shine { get; }
    public Label Message { get; }
    public Sprite GoldIcon { get; }

    public CasinoToast() : base("Toast")
    {
        Background = new Box(CasinoLook.Toast, 300, 64, "Background");
        Shine = new Box(CasinoLook.Inset with { Fill = new ChieuBai.Engine.Drawing.Gradient(new SkiaSharp.SKColor(255, 224, 138, 28), new SkiaSharp.SKColor(255, 224, 138, 0)), StrokeWidth = 0 }, 300, 30, "Shine") { Y = 14 };
        Message = new Label("", CasinoLook.Body, markup: true) { MaxWidth = 1000 };
        GoldIcon = new Sprite("icon_gold").Sized(34, 34);
        Add(Background, Shine, Message, GoldIcon);
        Visible = false;
    }

    /// <summary>Shows the message unless one is already up; the hiding is recorded among the table's sequences.</summary>
    public void Show(string message, bool bVisibleGold, List<SequenceHandle> sequences)
    {
        if (Visible) return;
        Visible = true;
        Message.Text = message;
        float w = Message.TextWidth;
        GoldIcon.Visible = bVisibleGold;
        if (bVisibleGold) GoldIcon.X = w * 0.5f + 22;
        Background.Width = Shine.Width = w + (bVisibleGold ? 160 : 60);
        sequences.Add(Main.Instance.StartInnerCoroutine(Main.Instance.DelayAction(DISPLAY_TIME, () => Visible = false)));
    }
}
