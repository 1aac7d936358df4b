using ChieuBai.Engine.Scene;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;

namespace ChieuBai.Playtest;

/// <summary>What the casino tables' soaks share: waiting for a phase while sitting through any advertisement that
/// covers the window, and watching a rewarded video to its end.</summary>
public abstract class CasinoSoakDriver : SoakDriver
{
    protected static AdSpotView? Spot() => SceneObjectManager.Instance.Overlays.Find<AdSpotView>("AdSpot");

    /// <summary>Closes a spot that has run to its end; a spot still running holds the game's time.</summary>
    protected static void CloseFinishedSpot(Host host)
    {
        if (Spot() is { SecondsLeft: <= 0 } spot) host.Click(spot.Close);
    }

    protected static void WaitFor(Host host, Func<bool> condition, float seconds, string what)
    {
        for (float t = 0; t < seconds + LocalAdService.SpotSeconds; t += 0.05f)
        {
            if (condition()) return;
            CloseFinishedSpot(host);
            host.Advance(0.05f);
        }
        if (!condition()) throw new SoakFailure($"stalled waiting for {what}");
    }

    /// <summary>Presses a watch button and sits through the spot; false when no spot came (the ad wait runs).</summary>
    protected static bool WatchVideo(Host host, Node button)
    {
        host.Click(button);
        if (Spot() is not { } spot) return false;
        host.Advance(LocalAdService.SpotSeconds + 0.2f);
        host.Click(spot.Close);
        host.Advance(0.5f);
        return true;
    }
}
