/*
 * Checks how melds are found in a hand and what a single meld does when a card is taken from it.
 * ExtractPhom must return whole runs and same-face groups, even where they share a card. The
 * TalaSet tests then cover how such a clash is settled: CheckCanRemove says whether a set can
 * spare a card, DuplicateChange drops the shared card from one of two sets, and
 * ExtractSetAfterRemove gives the run that remains.
 */
using ChieuBai.Game.Games.Tala;
using static ChieuBai.Game.Tests.Games.Tala.Cards;

namespace ChieuBai.Game.Tests.Games.Tala;

public class MeldModelTests
{
    [Theory]
    [InlineData("A♥ 2♥ 3♥ 4♥ 5♥ 6♥ 7♥", "A♥ 2♥ 3♥ 4♥ 5♥ 6♥ 7♥")]
    [InlineData("A♠ 2♠ 3♠ Q♠ K♠", "A♠ 2♠ 3♠")]
    [InlineData("Q♦ K♦ A♦ 9♣", "")]
    [InlineData("5♥ 5♦ 5♣ 5♠ 6♥ 7♥", "5♥ 5♦ 5♣ 5♠ | 5♥ 6♥ 7♥")]
    [InlineData("K♥ A♦ 2♦ 3♣ 4♣", "")]
    public void Candidate_melds_are_maximal_runs_and_faces_held_three_or_four_times(string hand, string melds) =>
        Assert.Equal(melds, Melds(TalaPlayer.ExtractPhom(Of(hand))));

    // Which cards of the run 3♥..7♥ (five cards) it may give up: three before, or failing that three after.
    [Theory]
    [InlineData("3♥", true)]
    [InlineData("4♥", true)]
    [InlineData("5♥", false)]
    [InlineData("6♥", true)]
    [InlineData("7♥", true)]
    public void A_run_of_five_gives_up_all_but_its_middle_card(string card, bool may) =>
        Assert.Equal(may, new TalaSet(Of("3♥ 4♥ 5♥ 6♥ 7♥"), TalaSet.FLUSH).CheckCanRemove(Card(card)));

    [Fact]
    public void Short_melds_give_up_nothing_and_four_of_a_face_gives_up_any()
    {
        var run = new TalaSet(Of("3♥ 4♥ 5♥"), TalaSet.FLUSH);
        Assert.All(run.m_ListCards, c => Assert.False(run.CheckCanRemove(c)));
        var four = new TalaSet(Of("8♥ 8♦ 8♣ 8♠"), TalaSet.PAIR);
        Assert.All(four.m_ListCards, c => Assert.True(four.CheckCanRemove(c)));
        Assert.False(new TalaSet(Of("8♥ 8♦ 8♣"), TalaSet.PAIR).CheckCanRemove(Card("8♥")));
    }

    [Fact]
    public void The_first_named_set_gives_up_a_shared_card_when_both_could()
    {
        // Both sets have four cards and share 6♥, so either could spare it. The receiver of the
        // call shrinks to 3♥ 4♥ 5♥, the argument keeps four cards, and NO_CARD means the clash is
        // settled.
        var run = new TalaSet(Of("3♥ 4♥ 5♥ 6♥"), TalaSet.FLUSH);
        var four = new TalaSet(Of("6♥ 6♦ 6♣ 6♠"), TalaSet.PAIR);
        Assert.Equal(TalaCard.NO_CARD, run.DuplicateChange(four));
        Assert.Equal("3♥ 4♥ 5♥", Names(run.m_ListCards));
        Assert.Equal(4, four.GetSetSize());
        // Neither a run of three nor three of a face can give a card up: the shared card is reported.
        var shortRun = new TalaSet(Of("3♥ 4♥ 5♥"), TalaSet.FLUSH);
        Assert.Equal(Card("5♥"), shortRun.DuplicateChange(new TalaSet(Of("5♥ 5♦ 5♣"), TalaSet.PAIR)));
    }

    [Fact]
    public void The_left_over_run_is_the_first_stretch_of_three()
    {
        var run = new TalaSet(Of("A♣ 2♣ 3♣ 4♣ 5♣ 6♣ 7♣"), TalaSet.FLUSH);
        Assert.Equal("A♣ 2♣ 3♣", Names(run.ExtractSetAfterRemove(Card("4♣"))!.m_ListCards));
        // Taking 3♣ out of five leaves A♣ 2♣ and 4♣ 5♣, two stubs too short to be a run, hence
        // null.
        Assert.Null(new TalaSet(Of("A♣ 2♣ 3♣ 4♣ 5♣"), TalaSet.FLUSH).ExtractSetAfterRemove(Card("3♣")));
        Assert.Null(new TalaSet(Of("9♣ 9♦ 9♠"), TalaSet.PAIR).ExtractSetAfterRemove(Card("9♣")));
    }
}
