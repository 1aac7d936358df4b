/*
 * Plays the Bacay table through a headless host and checks state, gold, tickets and layout. Table
 * opens a game with a known purse; tests then press buttons with host.Click and step time with Run
 * or RunUntil until the controller reaches the wanted state. Seat 0 is the human and the other
 * five are bots. The human's gold is held both in the host's Role and in the seat, and the two
 * have to agree. Handlers are called directly where a test needs a repeated or exact input.
 */
using ChieuBai.Game.Games.Bacay;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Games.Casino;

namespace ChieuBai.Game.Tests.Games.Bacay;

public class BacayFlowTests
{
    /// <summary>
    /// The banker's seat and the aid count are set before GoToGameBacay, because the controller
    /// reads the stored seat on entry. A master of 2 makes a bot the banker, 0 the human. One frame
    /// is stepped before the controller is handed out.
    /// </summary>
    static (CasinoHost, BacayController) Table(long gold = 1_000_000, int tickets = 100, int master = 2, int aid = 0, int seed = 1)
    {
        var host = new CasinoHost(seed, gold, tickets);
        Run.Current.Services.Prefs.SetInt("bacay_master", master);
        host.Role.g_AidNum = aid;
        host.Main.GoToGameBacay();
        host.Step();
        return (host, BacayController.Instance);
    }

    [Fact]
    public void The_aid_tops_up_a_poor_player_twice_then_the_offers_take_over()
    {
        var (host, c) = Table(gold: 5000, tickets: 1);
        var v = c.m_View!;
        Assert.True(host.Click(v.ButtonBar.Start));
        // The aid adds 10,000 to the 5,000 held and raises its count from 0 to 1; the start then
        // takes the one ticket.
        Assert.Equal((BacayController.STATE_BET, 15000L, 0, 1), (c.m_GameState, host.Role.m_lGold, host.Role.m_Ticket, host.Role.g_AidNum));
        Assert.True(v.Toast.Visible);

        // With two aids counted, the start is refused and costs no ticket. The gold offer opens,
        // not the ticket offer, as five tickets are left.
        var (host2, c2) = Table(gold: 9999, tickets: 5, aid: 2);
        Assert.True(host2.Click(c2.m_View!.ButtonBar.Start));
        Assert.Equal((BacayController.STATE_NEW_MATCH, 9999L, 5), (c2.m_GameState, host2.Role.m_lGold, host2.Role.m_Ticket));
        Assert.True(c2.m_View.FreeGoldPanel.Visible);
        Assert.False(c2.m_View.FreeTicketPanel.Visible);
    }

    [Fact]
    public void Videos_grant_tickets_then_gold_and_wait_between_offers()
    {
        var (host, c) = Table(gold: 3000, tickets: 0, aid: 2);
        var v = c.m_View!;
        // Gold is short as well, but the ticket offer comes first.
        host.Click(v.ButtonBar.Start);
        Assert.True(v.FreeTicketPanel.Visible);
        Assert.True(host.WatchVideo(v.FreeTicketPanel.Watch));
        Assert.Equal((20, 3000L), (host.Role.m_Ticket, host.Role.m_lGold));
        Assert.False(v.FreeTicketPanel.Visible);

        // 3.5 s falls inside the wait, and the refused press leaves the offer open; 1.5 s more
        // takes it past five seconds, and the same button then pays 25,000.
        host.Run(3.5f);
        host.Click(v.ButtonBar.Start);
        Assert.True(v.FreeGoldPanel.Visible);
        Assert.False(host.WatchVideo(v.FreeGoldPanel.Watch));      // still within the five-second wait: nothing happens
        Assert.Equal(3000L, host.Role.m_lGold);
        Assert.True(v.FreeGoldPanel.Visible);
        host.Run(1.5f);
        Assert.True(host.WatchVideo(v.FreeGoldPanel.Watch));
        Assert.Equal(28000L, host.Role.m_lGold);

        host.Run(3.5f);
        host.Click(v.ButtonBar.Start);
        Assert.Equal((BacayController.STATE_BET, 19), (c.m_GameState, host.Role.m_Ticket));
    }

