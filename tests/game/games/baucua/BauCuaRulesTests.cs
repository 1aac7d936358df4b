/*
 * Checks the Bau Cua rules on BauCuaPlayer alone, without a screen: what a bet pays, when a bet is
 * refused and how a bot plans its bets. A seat bets with BetGold and is then paid by
 * CalculateTotalGoldWin, which takes the number of dice for each symbol. Seat 0 plays with the
 * gold of the run's Role, the others with their own.
 */
using ChieuBai.Game.Games.Baucua;
using ChieuBai.Game.Tests.Games.Casino;

namespace ChieuBai.Game.Tests.Games.Baucua;

public class BauCuaRulesTests
{
    /// <summary>
    /// Of the 216 rolls, 75 show the symbol once, 15 twice and 1 three times: 75 * 2 + 15 * 3 + 1 *
    /// 4 = 199 stakes returned. A new seat is made for each roll so that no earlier bet or win is
    /// counted in.
    /// </summary>
    [Fact]
    public void Every_roll_of_three_dice_returns_199_of_216_of_a_bet()
    {
        _ = new TestRun();
        for (int item = 0; item < BauCuaConfig.MAX_ITEM; item++)
        {
            long returned = 0;
            for (int d1 = 0; d1 < 6; d1++)
                for (int d2 = 0; d2 < 6; d2++)
                    for (int d3 = 0; d3 < 6; d3++)
                    {
                        var seat = new BauCuaPlayer(1, 1_000_000);
                        seat.BetGold(1000, item);
                        var factors = new int[6];
                        factors[d1]++;
                        factors[d2]++;
                        factors[d3]++;
                        seat.CalculateTotalGoldWin(factors);
                        returned += seat.g_TotalGoldWin;
                    }
            Assert.Equal(199 * 1000, returned);
        }
    }

    [Theory]
    [InlineData(3, 4000)]
    [InlineData(2, 3000)]
    [InlineData(1, 2000)]
    [InlineData(0, 0)]
    public void A_symbol_pays_one_more_than_its_dice(int dice, long back)
    {
        var run = new TestRun();
        run.Role.m_lGold = 10_000;
        var human = new BauCuaPlayer(0, 0);
        human.BetGold(1000, BauCuaConfig.CUA);
        Assert.Equal(9_000, run.Role.m_lGold);
        // The dice that do not show the bet symbol all go to symbol 3, so there are three dice in
        // every case.
        human.CalculateTotalGoldWin([0, 0, dice, 3 - dice, 0, 0]);
        Assert.Equal((back, back - 1000), (human.g_TotalGoldWin, human.GetGoldProfit()));
        Assert.Equal(9_000 + back, run.Role.m_lGold);
    }

    /// <summary>
    /// The result is 1 for an allowed bet, -1 when the seat's total would pass the limit and 0 when
    /// the gold is short. After 40000, another 10000 reaches the limit exactly and is allowed. The
    /// last bet breaks both rules, and the missing gold is reported.
    /// </summary>
    [Fact]
    public void Bets_are_checked_for_gold_first_then_the_table_limit()
    {
        _ = new TestRun();
        var seat = new BauCuaPlayer(1, 100_000);
        for (int i = 0; i < 2; i++)
        {
            Assert.Equal(1, seat.ValidBetGold(20000, 50000));
            seat.BetGold(20000, i);
        }
        Assert.Equal(-1, seat.ValidBetGold(20000, 50000));
        Assert.Equal(1, seat.ValidBetGold(10000, 50000));
        var poor = new BauCuaPlayer(2, 3000);
        Assert.Equal(0, poor.ValidBetGold(5000, 1000));
    }

    [Fact]
    public void Bot_plans_keep_to_their_strategy()
    {
        _ = new TestRun(seed: 5);
        var seat = new BauCuaPlayer(1, 1_000_000);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            seat.RandBetStrategy();
            seen.Add(seat.betStrategy);
            // These are the shortest and longest time between bets and the largest number of
            // symbols for each strategy. Strategy -1 does not bet: it has no symbols, so ChooseBet
            // is skipped for it.
            var (lo, hi, most) = seat.betStrategy switch { 0 => (0.8f, 1.6f, 4), 1 => (2.4f, 4.8f, 3), 2 => (5f, 10f, 2), _ => (0f, 0f, 0) };
            Assert.InRange(seat.fPeriodTimeBet, lo, hi);
            Assert.InRange(seat.betCanidates.Count, Math.Min(1, most), most);
            Assert.All(seat.betCanidates, c => Assert.InRange(c, 0, 5));
            if (seat.betStrategy < 0) continue;
            var (item, chip) = seat.ChooseBet();
            Assert.Contains(item, seat.betCanidates);
            // A higher strategy plays larger chips: the chip index is the strategy's own number or
            // the one above it.
            Assert.InRange(chip, seat.betStrategy, seat.betStrategy + 1);
        }
        Assert.Equal([-1, 0, 1, 2], seen.Order());
    }
}
