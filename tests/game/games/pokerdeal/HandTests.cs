/*
 * Checks how a poker hand is classified, first over all possible hands and then on chosen
 * borderline ones. A Hand is built from five cards and GetHandResult returns its type and the
 * count of each value. Parse turns short text into cards for the readable cases.
 */
using ChieuBai.Game.Games.PokerDeal.Poker;

namespace ChieuBai.Game.Tests.Games.PokerDeal;

public class HandTests
{
    [Fact]
    public void Every_five_card_hand_of_one_pack_gives_the_published_count_of_each_type()
    {
        var counts = new long[10];
        var deck = Enumerable.Range(0, 52).Select(id => Card.FromId((byte)id)).ToArray();
        var five = new Card[5];
        // Each index starts above the one before, so every set of five cards comes up once,
        // 2,598,960 in all.
        for (int a = 0; a < 48; a++)
            for (int b = a + 1; b < 49; b++)
                for (int c = b + 1; c < 50; c++)
                    for (int d = c + 1; d < 51; d++)
                        for (int e = d + 1; e < 52; e++)
                        {
                            // The array is reused, so each hand must be judged before the next one
                            // overwrites it.
                            five[0] = deck[a]; five[1] = deck[b]; five[2] = deck[c]; five[3] = deck[d]; five[4] = deck[e];
                            // The type's number is the index, so the expected list runs from high
                            // card to royal flush; the 36 straight flushes leave out the 4 royal
                            // ones.
                            counts[(int)new Hand(five).GetHandResult().HandType]++;
                        }

        Assert.Equal([1_302_540, 1_098_240, 123_552, 54_912, 10_200, 5_108, 3_744, 624, 36, 4], counts);
    }

    // Cards are written rank then suit: A 2..9 T J Q K and s d h c.
    [Theory]
    [InlineData("As 2d 3h 4c 5s", HandType.Straight)]
    [InlineData("As 2s 3s 4s 5s", HandType.StraightFlush)]
    [InlineData("9s Td Jh Qc Ks", HandType.Straight)]
    [InlineData("Ts Jd Qh Kc As", HandType.Straight)]
    [InlineData("Th Jh Qh Kh Ah", HandType.RoyalFlush)]
    [InlineData("9c Tc Jc Qc Kc", HandType.StraightFlush)]
    [InlineData("As Ts Ks Jd Jh", HandType.OnePair)]
    [InlineData("2s 3d 3h 4c 6s", HandType.OnePair)]
    [InlineData("2s 2d 2h Kc Ks", HandType.FullHouse)]
    [InlineData("2s 2d Kh Kc Ks", HandType.FullHouse)]
    [InlineData("7s 7d 7h 7c 2s", HandType.FourOfAKind)]
    [InlineData("7s 7d 7h 2c Ks", HandType.ThreeOfAKind)]
    [InlineData("7s 7d 2h 2c Ks", HandType.TwoPair)]
    [InlineData("2d 4d 6d 8d Td", HandType.Flush)]
    [InlineData("Jd Qh Kc As 2s", HandType.HighCard)]
    [InlineData("2s 5d 7h 9c Js", HandType.HighCard)]
    public void Classifies(string cards, HandType expected) =>
        Assert.Equal(expected, new Hand(Parse(cards)).GetHandResult().HandType);

    [Fact]
    public void Counts_list_each_value_once_in_ascending_order_and_the_hand_sorts_stably()
    {
        var hand = new Hand(Parse("Kd 2d 9h 2s 5c"));
        var result = hand.GetHandResult();
        Assert.Equal([2, 5, 9, 13], result.TypeCounts.Keys);
        Assert.Equal([2, 1, 1, 1], result.TypeCounts.Values.Select(v => (int)v));
        // Both twos sort to the front, and the diamond stays ahead of the spade because it was
        // given first.
        Assert.Equal([Suit.Diamonds, Suit.Spades], hand.Cards.Take(2).Select(c => c.Suit));
        Assert.Equal(5, new Hand(Parse("2d 4d 6d 8d Td")).GetHandResult().TypeCounts.Count);
    }

    /// <summary>
    /// The value is the letter's place plus one, so A is 1 and K is 13; a suit letter other than s,
    /// d or h gives clubs.
    /// </summary>
    internal static Card[] Parse(string text) => text.Split(' ').Select(t => new Card(
        t[1] switch { 's' => Suit.Spades, 'd' => Suit.Diamonds, 'h' => Suit.Hearts, _ => Suit.Clubs },
        "A23456789TJQK".IndexOf(t[0]) + 1)).ToArray();
}
