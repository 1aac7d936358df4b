using ChieuBai.Game.Games.Tala;
using static ChieuBai.Game.Tests.Games.Tala.Cards;

namespace ChieuBai.Game.Tests.Games.Tala;

/// <summary>What a seat may lay from the cards it raises, and what it lays by itself.</summary>
public class LayTests
{
    [Theory]
    // One meld plus a stray card lays the meld.
    [InlineData("2♥ 3♥ 4♥ 8♣ 9♦ K♠", "", "2♥ 3♥ 4♥ K♠", true, "2♥ 3♥ 4♥")]
    // Two disjoint melds from six raised cards lay both.
    [InlineData("2♥ 3♥ 4♥ 8♣ 8♦ 8♠ K♠", "4♥ 8♦", "2♥ 3♥ 4♥ 8♣ 8♦ 8♠", true, "2♥ 3♥ 4♥ | 8♦ 8♣ 8♠")]
    // Two melds from five raised cards are refused, as are raised cards holding no meld.
    [InlineData("2♥ 3♥ 4♥ 4♦ 4♣ K♠", "", "2♥ 3♥ 4♥ 4♦ 4♣", false, "")]
    [InlineData("2♥ 3♥ 5♥ K♠", "", "2♥ 3♥ 5♥", false, "")]
    // Three eaten cards in a run of five cannot be cut apart.
    [InlineData("2♥ 3♥ 4♥ 5♥ 6♥ K♠", "2♥ 4♥ 6♥", "2♥ 3♥ 4♥ 5♥ 6♥", false, "")]
    // Laying the threes away from the eaten 3♠ would leave 3♠ and 7♠ in one run of five that cannot be cut.
    [InlineData("3♠ 4♠ 5♠ 6♠ 7♠ 3♥ 3♦ 3♣ 9♥ J♦", "3♠ 7♠", "3♥ 3♦ 3♣", false, "")]
    [InlineData("3♠ 4♠ 5♠ 6♠ 7♠ 3♥ 3♦ 3♣ 9♥ J♦", "3♠ 7♠", "3♥ 3♦ 3♠", true, "3♥ 3♦ 3♠")]
    // Two melds laid while the eaten 5♠ stays in hand inside its own run.
    [InlineData("2♥ 3♥ 4♥ 8♣ 8♦ 8♠ 5♠ 6♠ 7♠ K♦", "5♠", "2♥ 3♥ 4♥ 8♣ 8♦ 8♠", true, "2♥ 3♥ 4♥ | 8♦ 8♣ 8♠")]
    public void Selection(string hand, string eaten, string raised, bool granted, string laid)
    {
        var (result, melds) = TalaLay.CheckSelection(Hand(hand, eaten), Of(raised));
        Assert.Equal(granted ? TalaLay.SHOW_PHOM_GRANTED : TalaLay.FAILED_PHOM_INVALID, result);
        if (granted)
            Assert.Equal(laid, Melds(melds));
    }

    [Fact]
    public void The_raised_suggestion_lays_what_nothing_raised_lays()
    {
        // Three melds: raising them all would be three found melds, which a free selection may not lay.
        var player = Hand("2♥ 3♥ 4♥ 8♣ 8♦ 8♠ 5♠ 6♠ 7♠ K♦");
        var suggestion = TalaLay.Suggestion(player);
        var (result, melds) = TalaLay.CheckSelection(player, suggestion);
        Assert.Equal(TalaLay.SHOW_PHOM_GRANTED, result);
        Assert.Equal("2♥ 3♥ 4♥ | 5♠ 6♠ 7♠ | 8♦ 8♣ 8♠", Melds(melds));
        Assert.Equal(Melds(TalaLay.CheckSelection(player, []).melds), Melds(melds));
    }

    [Fact]
    public void Laying_takes_the_cards_out_and_frees_the_eaten_ones()
    {
        var player = Hand("5♥ 5♦ 5♣ 9♠ K♦", "5♥");
        Assert.False(player.CanFight(Card("5♦")));
        foreach (var set in player.GetMeldsToLay())
            player.LaySet(set);
        Assert.Equal("9♠ K♦", Names(player.listCardIds));
        Assert.True(player.havePhom);
        Assert.Equal([Card("5♥")], player.listShowEatCards);
        Assert.Equal(3, player.GetNumberCardInShowPhom());
    }

    [Fact]
    public void In_the_extra_turn_a_seat_lays_its_first_candidate_unless_that_strands_an_eaten_card()
    {
        var player = Hand("6♦ 7♦ 8♦ 2♣ 3♣ 4♣ J♠", "7♦");
        player.moreFightTurn = true;
        Assert.Equal("6♦ 7♦ 8♦", Melds(player.GetMeldsToLay()));
        var other = Hand("6♦ 7♦ 8♦ 2♣ 3♣ 4♣ J♠", "3♣");
        other.moreFightTurn = true;
        Assert.Equal("2♣ 3♣ 4♣ | 6♦ 7♦ 8♦", Melds(other.GetMeldsToLay()));
    }
}
