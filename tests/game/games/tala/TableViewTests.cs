/*
 * Drives the Tá lả table through its screen: Enter brings a test game from the lobby to the table,
 * and the tests then click nodes, advance the clock and compare what is shown with the
 * controller's players. Some tests set state or call the view directly to reach a rare moment
 * without playing up to it. WinByU gives the rating board tests a quick win. A second class checks
 * which result word a seat gets and that a picture of that name exists on disk.
 */
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Games.Tala;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Games.Tala;

/// <summary>The table on screen, entered from the lobby and played by clicks on a manual clock.</summary>
public class TableViewTests
{
    /// <summary>
    /// The controller is read from its Instance only after the lobby has handed over to the table.
    /// The caller disposes the returned game.
    /// </summary>
    static (TestGame game, TalaController table, TalaTableView view) Enter(IReadOnlyDictionary<string, string>? settings = null)
    {
        var game = new TestGame(settings: settings);
        game.Main.Start();
        game.Frames(3);
        game.Main.GoToGameTala();
        game.Advance(0.5f);
        var table = TalaController.Instance;
        return (game, table, table.m_Transform!);
    }

    [Fact]
    public void A_bot_replaced_at_the_next_match_shows_its_new_identity_even_when_Start_comes_at_once()
    {
        var (game, table, view) = Enter();
        using var _ = game;
        // A bot without gold is one to be replaced at the next match, so emptying every bot's
        // purse brings new names and amounts.
        foreach (var bot in table.m_Players.Skip(1).OfType<TalaPlayer>())
            bot.g_lGold = 0;
        // Finish state with no time left lets a single frame open the new match, without playing
        // one.
        table.m_GameState = TalaController.STATE_FINISH_MATCH;
        table.m_TimeFinishMatch = 0;
        game.Frame();
        Assert.Equal(TalaController.STATE_NEW_MATCH, table.m_GameState);
        Assert.True(game.Click(view.Buttons.m_BtStart));
        game.Advance(2);

        // Seat views need not come in the order of the players, so both lists of name and money
        // pairs are sorted before they are compared.
        var shown = view.Seats.Children.OfType<SeatView>().Select(s => (s.m_NameLabel.Text, s.m_MoneyLabel.Text)).Order();
        var seated = table.m_Players.OfType<TalaPlayer>()
            .Select(p => (p.g_Name, FormatNumber.Instance.FormatShorter(p.g_lGold))).Order();
        Assert.Equal(seated, shown);
    }

    [Fact]
    public void The_pile_shows_no_count_while_dealing_and_the_cards_left_once_play_begins()
    {
        var (game, table, view) = Enter();
        using var _ = game;
        Assert.True(game.Click(view.Buttons.m_BtStart));
        // One second after Start the cards are still being dealt: the pile is there, but its label
        // is blank.
        game.Advance(1);
        Assert.True(view.Info.Pile.Visible);
        Assert.Equal("", view.Info.LBRemain.Text);
        // The wait is capped at 600 frames and ends quietly at the cap, so the state is asserted
        // after it.
        for (int i = 0; i < 600 && table.m_GameState != TalaController.STATE_FIGHT_CARD; i++)
            game.Frame();
        Assert.Equal(TalaController.STATE_FIGHT_CARD, table.m_GameState);
        // Nine cards to each seat and a tenth to the first; no card has been drawn yet.
        int seated = table.m_Players.Count(p => p != null);
        // With four seats, for example, 52 - 36 - 1 leaves 15.
        Assert.Equal((52 - 9 * seated - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), view.Info.LBRemain.Text);
    }

    [Fact]
    public void A_card_a_bot_ate_keeps_its_gold_edge_when_its_hand_is_turned_up_at_the_end()
    {
        var (game, table, view) = Enter();
        using var _ = game;
        Assert.True(game.Click(view.Buttons.m_BtStart));
        for (int i = 0; i < 600 && table.m_GameState != TalaController.STATE_FIGHT_CARD; i++)
            game.Frame();
        var players = table.m_Players;
        var bot = players.Skip(1).OfType<TalaPlayer>().First();
        var tableView = (TalaView)table.View;
        // The effect is called straight on the view, so the test need not wait for a bot to eat a
        // card in play.
        tableView.EffectEatCard(players[0]!, bot, 51);
        game.Advance(0.5f);
        // Single insists on exactly one marked card 51 in the bot's hand. The object is kept, so
        // the checks below look at this same card after the hand is turned up.
        var eaten = view.Cards.BotHand(bot.seat).Children.OfType<TalaCardObject>().Single(c => c.m_Value == 51 && c.MarkOverlay.Visible);
        // Another seat went out with ù while the bot still held the card it ate.
        tableView.ShowFinishMatch(players, table.m_Mode, TalaSettlement.U_TYPE_NORMAL, 0);
        Assert.Equal("card_51", eaten.Image);
        Assert.True(eaten.MarkOverlay.Visible);
        // The bot's other cards must stay unmarked, or the edge would no longer tell which card
        // was eaten.
        Assert.All(view.Cards.BotHand(bot.seat).Children.OfType<TalaCardObject>().Where(c => c != eaten), c => Assert.False(c.MarkOverlay.Visible));
    }