    [Fact]
    public void Start_and_stake_choices_act_once_however_often_they_are_clicked()
    {
        var (host, c) = Table();
        var v = c.m_View!;
        host.Click(v.ButtonBar.TableChoice);
        Assert.False(host.CanClick(v.ButtonBar.Start));      // the dialog takes every click
        host.Click(v.ChooseTableBet.m_GoBet[3]);
        host.Click(v.ChooseTableBet.m_BtOk);
        // Repeats the OK handler after the click has been handled; the stake has to stay at the
        // fourth choice, 10,000.
        c.OnChooseTableBetOk(null);
        Assert.Equal(10000, c.m_TableBet);
        host.Run(1.2f);
        c.OnStart();
        // A second start in the same frame must not take a second ticket: 100 goes to 99, not 98.
        c.OnStart();
        Assert.Equal((BacayController.STATE_BET, 99), (c.m_GameState, host.Role.m_Ticket));
    }

    /// <summary>
    /// The ten steps stand at multiples of 1/9 and a value goes to the nearest: 0.45 × 9 = 4.05
    /// gives 4, while 0.5 × 9 = 4.5 lies halfway and goes up to 5. The rows near 1/18 and 17/18 lie
    /// just inside the first and last steps.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f / 18 - 0.001f, 0)]
    [InlineData(1f / 9 + 1f / 18, 2)]      // on the border of two steps: the higher
    [InlineData(0.45f, 4)]
    [InlineData(0.5f, 5)]
    [InlineData(17f / 18 + 0.001f, 9)]
    [InlineData(1f, 9)]
    public void The_slider_picks_one_of_ten_stakes(float value, int step) => Assert.Equal(step, BacayController.BetStep(value));

    [Fact]
    public void A_human_banker_waits_only_for_the_five_bots()
    {
        var (host, c) = Table(master: 0);
        host.Click(c.m_View!.ButtonBar.Start);
        // A banker stakes nothing, so there is no bet button to press and the reveal starts once
        // the bots have bet.
        Assert.False(c.m_View.ButtonBar.Bet.Visible);
        host.Run(7.1f);
        Assert.Equal(BacayController.STATE_SHOW_CARD, c.m_GameState);
    }

    [Fact]
    public void Confirming_a_bet_hurries_the_slow_bots()
    {
        var (host, c) = Table();
        var v = c.m_View!;
        host.Click(v.ButtonBar.Start);
        // The first press opens the slider; the second confirms it untouched, at the lowest stake,
        // 500.
        host.Click(v.ButtonBar.Bet);
        host.Click(v.ButtonBar.Bet);
        // The human and the banker are left out, since neither bets as a waiting bot.
        Assert.All(c.m_Players.Where(p => p.m_Seat != 0 && p.m_Seat != c.masterId), p => Assert.InRange(p.g_fTimeBet, 0, 3));
        Assert.Equal(500, c.m_Players[0].goldBetMaster);
        host.Run(2.7f);
        Assert.Equal(BacayController.STATE_SHOW_CARD, c.m_GameState);
    }

