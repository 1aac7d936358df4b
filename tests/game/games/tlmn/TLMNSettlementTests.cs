/*
 * Checks the gold that moves at the end of a match, at an instant win and when a chain of chops is
 * settled, and the ranks drawn from it. Each test sets hands and gold directly, calls the
 * settlement method and reads g_lGoldChange or g_lGold, so no turns are played. Amounts are whole
 * multiples of the bet: a count for the cards left plus prices for 2s and bombs. The card last put
 * on the table matters too and is set before DoFinishMatch.
 */
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Games.Tlmn;
using ChieuBai.Game.Tests.Games.Shedding;

namespace ChieuBai.Game.Tests.Games.Tlmn;

public class TLMNSettlementTests
{
    /// <summary>A four-seat table with the given hands (empty text: no cards) and bet.</summary>
    static TLMNMatch Table(int bet, params string[] hands)
    {
        // Give either two hands or four: two go to seats 0 and 2, four to seats 0 to 3. The seat
        // with no cards is the winner when DoFinishMatch runs.
        var match = new TLMNMatch { m_Bet = bet };
        match.SetSeats(hands.Length == 4);
        var seats = hands.Length == 4 ? new[] { 0, 1, 2, 3 } : [0, 2];
        for (var i = 0; i < hands.Length; i++)
        {
            var p = match.Seat(seats[i]);
            p.g_ListCards = [.. Hand.Sorted(hands[i])];
            p.g_lGold = 1_000_000;
        }
        return match;
    }

    static long[] Changes(TLMNMatch m) => [.. m.TakenSeats.Select(s => m.Seat(s).g_lGoldChange)];

    /// <summary>
    /// A full hand with no 2, no bomb and no 3 of spades, so its price comes only from never having
    /// played a card.
    /// </summary>
    const string Thirteen = "3H 4D 5C 6S 7H 8D 9C 10S JH QD KC AS 9H";

    [Fact]
    public void Losers_pay_per_card_left_for_2s_and_a_hand_never_played()
    {
        var m = Table(1000, "", "4H 7D 2H 2S", Thirteen, "3S");
        m.m_CurSingleCardOnTable = Hand.Card("5D");
        m.DoFinishMatch();
        // In bets: seat 1 pays 4 cards plus 10 for its two 2s, 14 in all; seat 2 pays 13 doubled
        // to 26; seat 3 pays 2, since a 3 of spades left in the hand doubles the count. The winner
        // gets the sum, 42.
        Assert.Equal([42000, -14000, -26000, -2000], Changes(m));
        Assert.Equal(0, m.m_Winner);
        Assert.Equal([0, 2, 3, 1], m.TakenSeats.Select(s => m.Seat(s).g_Rank));
    }

    [Fact]
    public void Going_out_on_the_3_of_spades_doubles_the_card_count()
    {
        var m = Table(1000, "4H 7D", "", "9C", "5C 6D 8H");
        // With this as the last card each loser's count doubles: 2, 1 and 3 cards cost 4, 2 and 6
        // bets, 12 together.
        m.m_CurSingleCardOnTable = Cards.ThreeOfSpades;
        m.DoFinishMatch();
        Assert.Equal([-4000, 12000, -2000, -6000], Changes(m));
    }

    /// <summary>
    /// Each factor is the number of cards left plus the price of the bomb: 12 for a four, 16 for
    /// four pairs, 10 for three pairs. The last row adds 6 more because the 3 of spades doubles its
    /// count of six cards, but not the price of the bomb.
    /// </summary>
    [Theory]
    // A four, four consecutive pairs or three consecutive pairs left in the hand.
    [InlineData("7H 7D 7C 7S 9D", 5 + 12)]
    [InlineData("3H 3D 4H 4D 5H 5D 6H 6D", 8 + 16)]
    [InlineData("3H 3D 4H 4D 5H 5D 9C", 7 + 10)]
    [InlineData("3S 3D 4H 4D 5H 5D", 6 + 10 + 6)]
    public void Trapped_bombs_add_their_price(string loser, int factor)
    {
        var m = Table(100, "", loser);
        m.m_CurSingleCardOnTable = Hand.Card("KD");
        m.DoFinishMatch();
        Assert.Equal(-factor * 100L, m.Seat(2).g_lGoldChange);
    }

    [Fact]
    public void A_loser_with_no_gold_stays_at_0_while_the_winner_is_paid_in_full()
    {
        var m = Table(1000, "", "4H 5D 6C", "7H", "8H");
        m.Seat(1).g_lGold = 0;
        m.m_CurSingleCardOnTable = Hand.Card("KD");
        m.DoFinishMatch();
        // The change records the full debt of three bets, while the gold itself stops at 0. The
        // winner still receives 3 + 1 + 1 bets.
        Assert.Equal(-3000, m.Seat(1).g_lGoldChange);
        Assert.Equal(0, m.Seat(1).g_lGold);
        Assert.Equal(1_005_000, m.Seat(0).g_lGold);
    }

    [Fact]
    public void An_instant_win_charges_13_bets_and_the_trapped_cards()
    {
        var m = Table(500, "3H 3D 4H 4D 5H 5D 6H 6D 7H 7D KS QD 9C", "2D 7H 7D 7C 7S 9S JS", "3C", "4C");
        Assert.True(m.CheckFinishSpecial());
        Assert.Equal(TLMNMatch.FINISH_NAM_THONG, m.m_WinnerType);
        m.DoFinishSpecial();
        // 31 bets of 500: 13 for the instant win, 6 for the 2 of diamonds and 12 for the four 7s.
        // The other two seats have nothing that costs extra and pay 13 bets, 6500 each.
        Assert.Equal(-15500, m.Seat(1).g_lGoldChange);
        Assert.Equal(15500 + 6500 + 6500, m.Seat(0).g_lGoldChange);
    }

