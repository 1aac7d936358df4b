/*
 * Drives the poker-deal screen through a ScreenHost by clicking and advancing time, and checks the
 * tickets, gold, labels, sounds and result board that follow. Enter opens the screen with a chosen
 * ticket count. A play then clicks Start, overwrites the seven entries of m_ListCards with a known
 * deal, and opens five cards through OpenFive. The overwrite has to come after Start, which deals
 * its own cards, and before the first card is opened. Player and game state sit behind
 * PlayerRole.Instance and PokerDealController.Instance, so the host is built before either is
 * read.
 */
using ChieuBai.Game.Games.PokerDeal;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;
using ChieuBai.Game.Tests.Games.Ticket;

namespace ChieuBai.Game.Tests.Games.PokerDeal;

public class PokerDealScreenTests
{
    /// <summary>
    /// The default of 28 tickets pays for two plays at 10 each and leaves 8. A test that needs more
    /// plays passes its own count.
    /// </summary>
    static (ScreenHost Host, PokerDealController Game) Enter(int tickets = 28, int seed = 3)
    {
        var host = new ScreenHost(seed);
        // UpdateTicket takes a change, not a total, so the current count is subtracted to land on
        // exactly the requested number.
        PlayerRole.Instance.UpdateTicket(tickets - PlayerRole.Instance.m_Ticket);
        var game = PokerDealController.Instance;
        host.Main.GoToPokerDeal();
        host.Frame();
        return (host, game);
    }

    /// <summary>
    /// Clicks the given table positions in order. The wait of 1.7 seconds comes before the first
    /// click and 0.8 after each one, so the call ends 0.8 seconds after the fifth card, while the
    /// result board is still to come.
    /// </summary>
    static void OpenFive(ScreenHost host, PokerDealController game, int[] order)
    {
        host.Run(1.7f);
        foreach (int i in order)
        {
            Assert.True(host.Click(game.m_CardInTables[i]!.Face), $"card {i} takes the click");
            host.Run(0.8f);
        }
    }

    [Fact]
    public void A_play_by_clicks_takes_the_fee_shows_cards_in_draw_order_and_pays_at_the_fifth_card()
    {
        var (host, game) = Enter(tickets: 10);
        var view = game.m_ViewObject!;
        Assert.Equal("Nhấn 'BẮT ĐẦU' để chơi", view.m_LBGuide.Text);
        int events = ScreenHost.EventProgress(Config.GAME_ID_POKERDEAL);
        Assert.True(host.Click(view.m_BtStart));
        Assert.Equal(0, PlayerRole.Instance.m_Ticket);
        Assert.Equal("0", view.m_LabelTicketPlayer.Text);
        Assert.Equal(events + 1, ScreenHost.EventProgress(Config.GAME_ID_POKERDEAL));

        // A pair of fives, an Ace and two more; the opened cards show entries 0..4 whatever the positions.
        byte[] drawn = [4, 17, 32, 47, 0, 10, 11];
        // Copied into the existing array after Start, so these ids replace the shuffled deal. They
        // read 5 of hearts, 5 of diamonds, 7 of clubs, 9 of spades and Ace of hearts, then two
        // jokerless leftovers, the Jack and Queen of hearts.
        drawn.CopyTo(game.m_ListCards, 0);
        long gold = PlayerRole.Instance.m_lGold;
        int[] order = [6, 0, 3, 5, 1];
        // Four cards go through the helper and the fifth is clicked separately below, so the
        // asserts after it see the state at the click itself, before any time has passed.
        OpenFive(host, game, order[..4]);
        Assert.Equal([4, 17, 32, 47], order[..4].Select(i => (int)game.m_CardInTables[i]!.GetValue()));
        Assert.True(host.Click(game.m_CardInTables[1]!.Face));

        Assert.Equal(PokerDealController.STATE_FINISH_MATCH, game.m_GameState);
        Assert.Equal(gold + 5_000, PlayerRole.Instance.m_lGold);
        Assert.Equal(6, PlayerRole.Instance.m_Ticket);
        // The prize is credited at the fifth click, but the label keeps the old count until the
        // board is shown; it reads 6 only further down.
        Assert.Equal("0", view.m_LabelTicketPlayer.Text);
        host.Run(1.0f);
        // The two unopened cards turn to the sixth and seventh drawn cards.
        Assert.Equal([10, 11], new[] { 2, 4 }.Select(i => (int)game.m_CardInTables[i]!.GetValue()));
        host.Run(1.6f);
        Assert.Contains("win", host.Sound.Played.TakeLast(3));

        var board = view.ResultBoard;
        Assert.True(board.Visible);
        Assert.Equal("Bạn đã nhận được", board.Message.Text);
        Assert.Equal(("+5.000", "+6"), (board.GoldAmount.Text, board.TicketAmount.Text));
        // Marks follow draw order, not table position: the fives were drawn as entries 0 and 1, so
        // slots 0 and 1 are marked although the cards were opened at positions 6 and 0.
        Assert.Equal([true, true, false, false, false, false, false], board.Slots.Select(s => s.Mark.Visible));
        // The picture number is the prize row plus one: a pair is row 1 and gives win_text_2, a
        // flush is row 5 and gives win_text_6.
        Assert.Equal("win_text_2", board.WinText.Image);
        Assert.Equal("6", view.m_LabelTicketPlayer.Text);

        Assert.True(host.Click(board.Ok));
        Assert.Equal(1, PlayerRole.Instance.g_CountPlayMinigame);
        Assert.Equal("Bạn cần 10 Ticket để chơi!", view.m_LBGuide.Text);
        Assert.True(view.FreeTicket.Pulse);
        Assert.False(view.m_BtStart.Visible);
        // OK hides the Start button for a while, so a new play can only be clicked after this
        // wait.
        host.Run(1.1f);
        Assert.True(view.m_BtStart.Visible);
        Assert.Empty(host.MissingPictures);
        Assert.Empty(host.Sound.Missing);
    }