    [Theory]
    [InlineData(2, 1000, 1000)]          // the player's stake
    [InlineData(0, 0, 2500)]             // as banker: the five stakes held
    public void Quitting_during_the_reveal_forfeits(int master, int bet, long charge)
    {
        var (host, c) = Table(master: master);
        var v = c.m_View!;
        host.Click(v.ButtonBar.Start);
        // The bet argument merely says whether to stake. The amount comes from the slider: 0.1 × 9
        // = 0.9 picks step 1, which at this table is 1,000.
        if (bet > 0)
        {
            host.Click(v.ButtonBar.Bet);
            c.OnBetValueChange(0.1f);
            host.Click(v.ButtonBar.Bet);
        }
        // Fixes the bots' stakes, which would otherwise vary, so that the banker's charge is
        // known: 5 × 500 = 2,500.
        foreach (var p in c.m_Players.Skip(1)) p.curBetFactor = 1;
        host.RunUntil(() => c.m_GameState == BacayController.STATE_SHOW_CARD);
        long gold = host.Role.m_lGold;
        // The back button is refused during the reveal and the table stays open; quitting goes
        // through and takes the charge.
        host.Click(v.ButtonBar.Back);
        Assert.Equal(GameState.__BACAY__, host.Main.m_GameState);
        host.Main.Quit();
        Assert.Equal(gold - charge, host.Role.m_lGold);
    }

    [Fact]
    public void Quitting_or_leaving_outside_the_reveal_costs_nothing_more()
    {
        var (host, c) = Table();
        host.Click(c.m_View!.ButtonBar.Start);
        // Read after the start, so the checks cover what quitting and leaving cost; the ticket
        // spent on starting is not given back.
        long gold = host.Role.m_lGold;
        host.Main.Quit();
        Assert.Equal(gold, host.Role.m_lGold);
        c.OnBackToLobby(null);
        c.OnBackToLobby(null);
        Assert.True(host.Main.IsInTheLobby());
        Assert.Equal((gold, 99), (host.Role.m_lGold, host.Role.m_Ticket));
    }

    [Fact]
    public void A_match_settles_every_seat_and_keeps_the_human_in_step_with_the_profile()
    {
        var (host, c) = Table(seed: 9);
        for (int match = 0; match < 12; match++)
        {
            long before = host.Role.m_lGold;
            // Read before the match, and the pool can differ by the time it is won, so the check
            // below asks for at least this much.
            int pool = c.m_CurJackpot;
            host.Click(c.m_View!.ButtonBar.Start);
            host.RunUntil(() => c.m_GameState == BacayController.STATE_FINISH, 30);
            var human = c.m_Players[0];
            Assert.Equal(human.g_lGold, host.Role.m_lGold);
            long beyondResult = host.Role.m_lGold - before - human.g_lGoldChange;
            // Only the pool, which the ace-of-diamonds ten wins whole, comes on top of the match result.
            if (human.g_bTenAtdo) Assert.True(beyondResult >= pool);
            else Assert.Equal(0, beyondResult);
            // The state alone is not enough: the next pass clicks Start, so the button has to be
            // showing too.
            host.RunUntil(() => c.m_GameState == BacayController.STATE_NEW_MATCH && c.m_View.ButtonBar.Start.Visible, 30);
        }
        Assert.Equal(12, host.Role.g_CountNumberMatchBacay);
    }

    /// <summary>
    /// The rows stand on both sides of two limits: a count of 10 is the eleventh match and still
    /// helped, 11 is not, and a stake of 50,000 is helped where 100,000 is not.
    /// </summary>
    [Theory]
    [InlineData(500, 0, true)]
    [InlineData(50000, 10, true)]
    [InlineData(100000, 0, false)]
    [InlineData(500, 11, false)]
    public void The_first_eleven_matches_get_the_card_help_at_stakes_up_to_50000(int stake, int count, bool helped)
    {
        var (host, c) = Table(gold: 50_000_000, seed: 6);
        c.m_TableBet = stake;
        int plain = 0;
        for (int i = 0; i < 20; i++)
        {
            // Finishing a match raises the count, and a hand below 3 points sets the flag, so both
            // are put back to give each of the 20 matches the same start.
            host.Role.g_CountNumberMatchBacay = count;
            c.m_Players[0].g_bNeedControlCard = false;
            host.Click(c.m_View!.ButtonBar.Start);
            host.RunUntil(() => c.m_GameState == BacayController.STATE_SHOW_CARD, 30);
            // 36 cards less 18 dealt; a help draws three more, as does a bot giving up the ace-of-diamonds ten.
            int left = c.m_CardDealer!.CountRemainCard();
            // 18 cards are left after a plain deal, and the three extra cards of a help bring that
            // to 15 or fewer.
            if (helped) Assert.True(left <= 15);
            if (left == 18) plain++;
            host.RunUntil(() => c.m_GameState == BacayController.STATE_FINISH, 30);
            Assert.Equal(c.m_Players[0].g_TotalPoints < 3, c.m_Players[0].g_bNeedControlCard);
            host.RunUntil(() => c.m_GameState == BacayController.STATE_NEW_MATCH && c.m_View.ButtonBar.Start.Visible, 30);
        }
        // A bot's redraw also lowers the number left, so up to five of the 20 unhelped matches may
        // fall short of 18.
        if (!helped) Assert.True(plain >= 15);
    }

