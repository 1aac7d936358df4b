/*
 * Opens the lobby's boards with pointer clicks and checks what they show, pay and store in the
 * running game. The constructor brings a fresh profile to the lobby on an event evening with the
 * network on. Click sends a press through the scene, after making sure that nothing covers the
 * node. The prize tests share one pattern: note the gold, click the button as a player would, call
 * its Click once more directly, and expect a single payment.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Lobby;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Lobby.Missions;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Lobby;

/// <summary>The progress boards in the real lobby, clicked as a player does.</summary>
public class LobbyBoardsTests
{
    readonly TestGame game;

    public LobbyBoardsTests()
    {
        var prefs = new MemoryPreferenceStore();
        // A Wednesday evening: the weekly event runs.
        game = new TestGame(prefs, new FakeClock(new DateTime(2026, 12, 30, 20, 0, 0)));
        // The event and top boards refuse to open without a network, so it has to be on before the
        // tests click them.
        game.Device.InternetReachable = true;
        game.Main.Start();
        game.Frames(3);
        Assert.True(game.Main.IsInTheLobby());
    }

    /// <summary>
    /// Read from the controller at each use, since a test may tear the lobby down and build it
    /// again. A view kept in a field would then be the old one.
    /// </summary>
    HallView View => LobbyController.Instance.View!;
    long Gold => PlayerRole.Instance.m_lGold;

    /// <summary>
    /// Aims at the node's origin and fails if the topmost node there is another one, even a child
    /// of it. The second click on a paid button cannot go this way, because the button may be gone
    /// by then.
    /// </summary>
    void Click(Engine.Scene.Node node)
    {
        var p = node.ToWorld(default);
        Assert.True(game.Main.Scene.HitTest(p) == node, $"{node} is covered by {game.Main.Scene.HitTest(p)}");
        game.Main.Scene.PointerMoved(p);
        game.Main.Scene.PointerDown(p);
        game.Main.Scene.PointerUp(p);
    }

    [Fact]
    public void A_mission_prize_is_paid_once_and_the_badge_follows()
    {
        for (int i = 0; i < 2; i++) DailyMissionManager.Instance.HandleGameTala(false, true, true);
        // The matches were reported behind the lobby's back. Building it anew makes the badge
        // count the two waiting prizes, as it would when the player comes back from a game.
        LobbyController.Instance.Destroy();
        LobbyController.Instance.Init();
        Assert.Equal("2", View.Top.MissionBadge.Count.Text);
        Click(View.Top.m_BtDailyMission);
        game.Frames(20);
        // Missions with a waiting prize sort first, so the first row is one that can be claimed.
        var row = View.DailyMission.List.Grid.Children.OfType<DailyMissionRow>().First();
        Assert.Equal("+500", row.PrizeLabel.Text);
        long gold = Gold;
        Click(row.Receive);
        row.Receive.Click();
        Assert.Equal(gold + 500, Gold);
        Assert.True(row.Done.Visible);
        Assert.Equal("1", View.Top.MissionBadge.Count.Text);
        Assert.Equal(FormatNumber.Instance.FormatAddChar(Gold, "."), View.Top.Profile.m_LabelMoney.Text);
    }

    [Fact]
    public void The_collection_viewer_pays_a_finished_collection_once()
    {
        // Thirteen calls with one value each, 0 to 12, complete the first collection piece by
        // piece.
        for (byte c = 0; c < 13; c++) Game.Lobby.Collection.CollectionManager.Instance.Handle([c], true);
        Click(View.Bottom.m_BtCollection);
        game.Frames(20);
        var detail = View.Collection.Detail;
        Assert.Equal("+500.000", detail.Prize.Text);
        // Goes to another collection and back, so the detail is filled a second time. The text
        // expected then is "500.000", without the plus sign it had when the board opened.
        Click(View.Collection.Grid.Children[1]);
        Click(View.Collection.Grid.Children[0]);
        Assert.Equal("500.000", detail.Prize.Text);
        long gold = Gold;
        Click(detail.Claim);
        detail.Claim.Click();
        Assert.Equal(gold + 500000, Gold);
        Assert.True(detail.Done.Visible);
    }

    /// <summary>
    /// The rivals hold 999, 998 and so on. Tied with number 5, the player has 994, stands behind
    /// five rivals and takes row 6. The value -1 means no tie: with 0 trophies the player is below
    /// the list and reads "100+".
    /// </summary>
    [Theory]
    [InlineData(5, 99, 6, "6")]
    [InlineData(0, 99, 1, "1")]
    [InlineData(99, 100, 100, "100")]
    [InlineData(-1, 100, 0, "100+")]
    public void The_player_takes_the_place_of_the_first_rival_with_no_more_trophies(int tiedWith, int rows, int ownRow, string position)
    {
        var bots = EventManager.Instance.g_Players;
        // Distinct trophies under a thousand, so that positions are exact and amounts read as plain numbers.
        for (int i = 0; i < bots.Count; i++) bots[i].g_Trophy = 999 - i;
        PlayerRole.Instance.m_EventTrophy = tiedWith >= 0 ? bots[tiedWith].g_Trophy : 0;
        Click(View.Games.m_BtEvent);
        var grid = View.Event.m_BXHContentSV.Children.OfType<EventRow>().ToList();
        Assert.Equal(rows, grid.Count);
        Assert.Equal(position, View.Event.m_ItmeRankLabel.Text);
        // FindIndex gives -1 when the player has no row, which the + 1 turns into the 0 of the
        // last case.
        Assert.Equal(ownRow, grid.FindIndex(r => r.Text.Text == "Bạn") + 1);
        // The rivals above keep their places; the tied one is not listed, and the one after it follows the player.
        for (int i = 0; i < ownRow - 1; i++) Assert.Equal(bots[i].g_Trophy.ToString(System.Globalization.CultureInfo.InvariantCulture), grid[i].Amount.Text);
        // When the player is last or not listed, no row follows to compare.
        if (tiedWith >= 0 && ownRow < rows)
            Assert.Equal(bots[tiedWith + 1].g_Trophy.ToString(System.Globalization.CultureInfo.InvariantCulture), grid[ownRow].Amount.Text);
    }

    [Fact]
    public void A_refresh_rebuilds_the_open_leaderboard_without_popping_the_board_in_again()
    {
        Click(View.Games.m_BtEvent);
        // Gives the pop-in time to end at full scale. Otherwise the check after the refresh could
        // not tell a restarted animation from the first one.
        game.Frames(60);
        var board = View.Event;
        Assert.Equal(1f, board.Frame.Scale);
        PlayerRole.Instance.m_EventTrophy = EventManager.Instance.g_Players[0].g_Trophy + 1;
        board.RefreshLeaderBoard();
        // Checked without running a frame, because a restarted pop-in would show in scale or alpha
        // right here.
        Assert.Equal((1f, 1f), (board.Frame.Scale, board.Frame.Alpha));
        Assert.Equal("Bạn", board.m_BXHContentSV.Children.OfType<EventRow>().First().Text.Text);
        Assert.Equal("1", board.m_ItmeRankLabel.Text);
    }

    [Fact]
    public void Clicking_the_open_tab_leaves_its_list_where_it_was_scrolled()
    {
        Click(View.Games.m_BtEvent);
        game.Frames(60);
        var board = View.Event;
        Click(board.m_RuleToggle);
        game.Frames(30);
        var tasks = board.m_RuleContentGO.View;
        // If the list fitted its window, the offset would be 0 in every case and the test would
        // prove nothing.
        Assert.True(tasks.MaxOffset > 0);
        tasks.Offset = tasks.MaxOffset;
        Click(board.m_RuleToggle);
        game.Frames(2);
        Assert.Equal(tasks.MaxOffset, tasks.Offset);
        // Leaving the tab and coming back shows its list from the top again.
        Click(board.m_BXHToggle);
        Click(board.m_RuleToggle);
        // The reset belongs to the change of tab, so it must happen on the click itself. The click
        // on the open tab above must not trigger it.
        Assert.Equal(0f, tasks.Offset);
    }

    [Fact]
    public void A_free_gold_video_pays_once_even_when_a_game_is_clicked_while_the_reward_is_on_its_way()
    {
        long gold = Gold;
        Click(View.Top.FreeGold.m_BtFreeChip);
        game.Frames(60 * 6);
        var spot = game.Main.Scene.Find<AdSpotView>("AdSpot")!;
        Click(spot.Close);
        var p = View.Games.m_BtGameTala.ToWorld(default);
        // Closing the advert does not pay at once. Until the reward arrives something has to cover
        // the lobby, or a click could start a game and lose it.
        Assert.NotEqual(View.Games.m_BtGameTala, game.Main.Scene.HitTest(p));
        game.Frames(30);
        Assert.Equal(gold + 20000, Gold);
        // The offer has already moved on: 20.000 was paid and the next video promises 25.000.
        Assert.Equal("+25.000", View.Top.FreeGold.m_LabelBonusGold.Text);
        Assert.Equal(5f, Config.__WAITTING_TIME_FOR_ADS__, 0.6f);
        Click(View.Top.FreeGold.m_BtFreeChip);
        // During the wait the button can still be pressed, but no new advert may open.
        Assert.Null(game.Main.Scene.Find<AdSpotView>("AdSpot"));
        // The button that does nothing for now says for how long.
        var wait = View.Top.FreeGold.WaitAds;
        Assert.Equal(("4", true), (wait.labelTime!.Text, wait.Badge.IsShown));
        // Runs out the wait of about five seconds, after which the badge must go by itself.
        game.Frames(60 * 5);
        Assert.False(wait.Badge.IsShown);
    }

    [Fact]
    public void Without_the_network_the_event_and_top_boards_stay_shut()
    {
        // The network goes off after the lobby has started, so the boards must ask for it at the
        // moment of the click.
        game.Device.InternetReachable = false;
        Click(View.Games.m_BtEvent);
        Click(View.Top.m_BtLeaderBoard);
        Assert.False(View.Event.Visible || View.TopBoard.Visible);
        Assert.Equal("Vui lòng kiểm tra lại kết nối mạng của bạn!", View.Toast.Text.Text);
    }

    [Fact]
    public void A_purchase_closes_the_shop_with_a_word_of_thanks()
    {
        Click(View.Top.m_BtnShop);
        game.Frames(20);
        var cell = (Game.Lobby.Shop.PackCell)View.Shop.Content.Children[0];
        Assert.Equal("10.000 ₫", cell.PriceLabel.Text);
        long gold = Gold;
        Click(cell.Buy);
        // Buying takes two steps: the pack's button opens a sheet, and gold is added once that
        // sheet is confirmed.
        Click(Game.Shell.Store.IAPManager.instance!.Sheet!.Confirm);
        Assert.Equal(gold + 1000000, Gold);
        Assert.False(View.Shop.Visible);
        Assert.Equal("Giao dịch thành công!", View.Toast.Text.Text);
        // The lobby's own gold label follows the purchase at once.
        Assert.Equal(FormatNumber.Instance.FormatAddChar(Gold, "."), View.Top.Profile.m_LabelMoney.Text);
    }
}
