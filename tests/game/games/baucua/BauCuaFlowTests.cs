/*
 * Plays whole Bau Cua matches through the screen, from the start button over the bets and the
 * countdown to the payout and the next match. Most tests get a CasinoHost and the controller from
 * Table, click the view's buttons, let time run on and then compare the game state, the labels and
 * the player's Role. The restart tests go further and start the program again from the stored
 * data, to see that bets are given back exactly once. RunUntil is given a limit of 40 where it
 * waits out a match, which leaves room for the 25-second countdown.
 */
using ChieuBai.Game.Games.Baucua;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Games.Casino;

namespace ChieuBai.Game.Tests.Games.Baucua;

public class BauCuaFlowTests
{
    /// <summary>
    /// The step after GoToBauCuaCa comes before the controller is handed out, so that tests can use
    /// its view straight away. The seed fixes the dice, which makes a failing match repeatable.
    /// </summary>
    static (CasinoHost, BauCuaCaController) Table(long gold = 1_000_000, int tickets = 100, int seed = 1)
    {
        var host = new CasinoHost(seed, gold, tickets);
        host.Main.GoToBauCuaCa();
        host.Step();
        return (host, BauCuaCaController.Instance);
    }

    [Fact]
    public void Every_chip_value_of_every_table_shows_whole_inside_the_chip()
    {
        using var game = new Fakes.TestGame();
        game.Main.Run.Enter();
        var c = BauCuaCaController.Instance;
        foreach (var factor in c.m_FactorBets)
            foreach (var unit in c.m_UnitBets)
            {
                var label = new BauCuaChipButton(0).Value;
                label.Text = FormatNumber.Instance.FormatShorter(factor * unit);
                // Shrunk to fit, not cut short with "…".
                var whole = new Engine.Widgets.Label(label.Text, label.Style.With(label.DrawnSize));
                Assert.Equal(whole.TextWidth, label.TextWidth, 1);
                Assert.True(label.TextWidth <= label.MaxWidth, $"{label.Text} is wider than the chip's ring");
            }
    }

    /// <summary>
    /// Tickets are checked before gold: with 20000 gold at table 2, five tickets lead to the gold
    /// offer, but four lead to the ticket offer although the gold is short too. A refused start
    /// takes no ticket and stays in STATE_NEW_MATCH.
    /// </summary>
    [Theory]
    [InlineData(20000, 5, 2, "gold")]
    [InlineData(20000, 4, 2, "ticket")]
    [InlineData(1000000, 1, 1, "ticket")]
    [InlineData(1000000, 1, 0, "")]
    public void A_start_needs_the_fee_and_the_least_gold_or_opens_an_offer(long gold, int tickets, int type, string offer)
    {
        var (host, c) = Table(gold, tickets);
        var v = c.m_View!;
        host.Click(v.StartButtons[type]);
        Assert.Equal(offer == "gold", v.FreeGoldPanel.Visible);
        Assert.Equal(offer == "ticket", v.FreeTicketPanel.Visible);
        Assert.Equal(offer == "" ? BauCuaCaController.STATE_BET : BauCuaCaController.STATE_NEW_MATCH, c.m_GameState);
        Assert.Equal(offer == "" ? tickets - 1 : tickets, host.Role.m_Ticket);
    }

    [Fact]
    public void Bets_stop_at_the_table_limit_and_at_the_purse()
    {
        var (host, c) = Table();
        var v = c.m_View!;
        host.Click(v.StartButtons[0]);
        host.Run(1.3f);
        host.Click(v.ChipButtons[3]);
        // Each chip is worth 20000, so two are taken and the third would make 60000, over the
        // limit of 50000. The refused bet changes nothing, and a 10000 chip can still fill the
        // table to exactly 50000.
        for (int i = 0; i < 3; i++) host.Click(v.Board.Slots[i].SymbolButton);
        Assert.Equal(40000, c.m_Players[0]!.g_TotalGoldBet);
        Assert.StartsWith(BauCuaCaController.MSG_OVER_LIMIT + "50K", v.Toast.Text.Text);
        host.Click(v.ChipButtons[2]);
        host.Click(v.Board.Slots[0].SymbolButton);
        Assert.Equal((50000L, "30K"), (c.m_Players[0]!.g_TotalGoldBet, v.Board.Slots[0].MyBet.Text));
        Assert.Equal(1_000_000 - 50000, host.Role.m_lGold);

        var (poorHost, poor) = Table(gold: 3000);
        poorHost.Click(poor.m_View!.StartButtons[0]);
        poorHost.Run(1.3f);
        poorHost.Click(poor.m_View.ChipButtons[1]);
        poorHost.Click(poor.m_View.Board.Slots[0].SymbolButton);
        Assert.Equal(BauCuaCaController.MSG_NO_GOLD, poor.m_View.Toast.Text.Text);
        Assert.True(poor.m_View.Toast.GoldIcon.Visible);
        Assert.Equal(3000, poorHost.Role.m_lGold);
    }

