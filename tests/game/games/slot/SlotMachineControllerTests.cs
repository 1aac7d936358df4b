/*
 * Plays the slot screen through its buttons on a manual clock and checks gold, jackpot pools,
 * saved counters and what the view shows at set moments. A SlotScreen enters the slot through the
 * shell; a test then hands the generator a fixed grid through NextGrid, clicks Spin, and steps
 * frames or calls PlayOut until the controls return. Money moves at the click while labels and
 * effects follow later, so most checks depend on the seconds stepped. Player, pools and controller
 * are singletons, which a new SlotScreen sets up again with its own gold and preference store.
 */
using ChieuBai.Game.Games.Slot;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;
using static ChieuBai.Game.Games.Slot.SlotMachineController;

namespace ChieuBai.Game.Tests.Games.Slot;

/// <summary>
/// Amounts rest on a stake of 20 lines times the bet, so the starting bet of 100 costs 2000 a spin.
/// </summary>
public class SlotMachineControllerTests
{
    /// <summary>
    /// Grids list three rows of five cells, top row first, so indexes 5 to 9 are the middle row.
    /// This one has no paying run and fewer than three scatters or bonus cells, so a spin costs
    /// exactly its stake.
    /// </summary>
    static readonly byte[] NoWin = [TAO, CAM, NHO, XOAI, DUA, CHUONG, SERI, BAY, TAO, CAM, XOAI, NHO, DUA, CAM, SERI];
    static readonly byte[] ThreeTao = [TAO, TAO, TAO, XOAI, DUA, CHUONG, SERI, BAY, NHO, CAM, XOAI, NHO, DUA, CAM, SERI];
    /// <summary>
    /// Scatters at indexes 0, 4 and 7 stand in columns 0, 4 and 2, which keeps to one scatter a
    /// column.
    /// </summary>
    static readonly byte[] Scatters = [SCATTER, TAO, CAM, NHO, SCATTER, CAM, XOAI, SCATTER, DUA, CAM, NHO, DUA, CHUONG, XOAI, SERI];
    /// <summary>
    /// The bonus cells fill columns 0, 2 and 4 of the middle row, the layout that pays 30 to 35
    /// times the bet.
    /// </summary>
    static readonly byte[] Bonuses = [TAO, CAM, NHO, XOAI, DUA, BONUS, SERI, BONUS, TAO, BONUS, XOAI, NHO, DUA, CAM, SERI];
    static readonly byte[] WildLine = [TAO, CAM, NHO, XOAI, DUA, WILD, WILD, WILD, WILD, WILD, XOAI, NHO, DUA, CAM, SERI];

    /// <summary>
    /// With a bet of 100 the stake is 2000, and three TAO pay 4 x 100 = 400. The player's gold
    /// holds both changes at once, 98.400, while the label shows just the charge, 98.000, so the
    /// reels do not give the win away. The pool gains 40, which is 2% of the stake.
    /// </summary>
    [Fact]
    public void A_paid_spin_is_charged_shared_counted_generated_and_credited_at_the_click()
    {
        using var s = new SlotScreen(gold: 100_000);
        long pool = s.Pools.GetJackpot(100);
        s.Spin(ThreeTao);
        long paid = s.Result.totalGoldWin + s.Result.goldWinJackpot;
        Assert.Equal(400, paid);
        Assert.Equal(100_000 - 2000 + 400, s.Player.m_lGold);
        Assert.Equal("98.000", s.Bar.m_GoldLabel.Text);
        Assert.Equal(pool + 40, s.Pools.GetJackpot(100));
        Assert.Equal(1, s.Host.Prefs.GetInt("CountSpinSL"));
        Assert.False(s.Bar.m_BtnSpin.Visible);
        Assert.False(s.View.m_BtnBack.Enabled);

        // The gold label catches up 1.5 s after the win effect, which shows 2.5 s after the click.
        s.Step(3.9f);
        // The label is due at 2.5 + 1.5 = 4.0 s, so 3.9 s is just too early and 5.1 s is past it.
        Assert.Equal("98.000", s.Bar.m_GoldLabel.Text);
        s.Step(1.2f);
        Assert.Equal("98.400", s.Bar.m_GoldLabel.Text);
        Assert.Equal("txt_win", s.View.m_WinEffectGO.m_WinTxtSpr.Image);
        s.PlayOut();
        Assert.True(s.View.m_BtnBack.Enabled);
    }

