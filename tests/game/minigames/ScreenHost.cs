/*
 * Wraps the headless Host for the minigame tests, forwarding frames, clicks and recorded results
 * to it. The constructor leaves the game ready for GoTo with either minigame.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.LuckyWheel;
using ChieuBai.Game.PokerDeal;
using ChieuBai.Game.Shell;
using ChieuBai.Playtest;

namespace ChieuBai.Game.Tests.Minigames;

/// <summary>The headless game, brought to the lobby, with the two minigames registered.</summary>
public sealed class ScreenHost
{
    /// <summary>
    /// Given preferences are committed before Host receives them, so the game starts from stored
    /// values. The short advance comes before the screens are registered, and each is registered as
    /// a function that looks up the controller when called.
    /// </summary>
    public ScreenHost(int seed = 1, MemoryPreferenceStore? prefs = null)
    {
        prefs?.Commit();
        Host = new Host(seed, prefs);
        Host.Advance(0.2f);
        Main.RegisterScreen(GameState.__POKER_DEAL__, () => PokerDealController.Instance);
        Main.RegisterScreen(GameState.__VQMM__, () => VQMMManager.Instance);
    }

    public Host Host { get; }
    public Main Main => Host.Main;
    public MemoryPreferenceStore Prefs => Host.Store;
    public RecordingSound Sound => Host.Sound;
    public HashSet<string> MissingPictures => Host.MissingImages;
    public SceneRoot Scene => Host.Scene;

    public void Frame(float dt = 1 / 60f) => Host.Frame(dt);

    /// <summary>
    /// Splits the span into frames of dt, so animations and timers pass through their steps instead
    /// of jumping to the end.
    /// </summary>
    public void Run(float seconds, float dt = 1 / 60f) => Host.Advance(seconds, dt);

    public bool Click(Node node) => Host.Click(node);
}
