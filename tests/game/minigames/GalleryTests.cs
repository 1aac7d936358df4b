/*
 * Drives Poker Deal and the lucky wheel through their states with fixed seeds and saves a picture
 * of each. The outcomes are forced by overwriting the drawn cards or the chosen prize just after a
 * round begins, so a known result board appears. Play and Spin each run one such round, first
 * closing a result board left by the previous one. The waits follow the games' animations, so a
 * change in their timing moves what the pictures show. The only check on the pictures is that none
 * was missing.
 */
using ChieuBai.Game.LuckyWheel;
using ChieuBai.Game.PokerDeal;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Standins;

namespace ChieuBai.Game.Tests.Minigames;

/// <summary>Pictures of every state and board of the two minigames, for looking at; each must draw with no
/// missing picture. They go to $CHIEUBAI_GALLERY, or to a folder under the temporary directory.</summary>
public class GalleryTests
{
    static readonly string Folder = Environment.GetEnvironmentVariable("CHIEUBAI_GALLERY")
        ?? Path.Combine(Path.GetTempPath(), "chieubai-gallery");

    [Fact]
    public void Poker_deal_states_and_boards()
    {
        var host = new ScreenHost(11);
        var game = PokerDealController.Instance;
        host.Main.GoTo(GameState.__POKER_DEAL__, game);
        var v = game.m_ViewObject!;
        host.Frame();
        host.Shot(Path.Combine(Folder, "pokerdeal-ready.png"));
        host.Shot(Path.Combine(Folder, "pokerdeal-ready-wide.png"), 1920, 820);

        host.Click(v.StartButton);
        host.Run(0.7f);
        host.Shot(Path.Combine(Folder, "pokerdeal-dealing.png"));
        // Replaces the draw in the controller's own array while the cards are still being dealt,
        // before any is turned. The first five ids go to the table cards in the order they are
        // opened, the last two to those left closed.
        new byte[] { 9, 23, 37, 51, 0, 5, 44 }.CopyTo(game.m_ListCards, 0);
        host.Run(1.0f);
        // Opening positions 3, 0, 6 and then 2, 5 gives them ids 9, 23, 37, 51 and 0, while the
        // unopened 1 and 4 receive 5 and 44.
        foreach (int i in new[] { 3, 0, 6 }) { host.Click(game.m_CardInTables[i]!.Face); host.Run(0.8f); }
        host.Shot(Path.Combine(Folder, "pokerdeal-opening.png"));
        foreach (int i in new[] { 2, 5 }) { host.Click(game.m_CardInTables[i]!.Face); host.Run(0.8f); }
        host.Run(0.3f);
        host.Shot(Path.Combine(Folder, "pokerdeal-turned.png"));
        host.Run(1.5f);
        host.Shot(Path.Combine(Folder, "pokerdeal-result-straight.png"));

        Play(host, game, [1, 17, 32, 47, 10, 0, 13]);
        host.Shot(Path.Combine(Folder, "pokerdeal-result-lose.png"));
        // Differs from the losing hand only in its first id, 4 instead of 1, which pairs with 17,
        // thirteen ids further on.
        Play(host, game, [4, 17, 32, 47, 10, 0, 13]);
        host.Shot(Path.Combine(Folder, "pokerdeal-result-pair.png"));
        Play(host, game, [9, 10, 11, 12, 0, 13, 26]);
        host.Shot(Path.Combine(Folder, "pokerdeal-result-royal.png"));
        host.Click(v.ResultBoard.Ok);

        host.Click(v.InfoButton);
        host.Shot(Path.Combine(Folder, "pokerdeal-payout.png"));
        host.Click(v.PayoutBoard.Close);
        // Empties the purse so that the next start can't be paid for and offers the video instead.
        PlayerRole.Instance.UpdateTicket(-PlayerRole.Instance.m_Ticket);
        host.Run(1.1f);
        game.OnStart(v.StartButton);
        host.Shot(Path.Combine(Folder, "pokerdeal-video-panel.png"));
        host.Click(v.ConfirmWatchVideo.Watch);
        host.Run(0.3f);
        host.Shot(Path.Combine(Folder, "pokerdeal-video-granted.png"));
        Assert.Empty(host.MissingPictures);
    }