    /// <summary>
    /// Covers both orders of events: the tap comes 0.03 s before the sort begins, or 0.05 s into
    /// the slide. Either way the sideways move and the raise must not cancel each other.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_tapped_as_the_hand_slides_into_order_ends_in_its_slot_and_raised(bool tappedJustBefore)
    {
        var (game, table, view) = Enter();
        using var _ = game;
        Assert.True(game.Click(view.Buttons.m_BtStart));
        for (int i = 0; i < 600 && table.m_GameState != TalaController.STATE_FIGHT_CARD; i++)
            game.Frame();
        game.Advance(0.5f);
        var me = table.m_Players[0]!;
        var hand = ((TalaView)table.View).HandViews;
        Assert.True(hand.Count >= 9);

        // The hand turned end for end, so that the card on top slides the whole width of it.
        me.listCardIds.Reverse();
        // Reversing the ids moves nothing on screen yet; the views slide when SortWhenFightCard is
        // called.
        TalaCardObject tapped;
        if (tappedJustBefore)
        {
            // The card of greatest depth lies on top, so no neighbour in the hand takes the click.
            tapped = hand.MaxBy(c => c.Depth)!;
            Assert.True(game.Click(tapped));
            game.Advance(0.03f);
            table.View.SortWhenFightCard(me);
        }
        else
        {
            table.View.SortWhenFightCard(me);
            tapped = hand.MaxBy(c => c.Depth)!;
            float from = tapped.X;
            game.Advance(0.05f);
            // Proves that the card is really on the move when it is clicked; otherwise this case
            // would test a resting hand.
            Assert.NotEqual(from, tapped.X);
            Assert.True(game.Click(tapped));
        }
        game.Advance(1);

        Assert.True(tapped.m_bSelected);
        foreach (var card in hand)
        {
            // A card's slot is its index in listCardIds: index 0 stands at POS_X_CARD_IN_HAND,
            // index 3 three spacings further on.
            Assert.Equal(TalaConfig.POS_X_CARD_IN_HAND + TalaConfig.DIS_X_CARD_IN_HAND * me.listCardIds.IndexOf(card.m_Value), card.X, 0.01f);
            // A raised card stands off the common height by its own m_fOffsetSelected, so the
            // tapped one is checked for its raise as well as its slot.
            Assert.Equal(TalaConfig.POS_Y_CARD_IN_HAND + (card.m_bSelected ? card.m_fOffsetSelected : 0), card.Y, 0.01f);
        }
    }

    /// <summary>Starts a match, waits for play to begin and ends it at once by the human's ù.</summary>
    static void WinByU(TestGame game, TalaController table, TalaTableView view)
    {
        Assert.True(game.Click(view.Buttons.m_BtStart));
        for (int i = 0; i < 600 && table.m_GameState != TalaController.STATE_FIGHT_CARD; i++)
            game.Frame();
        Assert.Equal(TalaController.STATE_FIGHT_CARD, table.m_GameState);
        // Seat 0 is declared the winner directly, whatever cards it was dealt.
        table.DoPlayerU(0, TalaSettlement.U_TYPE_NORMAL);
        Assert.True(table.m_Players[0]!.g_lGoldChange > 0);
    }

