/*
 * Enters the Tala table through the lobby and clicks its real buttons, then compares what the
 * view's labels say with the controller's state. Time moves only through the game's Frame, Frames
 * and Advance calls.
 */
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Games.Tala;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Tala;

/// <summary>The table on screen, entered from the lobby and played by clicks on a manual clock.</summary>
public class TableViewTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it, which each test does with a using
    /// declaration.
    /// </summary>
    static (TestGame game, TalaController table, TalaTableView view) Enter()
    {
        var game = new TestGame();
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
        // Bots without gold are the ones to be replaced. Zeroing the finish timer lets a single
        // frame move on to the new match, so Start is clicked right after the replacement.
        foreach (var bot in table.m_Players.Skip(1).OfType<TalaPlayer>())
            bot.g_lGold = 0;
        table.m_GameState = TalaController.STATE_FINISH_MATCH;
        table.m_TimeFinishMatch = 0;
        game.Frame();
        Assert.Equal(TalaController.STATE_NEW_MATCH, table.m_GameState);
        Assert.True(game.Click(view.Buttons.BtStart));
        game.Advance(2);

        // Both lists are sorted, so this compares which names and amounts are shown, not which
        // seat shows them.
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
        Assert.True(game.Click(view.Buttons.BtStart));
        game.Advance(1);
        Assert.True(view.Info.Pile.Visible);
        Assert.Equal("", view.Info.LBRemain.Text);
        game.Advance(2.5f);
        // A deal may end in an immediate win, and then play never begins, so the count is checked
        // only in the discard phase.
        if (table.m_GameState == TalaController.STATE_FIGHT_CARD)
            Assert.Equal(table.m_Dealer.CountRemainCard().ToString(), view.Info.LBRemain.Text);
    }
}
