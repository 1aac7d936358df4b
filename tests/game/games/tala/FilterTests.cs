using ChieuBai.Game.Games.Tala;
using static ChieuBai.Game.Tests.Games.Tala.Cards;

namespace ChieuBai.Game.Tests.Games.Tala;

/// <summary>The main and secondary arrangements the filter gives a hand.</summary>
public class FilterTests
{
    [Theory]
    // A run and a same-face meld sharing a card neither may give up: the same-face meld is main, the run secondary,
    // unless an eaten card makes one of them must-show.
    [InlineData("3♥ 4♥ 5♥ 5♦ 5♣", "", "5♥ 5♦ 5♣", "3♥ 4♥ 5♥")]
    [InlineData("3♥ 4♥ 5♥ 5♦ 5♣", "3♥", "3♥ 4♥ 5♥", "")]
    [InlineData("3♥ 4♥ 5♥ 5♦ 5♣", "5♦", "5♥ 5♦ 5♣", "")]
    [InlineData("3♥ 4♥ 5♥ 5♦ 5♣", "5♥", "5♥ 5♦ 5♣", "3♥ 4♥ 5♥")]
    // The run, asked first, gives up the shared six.
    [InlineData("3♥ 4♥ 5♥ 6♥ 6♦ 6♣ 6♠", "", "3♥ 4♥ 5♥ | 6♥ 6♦ 6♣ 6♠", "")]
    // One run against two same-face melds.
    [InlineData("3♥ 4♥ 5♥ 3♦ 3♣ 5♦ 5♣", "", "3♥ 3♦ 3♣ | 5♥ 5♦ 5♣", "3♥ 4♥ 5♥")]
    [InlineData("3♥ 4♥ 5♥ 3♦ 3♣ 5♦ 5♣", "4♥", "3♥ 4♥ 5♥", "")]
    // The run gives up both ends and keeps its middle.
    [InlineData("A♥ 2♥ 3♥ 4♥ 5♥ 6♥ A♦ A♣ 6♦ 6♣", "", "2♥ 3♥ 4♥ 5♥ | 6♥ 6♦ 6♣ | A♥ A♦ A♣", "")]
    // Five candidates, three of them same-face: the runs drop out. Six: the same-face melds drop out.
    [InlineData("3♥ 3♦ 3♣ 4♥ 4♦ 4♣ 5♥ 5♦ 5♠", "", "3♥ 3♦ 3♣ | 4♥ 4♦ 4♣ | 5♥ 5♦ 5♠", "")]
    [InlineData("3♥ 3♦ 3♣ 4♥ 4♦ 4♣ 5♥ 5♦ 5♣", "", "3♣ 4♣ 5♣ | 3♥ 4♥ 5♥ | 3♦ 4♦ 5♦", "")]
    [InlineData("2♠ 3♠ 4♠ 9♦ 9♣ 9♥ K♦", "", "2♠ 3♠ 4♠ | 9♥ 9♦ 9♣", "")]
    [InlineData("7♣ 8♣ 9♣ J♥", "", "7♣ 8♣ 9♣", "")]
    [InlineData("7♣ 8♣ 10♣ J♥", "", "", "")]
    public void Arrangements(string hand, string eaten, string main, string secondary)
    {
        var player = Hand(hand, eaten);
        player.GenerateListPhom();
        Assert.Equal(main, Melds(player.listMainSet));
        Assert.Equal(secondary, Melds(player.listSecondarySet));
    }

    [Fact]
    public void A_run_that_gives_up_a_middle_card_keeps_only_its_sides_of_three()
    {
        // The run gives up Q♠, which has three cards before it; the lone K♠ is no meld and stays loose.
        var player = Hand("9♠ 10♠ J♠ Q♠ K♠ Q♥ Q♦ 2♣ 5♦");
        player.GenerateListPhom();
        Assert.Equal("9♠ 10♠ J♠ | Q♥ Q♦ Q♠", Melds(player.listMainSet));

        // Both sides of three or more are runs of their own.
        var both = Hand("3♦ 4♦ 5♦ 6♦ 7♦ 8♦ 9♦ 6♥ 6♣");
        both.GenerateListPhom();
        Assert.Equal("3♦ 4♦ 5♦ | 6♥ 6♦ 6♣ | 7♦ 8♦ 9♦", Melds(both.listMainSet));
    }

    [Fact]
    public void A_sound_arrangement_of_the_filter_stays_even_when_it_lays_less()
    {
        // Two runs and two same-face melds in a chain: the filter keeps the threes only, where the two runs would
        // lay six cards. The bots lay it as it is.
        var player = Hand("A♥ 2♥ 3♥ 3♦ 3♣ 4♦ 5♦ 5♣ 5♠ K♠");
        player.GenerateListPhom();
        Assert.Equal("3♥ 3♦ 3♣", Melds(player.listMainSet));
        Assert.Equal("A♥ 2♥ 3♥", Melds(player.listSecondarySet));
        Assert.Equal(6, MeldSearch.Best(player.listCardIds, [])!.Covered);
        Assert.Equal("3♥ 3♦ 3♣", Melds(player.GetMeldsToLay()));
    }
}