    [Fact]
    public void The_rate_board_really_shows_eight_seconds_after_a_won_third_match_and_its_buttons_work()
    {
        var (game, table, view) = Enter(new Dictionary<string, string> { ["store-url"] = "https://example.org/chieubai" });
        using var _ = game;
        var role = PlayerRole.Instance;
        // Three launches and two matches are already counted, so the win below makes the third
        // match.
        role.g_CountLauch = 3;
        role.g_CountNumberMatch = 2;
        WinByU(game, table, view);

        // The two checks bracket the eighth second: hidden at 7.8 s, shown at 8.2 s.
        game.Advance(7.8f);
        Assert.False(view.RateBoard.Visible);
        game.Advance(0.4f);
        Assert.True(view.RateBoard.IsShown);
        Assert.Equal(1, game.Prefs.GetInt(PlayerPrefsKey.__KEY_SHOW_REVIEW__));
        Assert.StartsWith("Nếu bạn thích Chiếu Bài, vui lòng đánh giá", view.RateBoard.Text.Text);
        // No advertisement may share the screen with the rating board.
        Assert.Null(SceneObjectManager.Instance.Overlays.Find<AdSpotView>("AdSpot"));

        // The board covers the table: a click meant for the table lands on the board.
        game.Advance(2);
        Assert.Equal(TalaController.STATE_NEW_MATCH, table.m_GameState);
        // Click returns false when the node is not the one reached, here because the board lies
        // over Start. The same click succeeds once the board is closed.
        Assert.False(game.Click(view.Buttons.m_BtStart));

        Assert.True(game.Click(view.RateBoard.Rate));
        Assert.Equal(["https://example.org/chieubai"], game.Device.OpenedUrls);
        // Rating opens the store page but leaves the board up; closing it is a separate click.
        Assert.True(view.RateBoard.Visible);
        Assert.True(game.Click(view.RateBoard.Close));
        Assert.False(view.RateBoard.Visible);
        Assert.True(game.Click(view.Buttons.m_BtStart));
    }

    /// <summary>
    /// An empty setting and a file address stand for the two refusals: nothing to open, and
    /// something that is not a web page.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    public void The_rate_button_opens_nothing_without_a_web_address_for_the_store(string url)
    {
        var (game, table, view) = Enter(new Dictionary<string, string> { ["store-url"] = url });
        using var _ = game;
        PlayerRole.Instance.g_CountLauch = 3;
        PlayerRole.Instance.g_CountNumberMatch = 2;
        WinByU(game, table, view);
        game.Advance(8.2f);
        // The button itself still takes the click; only the opening of an address is held back.
        Assert.True(game.Click(view.RateBoard.Rate));
        Assert.Empty(game.Device.OpenedUrls);
        Assert.True(view.RateBoard.Visible);
    }
}

/// <summary>The result word over each seat, as a picture of heavy lettering.</summary>
public class ResultWordTests
{
    /// <summary>
    /// Read from disk once and shared by the cases of the theory.
    /// </summary>
    static readonly HashSet<string> Pictures = PictureNames();

    /// <summary>
    /// Climbs from the test's output folder to the one holding the solution file, then collects the
    /// svg names below assets/Images without their extension. The tests must therefore run from
    /// somewhere inside the source tree.
    /// </summary>
    static HashSet<string> PictureNames()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir!.FullName, "ChieuBai.slnx")))
            dir = dir.Parent;
        return Directory.EnumerateFiles(Path.Combine(dir.FullName, "assets", "Images"), "*.svg", SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension).ToHashSet()!;
    }

    /// <summary>
    /// When a match ends by ù, the word depends on whether the seat is the ù seat: seat 3 gets
    /// txt_thua when seat 1 went out. Otherwise the place decides, and the last place depends on
    /// the mode: place 1 is txt_nhi with four players but txt_bet with two.
    /// </summary>
    [Theory]
    // seat, mode, ù type (-1 for a finished match), ù seat, place, word
    [InlineData(2, TalaController.MODE_FULL, TalaSettlement.U_TYPE_NORMAL, 2, -1, "txt_u")]
    [InlineData(0, TalaController.MODE_FULL, TalaSettlement.U_TYPE_KHAN, 0, -1, "txt_u_khan")]
    [InlineData(1, TalaController.MODE_SOLO, TalaSettlement.U_TYPE_TRON, 1, -1, "txt_u_tron")]
    [InlineData(3, TalaController.MODE_FULL, TalaSettlement.U_TYPE_NORMAL, 1, -1, "txt_thua")]
    [InlineData(0, TalaController.MODE_FULL, -1, -1, 0, "txt_nhat")]
    [InlineData(1, TalaController.MODE_FULL, -1, -1, 1, "txt_nhi")]
    [InlineData(2, TalaController.MODE_FULL, -1, -1, 2, "txt_ba")]
    [InlineData(3, TalaController.MODE_FULL, -1, -1, 3, "txt_bet")]
    [InlineData(2, TalaController.MODE_SOLO, -1, -1, 0, "txt_nhat")]
    [InlineData(0, TalaController.MODE_SOLO, -1, -1, 1, "txt_bet")]
    public void Each_seat_shows_its_result_word(int seat, int mode, int typeU, int seatU, int rank, string word)
    {
        var player = new TalaPlayer(seat) { finishRank = rank };
        Assert.Equal(word, TalaView.ResultWord(player, mode, typeU, seatU));
        // The word doubles as a picture's name, so a correct word without its file would still
        // leave the seat blank.
        Assert.Contains(word, Pictures);
    }
}