    /// <summary>
    /// Plays one full round with a given draw. The first wait lets the table clear, the tickets
    /// make sure the stake is covered, and the cards are opened from left to right so that drawn[0]
    /// to drawn[4] land on positions 0 to 4. The last wait covers the flips and the result board.
    /// </summary>
    static void Play(ScreenHost host, PokerDealController game, byte[] drawn)
    {
        var v = game.m_ViewObject!;
        if (v.ResultBoard.Visible) host.Click(v.ResultBoard.Ok);
        host.Run(1.1f);
        PlayerRole.Instance.UpdateTicket(10);
        // Asserted because a start button that is covered or not ready would leave the game in its
        // old state, and the pictures would show the wrong round.
        Assert.True(host.Click(v.StartButton));
        drawn.CopyTo(game.m_ListCards, 0);
        host.Run(1.7f);
        for (int i = 0; i < 5; i++) { host.Click(game.m_CardInTables[i]!.Face); host.Run(0.1f); }
        host.Run(2.6f);
    }

    [Fact]
    public void Lucky_wheel_states_and_boards()
    {
        var prefs = new Engine.Platform.MemoryPreferenceStore();
        // These values must be in the store before ScreenHost is built, as the game starts from
        // it. The puzzle value has three ones and a single zero, so the later spin for piece 2
        // completes it and leads to the win board.
        prefs.SetInt("medium_puzzle", 1011);
        prefs.SetInt("ppft", 8);
        var host = new ScreenHost(12, prefs);
        PlayerRole.Instance.UpdateTicket(100);
        var wheel = VQMMManager.Instance;
        host.Main.GoTo(GameState.__VQMM__, wheel);
        var v = wheel.m_ViewObject!;
        host.Frame();
        host.Shot(Path.Combine(Folder, "luckywheel-ready.png"));
        host.Shot(Path.Combine(Folder, "luckywheel-ready-wide.png"), 1920, 820);

        Spin(host, wheel, VQMMItem.ID_CHIP_PACK_6, -1, shotAt: 1.2f);
        host.Shot(Path.Combine(Folder, "luckywheel-result-gold.png"));
        Spin(host, wheel, VQMMItem.ID_TICKET_2, -1, shotAt: 0.05f);
        host.Shot(Path.Combine(Folder, "luckywheel-result-ticket.png"));
        Spin(host, wheel, VQMMItem.ID_SMALL_PUZZLE, 2);
        host.Shot(Path.Combine(Folder, "luckywheel-result-puzzle.png"));
        Spin(host, wheel, VQMMItem.ID_MEDIUM_PUZZLE, 2);
        host.Shot(Path.Combine(Folder, "luckywheel-result-last-piece.png"));
        host.Click(v.ResultBoard.Ok);
        host.Shot(Path.Combine(Folder, "luckywheel-puzzle-win.png"));
        host.Click(v.PuzzleWinBoard.Ok);
        host.Shot(Path.Combine(Folder, "luckywheel-after-win.png"));

        // Without tickets the spin button opens the video panel.
        PlayerRole.Instance.UpdateTicket(-PlayerRole.Instance.m_Ticket);
        host.Click(v.Player.Spin);
        host.Shot(Path.Combine(Folder, "luckywheel-video-panel.png"));
        // Has to be set before Watch is clicked, because it decides how the next video ends.
        AdsController.Instance.NextVideoResult = VIDEO_TYPE.ERROR;
        host.Click(v.ConfirmWatchVideo.Watch);
        host.Run(0.3f);
        host.Shot(Path.Combine(Folder, "luckywheel-video-error.png"));
        Assert.Empty(host.MissingPictures);
    }

    /// <summary>
    /// Spins once and forces the prize. A piece of -1 keeps the prize's own amount, and a shotAt of
    /// -1 takes no picture on the way.
    /// </summary>
    static void Spin(ScreenHost host, VQMMManager wheel, int prize, int piece, float shotAt = -1)
    {
        var v = wheel.m_ViewObject!;
        if (v.ResultBoard.Visible) host.Click(v.ResultBoard.Ok);
        Assert.True(host.Click(v.Player.Spin));
        // Swapped in straight after the click and before the next frame, so the wheel turns
        // towards the forced prize.
        wheel.prizeItem = wheel.m_Prizes!.mapItems[prize];
        // For a puzzle prize the amount is the index of the piece. This writes to the shared
        // catalogue entry, so the value stays for later spins of the same prize.
        if (piece >= 0) wheel.prizeItem.amount = piece;
        if (shotAt >= 0)
        {
            host.Run(shotAt);
            host.Shot(Path.Combine(Folder, shotAt > 1 ? "luckywheel-spinning.png" : "luckywheel-bonus.png"));
        }
        while (!v.ResultBoard.Visible) host.Frame();
        if (prize == VQMMItem.ID_CHIP_PACK_6) host.Shot(Path.Combine(Folder, "luckywheel-stopped.png"));
    }
}