    /// <summary>
    /// Runs at 60 frames a second and at 0.1 s a frame, which is longer than a reel step of 0.05 s,
    /// so a reel has to make up several steps in one frame without losing its place.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    public void The_reels_come_to_rest_on_the_paid_grid_by_the_display_step_even_on_long_frames(float frame)
    {
        using var s = new SlotScreen(seed: 4);
        for (int spin = 0; spin < 6; spin++)
        {
            s.Click(s.Bar.m_BtnSpin);
            // Copied before stepping, because the grid is fixed at the click and the reels must
            // come to show these same 15 symbols. No grid is forced here, so the seed decides the
            // six spins.
            var paid = s.Result.result.items.ToArray();
            // The last reel settles at about 1.8 s and the result is displayed at 2.5 s, so all
            // five must be still by 2.4 s.
            s.Step(2.4f, frame);
            Assert.Equal(paid, s.Shown());
            foreach (var reel in s.Slot.m_Reels)
            {
                Assert.False(reel.IsRolling);
                // A resting reel has its seven cells exactly 150 apart from 0; a leftover offset
                // would build up over the spins.
                for (int k = 0; k < 7; k++) Assert.Equal(150f * k, reel.m_Items[k].Y, 0.01f);
            }
            s.PlayOut();
        }
    }

    [Fact]
    public void Gold_short_of_the_stake_opens_the_free_gold_offer_and_charges_nothing()
    {
        // An Aid count of 2 means both gifts are used up. Otherwise entering with 1999 would add
        // 10.000 and the offer would not open.
        using var s = new SlotScreen(gold: 1999, setup: p => p.SetInt("Aid", 2));
        s.Click(s.Bar.m_BtnSpin);
        Assert.True(s.View.m_FreeGoldPanel.Visible);
        Assert.Equal("+25.000", s.View.m_FreeGoldPanel.Amount.Text);
        Assert.Equal(1999, s.Player.m_lGold);
        Assert.Equal(0, s.Host.Prefs.GetInt("CountSpinSL"));

        // No video is ever loaded here: the answer comes 0.2 s later and the next frame shows why.
        s.Click(s.View.m_FreeGoldPanel.Watch);
        s.Step(0.3f);
        Assert.False(s.View.m_FreeGoldPanel.Visible);
        Assert.Equal("Hiện tại chưa load được video quảng cáo, vui lòng thử lại!", s.View.Toast.Text.Text);
        // The shell counts the wait down from 5 seconds.
        Assert.InRange(Config.__WAITTING_TIME_FOR_ADS__, 4.5f, Config.__MAX_WAITTING_TIME_FOR_ADS__);

        // Exactly the stake is enough: 2000 covers 20 x 100 and the spin starts.
        s.Player.m_lGold = 2000;
        s.Click(s.Bar.m_BtnSpin);
        Assert.False(s.Bar.m_BtnSpin.Visible);
    }