    [Fact]
    public void A_damaged_banker_seat_or_pool_starts_afresh()
    {
        var host = new CasinoHost();
        // The seats run from 0 to 5 and a pool cannot be negative, so neither stored value is
        // usable. The seat chosen instead is also written back to the store.
        Run.Current.Services.Prefs.SetInt("bacay_master", 17);
        Run.Current.Services.Prefs.SetInt("bacay_jackpot", -5);
        host.Main.GoToGameBacay();
        var c = BacayController.Instance;
        Assert.InRange(c.masterId, 0, 5);
        Assert.Equal(c.masterId, Run.Current.Services.Prefs.GetInt("bacay_master"));
        Assert.Equal(BacayController.INIT_JACKPOT, c.m_CurJackpot);
        Assert.Equal("+10.000.000", c.m_View!.InfoArea.PoolLabel.Text);
    }

    /// <summary>
    /// Maps two opposite corners to world space and sorts them, so that a flipped or scaled parent
    /// still gives an ordered rectangle. An unscaled 100 by 40 node centred at (10, 0) gives -40 to
    /// 60 across and -20 to 20 up.
    /// </summary>
    static SkiaSharp.SKRect Box(ChieuBai.Engine.Scene.Node n, float w, float h)
    {
        var a = n.ToWorld(new SkiaSharp.SKPoint(-w / 2, -h / 2));
        var b = n.ToWorld(new SkiaSharp.SKPoint(w / 2, h / 2));
        return new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    [Fact]
    public void Result_marks_leave_names_and_amounts_readable()
    {
        var (_, c) = Table();
        // A winner's ring and a loser's shade lie under the seat's name and gold, and the ring's glow, clipped to its
        // holder, stops at the plate that carries them.
        var seats = c.m_View!.SeatsLayer.Children.OfType<BacaySeatView>().ToList();
        Assert.Equal(BacayView.SEATS, seats.Count);
        foreach (var seat in seats)
        {
            // The position among the seat's children is the drawing order: a lower number is drawn
            // earlier and lies underneath.
            int At(ChieuBai.Engine.Scene.Node n) => seat.Children.TakeWhile(k => k != n).Count();
            var glow = seat.m_GOWinner.Parent!;
            Assert.True(At(glow) < At(seat.m_NameLabel) && At(seat.m_SprLoser) < At(seat.m_NameLabel));
            Assert.True(At(glow) < At(seat.m_MoneyLabel));
            Assert.True(glow.ClipChildren);
            Assert.False(Box(glow, glow.Width, glow.Height).IntersectsWith(Box(seat.Plate, seat.Plate.Width, seat.Plate.Height)));
        }
        // A gain's coin stands as far after its amount as a loss's: closer, it reads as one more digit.
        var area = c.m_View!.ResultArea;
        foreach (var seat in new[] { 3, 4, 5 })
        {
            area.RePositionUIMoney(80, seat, bWin: true);
            area.RePositionUIMoney(80, seat, bWin: false);
            var (gain, loss) = (area.WinIcons[seat], area.LossIcons[seat]);
            Assert.Equal(loss.X, gain.X);
            // The gap runs from the end of an amount 80 wide to the coin's left edge: a coin 30
            // wide centred at 107 leaves 107 - 15 - 80 = 12.
            Assert.InRange(gain.X - gain.Width / 2 - 80, 8, 20);
        }
    }

    [Fact]
    public void The_stake_slider_covers_no_seat_stake_or_button_and_keeps_its_labels_inside()
    {
        var (host, c) = Table();
        var v = c.m_View!;
        host.Click(v.ButtonBar.Start);
        // The lower right seat has placed its stake before the human opens the slider.
        host.RunUntil(() => v.InfoArea.m_GOLBBets[1].IsShown, 9);
        host.Click(v.ButtonBar.Bet);
        var panel = v.BetPanel;
        Assert.True(panel.IsShown);
        var frame = Box(panel.Frame, panel.Frame.Width, panel.Frame.Height);
        var scene = host.Main.Scene;
        // World space has its origin at the middle of the screen, so the screen runs from minus
        // half to plus half of each side.
        Assert.True(SkiaSharp.SKRect.Create(-scene.Width / 2, -scene.Height / 2, scene.Width, scene.Height).Contains(frame));
        // Flattens the tree below a node, each child ahead of its own descendants.
        static IEnumerable<ChieuBai.Engine.Scene.Node> Below(ChieuBai.Engine.Scene.Node n) => n.Children.SelectMany(k => Below(k).Prepend(k));
        // Hidden boxes are left out, which is why the test first waits for a stake to be showing.
        // The bet button is added by hand, as it is in neither layer.
        var plates = Below(v.SeatsLayer).Concat(Below(v.InfoArea)).OfType<ChieuBai.Engine.Widgets.Box>().Where(b => b.IsShown)
            .Select(b => (what: b.Name, box: Box(b, b.Width, b.Height))).Append((what: "bet button", box: Box(v.ButtonBar.Bet, v.ButtonBar.Bet.Width, v.ButtonBar.Bet.Height)));
        Assert.All(plates, p => Assert.False(p.box.IntersectsWith(frame), p.what + " is covered"));

        // The labels stay inside the frame's inner line whatever the knob gives, and the two ends beside the track.
        var inner = frame;
        // A negative inflation shrinks the copy by 8 on each side; frame keeps its size, since
        // SKRect is a struct.
        inner.Inflate(-8, -8);
        var track = Box(panel.Slider, panel.Slider.Width, panel.Slider.Height);
        foreach (var value in new[] { 0f, 0.5f, 1f })
        {
            c.OnBetValueChange(value);
            foreach (var label in new[] { panel.CurrentValue, panel.MinValue, panel.MaxValue })
                Assert.True(inner.Contains(Box(label, label.TextWidth, label.Height)), label.Text + " crosses the frame's line");
            // Height 0 will do, as the left and right edges are what is compared. TextWidth is
            // used because the label's own box can be wider than its text.
            Assert.True(Box(panel.MinValue, panel.MinValue.TextWidth, 0).Right <= track.Left, "the lower end touches the track");
            Assert.True(Box(panel.MaxValue, panel.MaxValue.TextWidth, 0).Left >= track.Right, "the upper end touches the track");
        }

        // The ends fit beside the track at their full size for every table's stake, the widest amounts included.
        foreach (var stake in Config.BACAY_BETS)
        {
            // Writes the end labels directly, without opening a table for each stake. The cast to
            // long keeps the product from overflowing an int.
            panel.MinValue.Text = FormatNumber.Instance.FormatShorter(stake);
            panel.MaxValue.Text = FormatNumber.Instance.FormatShorter((long)BacayController.MAX_MULTI_BET * stake);
            Assert.True(panel.MinValue.DrawnSize >= 18 && panel.MaxValue.DrawnSize >= 18, $"the ends of {panel.MinValue.Text}-{panel.MaxValue.Text} shrink");
        }
    }
}