    [Fact]
    public void The_timer_counts_down_from_25_and_never_shows_0()
    {
        var (host, c) = Table();
        host.Click(c.m_View!.StartButtons[0]);
        var shown = new List<string>();
        // The stop condition also does the recording: whenever it is evaluated, it notes the
        // timer's text if the timer can be seen. The same text may be noted many times, so only
        // the first, the last and the absence of 0 are checked.
        host.RunUntil(() =>
        {
            if (c.m_View.TimerGroup.Visible) shown.Add(c.m_View.TimerLabel.Text);
            return c.m_GameState == BauCuaCaController.STATE_FINISH;
        }, 40);
        Assert.Equal("Time : 25s", shown[0]);
        Assert.Equal("Time : 1s", shown[^1]);
        Assert.DoesNotContain("Time : 0s", shown);
    }

    /// <summary>Back, an orderly quit, or both, give the bets back once; the next start gives nothing more.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    public void Leaving_or_quitting_in_the_bet_phase_returns_the_bets_once(bool quit, int backs)
    {
        var (host, c) = Table();
        var v = c.m_View!;
        host.Click(v.StartButtons[0]);
        host.Run(1.3f);
        host.Click(v.ChipButtons[2]);
        host.Click(v.Board.Slots[1].SymbolButton);
        host.Click(v.Board.Slots[2].SymbolButton);
        Assert.Equal(980_000, host.Role.m_lGold);
        if (quit) host.Main.Quit();
        for (int i = 0; i < backs; i++) c.OnBackToLobby(null);
        // The two bets of 10000 return in full, but the ticket paid for the start does not, hence
        // 99. Quitting and then going back twice must not add the bets again.
        Assert.Equal((1_000_000L, 99), (host.Role.m_lGold, host.Role.m_Ticket));
        Assert.Equal(backs > 0, host.Main.IsInTheLobby());
        host.Step();
        using var next = host.Host.Restart();
        Assert.Equal(1_000_000, PlayerRole.Instance.m_lGold);
    }

    /// <summary>A program killed with bets on the board never settled them: the next start gives them back, and
    /// only them. A match that paid out leaves nothing to give.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bets_left_on_the_board_by_a_killed_program_come_back_at_the_next_start(bool settled)
    {
        var (host, c) = Table(seed: 4);
        var v = c.m_View!;
        // The profile keeps no more than this for a round; a higher table limit would lose the rest.
        Assert.True(c.m_MaxGoldBets.Max() <= PlayerRole.MAX_GOLD_HELD);
        host.Click(v.StartButtons[0]);
        host.Run(1.3f);
        host.Click(v.ChipButtons[2]);
        host.Click(v.Board.Slots[1].SymbolButton);
        host.Click(v.Board.Slots[4].SymbolButton);
        if (settled) host.RunUntil(() => c.m_GameState == BauCuaCaController.STATE_FINISH, 40);
        // One more frame is run so that the latest gold and the held bets are committed before the
        // restart reads them. If the match has settled, the gold at this point is already final;
        // if not, it is 980.000 and the held 20.000 must come back.
        host.Step();
        long stored = host.Role.m_lGold, expected = settled ? stored : 1_000_000;
        if (!settled) Assert.Equal(980_000, stored);

        // The restart takes only what the last frame committed, as after a kill.
        using var next = host.Host.Restart();
        next.Advance(0.2f);
        Assert.Equal(expected, PlayerRole.Instance.m_lGold);
        // The record of held gold has to be gone once it is paid back; otherwise the second
        // restart below would pay it again.
        Assert.False(next.Store.Committed.ContainsKey(PlayerPrefsKey.__KEY_GOLD_HELD__));
        using var after = next.Restart();
        after.Advance(0.2f);
        Assert.Equal(expected, PlayerRole.Instance.m_lGold);
    }

