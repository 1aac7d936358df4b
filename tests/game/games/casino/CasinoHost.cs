using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Shell;
using ChieuBai.Playtest;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Games.Casino;

/// <summary>The headless game, offline, brought to the lobby with the player's gold and tickets set, for the casino
/// tables.</summary>
sealed class CasinoHost
{
    public const float Frame = Playtest.Host.FrameTime;

    public readonly Host Host;

    public CasinoHost(int seed = 1, long gold = 1_000_000, int tickets = 100, MemoryPreferenceStore? prefs = null)
    {
        Host = new Host(seed, prefs, start: new DateTime(2026, 12, 29, 12, 0, 0), online: false);
        RunUntil(Main.IsInTheLobby, 10);
        Role.m_lGold = gold;
        Role.m_Ticket = tickets;
    }

    public Main Main => Host.Main;
    public PlayerRole Role => PlayerRole.Instance;

    public void Step(float dt = Frame) => Host.Frame(dt);

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += Frame) Step();
    }

    public void RunUntil(Func<bool> condition, float limit = 120)
    {
        for (float t = 0; t < limit; t += Frame)
        {
            if (condition()) return;
            Step();
        }
        throw new TimeoutException("The condition was not met in " + limit + " s.");
    }

    /// <summary>Whether a press at the node's centre would land on it or on a part of it.</summary>
    public bool CanClick(Node node)
    {
        for (var n = Main.Scene.HitTest(node.ToWorld(SKPoint.Empty)); n != null; n = n.Parent)
            if (n == node) return true;
        return false;
    }

    /// <summary>Presses and releases at the node's centre, as a player would; false when something else is there.</summary>
    public bool Click(Node node)
    {
        if (!CanClick(node)) return false;
        Host.ClickAt(node.ToWorld(SKPoint.Empty));
        return true;
    }

    /// <summary>Presses a watch button, sits through the spot and closes it; false when no spot came.</summary>
    public bool WatchVideo(Node button)
    {
        Click(button);
        if (Host.Spot is not { } spot) return false;
        Run(Game.Shell.Ads.LocalAdService.SpotSeconds + 0.2f);
        Click(spot.Close);
        Run(0.5f);
        return true;
    }
}
