/*
 * Judges single plays without running a match: whether DoCheckFightCard lets cards onto the table,
 * which chop it records, how the analyser groups a hand, and which plays enter the chop log. Table
 * puts the cards to beat in place through Matches.Face, and the result codes and chop kinds come
 * in through the static usings. Cards are written as text and turned into numbers by Hand, so a
 * row reads as a table, a play and the expected verdict.
 */
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Games.Tlmn;
using ChieuBai.Game.Tests.Games.Shedding;
using static ChieuBai.Game.Games.Tlmn.TLMNMatch;
using static ChieuBai.Game.Games.Shedding.SheddingMatch<ChieuBai.Game.Games.Tlmn.TLMNPlayer, ChieuBai.Game.Games.Tlmn.TLMNCardSet>;

namespace ChieuBai.Game.Tests.Games.Tlmn;

public class TLMNPlayTests
{
    /// <summary>
    /// Builds a match with only the faced cards set: no seats, hands or gold. The check therefore
    /// depends on the table and the play alone.
    /// </summary>
    static TLMNMatch Table(string onTable)
    {
        var match = new TLMNMatch();
        Matches.Face(match, onTable);
        return match;
    }

    /// <summary>
    /// A block of -1 means the pairing is no chop. A run may end on an ace but cannot hold a 2, and
    /// it is beaten only by a run of equal length. Three consecutive pairs chop one 2 but not a
    /// pair of 2s, whereas four of a kind and four consecutive pairs chop both. Four pairs also
    /// beat four of a kind and any three pairs shown, but not the other way round. No bomb beats a
    /// plain 9.
    /// </summary>
    [Theory]
    // An open round takes every play, bombs included.
    [InlineData("", "2H 2D 2C 2S", FIGHT_GRANTED, -1)]
    [InlineData("", "2S", FIGHT_GRANTED, -1)]
    [InlineData("", "QH KD AC", FIGHT_GRANTED, -1)]
    [InlineData("", "QH KD AC 2S", FAILED_SET_INVALID, -1)]
    [InlineData("", "KH AD 2C", FAILED_SET_INVALID, -1)]
    [InlineData("", "3H 4D 4C 5S", FAILED_SET_INVALID, -1)]
    [InlineData("", "3H 3D 4H 4D 5H 5D 6H 6D 7H 7D", FAILED_SET_INVALID, -1)]
    [InlineData("", "9H 9D 10S", FAILED_SET_INVALID, -1)]
    // Singles: rank, then the lower suit index.
    [InlineData("2S", "2H", FIGHT_GRANTED, -1)]
    [InlineData("2H", "2S", FAILED_NOT_BIGGER, -1)]
    [InlineData("2S", "3H", FAILED_NOT_BIGGER, -1)]
    [InlineData("9C", "9D", FIGHT_GRANTED, -1)]
    [InlineData("9C", "4H 4D", FAILED_NOT_SAME_TYPE, -1)]
    // Sets of one kind compare their top cards.
    [InlineData("9D 9C", "9H 9S", FIGHT_GRANTED, -1)]
    [InlineData("9H 9S", "9D 9C", FAILED_NOT_BIGGER, -1)]
    [InlineData("5S 6S 7S 8S", "6H 7H 8H", FAILED_NOT_SAME_TYPE, -1)]
    [InlineData("4H 4D 4C 4S", "5H 6H 7H 8H", FAILED_NOT_SAME_TYPE, -1)]
    [InlineData("5S 5C", "5H 5D 5C", FAILED_NOT_SAME_TYPE, -1)]
    [InlineData("2S 2C", "2H 2D", FIGHT_GRANTED, -1)]
    // Chops.
    [InlineData("2H", "3H 3D 3C 3S", FIGHT_GRANTED, BLOCK_TWO_BY_FOUR_KIND)]
    [InlineData("2H 2S", "3H 3D 3C 3S", FIGHT_GRANTED, BLOCK_PAIR_OF_TWO_BY_FOUR_OF_KIND)]
    [InlineData("8H 8D 9H 9D 10H 10D", "3H 3D 3C 3S", FIGHT_GRANTED, BLOCK_THREE_PAIR_SPECIAL_BY_FOUR_KIND)]
    [InlineData("4H 4D 4C 4S", "5H 5D 5C 5S", FIGHT_GRANTED, BLOCK_FOUR_KIND_BY_FOUR_KIND)]
    [InlineData("5H 5D 5C 5S", "4H 4D 4C 4S", FAILED_NOT_BIGGER, BLOCK_FOUR_KIND_BY_FOUR_KIND)]
    [InlineData("2S", "3H 3D 4H 4D 5H 5D", FIGHT_GRANTED, BLOCK_TWO_BY_SPECIAL_THREE_PAIRS)]
    [InlineData("2H 2S", "3H 3D 4H 4D 5H 5D", FAILED_NOT_SAME_TYPE, -1)]
    [InlineData("3S 3C 4S 4C 5S 5C", "3H 3D 4H 4D 5H 5D", FIGHT_GRANTED, BLOCK_THREE_PAIR_SPECIAL_BY_THREE_PAIR)]
    [InlineData("3H 3D 4H 4D 5H 5D", "3S 3C 4S 4C 5S 5C", FAILED_NOT_BIGGER, BLOCK_THREE_PAIR_SPECIAL_BY_THREE_PAIR)]
    [InlineData("2D", "6H 6D 7H 7D 8H 8D 9H 9D", FIGHT_GRANTED, BLOCK_TWO_BY_FOUR_PAIR)]
    [InlineData("2H 2S", "6H 6D 7H 7D 8H 8D 9H 9D", FIGHT_GRANTED, BLOCK_PAIR_OF_TWO_BY_FOUR_PAIR)]
    [InlineData("KH KD KC KS", "6H 6D 7H 7D 8H 8D 9H 9D", FIGHT_GRANTED, BLOCK_FOUR_KIND_BY_FOUR_PAIR)]
    [InlineData("JH JD QH QD KH KD", "6H 6D 7H 7D 8H 8D 9H 9D", FIGHT_GRANTED, BLOCK_THREE_PAIR_SPECIAL_BY_FOUR_PAIR)]
    [InlineData("6H 6D 7H 7D 8H 8D 9H 9D", "7C 7S 8C 8S 9C 9S 10C 10S", FIGHT_GRANTED, BLOCK_FOUR_PAIR_SPECIAL_BY_FOUR_PAIR)]
    [InlineData("6H 6D 7H 7D 8H 8D 9H 9D", "3H 3D 3C 3S", FAILED_NOT_SAME_TYPE, -1)]
    [InlineData("9H", "3H 3D 3C 3S", FAILED_NOT_SAME_TYPE, -1)]
    public void Plays_are_judged_against_the_table(string onTable, string play, int expected, int block)
    {
        var match = Table(onTable);
        Assert.Equal(expected, match.DoCheckFightCard([.. Hand.Of(play)]));
        // The chop kind is set by the pairing, not by the verdict: fours on higher fives fail as
        // not bigger and still leave the four-on-four kind here. A caller must look at the result
        // code before acting on this state.
        Assert.Equal(block, match.m_PenaltyBlockState);
    }

