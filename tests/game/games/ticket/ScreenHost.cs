using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.LuckyWheel;
using ChieuBai.Game.Games.PokerDeal;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;
using ChieuBai.Playtest;

namespace ChieuBai.Game.Tests.Games.Ticket;

/// <summary>The headless game, brought to the lobby with the advertising question answered.</summary>
public sealed class ScreenHost
{
    public ScreenHost(int seed = 1, MemoryPreferenceStore? prefs = null, bool adsFill = true)
    {
        prefs?.Commit();
        Host = new Host(seed, prefs, settings: new() { ["ads"] = adsFill ? "local" : "none" });
        Host.Advance(0.2f);
        Host.AnswerConsent();
    }

    public Host Host { get; }
    public Main Main => Host.Main;
    public MemoryPreferenceStore Prefs => Host.Store;
    public RecordingSound Sound => Host.Sound;
    public HashSet<string> MissingPictures => Host.MissingImages;
    public SceneRoot Scene => Host.Scene;

    public void Frame(float dt = 1 / 60f) => Host.Frame(dt);

    public void Run(float seconds, float dt = 1 / 60f) => Host.Advance(seconds, dt);

    public bool Click(Node node) => Host.Click(node);

    /// <summary>The advertising spot on screen, if any.</summary>
    public AdSpotView? Spot => Host.Spot;

    /// <summary>Progress of the weekly event's tasks of one game, which the minigames' hooks advance.</summary>
    public static int EventProgress(int gameId) =>
        EventTaskManager.Instance.m_ListEventTask.Where(t => t.g_GameId == gameId).Sum(t => t.g_CurValue);
}
