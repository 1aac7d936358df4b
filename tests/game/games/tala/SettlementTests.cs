/*
 * Checks how gold moves when a match ends, by rank or by ù, and the price of an eat. Table builds
 * seats from points and lay order, Rank turns those into finish ranks, and the settlement call
 * then writes g_lGoldChange on each open seat, which Changes reads back. Ranking has to come
 * before the payment, since the amounts follow from finishRank.
 */
using ChieuBai.Game.Games.Tala;

namespace ChieuBai.Game.Tests.Games.Tala;

public class SettlementTests
{
    const int Bet = 100;

    /// <summary>Open seats with points (-1 for a seat that laid nothing) and lay order; null closes a seat.</summary>
    static TalaPlayer?[] Table(params (int points, int order)?[] seats) =>
        seats.Select((s, i) => s is { } v
            ? new TalaPlayer(i) { havePhom = v.points >= 0, totalPoint = v.points, showPhomOrder = v.order }
            : null).ToArray();

    /// <summary>
    /// The points are turned into cards because SumPlayerPoint runs before the ranking: a seat
    /// asked to have 7 points gets seven aces. Seats that laid nothing get no cards, and closed
    /// seats are skipped.
    /// </summary>
    static void Rank(TalaPlayer?[] table)
    {
        foreach (var p in table)
            if (p is { havePhom: true })
                p.listCardIds.AddRange(Enumerable.Repeat((byte)0, p.totalPoint)); // aces: one point each
        TalaSettlement.SumPlayerPoint(table);
        TalaSettlement.RankPlayer(table);
    }

    static long[] Changes(TalaPlayer?[] table) => table.Select(p => p?.g_lGoldChange ?? 0).ToArray();

    [Fact]
    public void Four_seats_pay_by_rank_and_a_mom_seat_also_pays_the_seat_before_it()
    {
        // The seat ranked last pays the others three, two and one bets by rank, so seat 2 with 20
        // points loses 600. The value returned is the winning seat, here 1.
        var table = Table((10, 2), (5, 0), (20, 1), (7, 3));
        Rank(table);
        Assert.Equal([2, 0, 3, 1], table.Select(p => p!.finishRank));
        Assert.Equal(1, TalaSettlement.CalculateMoneyChange(table, Bet));
        Assert.Equal([100, 300, -600, 200], Changes(table));

        // Seat 2 now laid nothing: on top of the 600 it pays four bets to seat 1, the seat before
        // it, which here is also the winner.
        var mom = Table((10, 2), (5, 0), (-1, 1), (7, 3));
        Rank(mom);
        TalaSettlement.CalculateMoneyChange(mom, Bet);
        Assert.Equal([100, 300 + 400, -600 - 400, 200], Changes(mom));
        Assert.Equal(0, Changes(mom).Sum());
    }

    [Fact]
    public void Equal_points_go_to_the_seat_that_laid_first()
    {
        // Three seats tie on 8 points, so lay orders 1, 2 and 3 decide among them. Seat 2 has the
        // earliest order but laid nothing, so it still ranks last.
        var table = Table((8, 3), (8, 1), (-1, 0), (8, 2));
        Rank(table);
        Assert.Equal([2, 0, 3, 1], table.Select(p => p!.finishRank));
    }

    [Theory]
    [InlineData(12, 30, -100)]
    [InlineData(-1, 30, -400)]
    public void Two_seats_the_loser_pays_one_bet_or_four_when_it_laid_nothing(int loserPoints, int _, long loss)
    {
        var table = Table((3, 0), null, (loserPoints, 1), null);
        Rank(table);
        Assert.Equal(0, TalaSettlement.CalculateMoneyChangeInTableSolo(table, Bet));
        Assert.Equal([-loss, 0, loss, 0], Changes(table));
    }

    [Fact]
    public void U_pays_five_bets_from_each_seat_or_all_from_the_last_feeder_after_three_eats()
    {
        var table = Table((0, 0), (0, 0), (0, 0), (0, 0));
        // One card stays in the hand so that this is not settled as an emptied hand, which pays
        // double.
        table[2]!.listCardIds.Add(5);
        table[2]!.listEatCards.AddRange([1, 2]);
        Assert.Equal(TalaSettlement.U_TYPE_NORMAL, TalaSettlement.SettleU(table, 2, TalaSettlement.U_TYPE_NORMAL, 1, Bet));
        Assert.Equal([-500, -500, 1500, -500], Changes(table));

        // With a third eaten card the same 1500 comes from seat 1 alone, and seats 0 and 3 pay
        // nothing.
        var three = Table((0, 0), (0, 0), (0, 0), (0, 0));
        three[2]!.listCardIds.Add(5);
        three[2]!.listEatCards.AddRange([1, 2, 3]);
        TalaSettlement.SettleU(three, 2, TalaSettlement.U_TYPE_KHAN, 1, Bet);
        Assert.Equal([0, -1500, 1500, 0], Changes(three));

        // An emptied hand pays ten bets.
        var empty = Table((0, 0), null, (0, 0), null);
        Assert.Equal(TalaSettlement.U_TYPE_TRON, TalaSettlement.SettleU(empty, 0, TalaSettlement.U_TYPE_NORMAL, 2, Bet));
        Assert.Equal([1000, 0, -1000, 0], Changes(empty));
    }

    [Theory]
    [InlineData(1, false, 100)]
    [InlineData(3, false, 300)]
    [InlineData(1, true, 400)]
    public void Eat_payment(int eaten, bool lastLap, long amount) =>
        Assert.Equal(amount, TalaSettlement.EatAmount(Bet, eaten, lastLap));

    [Fact]
    public void Gold_stops_at_zero()
    {
        var bot = new TalaPlayer(1) { g_lGold = 300 };
        bot.UpdateGold(-500);
        Assert.Equal(0, bot.g_lGold);
    }
}
