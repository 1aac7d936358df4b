/*
 * Checks the choices of the Tiến lên bot on fixed hands: what it leads, how it answers the table,
 * when the pass hint shows and how a player's selection is completed. Hands are written as text,
 * turned into cards by the Hand helper and compared as text again. The expected answers list equal
 * ranks in the order S, C, D, H, lowest suit first.
 */
using ChieuBai.Game.Games.Tlmn;
using ChieuBai.Game.Tests.Games.Shedding;

namespace ChieuBai.Game.Tests.Games.Tlmn;

public class TLMNAIFightTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees a bot used by
    /// another.
    /// </summary>
    readonly TLMNAIFight ai = new();

    /// <summary>
    /// Four sevens stay in hand while the run of three pairs from 3 to 5 is led. In the run 3S 4S
    /// 5C the lower of the two fours is used and 4H is kept.
    /// </summary>
    [Theory]
    [InlineData("3H 4D 5C 6S 9H 9D", "3H 4D 5C 6S")]
    [InlineData("10H JD QC 4H 4D 7S", "4D 4H")]
    [InlineData("5H 5D 9H 9D 3C KS", "5D 5H")]
    [InlineData("7H 7D 7C 7S 3H 3D 4H 4D 5H 5D", "3D 3H 4D 4H 5D 5H")]
    [InlineData("3S 4S 4H 5C 9D", "3S 4S 5C")]
    [InlineData("8H 8D 8C JS", "8C 8D 8H")]
    public void A_bot_opens_with_low_groups_and_keeps_bombs(string hand, string lead) =>
        Assert.Equal(lead, Hand.Names(ai.GetFightWhenNewRound(Hand.Sorted(hand))));

    /// <summary>
    /// A pair goes first because an opponent with one card cannot answer it. With singles only, the
    /// highest, JC, is led.
    /// </summary>
    [Theory]
    [InlineData("KH 2S 5H 5D", "5D 5H")]
    [InlineData("3H 7D JC", "JC")]
    public void With_an_opponent_at_one_card_a_single_comes_last_and_strongest(string hand, string lead) =>
        Assert.Equal(lead, Hand.Names(ai.GetFightWhenNewRoundAndOppRemainOneCard(Hand.Sorted(hand))));

    /// <summary>
    /// Against 9S the bot spends JD, but 2C if an opponent is at one card. Equal runs are decided
    /// by the top card's suit: 7H beats 7C, so 5S 6S 7H answers, while 7S does not beat 7H and the
    /// run must reach 8S. An empty answer is a pass.
    /// </summary>
    [Theory]
    [InlineData("6H 6D 6C 6S 9D", "2S", false, "6S 6C 6D 6H")]
    [InlineData("3H 3D 4H 4D 5H 5D 9C", "2S", false, "3D 3H 4D 4H 5D 5H")]
    [InlineData("4H JD 2C", "9S", true, "2C")]
    [InlineData("4H JD 2C", "9S", false, "JD")]
    [InlineData("JH JD JC 4S", "10H 10D", false, "JC JD")]
    [InlineData("8H 9D 10C", "5S 6S 7S", false, "8H 9D 10C")]
    [InlineData("4S 5S 6S 7H 8S", "5C 6C 7C", false, "5S 6S 7H")]
    [InlineData("4S 5S 6S 7S 8S", "5C 6C 7H", false, "6S 7S 8S")]
    [InlineData("5H 5D 9C", "2H 2D", false, "")]
    public void A_bot_answers_the_table_or_passes(string hand, string clue, bool oppOne, string answer) =>
        Assert.Equal(answer, Hand.Names(ai.GetFight(Hand.Sorted(hand), Hand.Of(clue), oppOne)));

    /// <summary>
    /// Suit alone can decide: 9C beats 9S, so no hint, but loses to 9D. Four sixes beat a single 2,
    /// so that hand is not told to pass either.
    /// </summary>
    [Theory]
    [InlineData("JH JD JC JS 4S", "7H 7D", false)]
    [InlineData("JH JD JC 4S", "7H 7D 7C", false)]
    [InlineData("6H 6D 6C 6S", "2S", false)]
    [InlineData("3H 5D 9C", "2S", true)]
    [InlineData("3H 5D 9C", "9S", false)]
    [InlineData("3H 5D 9C", "9D", true)]
    [InlineData("3H 4D 5C 9S", "4S 5S 6S", true)]
    public void The_pass_hint_shows_only_when_nothing_beats_the_table(string hand, string clue, bool pass) =>
        Assert.Equal(pass, ai.CheckPass(Hand.Sorted(hand), Hand.Of(clue)));

    /// <summary>
    /// One selected card can bring in a whole run, while 5D with 7S, which leaves a gap, brings
    /// nothing. Against 5S 6S 7S the selected 6H is kept and 5C and 7C are added around it.
    /// </summary>
    [Theory]
    [InlineData("4H 5D 6C 7S 9H", "6C", "", "4H 5D 6C 7S")]
    [InlineData("4H 5D 6C 7S 9H", "5D 7S", "", "")]
    [InlineData("3H 3D 8C 8S 8D 10H", "", "", "8S 8C 8D")]
    [InlineData("3H 3D 9C KS", "", "", "3D 3H")]
    [InlineData("4S 5C 6C 6H 7C 8S", "6H", "5S 6S 7S", "5C 6H 7C")]
    [InlineData("9H 9D 9C 9S 4D", "9S", "2H", "9S 9C 9D 9H")]
    [InlineData("JH JD 4C", "", "10H 10D", "JD JH")]
    public void A_suggestion_completes_the_selection(string hand, string selected, string clue, string suggestion)
    {
        var h = Hand.Sorted(hand);
        var sel = Hand.Sorted(selected);
        // An empty clue means that the table is open, so the suggestion has nothing to beat.
        var result = clue == "" ? ai.GetSuggestWhenNewRound(h, sel) : ai.GetSuggest(h, sel, Hand.Of(clue));
        Assert.Equal(suggestion, Hand.Names(result));
    }
}