    /// <summary>
    /// These hands share cards and Plain is used at several seats at once. That is harmless here
    /// because the scan judges one hand at a time. Plain wins nothing: it lacks a 7 and has only
    /// two pairs.
    /// </summary>
    const string FourTwos = "2H 2D 2C 2S 3H 5D 7C 9S JH KD 4C 6S 8H";
    const string Dragon = "3H 4D 5C 6S 7H 8D 9C 10S JH QD KC AS 2C";
    const string SixPairs = "3H 3D 5H 5D 7H 7D 9H 9D JH JD KH KD QC";
    const string Plain = "3C 4C 5S 6C 8C 9D 10C JC QS KS AC AD 10D";

    /// <summary>
    /// In the first two rows four 2s come first and give way to a later dragon or six pairs. In the
    /// third the dragon comes first and the four 2s behind it change nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { Plain, FourTwos, Plain, Dragon }, 3, TLMNMatch.FINISH_SANH_RONG)]
    [InlineData(new[] { FourTwos, Plain, SixPairs, Plain }, 2, TLMNMatch.FINISH_SAU_DOI)]
    [InlineData(new[] { Dragon, Plain, FourTwos, Plain }, 0, TLMNMatch.FINISH_SANH_RONG)]
    [InlineData(new[] { Plain, FourTwos, Plain, Plain }, 1, TLMNMatch.FINISH_BON_HAI)]
    public void The_scan_keeps_the_first_win_but_lets_a_later_seat_replace_four_2s(string[] hands, int winner, int kind)
    {
        var m = new TLMNMatch();
        m.SetSeats(true);
        for (var s = 0; s < 4; s++)
            m.Seat(s).g_ListCards = [.. Hand.Sorted(hands[s])];
        Assert.True(m.CheckFinishSpecial());
        Assert.Equal((winner, winner, kind), (m.m_Winner, m.m_WinnerSpecial, m.m_WinnerType));
    }

    /// <summary>
    /// The four 3s give two pairs, and a triple gives one, its third card being spare. The fourth
    /// row thus has only five pairs. The last has five as well, and A and 2 do not join into the
    /// consecutive run that would win by itself.
    /// </summary>
    [Theory]
    [InlineData("3H 3D 5H 5D 7H 7D 9H 9D JH JD KH KD QC", true)]
    [InlineData("3H 3D 4H 4D 5H 5D 7H 7D JH JD 9H 9D 9C", true)]
    [InlineData("3H 3D 3C 3S 5H 5D 7H 7D 9H 9D JH JD KS", true)]
    [InlineData("3H 3D 5H 5D 7H 7D 9H 9D JH JD JC QC KS", false)]
    [InlineData("JH JD QH QD KH KD AH AD 2H 2D 4C 6S 8C", false)]
    public void Six_pairs_count_a_four_as_two(string hand, bool wins)
    {
        var m = Table(100, hand, "4C", "6C", "8S");
        Assert.Equal(wins, m.CheckFinishSpecial());
    }

    /// <summary>
    /// An entry is the cards, a colon and the seat, in order of play. A 2 beaten by a higher 2 and
    /// a bomb with nothing under it are no chops, so their factor is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "2S:1", "9H 9D 9C 9S:2", "JH JD JC JS:0" }, 0, 2, 14)]
    [InlineData(new[] { "2S:1", "2H:2" }, -1, -1, 0)]
    [InlineData(new[] { "9H 9D 9C 9S:2" }, -1, -1, 0)]
    [InlineData(new[] { "2H 2D:3", "3H 3D 4H 4D 5H 5D 6H 6D:1" }, 1, 3, 14)]
    [InlineData(new[] { "2H:1", "3H 3D 4H 4D 5H 5D:2", "9H 9D 9C 9S:3" }, 3, 2, 18)]
    public void A_chop_chain_is_paid_by_the_second_to_last_player(string[] log, int winner, int payer, int factor)
    {
        var m = Table(1000, "3C", "4C", "5C", "6C");
        long paid = 0;
        m.ChopPaid += (w, p, amount) => (winner, payer, paid) = (w, p, amount);
        Matches.Play(m, log);
        m.DoCalculateBlockResult();
        Assert.Equal(factor * 1000L, paid);
        // The log is emptied even when nothing was owed, so an old play cannot be charged in the
        // next round.
        Assert.Empty(m.m_ListSpecialSetFighted);
        if (factor > 0)
            Assert.Equal(1_000_000 - factor * 1000L, m.Seat(payer).g_lGold);
    }

    [Fact]
    public void Ranks_follow_the_gains_and_equal_losses_keep_the_selection_order()
    {
        var m = Table(100, "3C", "4C", "5C", "6C");
        long[] gains = [-5000, 12000, -5000, -2000];
        for (var s = 0; s < 4; s++)
            m.Seat(s).g_lGoldChange = gains[s];
        m.CalculateRank();
        // Seats 0 and 2 both lost 5000, yet seat 2 ranks ahead. Selecting by swaps explains it:
        // seat 1 takes the first place and sends seat 0 to the second, then seat 3 takes the
        // second and sends seat 0 to the last.
        Assert.Equal([3, 0, 2, 1], m.TakenSeats.Select(s => m.Seat(s).g_Rank));
    }
}