    [Fact]
    public void A_hand_without_an_Ace_pays_nothing_and_a_flush_pays_gold_only()
    {
        var (host, game) = Enter();
        var board = game.m_ViewObject!.ResultBoard;
        host.Click(game.m_ViewObject.m_BtStart);
        // 2, 5, 7, 9 and Jack of mixed suits are opened. The last two entries are Aces that stay
        // unopened, so a payout here would mean that they were wrongly counted.
        new byte[] { 1, 17, 32, 47, 10, 0, 13 }.CopyTo(game.m_ListCards, 0);
        OpenFive(host, game, [0, 1, 2, 3, 4]);
        host.Run(2.6f);
        Assert.Equal("Chúc bạn may mắn lần sau!", board.Message.Text);
        Assert.False(board.WinText.Visible);
        Assert.False(board.GoldAmount.Visible || board.TicketAmount.Visible);
        Assert.Contains("lost_minigame", host.Sound.Played);

        host.Click(board.Ok);
        host.Run(1.1f);
        host.Click(game.m_ViewObject.m_BtStart);
        // Five hearts, 2-4-6-8-10, with no straight among them. The flush row holds 5,000,000 gold
        // and 0 tickets, which is why the ticket amount and icon stay hidden.
        new byte[] { 1, 3, 5, 7, 9, 0, 13 }.CopyTo(game.m_ListCards, 0);
        OpenFive(host, game, [6, 5, 4, 3, 2]);
        host.Run(2.6f);
        Assert.True(board.GoldAmount.Visible && board.GoldIcon.Visible);
        Assert.False(board.TicketAmount.Visible || board.TicketIcon.Visible);
        Assert.Equal("+5.000.000", board.GoldAmount.Text);
        Assert.Equal("win_text_6", board.WinText.Image);
    }

    [Fact]
    public void Too_few_tickets_open_the_video_panel_and_change_nothing_else_until_a_video_pays_them()
    {
        // One ticket short of the fee of 10, the nearest count that must be refused.
        var (host, game) = Enter(tickets: 9);
        var view = game.m_ViewObject!;
        Assert.Equal("Bạn cần 10 Ticket để chơi!", view.m_LBGuide.Text);
        Assert.True(view.FreeTicket.Pulse);
        host.Click(view.m_BtStart);
        Assert.True(view.ConfirmWatchVideo.Visible);
        Assert.Equal("+20", view.ConfirmWatchVideo.Amount.Text);
        Assert.Equal(PokerDealController.STATE_NEW_MATCH, game.m_GameState);
        Assert.Equal(9, PlayerRole.Instance.m_Ticket);

        // A finished video pays on the next frame, and the guide stops asking for tickets.
        game.m_TicketVideo!.OnVideoFinished(VIDEO_TYPE.AD_REWARD_VIDEO);
        host.Frame();
        Assert.Equal(29, PlayerRole.Instance.m_Ticket);
        Assert.Equal("Nhấn 'BẮT ĐẦU' để chơi", view.m_LBGuide.Text);
    }

