using ChieuBai.Game.Games.Slot;
using ChieuBai.Game.Shell;
using static ChieuBai.Game.Games.Slot.SlotMachineController;

namespace ChieuBai.Game.Tests.Games.Slot;

/// <summary>What follows the display step of a paid spin: the payline replay, the interstitial pause, and a bonus
/// panel that leads into free spins.</summary>
public class SlotFlowTests
{
    // Lines 2 (the top row) and 3 (the bottom row) each hold three of a kind; nothing else pays.
    static readonly byte[] TwoLines = [TAO, TAO, TAO, XOAI, DUA, CHUONG, SERI, BAY, NHO, CAM, XOAI, XOAI, XOAI, CAM, SERI];
    static readonly byte[] NoWin = [TAO, CAM, NHO, XOAI, DUA, CHUONG, SERI, BAY, TAO, CAM, XOAI, NHO, DUA, CAM, SERI];
    // Three BONUS on line 2 and three SCATTER in the bottom row; no line pays.
    static readonly byte[] BonusAndScatters = [BONUS, BONUS, BONUS, TAO, CAM, TAO, CAM, NHO, XOAI, DUA, SCATTER, NHO, SCATTER, DUA, SCATTER];

    [Fact]
    public void Two_winning_lines_replay_one_by_one_three_times_with_both_shown_between()
    {
        using var s = new SlotScreen();
        s.Spin(TwoLines);
        Assert.Equal([2, 3, 3, 3], s.Result.result.lines.Select(b => (int)b));
        float now = 0;
        void At(float t)
        {
            s.Step(t - now);
            now = t;
        }

        // The spin ends at 5.5 s; each pass is line 2 for 1 s, 0.5 s plain, line 3 for 1 s, 0.5 s plain, then 1.5 s
        // of both lines at once.
        foreach (float pass in new[] { 5.5f, 10f, 14.5f })
        {
            At(pass + 0.5f);
            Assert.Equal([2], ShownLines(s));
            Assert.Equal([(0, 0), (0, 1), (0, 2)], Pulsing(s));
            // Between two lines the pulse stops and the frames stay.
            At(pass + 1.25f);
            Assert.Empty(Pulsing(s));
            Assert.All(Enumerable.Range(0, 3), c => Assert.True(s.Slot.m_Reels[c].CellOfRow(0).IsHighlighted));
            At(pass + 2f);
            Assert.Equal([3], ShownLines(s));
            Assert.Equal([(2, 0), (2, 1), (2, 2)], Pulsing(s));
            At(pass + 3.75f);
            Assert.Equal([2, 3], ShownLines(s));
            Assert.Empty(Pulsing(s));
        }
        At(20f);
        Assert.Equal([2, 3], ShownLines(s));
        Assert.All(s.Slot.m_Items, item => Assert.False(item.IsHighlighted));
        Assert.False(s.Slot.m_ListMachineCoroutine.AnyRunning);
    }

    [Theory]
    [InlineData(7, 3, true)]
    [InlineData(15, 5, true)]
    [InlineData(6, 3, false)]
    [InlineData(7, 2, false)]
    public void Every_eighth_paid_spin_from_the_third_start_waits_a_second_for_the_interstitial(int spinsBefore, int launches, bool waits)
    {
        using var s = new SlotScreen();
        s.Player.g_CountLauch = launches;
        s.Player.g_CountNumberSpinSlotMachine = spinsBefore;
        s.Spin(NoWin);
        s.Step(2.7f);
        Assert.Equal(!waits, s.Slot.IsIdle);
        s.Step(1f);
        Assert.True(s.Slot.IsIdle);
    }

