/*
 * Lists the pictures of the card game and the wheel, and holds the steps that reach them. A shot
 * enters its game with a set number of tickets, clicks as a player would, and, where the outcome
 * matters, overwrites the drawn cards or the prize right after the starting click. Shots that need
 * saved progress bring their own host from WheelHost. The helpers advance the game themselves, so
 * their waits are part of each state reached.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.LuckyWheel;
using ChieuBai.Game.Games.PokerDeal;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;

namespace ChieuBai.Playtest;

/// <summary>Poker Deal and the lucky wheel in every state and board, a completed puzzle among them.</summary>
public static class MinigameShots
{
    /// <summary>
    /// Looked up anew at each use, because every shot runs in its own host. They are to be read
    /// only after EnterDeal or EnterWheel has opened the screen.
    /// </summary>
    static PokerDealView Deal => PokerDealController.Instance.m_ViewObject!;
    static VQMMView Wheel => VQMMManager.Instance.m_ViewObject!;

    public static IEnumerable<Shot> All =>
    [
        new("pokerdeal-ready", h => EnterDeal(h)),
        new("pokerdeal-dealing", h => { EnterDeal(h); h.Click(Deal.m_BtStart); h.Advance(0.2f); }),
        new("pokerdeal-opening", h => { StartDeal(h, [9, 23, 37, 51, 0, 5, 44]); Open(h, [3, 0, 6]); }),
        new("pokerdeal-turned", h => { StartDeal(h, [9, 23, 37, 51, 0, 5, 44]); Open(h, [3, 0, 6, 2, 5]); h.Advance(0.6f); }),
        new("pokerdeal-result-straight", h => Play(h, [9, 23, 37, 51, 0, 5, 44])),
        new("pokerdeal-result-lose", h => Play(h, [1, 17, 32, 47, 10, 0, 13])),
        new("pokerdeal-result-pair", h => Play(h, [4, 17, 32, 47, 10, 0, 13])),
        new("pokerdeal-result-flush", h => Play(h, [1, 3, 5, 7, 9, 0, 13])),
        new("pokerdeal-result-royal", h => Play(h, [9, 10, 11, 12, 0, 13, 26])),
        new("pokerdeal-payout", h => { EnterDeal(h); h.Click(Deal.m_BtInfo); }),
        new("pokerdeal-video-panel", h => { EnterDeal(h, tickets: 5); h.Click(Deal.m_BtStart); }),
        new("pokerdeal-video-spot", h => { EnterDeal(h, tickets: 5); h.Click(Deal.m_BtStart); h.Click(Deal.ConfirmWatchVideo.Watch); h.Advance(2f); }),
        new("pokerdeal-video-granted", h => { EnterDeal(h, tickets: 5); h.Click(Deal.m_BtStart); WatchWholeVideo(h, Deal.ConfirmWatchVideo.Watch); }),
        new("luckywheel-ready", h => EnterWheel(h)),
        new("luckywheel-spinning", h => { EnterWheel(h); h.Click(Wheel.Player.Spin); h.Advance(1.2f); }),
        new("luckywheel-stopped", h => { Spin(h, VQMMItem.ID_CHIP_PACK_6, -1); VQMMManager.Instance.HideResultBoard(Wheel.ResultBoard.Ok); }),
        new("luckywheel-result-gold", h => Spin(h, VQMMItem.ID_CHIP_PACK_6, -1)),
        new("luckywheel-result-ticket", h => Spin(h, VQMMItem.ID_TICKET_2, -1)),
        new("luckywheel-result-puzzle", h => Spin(h, VQMMItem.ID_SMALL_PUZZLE, 2)),
        new("luckywheel-result-last-piece", h => Spin(h, VQMMItem.ID_MEDIUM_PUZZLE, 2), () => WheelHost("medium_puzzle", 1011)),
        new("luckywheel-puzzle-win", h => { Spin(h, VQMMItem.ID_MEDIUM_PUZZLE, 2); h.Click(Wheel.ResultBoard.Ok); }, () => WheelHost("medium_puzzle", 1011)),
        new("luckywheel-puzzle-win-green", h => { Spin(h, VQMMItem.ID_HUGE_PUZZLE, 3); h.Click(Wheel.ResultBoard.Ok); }, () => WheelHost("huge_puzzle", 111)),
        new("luckywheel-bonus", h => { EnterWheel(h); h.Click(Wheel.Player.Spin); }, () => WheelHost("ppft", 9)),
        new("luckywheel-video-panel", h => { EnterWheel(h, tickets: 5); h.Click(Wheel.Player.Spin); }),
        new("luckywheel-video-error", h =>
        {
            // This shot's host is set to "none" for ads in place of the usual "local", so asking
            // for a free ticket leads to the error instead of a spot.
            EnterWheel(h, tickets: 5);
            h.Click(Wheel.FreeTicket);
            h.Advance(0.3f);
        }, () => new Host(settings: new() { ["ads"] = "none" })),
    ];

    /// <summary>Plays a rewarded spot to its end and closes it.</summary>
    static void WatchWholeVideo(Host h, Engine.Scene.Node button)
    {
        // The wait runs 0.2 s past the spot's length, so it has played out before its close button
        // is clicked. A spot no longer shown is skipped.
        h.Click(button);
        h.Advance(LocalAdService.SpotSeconds + 0.2f);
        if (SceneObjectManager.Instance.Overlays.Find<AdSpotView>("AdSpot") is { } spot) h.Click(spot.Close);
        h.Advance(0.3f);
    }

    static void EnterDeal(Host h, int tickets = 28)
    {
        h.AnswerConsent();
        // UpdateTicket is given the difference, not the total: a player with 10 tickets who should
        // have 28 gets 18. The shots pass 5 to be offered a video instead of a play.
        PlayerRole.Instance.UpdateTicket(tickets - PlayerRole.Instance.m_Ticket);
        h.Main.GoToPokerDeal();
        h.Advance(0.1f);
    }

    /// <summary>Starts a play whose seven drawn cards are the given ones.</summary>
    static void StartDeal(Host h, byte[] drawn)
    {
        // The cards are overwritten between the click and the next frame, as a click alone
        // advances no time. The seven values fill the list from index 0, and the 1.7 s let the
        // dealing finish.
        EnterDeal(h);
        h.Click(Deal.m_BtStart);
        drawn.CopyTo(PokerDealController.Instance.m_ListCards, 0);
        h.Advance(1.7f);
    }

    /// <summary>
    /// Positions index the cards on the table, which must have been dealt, so StartDeal comes
    /// first. The 0.8 s after each click give a card time to turn before the next is clicked.
    /// </summary>
    static void Open(Host h, int[] positions)
    {
        foreach (int i in positions)
        {
            h.Click(PokerDealController.Instance.m_CardInTables[i]!.Face);
            h.Advance(0.8f);
        }
    }

    /// <summary>
    /// Opens positions 0 to 4 and leaves 5 and 6 closed, so the first five values make the hand the
    /// shot is named for. From entering to the result takes about 8.4 s: 0.1 + 1.7 + 5 × 0.8 + 2.6.
    /// </summary>
    static void Play(Host h, byte[] drawn)
    {
        StartDeal(h, drawn);
        Open(h, [0, 1, 2, 3, 4]);
        h.Advance(2.6f);
    }

    static void EnterWheel(Host h, int tickets = 100)
    {
        h.AnswerConsent();
        PlayerRole.Instance.UpdateTicket(tickets - PlayerRole.Instance.m_Ticket);
        h.Main.GoToVQMM();
        h.Advance(0.1f);
    }

    /// <summary>Spins with the given prize and stops when its result board shows.</summary>
    static void Spin(Host h, int prize, int piece)
    {
        // The click comes first and the prize is replaced before any frame runs, so the wheel
        // turns towards the chosen one. A piece of 0 or more is written as the prize's amount; -1
        // leaves the amount alone. The wait ends as soon as the result board shows, or after 600
        // frames, ten seconds of game time.
        EnterWheel(h);
        h.Click(Wheel.Player.Spin);
        var wheel = VQMMManager.Instance;
        wheel.prizeItem = wheel.m_Prizes!.mapItems[prize];
        if (piece >= 0) wheel.prizeItem.amount = piece;
        for (int i = 0; i < 600 && !Wheel.ResultBoard.Visible; i++) h.Frame();
    }

    /// <summary>
    /// The value is committed before the host is built, as the game starts in the host's
    /// constructor. A stored puzzle value goes with the piece its shot spins, 1011 with 2 and 111
    /// with 3, so change them together.
    /// </summary>
    static Host WheelHost(string key, int value)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(key, value);
        store.Commit();
        return new Host(store: store);
    }
}
