using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Casino;

/// <summary>The casino tables' three-second message, with an optional gold icon after the text.</summary>
/// <remarks>A message that comes while one is shown is dropped, so the first one is read to its end.</remarks>
public static class CasinoToast
{
    public const float DISPLAY_TIME = 3f;

    /// <summary>Shows the message unless one is already up; the hiding is one of the table's timed calls.</summary>
    public static void Show(Toast box, string message, bool bVisibleGold, TimedCalls calls)
    {
        if (box.Visible) return;
        box.Show(message, bVisibleGold ? 160 : 60);
        box.GoldIcon.Visible = bVisibleGold;
        if (bVisibleGold) box.GoldIcon.X = box.Text.TextWidth * 0.5f + 22;
        calls.DelayAction(DISPLAY_TIME, () => box.Visible = false);
    }
}
