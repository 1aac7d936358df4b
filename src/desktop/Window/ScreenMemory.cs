using ChieuBai.Desktop.Platform;
using SkiaSharp;

namespace ChieuBai.Desktop.Window;

/// <summary>Lets go of what the screen left behind once the new one has been shown for a while. Without it the
/// process keeps what every screen visited needed, up to the caches' limits, and the holes that screen changes leave
/// in the heap.</summary>
/// <param name="letGo">Given the seconds since the screen changed: what was not used in that time is the old
/// screen's.</param>
public sealed class ScreenMemory(Action<double> letGo)
{
    /// <summary>How long a new screen is shown before the old one's memory goes.</summary>
    public const double SettleSeconds = 3;

    int seen;
    double changedAt = double.NaN;

    /// <summary>The GPU resources (textures, buffers) not used since the screen changed and held by nothing, then, on a
    /// worker, the heap's free pages.</summary>
    public static ScreenMemory Of(GRContext gpu) => new(seconds =>
    {
        gpu.PurgeUnusedResources((long)(seconds * 1000));
        Task.Run(NativeHeap.GiveBackFreePages);
    });

    /// <summary>Called after each frame with the stage's count of screen changes and a real-time clock in seconds,
    /// read before the steps that may change the screen, so that the old screen's last drawing falls before the change
    /// and the new one's first after it; lets go once, <see cref="SettleSeconds"/> after the last change.</summary>
    public void AfterFrame(int screenChanges, double now)
    {
        if (screenChanges != seen)
        {
            seen = screenChanges;
            changedAt = now;
            return;
        }
        if (!(now - changedAt >= SettleSeconds)) return;
        double since = now - changedAt;
        changedAt = double.NaN;
        letGo(since);
    }
}
