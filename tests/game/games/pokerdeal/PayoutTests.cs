using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.PokerDeal;
using ChieuBai.Game.Games.PokerDeal.Poker;

namespace ChieuBai.Game.Tests.Games.PokerDeal;

public class PayoutTests
{
    // Card ids: suit * 13 + face, face 0 the Ace; hearts 0, diamonds 13, clubs 26, spades 39.
    public static TheoryData<byte[], HandType, int, bool[], string> Plays => new()
    {
        // 2-5-7-9-J of mixed suits pays nothing.
        { [1, 17, 32, 47, 10, 0, 13], HandType.HighCard, -1, [false, false, false, false, false, false, false], "lost_minigame" },
        // A-5-7-9-J: the Ace's slot is marked, never the two unopened cards.
        { [4, 19, 0, 47, 10, 13, 26], HandType.HighCard, 0, [false, false, true, false, false, false, false], "win" },
        // A pair: both cards marked.
        { [4, 17, 32, 47, 10, 0, 13], HandType.OnePair, 1, [true, true, false, false, false, false, false], "win" },
        { [4, 17, 32, 45, 10, 0, 13], HandType.TwoPair, 2, [true, true, true, true, false, false, false], "mega_win" },
        { [4, 17, 47, 30, 10, 0, 13], HandType.ThreeOfAKind, 3, [true, true, false, true, false, false, false], "mega_win" },
        { [4, 17, 30, 45, 32, 0, 13], HandType.FullHouse, 6, [true, true, true, true, true, false, false], "mega_win" },
        { [1, 3, 5, 7, 9, 0, 13], HandType.Flush, 5, [true, true, true, true, true, false, false], "mega_win" },
        // 10-J-Q-K-A of mixed suits pays the straight prize, not the Ace's.
        { [9, 23, 37, 51, 0, 2, 3], HandType.Straight, 4, [true, true, true, true, true, false, false], "mega_win" },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Settles_the_five_opened_cards(byte[] drawn, HandType type, int prize, bool[] marks, string sound)
    {
        var result = PokerDealPayout.Settle(drawn);
        Assert.Equal(type, result.Type);
        Assert.Equal(prize, result.Prize);
        Assert.Equal(marks, result.Marks);
        Assert.Equal(sound, result.Sound);
    }

    [Fact]
    public void The_prize_table_is_indexed_by_hand_type()
    {
        Assert.Equal(Enum.GetValues<HandType>(), PokerDealPayout.Rows.Select(r => r.Type));
        Assert.Equal((1_000L, 2), (PokerDealPayout.Rows[0].Gold, PokerDealPayout.Rows[0].Tickets));
        Assert.Equal((5_000_000L, 0), (PokerDealPayout.Rows[5].Gold, PokerDealPayout.Rows[5].Tickets));
        Assert.Equal(1_000_000_000L, PokerDealPayout.Rows[9].Gold);
    }

    [Fact]
    public void The_first_shuffle_swaps_each_of_the_first_27_positions_with_one_of_the_last_25()
    {
        var random = new ScriptedRandom([24, 0, 3]);
        var dealer = new CardDealer(random);
        dealer.ShuffleCard();
        // i = 0 swaps with 51, i = 1 with 27, i = 2 with 30, then the script repeats.
        Assert.Equal([51, 27, 30], dealer.Order.Take(3).Select(b => (int)b));
        Assert.Equal(0, dealer.Order[3]);
        Assert.Equal(dealer.Order[0], dealer.NextCard());
        Assert.Equal(52, dealer.Order.Distinct().Count());

        var before = dealer.Order.ToArray();
        dealer.ShuffleCard();
        // The second shuffle starts from the order the first one left.
        Assert.Equal(before[51], dealer.Order[0]);
        for (int i = 0; i < 52; i++) dealer.NextCard();
        Assert.Equal(255, dealer.NextCard());
    }

    sealed class ScriptedRandom(int[] script) : IRandom
    {
        int next;
        public int Range(int minInclusive, int maxExclusive) => minInclusive + script[next++ % script.Length];
        public float Range(float minInclusive, float maxInclusive) => minInclusive;
        public int Next(int maxExclusive) => 0;
    }
}
