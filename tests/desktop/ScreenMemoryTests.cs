using ChieuBai.Desktop.Window;

namespace ChieuBai.Desktop.Tests;

public class ScreenMemoryTests
{
    /// <summary>Twenty seconds of frames at 60 a second; at each listed second the screen count goes up by one.
    /// Returns when memory was let go, and how far back the unused time it was given reached.</summary>
    static List<(double at, double since)> LetGo(double[] changes)
    {
        var calls = new List<(double, double)>();
        double now = 0;
        var memory = new ScreenMemory(since => calls.Add((now, since)));
        int screens = 0;
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            now = frame / 60.0;
            screens = changes.Count(c => c <= now);
            memory.AfterFrame(screens, now);
        }
        return calls;
    }

    [Theory]
    [InlineData(new double[0], new double[0])]
    [InlineData(new[] { 1.0 }, new[] { 1.0 })]
    // A screen left before it settled is never tidied for: only the one the player stays on, from when it came.
    [InlineData(new[] { 1.0, 2.0, 3.0 }, new[] { 3.0 })]
    [InlineData(new[] { 1.0, 10.0 }, new[] { 1.0, 10.0 })]
    public void Memory_goes_once_the_screen_the_player_stays_on_has_shown_for_the_settling_time(double[] changes, double[] tidiedFor)
    {
        var calls = LetGo(changes);
        Assert.Equal(tidiedFor.Length, calls.Count);
        for (int i = 0; i < calls.Count; i++)
        {
            // Here the change is read on the frame after it; the window's loop reads its clock before the steps, so a
            // change counts from a pass earlier at most. Either way memory goes on the first frame past the wait.
            Assert.InRange(calls[i].at, tidiedFor[i] + ScreenMemory.SettleSeconds, tidiedFor[i] + ScreenMemory.SettleSeconds + 0.04);
            // Whatever the new screen drew since it came is newer than the cut: only the old screen's goes.
            Assert.InRange(calls[i].since, ScreenMemory.SettleSeconds, calls[i].at - tidiedFor[i] + 1e-9);
        }
    }
}