    [Fact]
    public void Double_clicks_on_Start_and_OK_count_once()
    {
        var (host, game) = Enter();
        var view = game.m_ViewObject!;
        int events = ScreenHost.EventProgress(Config.GAME_ID_POKERDEAL);
        // The handlers are called directly, without going through a button that may already be
        // hidden, so it is the controller itself that has to ignore the second call. One fee
        // leaves 28 - 10 = 18.
        game.OnStart(view.m_BtStart);
        game.OnStart(view.m_BtStart);
        Assert.Equal(18, PlayerRole.Instance.m_Ticket);
        Assert.Equal(events + 1, ScreenHost.EventProgress(Config.GAME_ID_POKERDEAL));
        OpenFive(host, game, [0, 1, 2, 3, 4]);
        // Clicks after the fifth card are ignored without a sound.
        int sounds = host.Sound.Played.Count(s => s == "danhbai");
        game.OnClickCard(5);
        Assert.Equal(sounds, host.Sound.Played.Count(s => s == "danhbai"));
        host.Run(2.6f);
        game.OnOkBoardResult(view.m_BtOkBoardResult);
        game.OnOkBoardResult(view.m_BtOkBoardResult);
        Assert.Equal(1, PlayerRole.Instance.g_CountPlayMinigame);
        // The play count is checked in the stored preferences as well as in memory.
        Assert.Equal(1, host.Prefs.GetInt("kcpmn"));
    }

    [Fact]
    public void Leaving_mid_play_keeps_the_fee_and_a_credited_prize_but_not_the_play_count()
    {
        var (host, game) = Enter();
        host.Click(game.m_ViewObject!.m_BtStart);
        // Four Aces and a 2 make four of a kind, which pays 100,000,000 gold and no tickets, so
        // the count stays at 18 after the fee.
        new byte[] { 0, 13, 26, 39, 1, 2, 3 }.CopyTo(game.m_ListCards, 0);
        long gold = PlayerRole.Instance.m_lGold;
        OpenFive(host, game, [0, 1, 2, 3, 4]);
        // The player leaves after the prize is credited but before OK is clicked, and it is OK
        // that counts the play; hence the gold stays and the count is 0.
        Assert.True(host.Click(game.m_ViewObject.m_BtBackToLobby));
        game.OnBackToLobby(game.m_ViewObject.m_BtBackToLobby);
        host.Run(3);
        Assert.Equal(gold + 100_000_000, PlayerRole.Instance.m_lGold);
        Assert.Equal(18, PlayerRole.Instance.m_Ticket);
        Assert.Equal(0, PlayerRole.Instance.g_CountPlayMinigame);
        Assert.True(host.Main.IsInTheLobby());
        Assert.True(game.m_ViewObject.IsDestroyed);
        // A second click while leaving builds no second lobby.
        var panel = SceneObjectManager.Instance.g_UIPanelTransform!.Children;
        Assert.DoesNotContain(panel, c => c is PokerDealView);
        Assert.Single(panel.OfType<ChieuBai.Game.Lobby.HallView>());
    }

    [Fact]
    public void Every_fourth_play_shows_an_interstitial_once_the_game_was_launched_twice()
    {
        // Eight plays per round reach counts 4 and 8, so two interstitials are due with two
        // launches and none with one. The 200 tickets cover all eight fees without relying on
        // prizes.
        foreach (int launches in new[] { 1, 2 })
        {
            var (host, game) = Enter(tickets: 200);
            PlayerRole.Instance.g_CountLauch = launches;
            int spots = 0;
            for (int play = 0; play < 8; play++)
            {
                Assert.True(host.Click(game.m_ViewObject!.m_BtStart));
                OpenFive(host, game, [0, 1, 2, 3, 4]);
                host.Run(2.6f);
                host.Click(game.m_ViewObject.m_BtOkBoardResult);
                if (host.Spot is { } spot)
                {
                    spots++;
                    Assert.Equal(0, PlayerRole.Instance.g_CountPlayMinigame % 4);
                    host.Run(0.5f);
                    host.Click(spot.Close);
                }
                host.Run(1.1f);
            }
            Assert.Equal(launches == 1 ? 0 : 2, spots);
        }
    }

    [Fact]
    public void Re_entering_starts_from_the_ordered_deck()
    {
        // Both entries use seed 9. A second shuffle normally starts from the order the first one
        // left, so equal hands show that entering again begins with a fresh deck.
        var (host, game) = Enter(seed: 9);
        host.Click(game.m_ViewObject!.m_BtStart);
        // Copied, so that nothing done to the array later can change the hand being compared.
        var first = game.m_ListCards.ToArray();
        game.OnBackToLobby(game.m_ViewObject.m_BtBackToLobby);
        host.Run(0.1f);

        var again = new ScreenHost(seed: 9);
        PlayerRole.Instance.UpdateTicket(0);
        var other = PokerDealController.Instance;
        again.Main.GoToPokerDeal();
        again.Click(other.m_ViewObject!.m_BtStart);
        Assert.Equal(first, other.m_ListCards);
    }
}
