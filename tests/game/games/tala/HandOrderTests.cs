/*
 * Tests the order a hand is sorted into for showing, and the pair-first order the analyser gives.
 */
using ChieuBai.Game.Games.Tala;
using static ChieuBai.Game.Tests.Games.Tala.Cards;

namespace ChieuBai.Game.Tests.Games.Tala;

public class HandOrderTests
{
    /// <summary>
    /// With no pairs, as in the first and third rows, the cards go by face. Of three eights, two
    /// lead and the third goes to the end, behind the loose 3♥.
    /// </summary>
    [Theory]
    [InlineData("4♥ 9♠ K♦ 2♣", "2♣ 4♥ 9♠ K♦")]
    [InlineData("7♥ 7♠ 6♥ 9♥", "7♠ 7♥ 9♥ 6♥")]
    [InlineData("5♠ 7♠ 9♠ Q♦", "5♠ 7♠ 9♠ Q♦")]
    [InlineData("8♦ 8♣ 8♠ 3♥", "8♣ 8♠ 3♥ 8♦")]
    [InlineData("", "")]
    public void Pair_priority_order(string cards, string order) =>
        Assert.Equal(order, Names(new TalaAnalyser().SortPairPriorityForPhom(Of(cards))));

    [Fact]
    public void Sorting_alternates_between_the_main_and_the_secondary_arrangement()
    {
        // The run 3♥ 4♥ 5♥ and the three fives share 5♥, so only one of them can be whole at a
        // time, and each sort shows the other.
        var player = Hand("9♠ 3♥ 5♦ 4♥ 5♣ 5♥ J♦");
        player.SortCard();
        Assert.Equal("5♥ 5♦ 5♣ 3♥ 4♥ 9♠ J♦", Names(player.listCardIds));
        player.SortCard();
        Assert.Equal("3♥ 4♥ 5♥ 5♦ 5♣ 9♠ J♦", Names(player.listCardIds));
        player.SortCard();
        Assert.Equal("5♥ 5♦ 5♣ 3♥ 4♥ 9♠ J♦", Names(player.listCardIds));

        // One arrangement only: every sort shows it.
        var single = Hand("K♣ 2♦ 3♦ 4♦");
        single.SortCard();
        single.SortCard();
        Assert.Equal("2♦ 3♦ 4♦ K♣", Names(single.listCardIds));
    }

    [Fact]
    public void In_the_extra_turn_a_card_shared_by_two_candidates_is_shown_once()
    {
        // 7♥ belongs to both the run and the sevens: six cards go in and six must come out.
        var player = Hand("5♥ 6♥ 7♥ 7♦ 7♣ 2♠");
        player.moreFightTurn = true;
        player.SortCard();
        Assert.Equal("5♥ 6♥ 7♥ 7♦ 7♣ 2♠", Names(player.listCardIds));
    }
}
