using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Games.Table;

/// <summary>A bot leaving its seat and a new one sliding in: out in 0.4 s at once, back 0.8 s later with its new
/// identity.</summary>
public static class SeatReplacement
{
    public const float OUT_TIME = 0.4f;
    public const float BACK_DELAY = 0.8f;

    /// <summary>Waits one frame, then slides the seat out of the table.</summary>
    public static IEnumerator<Wait> InvisiblePlayer(Node? view, SKPoint hidden)
    {
        yield return Wait.Frame;
        if (view is { IsDestroyed: false }) view.MoveTo(hidden, OUT_TIME, Ease.OutCubic);
    }

    /// <summary>Waits, gives the seat its new identity, and slides it back.</summary>
    public static IEnumerator<Wait> VisiblePlayer(Node? view, SKPoint shown, Action setInfo)
    {
        yield return Wait.Seconds(BACK_DELAY);
        setInfo();
        if (view is { IsDestroyed: false }) view.MoveTo(shown, OUT_TIME, Ease.OutCubic);
    }

    /// <summary>Both halves through the table's own timed calls, which also decide what they end with: out from the
    /// next frame, back at <see cref="BACK_DELAY"/> with the new identity. The view is read when each half starts,
    /// and a seat without one by then does not move.</summary>
    public static void Replace(Action<float, Action> delay, Func<Node?> view, SKPoint hidden, SKPoint shown, Action setInfo)
    {
        delay(0, () =>
        {
            if (view() is { IsDestroyed: false } v) v.MoveTo(hidden, OUT_TIME, Ease.OutCubic);
        });
        delay(BACK_DELAY, () =>
        {
            if (view() is not { IsDestroyed: false } v) return;
            setInfo();
            v.MoveTo(shown, OUT_TIME, Ease.OutCubic);
        });
    }

    /// <summary>Starts both halves at the same moment, among the table's timed calls.</summary>
    public static void Replace(TimedCalls calls, Node? view, SKPoint hidden, SKPoint shown, Action setInfo)
    {
        calls.Start(InvisiblePlayer(view, hidden));
        calls.Start(VisiblePlayer(view, shown, setInfo));
    }
}
