using ChieuBai.Game.Games.Tala;
using static ChieuBai.Game.Tests.Games.Tala.Cards;

namespace ChieuBai.Game.Tests.Games.Tala;

/// <summary>Eat, discard and ù answers, with the hands where a literal reading of the filter went wrong.</summary>
public class LegalityTests
{
    [Theory]
    [InlineData("5♦ 5♣ 9♠ J♥ K♦", "", "5♥", true)]
    [InlineData("2♣ 7♦ 9♠ J♥ K♦", "", "9♥", false)]
    // 3♥ eaten: the run 3♥..8♥ can be cut into 3♥ 4♥ 5♥ and 6♥ 7♥ 8♥, one eaten card each.
    [InlineData("3♥ 4♥ 5♥ 7♥ 8♥ J♣ K♠", "3♥", "6♥", true)]
    [InlineData("3♥ 4♥ 5♥ 7♥ J♣ K♠ 2♦", "3♥", "6♥", false)]
    // With 3♠ to 7♠ and 7♠ eaten, 8♠ would share a run with 7♠ that cannot be cut between them.
    [InlineData("3♠ 4♠ 5♠ 6♠ 7♠ 2♥ 9♦ J♣ K♥", "7♠", "8♠", false)]
    [InlineData("3♠ 4♠ 5♠ 6♠ 7♠ 9♠ 2♥ J♣ K♥", "3♠", "8♠", true)]
    public void Eat(string hand, string eaten, string discard, bool allowed) =>
        Assert.Equal(allowed, Hand(hand, eaten).CheckEatCard(Card(discard)) != null);

    [Fact]
    public void A_seat_with_three_eaten_cards_or_two_cards_in_hand_may_not_eat()
    {
        Assert.Null(Hand("5♦ 5♣ 2♥ 3♥ 4♥ 7♠ 8♠ 9♠", "4♥ 8♠ 5♣").CheckEatCard(Card("5♥")));
        Assert.Null(Hand("5♦ 5♣").CheckEatCard(Card("5♥")));
        Assert.Null(Hand("5♦ 5♣ 2♥").CheckEatCard(TalaCard.NO_CARD));
    }

    [Fact]
    public void Eaten_cards_already_laid_do_not_block_an_eat()
    {
        var player = Hand("7♦ 8♦ 2♠ J♣", "5♣");
        player.listShowEatCards.Add(Card("5♣"));
        Assert.NotNull(player.CheckEatCard(Card("9♦")));
    }

    [Theory]
    [InlineData("5♥ 5♦ 5♣ 2♠ 9♦", "5♥", "5♦", false)]
    [InlineData("5♥ 5♦ 5♣ 5♠ 9♦", "5♥", "5♦", true)]
    [InlineData("5♥ 5♦ 5♣ 5♠ 9♦", "5♥", "9♦", true)]
    [InlineData("5♥ 5♦ 5♣ 5♠ 9♦", "5♥", "5♥", false)]
    [InlineData("5♥ 5♦ 5♣ 5♠ 9♦", "5♥", "K♣", false)]
    public void Discard(string hand, string eaten, string card, bool allowed) =>
        Assert.Equal(allowed, Hand(hand, eaten).CanFight(Card(card)));

    [Fact]
    public void No_discard_breaks_once_the_eaten_cards_are_laid()
    {
        var player = Hand("5♦ 5♣ 2♠ 9♦", "5♥");
        player.listShowEatCards.Add(Card("5♥"));
        Assert.All(player.listCardIds, c => Assert.True(player.CanFight(c)));
    }

    [Theory]
    [InlineData("A♥ 2♥ 3♥ 7♣ 8♣ 9♣ J♦ Q♦ K♦ 5♠", "", true)]
    [InlineData("A♥ 2♥ 3♥ 7♣ 8♣ 9♣ J♦ Q♦ 4♠ 5♠", "", false)]
    // Runs and same-face melds crossing each other: 4♥ 5♥ 6♥, 7♥ 7♣ 7♠, 3♠ 4♠ 5♠ with 5♦ left over.
    [InlineData("4♥ 5♥ 6♥ 7♥ 5♦ 7♣ 3♠ 4♠ 5♠ 7♠", "", true)]
    // 10♥ given up by the run leaves 6♥..9♥ and the stub J♥ Q♥, which is no meld.
    [InlineData("6♥ 7♥ 8♥ 9♥ 10♥ J♥ Q♥ 10♣ 10♠ 2♠", "", false)]
    // Nine in melds, but the eaten 5♥ is not among them.
    [InlineData("2♠ 3♠ 4♠ 7♣ 8♣ 9♣ J♦ Q♦ K♦ 5♥", "5♥", false)]
    // Nine cards at the deal: all nine must lie in melds.
    [InlineData("2♠ 3♠ 4♠ 7♣ 8♣ 9♣ J♦ Q♦ K♦", "", true)]
    public void U(string hand, string eaten, bool u)
    {
        var player = Hand(hand, eaten);
        Assert.Equal(u, player.CheckU());
        if (u)
        {
            Assert.True(player.listUSet.Sum(s => s.GetSetSize()) >= 9);
            Assert.True(TalaPlayer.IsSound(player.listUSet, player.listCardIds, player.GetUnlaidEatCards()));
        }
    }

    [Theory]
    [InlineData("5♠ 6♠ 7♠ J♦", true)]
    [InlineData("5♠ 6♠ 7♠ J♦ 2♣", false)]
    // 8♦ stands in the run and in the eights, but can be laid only once.
    [InlineData("8♥ A♦ 8♦ 9♦ 10♦ 3♣ 8♣", false)]
    public void U_in_the_extra_turn_leaves_at_most_one_card(string hand, bool u)
    {
        var player = Hand(hand);
        player.moreFightTurn = true;
        Assert.Equal(u, player.CheckU());
    }

    [Fact]
    public void A_dealt_hand_with_no_pair_and_no_near_run_is_u_khan()
    {
        var analyser = new TalaAnalyser();
        Assert.False(analyser.CheckHaveAnyPair(Of("A♥ 4♥ 7♥ 10♥ K♥ 2♦ 5♦ 8♦ 3♠")));
        Assert.True(analyser.CheckHaveAnyPair(Of("A♣ 3♥ 6♦ 9♠ J♥ Q♣ 2♦ 5♠ K♥")));
    }
}