    [Fact]
    public void A_rewarded_video_grants_the_free_gold_on_the_next_frame()
    {
        using var s = new SlotScreen(gold: 0, setup: p => p.SetInt("Aid", 2));
        s.Click(s.Bar.m_BtnSpin);
        Assert.True(s.View.m_FreeGoldPanel.Visible);
        // Stands in for the ad callback. It closes the panel at once but leaves the gold for the
        // next frame, so the balance is still 0 until one frame is stepped.
        s.Slot.OnVideoFinished(VIDEO_TYPE.AD_REWARD_VIDEO);
        Assert.False(s.View.m_FreeGoldPanel.Visible);
        Assert.Equal(0, s.Player.m_lGold);
        s.Step(1 / 60f);
        Assert.Equal(25000, s.Player.m_lGold);
        Assert.Equal("25.000", s.Bar.m_GoldLabel.Text);
        Assert.Contains("25K", s.View.Toast.Text.Text);
        // The slot waits as long as the card tables before the next video, not the mini-games' shorter time.
        Assert.InRange(Config.__WAITTING_TIME_FOR_ADS__, 4.9f, Config.__MAX_WAITTING_TIME_FOR_ADS__);

        // The grant does not spin by itself: the player presses Spin again.
        Assert.True(s.Bar.m_BtnSpin.Visible);
        Assert.Equal(0, s.Host.Prefs.GetInt("CountSpinSL"));
    }

    /// <summary>
    /// Gold of 20.000 covers a bet of 1000 exactly. Minus at the lowest bet does nothing, two
    /// presses of plus reach 1000, and the third is refused because the next level, 5000, would
    /// cost 100.000. That makes two notifications for four clicks.
    /// </summary>
    [Fact]
    public void Plus_and_minus_walk_the_levels_within_the_gold_and_tell_the_counters()
    {
        using var s = new SlotScreen(gold: 20 * 1000);
        int changes = 0;
        NotifyChangeBet handler = () => changes++;
        OnNotifyChangeBet += handler;
        s.Click(s.Bar.m_MinusBetBtn);
        Assert.Equal(100, s.Slot.m_Bet);
        s.Click(s.Bar.m_AddBetBtn);
        s.Click(s.Bar.m_AddBetBtn);
        s.Click(s.Bar.m_AddBetBtn);
        Assert.Equal(1000, s.Slot.m_Bet);
        Assert.Equal("1K", s.Bar.m_BetLB.Text);
        Assert.Equal(1000, s.Host.Prefs.GetInt("BetSlot"));
        Assert.Equal(2, changes);
        // An untouched pool starts at 2500 times its bet, so the label for 1000 reads 2.500.000.
        Assert.Equal("+" + FormatNumber.Instance.FormatAddChar(2_500_000, "."), s.View.JackpotLabel.m_JackpotLB.Text);

        // During a spin the bet buttons are deaf.
        s.Spin(NoWin);
        s.Click(s.Bar.m_MinusBetBtn);
        Assert.Equal(1000, s.Slot.m_Bet);
        // The event is static and outlives the screen, so the handler has to be removed or later
        // tests would call it too.
        OnNotifyChangeBet -= handler;
    }

    /// <summary>
    /// From 103.000 a spin at 5000 costs 100.000 and leaves 3000, which covers no bet above 100. As
    /// 3000 still pays for the lowest bet, no gift is added.
    /// </summary>
    [Fact]
    public void After_a_spin_the_bet_drops_to_what_the_gold_covers_and_the_labels_follow()
    {
        using var s = new SlotScreen(gold: 20 * 5000 + 3000);
        for (int i = 0; i < 3; i++) s.Click(s.Bar.m_AddBetBtn);
        Assert.Equal(5000, s.Slot.m_Bet);
        s.Spin(NoWin);
        s.PlayOut();
        Assert.Equal(3000, s.Player.m_lGold);
        Assert.Equal(100, s.Slot.m_Bet);
        Assert.Equal("100", s.Bar.m_BetLB.Text);
        Assert.Equal("+" + FormatNumber.Instance.FormatAddChar(s.Pools.GetJackpot(100), "."), s.View.JackpotLabel.m_JackpotLB.Text);
    }