    [Fact]
    public void An_aid_gift_given_as_the_bonus_closes_counts_up_with_the_bonus_and_never_shows_more_first()
    {
        // The last stake of the lowest bet: the bonus alone leaves the gold under another spin, so the aid is given.
        using var s = new SlotScreen(gold: 20L * Config.SLOT_MACHINE_BETS[0]);
        s.Spin([BONUS, BONUS, BONUS, TAO, CAM, TAO, CAM, NHO, XOAI, DUA, CAM, NHO, TAO, DUA, XOAI]);
        Assert.Equal(0, s.Result.numberFreeSpin);
        s.Step(2.6f);
        var panel = s.View.m_BonusPanelGO;
        foreach (var box in panel.m_BonusBoxGO) s.Click(box.Closed);
        s.Click(panel.m_BtnCloseBonusPanel);
        Assert.Equal(1, s.Player.g_AidNum);
        long Shown() => long.Parse(s.Bar.m_GoldLabel.Text.Replace(".", ""));
        var seen = new List<long> { Shown() };
        for (var i = 0; i < 90; i++)
        {
            s.Step(1 / 60f);
            seen.Add(Shown());
        }
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(s.Player.m_lGold, seen[^1]);
    }

    [Fact]
    public void A_bonus_with_free_spins_opens_the_boxes_first_and_the_run_starts_when_they_close()
    {
        using var s = new SlotScreen();
        s.Spin(BonusAndScatters);
        Assert.Equal(5, s.Result.numberFreeSpin);
        Assert.InRange(s.Result.result.goldBonus, 1000, 1500);
        long gold = s.Player.m_lGold;
        s.Step(2.6f);
        var panel = s.View.m_BonusPanelGO;
        Assert.True(panel.Visible);
        Assert.False(s.View.m_FreeSpinTxtGO.Visible);
        foreach (var box in panel.m_BonusBoxGO) s.Click(box.Closed);
        s.Click(panel.m_BtnCloseBonusPanel);

        // The gold label takes the bonus at once, since the run goes on at the next frame.
        Assert.Equal(FormatNumber.Instance.FormatAddChar(gold - s.Result.totalGoldWin + s.Result.result.goldBonus, "."), s.Bar.m_GoldLabel.Text);
        s.Step(1 / 60f);
        Assert.True(s.View.m_FreeSpinTxtGO.Visible);
        Assert.False(s.Slot.IsIdle);
        s.Step(1.6f);
        Assert.False(s.View.m_FreeSpinTxtGO.Visible);
        Assert.Equal("FREE SPIN : 1/5", s.View.m_FreeSpinNumLB.Text);
        Assert.False(s.View.m_BtnBack.Enabled);
        s.PlayOut();
        // A bonus on the last free spin still counts the gold label up for a second after the controls come back.
        s.Step(1.2f);
        Assert.Equal(gold, s.Player.m_lGold);
        Assert.Equal(FormatNumber.Instance.FormatAddChar(gold, "."), s.Bar.m_GoldLabel.Text);
        Assert.True(s.View.m_BtnBack.Enabled);
    }

    [Theory]
    [InlineData(3, new[] { 1, 1, 1 })]
    [InlineData(10, new[] { 1, 2, 7 })]
    public void A_small_bonus_splits_into_shares_of_at_least_one(int units, int[] shares)
    {
        using var s = new SlotScreen();
        s.Slot.ShowBonusPanel(units * 100L);
        Assert.Equal(shares, s.Slot.m_BonusGold.Order());
    }

    [Fact]
    public void The_three_shares_always_add_up_to_the_bonus()
    {
        using var s = new SlotScreen(seed: 5);
        for (int units = 10; units <= 405; units += 7)
        {
            s.Slot.ShowBonusPanel(units * 100L);
            var shares = s.Slot.m_BonusGold;
            Assert.Equal(units, shares.Sum());
            var sorted = shares.Order().ToArray();
            // a is a tenth to a fifth of the units, b a fifth to three tenths, c the rest.
            Assert.InRange(sorted[0], units / 10 - 1, units / 5 + 1);
            Assert.True(sorted[2] >= units / 2);
        }
    }

    static int[] ShownLines(SlotScreen s) =>
        Enumerable.Range(0, MAX_LINE).Where(i => s.View.m_LineGO[i].Visible).Select(i => i + 1).ToArray();

    /// <summary>The (row, column) of every pulsing cell among the visible rows.</summary>
    static (int Row, int Column)[] Pulsing(SlotScreen s) =>
        (from c in Enumerable.Range(0, MAX_COLUMN)
         from r in Enumerable.Range(0, MAX_ROW)
         where s.Slot.m_Reels[c].CellOfRow(r).IsPulsing
         orderby r, c
         select (r, c)).ToArray();
}
