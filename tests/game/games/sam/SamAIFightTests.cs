/*
 * Checks the choices of SamAIFight, the bot's card logic, on fixed hands: whether to declare, what
 * to lead, how to answer the cards on the table and when to hint a pass. Hands are written as
 * text, and Hand turns them into card ids and back into names; an empty answer means a pass. One
 * idea runs through the cases: a bot must not be left holding only 2s, since going out on a 2
 * loses.
 */
using ChieuBai.Game.Games.Sam;
using ChieuBai.Game.Tests.Games.Shedding;

namespace ChieuBai.Game.Tests.Games.Sam;

public class SamAIFightTests
{
    readonly SamAIFight ai = new();

    /// <summary>
    /// Rows two and three have the same shape, a six-card straight with a pair of 3s and two 2s.
    /// Only the top of the straight differs: ending at the King it declares, ending at the 10 it
    /// does not.
    /// </summary>
    [Theory]
    [InlineData("3H 4D 5C 6S 7H 8D 9C 10S JH QD", true)]
    [InlineData("8H 9D 10C JS QH KD 3C 3S 2H 2D", true)]
    [InlineData("5H 6D 7C 8S 9H 10D 3C 3S 2H 2D", false)]
    [InlineData("3H 4D 5C 9S 10H JD QC KS AH 2S", true)]
    [InlineData("3H 4D 5C 8S 9H 10D JC QS 2S 2H", false)]
    [InlineData("9H 10D JC QS 3H 3D 3C 5H 5D 5C", false)]
    [InlineData("10H JD QC KS AH 4H 4D 4C 2S 2H", true)]
    [InlineData("3H 3D 7C 7S 9H 9D JC JS KH KD", false)]
    public void A_bot_declares_only_a_hand_that_sheds_in_strong_straights(string hand, bool declares) =>
        Assert.Equal(declares, ai.CheckNotifySam(Hand.Sorted(hand)));

    [Fact]
    public void A_declarer_leads_its_2s_then_its_four_then_its_straight()
    {
        var hand = Hand.Sorted("2S 9H 9D 9C 9S 3H 4D 5C 6S 7H").ToList();
        var leads = new List<string>();
        // Ten cards go in three leads of 1, 4 and 5. Each lead has to contain cards still in the
        // hand, since the loop ends only when the hand is empty.
        while (hand.Count > 0)
        {
            var lead = ai.GetFightWhenNotifySam([.. hand]);
            leads.Add(Hand.Names(lead));
            hand.RemoveAll(lead.Contains);
        }
        Assert.Equal(["2S", "9S 9C 9D 9H", "3H 4D 5C 6S 7H"], leads);
    }

    /// <summary>
    /// With just the pair of 9s besides the 2s, the 2s go first and the pair is left to go out on.
    /// With a straight and a pair besides, two groups remain, so the 2 is held back.
    /// </summary>
    [Theory]
    [InlineData("2S 2H 9H 9D", "2S 2H")]
    [InlineData("2S 9H 9D", "2S")]
    [InlineData("2S 3H 4D 5C 9H 9D", "3H 4D 5C")]
    public void A_bot_keeps_its_2s_until_one_group_is_left(string hand, string lead) =>
        Assert.Equal(lead, Hand.Names(ai.GetFightWhenNewRound(Hand.Sorted(hand))));

    [Fact]
    public void With_an_opponent_at_one_card_the_2s_go_first() =>
        Assert.Equal("2D", Hand.Names(ai.GetFightWhenNewRoundAndOppRemainOneCard(Hand.Sorted("2D KH 5H 5D"))));

    /// <summary>
    /// Fours of 5s could beat the single 2, but beside 2C the bot passes because only a 2 would
    /// remain; beside 9C it plays them.
    /// </summary>
    [Theory]
    [InlineData("9H 2S", "7H", "2S")]
    [InlineData("9H 2S", "2H", "")]
    [InlineData("5H 5D 5C 5S 2C", "2H", "")]
    [InlineData("5H 5D 5C 5S 9C", "2H", "5S 5C 5D 5H")]
    [InlineData("4H 5D 6C", "AH 2D 3C", "4H 5D 6C")]
    [InlineData("3H 4D 5C 6S 7H", "2H 3D 4C 5S", "3H 4D 5C 6S")]
    [InlineData("9H 9D 2S", "7H 7D", "")]
    [InlineData("9H 9D 2S 2C", "7H 7D", "2S 2C")]
    [InlineData("9H 10H", "9S", "10H")]
    public void A_bot_never_keeps_only_2s(string hand, string clue, string answer) =>
        Assert.Equal(answer, Hand.Names(ai.GetFight(Hand.Sorted(hand), Hand.Of(clue), false)));

    /// <summary>
    /// True advises passing. A pair of 7s cannot beat another pair of 7s, as suits do not count,
    /// and a straight cannot answer a 2.
    /// </summary>
    [Theory]
    [InlineData("8H 8D 8C 8S 3H", "7H 7D", false)]
    [InlineData("7H 7D 3H", "7S 7C", true)]
    [InlineData("5H 6H 7H 9C", "2S", true)]
    public void The_pass_hint(string hand, string clue, bool pass) =>
        Assert.Equal(pass, ai.CheckPass(Hand.Sorted(hand), Hand.Of(clue)));
}
