/*
 * Drives TimedCalls on a Sequences that moves only when Advance steps it, so delays pass without
 * real waiting and the order of fired tells which callbacks ran.
 */
using ChieuBai.Engine.Motion;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Tests.Shell;

public class TimedCallsTests
{
    readonly Sequences sequences = new();
    readonly List<string> fired = new();

    IEnumerator<Wait> Steps(string name)
    {
        yield return Wait.Seconds(1);
        fired.Add(name + " 1");
        yield return Wait.Seconds(1);
        fired.Add(name + " 2");
    }

    void Advance(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.25f) sequences.Step(0.25f);
    }

    [Fact]
    public void Stopping_ends_every_waiting_call_and_leaves_those_started_afterwards_alone()
    {
        var calls = new TimedCalls(() => sequences);
        calls.DelayAction(0.5f, () => fired.Add("short"));
        calls.DelayAction(3, () => fired.Add("long"));
        calls.Start(Steps("steps"));
        Advance(1.5f);
        Assert.True(calls.AnyRunning);

        // At 1.5 seconds "short" (0.5) and "steps 1" (1) have run. "steps 2" was due at 2 and
        // "long" at 3, so the five further seconds would expose either if it survived the stop.
        calls.StopAll();
        Advance(5);
        Assert.Equal(["short", "steps 1"], fired);
        Assert.False(calls.AnyRunning);

        calls.DelayAction(0, () => fired.Add("after"));
        Advance(0.25f);
        Assert.Equal(["short", "steps 1", "after"], fired);
        Assert.False(calls.AnyRunning);
    }
}