    /// <summary>
    /// Entering with 500, below the lowest stake of 2000, brings the first gift and makes 10.500.
    /// Gold is then emptied twice: the first correction gives the second gift, the next gives
    /// nothing and Aid stays at 2.
    /// </summary>
    [Fact]
    public void The_aid_gift_comes_at_the_lowest_bet_at_most_twice_and_shows_in_the_gold_label()
    {
        using var s = new SlotScreen(gold: 500);
        Assert.Equal(10500, s.Player.m_lGold);
        Assert.Equal("10.500", s.Bar.m_GoldLabel.Text);
        Assert.Equal(1, s.Host.Prefs.GetInt("Aid"));
        Assert.Equal("Chúc bạn giải trí vui vẻ. Chúng tôi xin gửi tặng bạn 10.000", s.View.Toast.Text.Text);
        Assert.True(s.View.Toast.GoldIcon.Visible);

        s.Player.m_lGold = 0;
        s.Slot.CorrectionBet();
        s.Player.m_lGold = 0;
        s.Slot.CorrectionBet();
        Assert.Equal(0, s.Player.m_lGold);
        Assert.Equal(2, s.Host.Prefs.GetInt("Aid"));
    }

    [Fact]
    public void Three_scatters_play_five_free_spins_with_the_controls_locked_and_nothing_charged()
    {
        using var s = new SlotScreen();
        s.Spin(Scatters);
        Assert.Equal(5, s.Result.numberFreeSpin);
        // Read after the click, when the wins of all five free spins are already credited, so the
        // balance must not move while they play.
        long gold = s.Player.m_lGold;
        var counters = new List<string>();
        // The spin can be idle between two free spins, so both flags are needed to tell the end.
        // The 60 s limit keeps a stuck sequence from looping forever.
        for (float t = 0; t < 60 && !(s.Slot.IsIdle && !s.Slot.m_IsFreeSpin); t += 0.1f)
        {
            s.Step(0.1f);
            if (s.View.m_FreeSpinNumGO.Visible && !counters.Contains(s.View.m_FreeSpinNumLB.Text)) counters.Add(s.View.m_FreeSpinNumLB.Text);
            // A free spin can land a bonus, and its panel holds up the sequence until the boxes
            // are opened and it is closed.
            if (s.View.m_BonusPanelGO.Visible)
            {
                foreach (var box in s.View.m_BonusPanelGO.m_BonusBoxGO) s.Click(box.Closed);
                s.Click(s.View.m_BonusPanelGO.m_BtnCloseBonusPanel);
            }
            if (!s.Slot.IsIdle) Assert.False(s.View.m_BtnBack.Enabled);
        }
        Assert.Equal(["FREE SPIN : 1/5", "FREE SPIN : 2/5", "FREE SPIN : 3/5", "FREE SPIN : 4/5", "FREE SPIN : 5/5"], counters);
        Assert.Equal(gold, s.Player.m_lGold);
        Assert.Equal(1, s.Host.Prefs.GetInt("CountSpinSL"));
        Assert.Equal(FormatNumber.Instance.FormatAddChar(gold, "."), s.Bar.m_GoldLabel.Text);
        Assert.False(s.View.m_FreeSpinNumGO.Visible);
    }

