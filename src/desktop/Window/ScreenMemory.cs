using ChieuBai.Desktop.Platform;
using SkiaSharp;

namespace ChieuBai.Desktop.Window;

/// <summary>Lets go of what the screen left behind once the new one has been shown for a while. Without it the
/// process keeps what every screen visited needed, up to the caches' limits, and the holes that screen changes leave
/// in the heap.</summary>
public sealed class ScreenMemory(Action letGo)
{
    /// <summary>How long a new screen is shown before the old one's memory goes; a texture drawn in that time stays.</summary>
    public const double SettleSeconds = 3;

    int seen;
    double due = double.NaN;

    /// <summary>The textures not drawn since the new screen came, then, on a worker, the heap's free pages.</summary>
    public static ScreenMemory Of(GRContext gpu) => new(() =>
    {
        gpu.PurgeUnusedResources((long)(SettleSeconds * 1000));
        Task.Run(NativeHeap.GiveBackFreePages);
    });

    /// <summary>Called after each frame with the stage's count of screen changes and a clock in seconds; lets go
    /// once, <see cref="SettleSeconds"/> after the last change.</summary>
    public void AfterFrame(int screenChanges, double now)
    {
        if (screenChanges != seen)
        {
            seen = screenChanges;
            due = now + SettleSeconds;
            return;
        }
        if (!(now >= due)) return;
        due = double.NaN;
        letGo();
    }
}