    /// <summary>
    /// Only the strongest card of the top pair decides. In the first row 5H beats 5D, although the
    /// weaker side holds the hearts in the 3s and 4s. The other rows shuffle or reverse the cards,
    /// so the check may not rely on the order in which they were picked.
    /// </summary>
    [Theory]
    [InlineData("3S 3C 4S 4C 5S 5H", "3H 3D 4H 4D 5C 5D")]
    [InlineData("5H 5S 4C 4S 3C 3S", "5D 5C 4H 4D 3H 3D")]
    [InlineData("3S 5H 3C 4S 5S 4C", "3D 5C 4H 3H 5D 4D")]
    public void Consecutive_pairs_are_decided_by_their_strongest_top_card_in_any_order(string stronger, string weaker)
    {
        // Both directions are tried, so a comparison that grants everything or refuses everything
        // fails one of them.
        Assert.Equal(FIGHT_GRANTED, Table(weaker).DoCheckFightCard([.. Hand.Of(stronger)]));
        Assert.Equal(FAILED_NOT_BIGGER, Table(stronger).DoCheckFightCard([.. Hand.Of(weaker)]));
    }

    /// <summary>
    /// The 2s never extend a run, so J to 2 gives four pairs, not five. Three pairs 3 to 5 win over
    /// the shorter 9 to 10. From the triple of 3s the spade and club are taken, which leaves the
    /// stronger diamond in the hand. With the 5s missing, 3-4 and 6 make no run of three pairs and
    /// nothing is returned.
    /// </summary>
    [Theory]
    [InlineData("JS JC QS QC KS KC AS AC 2S 2C", CardSet.FOUR_PAIR, "JS JC QS QC KS KC AS AC")]
    [InlineData("3S 3C 4S 4C 5S 5C 9S 9C 10S 10C", CardSet.THREE_PAIR, "3S 3C 4S 4C 5S 5C")]
    [InlineData("3S 3C 3D 4S 4C 5H 5D 6S 6H 7C 7D", CardSet.FIVE_PAIR, "3S 3C 4S 4C 5D 5H 6S 6H 7C 7D")]
    [InlineData("3S 3C 4S 4C 6S 6C", -1, "")]
    public void Consecutive_pairs_of_a_hand_take_the_longest_run_and_the_weaker_suits(string hand, int type, string expected)
    {
        var set = new TLMNAnalyser().extractPairConsecutive(Hand.Sorted(hand));
        // No run comes back as null, which is mapped to -1 here and to an empty card list below.
        Assert.Equal(type, set?.m_Type ?? -1);
        Assert.Equal(expected, Hand.Names(set?.m_ListCards ?? []));
    }