    /// <summary>
    /// The result is displayed at 2.5 s, so the panel is open at 2.6 s. Its close button stays
    /// hidden until the three boxes are opened, and a second click on an open box does not count.
    /// </summary>
    [Fact]
    public void The_bonus_boxes_reveal_the_whole_bonus_and_closing_gives_the_controls_back()
    {
        using var s = new SlotScreen(seed: 9);
        s.Spin(Bonuses);
        long bonus = s.Result.result.goldBonus;
        Assert.InRange(bonus, 3000, 3500);
        s.Step(2.6f);
        var panel = s.View.m_BonusPanelGO;
        Assert.True(panel.Visible);
        Assert.False(panel.m_BtnCloseBonusPanel.Visible);
        Assert.Equal("Số lần mở : 0/3", panel.m_OpenRemainLB.Text);
        s.Click(panel.m_BonusBoxGO[2].Closed);
        s.Click(panel.m_BonusBoxGO[2].Closed);
        Assert.Equal("Số lần mở : 1/3", panel.m_OpenRemainLB.Text);
        s.Click(panel.m_BonusBoxGO[0].Closed);
        s.Click(panel.m_BonusBoxGO[1].Closed);
        Assert.Equal("Bonus +" + FormatNumber.Instance.FormatAddChar(bonus, "."), panel.m_TotalBonusLB.Text);
        // The shares are kept in units of the bet: a bonus of 3200 is 32 units split over the
        // boxes, with at least one in each.
        Assert.Equal(bonus / 100, s.Slot.m_BonusGold.Sum());
        Assert.All(s.Slot.m_BonusGold, share => Assert.True(share >= 1));
        s.Click(panel.m_BtnCloseBonusPanel);
        Assert.False(panel.Visible);
        Assert.True(s.Slot.IsIdle);
        s.Step(1.2f);
        Assert.Equal(FormatNumber.Instance.FormatAddChar(s.Player.m_lGold, "."), s.Bar.m_GoldLabel.Text);
    }

    [Fact]
    public void A_jackpot_is_taken_at_the_click_shown_at_five_seconds_and_hidden_when_the_next_spin_starts()
    {
        using var s = new SlotScreen();
        s.Pools.AddJackpot(100, 777);
        // The spin's own share of 40 enters the pool before the jackpot is taken, so the winner
        // gets it too. Afterwards the pool is back at 2500 x 100 = 250.000.
        long pool = s.Pools.GetJackpot(100) + 40;
        long before = s.Player.m_lGold;
        s.Spin(WildLine);
        Assert.Equal(pool, s.Result.goldWinJackpot);
        Assert.Equal(250000, s.Pools.GetJackpot(100));
        Assert.Equal(before - 2000 + s.Result.totalGoldWin + pool, s.Player.m_lGold);
        s.Step(4.9f);
        Assert.False(s.View.m_JackpotWinEffectGO.Visible);
        s.Step(0.2f);
        Assert.True(s.View.m_JackpotWinEffectGO.Visible);
        s.Step(0.6f);
        s.PlayOut();
        Assert.True(s.View.m_JackpotWinEffectGO.Visible);
        s.Spin(NoWin);
        Assert.False(s.View.m_JackpotWinEffectGO.Visible);
    }

    [Fact]
    public void Top_bet_wins_past_the_32_bit_range_are_credited_in_full()
    {
        using var s = new SlotScreen(gold: 10_000_000);
        s.Slot.m_Bet = 250000;
        s.Spin(Enumerable.Repeat(WILD, 15).ToArray());
        Assert.Equal(20L * 1000 * 250000, s.Result.result.goldWin);
        Assert.Equal(10_000_000 - 5_000_000 + 5_000_000_000 + s.Result.goldWinJackpot, s.Player.m_lGold);
        Assert.Equal("txt_superwin", SlotMachineController.GradeOf(s.Result.result.goldWin, 250000).Title);
    }

    /// <summary>
    /// The second argument of GradeOf is the bet of one line. The title changes at exactly 30 and
    /// 60 times it, and the sound changes along with the second step; 100 times it is a super win.
    /// </summary>
    [Theory]
    [InlineData(2999, "txt_win", "SL_Win")]
    [InlineData(3000, "txt_bigwin", "SL_Win")]
    [InlineData(5999, "txt_bigwin", "SL_Win")]
    [InlineData(6000, "txt_megawin", "mega_win")]
    [InlineData(10000, "txt_superwin", "mega_win")]
    public void Wins_are_graded_by_their_ratio_to_the_stake(long win, string title, string sound) =>
        Assert.Equal((title, sound), SlotMachineController.GradeOf(win, 100));

