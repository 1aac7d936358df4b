using ChieuBai.Desktop.Window;

namespace ChieuBai.Desktop.Tests;

public class ScreenMemoryTests
{
    /// <summary>Frames at 60 a second from the time given, each with the screen count the list holds for it.</summary>
    static List<double> LetGoTimes(params (double at, int screens)[] changes)
    {
        var times = new List<double>();
        double now = 0;
        var memory = new ScreenMemory(() => times.Add(now));
        int screens = 0, next = 0;
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            now = frame / 60.0;
            while (next < changes.Length && changes[next].at <= now) screens = changes[next++].screens;
            memory.AfterFrame(screens, now);
        }
        return times;
    }

    [Fact]
    public void Memory_goes_once_per_change_once_the_new_screen_has_been_shown_for_the_settling_time()
    {
        Assert.Empty(LetGoTimes());
        var once = Assert.Single(LetGoTimes((1, 1)));
        Assert.InRange(once, 1 + ScreenMemory.SettleSeconds, 1 + ScreenMemory.SettleSeconds + 0.02);

        // A screen left before it settled is never tidied for: only the one the player stays on.
        once = Assert.Single(LetGoTimes((1, 1), (2, 2), (3, 3)));
        Assert.InRange(once, 3 + ScreenMemory.SettleSeconds, 3 + ScreenMemory.SettleSeconds + 0.02);

        Assert.Equal(2, LetGoTimes((1, 1), (10, 2)).Count);
    }
}