    [Fact]
    public void A_triple_and_a_pair_are_two_groups()
    {
        // The three 3s stay one group of 3 and are not split into pairs; the lone 7 makes no
        // group.
        var groups = new TLMNAnalyser().extractAllPair(Hand.Sorted("3H 3D 3C 4H 4S 7D"));
        Assert.Equal([3, 2], groups.Select(g => g.GetSetSize()));
    }

    /// <summary>
    /// A kind of -1 means nothing was logged. A triple of 2s is not logged, while four 2s are
    /// logged as four of a kind and not as 2s.
    /// </summary>
    [Theory]
    [InlineData("2S", TLMNMatch.SPECIAL_SET_CARD_TWO)]
    [InlineData("2S 2H", TLMNMatch.SPECIAL_SET_PAIR_OF_TWO)]
    [InlineData("2S 2H 2D", -1)]
    [InlineData("2S 2H 2D 2C", TLMNMatch.SPECIAL_SET_FOUR_OF_KIND)]
    [InlineData("3H 3D 4H 4D 5H 5D", TLMNMatch.SPECIAL_SET_THREE_PAIRS)]
    [InlineData("3H 3D 4H 4D 5H 5D 6H 6D", TLMNMatch.SPECIAL_SET_FOUR_PAIRS)]
    [InlineData("3H 4H 5H", -1)]
    [InlineData("AS", -1)]
    public void Only_2s_and_bombs_are_logged(string play, int kind)
    {
        var match = Table("");
        match.DoPlayerFightGranted([.. Hand.Of(play)]);
        // SingleOrDefault throws on a second entry, so this also proves that one play adds at most
        // one record to the log.
        Assert.Equal(kind, match.m_ListSpecialSetFighted.SingleOrDefault()?.type ?? -1);
    }
}