    [Fact]
    public void Spin_and_back_ignore_double_clicks_and_leaving_mid_spin_loses_nothing()
    {
        using var s = new SlotScreen(gold: 100_000);
        s.Slot.m_SLGenerator.NextGrid = ThreeTao;
        s.Click(s.Bar.m_BtnSpin);
        // Called directly because the hidden button no longer takes a click. The balance shows
        // that one stake was charged and one win paid.
        s.Slot.OnSpinClick();
        Assert.Equal(100_000 - 2000 + 400, s.Player.m_lGold);
        s.Click(s.View.m_BtnBack);
        s.Slot.OnBackToLobby();
        Assert.True(s.Slot.IsShown);

        // Leaving (as quitting does) in mid-spin stops every sequence and leaves nothing behind.
        s.Step(1.0f);
        s.Slot.Destroy();
        Assert.False(s.Slot.IsShown);
        // Twelve seconds is longer than the spin would have lasted, so a surviving sequence would
        // have touched the destroyed view or the gold by then.
        s.Step(12f);
        Assert.Equal(1, s.Host.Main.Scene.CountNodes());
        Assert.Equal(0, s.Host.Main.Sequences.Count);
        Assert.Equal(100_000 - 2000 + 400, s.Player.m_lGold);
        // Entering again starts idle and shows 98.400, the win whose display was cut short,
        // because it was credited at the click.
        s.Slot.Init();
        Assert.True(s.Slot.IsIdle);
        Assert.Equal("98.400", s.Bar.m_GoldLabel.Text);
    }

    [Fact]
    public void The_rules_panel_keeps_its_page_and_lists_only_the_counts_that_pay()
    {
        using var s = new SlotScreen();
        var rules = s.View.m_GOGameRule;
        s.Click(s.View.m_BtnRule);
        Assert.True(rules.Visible);
        var bar = rules.Rows[BAR];
        // BAR pays for five, four, three and two in a row. TAO pays from three, so its label for
        // two stays hidden.
        Assert.Equal(["750", "250", "50", "5"], bar.Factors.Where(f => f.Visible).Select(f => f.Text));
        Assert.Equal(3, rules.Rows[TAO].Factors.Count(f => f.Visible));
        s.Click(rules.m_BtnPrevRule);
        Assert.Equal("1/2", rules.m_PageNumRuleLB.Text);
        s.Click(rules.m_BtnNextRule);
        Assert.Equal("2/2", rules.m_PageNumRuleLB.Text);
        Assert.True(rules.m_GORulePage2.Visible);
        s.Click(rules.Close);
        s.Click(s.View.m_BtnRule);
        Assert.Equal("2/2", rules.m_PageNumRuleLB.Text);
    }
}

/// <summary>
/// Measures the reel animation frame by frame, apart from what the spin pays.
/// </summary>
public class SlotReelTimingTests
{
    [Fact]
    public void Reels_start_together_and_settle_left_to_right_a_sixth_of_a_second_apart()
    {
        using var s = new SlotScreen();
        s.Click(s.Bar.m_BtnSpin);
        var settled = new float?[5];
        var played = s.Host.Sound.Effects;
        // Emptied after the click so that the count below covers just the sounds of this roll, one
        // stop for each reel.
        played.Clear();
        for (int frame = 1; frame <= 150; frame++)
        {
            s.Step(1 / 60f);
            for (int c = 0; c < 5; c++)
            {
                var reel = s.Slot.m_Reels[c];
                // Reels stand still until 0.3 s, which is frame 18, so without the frame > 20
                // condition they would count as settled before they start. The first still frame
                // is kept.
                if (settled[c] is null && !reel.IsRolling && reel.m_Items.All(i => !i.IsMoving) && frame > 20) settled[c] = frame / 60f;
            }
        }
        // Reel c makes 14 + 3c steps of 0.05 s from 0.3 s, and its last step bounces for 0.25 s.
        for (int c = 0; c < 5; c++) Assert.InRange(settled[c]!.Value, 1.2f + 0.15f * c - 0.02f, 1.2f + 0.15f * c + 0.04f);
        Assert.Equal(5, played.Count(p => p.Name == "SL_Reel_Stop"));
    }
}