    /// <summary>
    /// Table 1 costs two tickets. The second call comes before any frame has run and must find the
    /// match already started; a second fee would leave 96.
    /// </summary>
    [Fact]
    public void Start_twice_in_a_frame_charges_one_fee()
    {
        var (host, c) = Table();
        c.OnStartBtn(1);
        c.OnStartBtn(1);
        Assert.Equal(98, host.Role.m_Ticket);
    }

    [Fact]
    public void A_match_pays_every_seat_and_numbers_the_next()
    {
        var (host, c) = Table(seed: 11);
        var v = c.m_View!;
        for (int match = 0; match < 8; match++)
        {
            long before = host.Role.m_lGold;
            host.Click(v.StartButtons[0]);
            host.Run(1.3f);
            host.Click(v.Board.Slots[match % 6].SymbolButton);
            host.RunUntil(() => c.m_GameState == BauCuaCaController.STATE_FINISH, 40);
            var human = c.m_Players[0]!;
            Assert.Equal(before + human.GetGoldProfit(), host.Role.m_lGold);
            // No chip is picked, so the bet is 1000. A symbol on n dice returns the stake and n
            // times as much, for example 3000 for two dice, and nothing when it is missing.
            Assert.Equal(c.m_Dice.Count(d => d == match % 6) is int n && n > 0 ? 1000 * (n + 1) : 0, human.g_TotalGoldWin);
            host.RunUntil(() => c.m_GameState == BauCuaCaController.STATE_NEW_MATCH, 40);
            Assert.Equal("#" + (100001 + match + 1), v.MatchNumber.Text);
        }
        Assert.Equal(8, host.Role.g_CountNumberMatch);
    }

    [Fact]
    public void Leaving_after_the_bowl_opens_keeps_the_payout_and_skips_the_rest()
    {
        var (host, c) = Table(seed: 3);
        var v = c.m_View!;
        host.Click(v.StartButtons[0]);
        host.Run(1.3f);
        host.Click(v.Board.Slots[0].SymbolButton);
        host.RunUntil(() => c.m_GameState == BauCuaCaController.STATE_FINISH, 40);
        long paid = host.Role.m_lGold;
        host.Run(1f);
        Assert.False(v.Back.Enabled);
        host.RunUntil(() => v.Back.Enabled, 10);
        host.Click(v.Back);
        Assert.True(host.Main.IsInTheLobby());
        Assert.Equal(paid, host.Role.m_lGold);
        // The payout and the match number are saved by the time the bowl is open, but the count of
        // played matches is raised later, so leaving here keeps the first two and not the count.
        Assert.Equal(0, host.Role.g_CountNumberMatch);
        Assert.Equal("100001", Run.Current.Services.Prefs.GetInt("bckidm").ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_open_bowl_greys_the_missing_symbols_and_marks_the_hits()
    {
        var (host, c) = Table(seed: 4);
        var v = c.m_View!;
        host.Click(v.StartButtons[0]);
        host.RunUntil(() => c.m_GameState == BauCuaCaController.STATE_FINISH, 40);
        // The slots are read only once Back is enabled again, when the result has been shown on
        // the board.
        host.RunUntil(() => v.Back.Enabled, 10);
        for (int i = 0; i < BauCuaConfig.MAX_ITEM; i++)
        {
            var slot = v.Board.Slots[i];
            int dice = c.m_Dice.Count(d => d == i);
            Assert.Equal(dice > 0, slot.WinHighlight.Visible);
            Assert.Equal(dice == 0, slot.Symbol.Tint != SkiaSharp.SKColors.White);
            // A hidden multiplier is read as null, so a symbol on one die or none must show no
            // text at all.
            Assert.Equal(dice >= 2 ? "x" + dice : null, slot.Multiplier.Visible ? slot.Multiplier.Text : null);
        }
    }
}
