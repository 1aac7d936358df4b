/*
 * Checks the card dealer and the list shuffle it resembles. A source of random numbers that yields
 * only zeros makes the exact order predictable, while the ordinary source is used to check what
 * must hold for any order. The dealer keeps the full shuffled order in one array and the cards
 * still to be dealt in a list, and the tests compare the two.
 */
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Shell;

public class DealerTests
{
    [Fact]
    public void With_zero_draws_one_shuffle_rotates_the_first_28_positions()
    {
        using var game = new TestGame(random: new ZeroRandom());
        var dealer = new Dealer();

        // The constructor has already shuffled once. The order is what swapping position 0 with
        // positions 1 to 27 in turn gives: card 27 ends in front, cards 0 to 26 each move back one
        // place, and 28 to 51 stay put.
        byte[] expected = [27, .. Enumerable.Range(0, 27).Select(i => (byte)i), .. Enumerable.Range(28, 24).Select(i => (byte)i)];
        Assert.Equal(expected, dealer.m_ArrCardsId);
        Assert.Equal(expected, dealer.m_ListCard);
    }

    [Fact]
    public void Every_shuffle_deals_each_card_of_its_deck_once_in_deck_order()
    {
        using var game = new TestGame();
        var dealer = new Dealer();
        // Keeps nine of the thirteen ranks in each of four suits, hence the 36 cards counted
        // below.
        var bacay = Enumerable.Range(0, 52).Where(id => id % 13 <= 8).Select(id => (byte)id).ToHashSet();
        for (int round = 0; round < 50; round++)
        {
            dealer.ShuffleCard();
            Assert.Equal(dealer.m_ArrCardsId, dealer.m_ListCard);
            Assert.Equal(52, dealer.m_ListCard.Distinct().Count());

            dealer.ShuffleCardBacay();
            Assert.Equal(36, dealer.CountRemainCard());
            // The short deck is the full shuffled order with the other cards left out, so its
            // order must match as well as its contents.
            Assert.Equal(dealer.m_ArrCardsId.Where(bacay.Contains), dealer.m_ListCard);
            Assert.True(bacay.SetEquals(dealer.m_ListCard));
        }
    }

    [Fact]
    public void Dealing_takes_from_the_front_and_an_empty_deck_gives_no_card()
    {
        using var game = new TestGame();
        var dealer = new Dealer();
        byte first = dealer.GetCurrentCard();
        Assert.Equal(first, dealer.GetCurrentCard());
        Assert.Equal(first, dealer.NextCard());
        // Starts at 1 because one card is already gone; 51 more calls empty the deck.
        for (int i = 1; i < 52; i++) dealer.NextCard();

        Assert.Equal(0, dealer.CountRemainCard());
        Assert.Equal(Dealer.NO_CARD, dealer.NextCard());
        Assert.Equal(Dealer.NO_CARD, dealer.GetCurrentCard());
        Assert.Equal(0, dealer.CountRemainCard());
    }

    [Fact]
    public void Util_shuffle_permutes_from_the_end_and_leaves_short_lists_alone()
    {
        var random = new ZeroRandom();
        using var game = new TestGame(random: random);
        List<int> empty = [], one = [5];
        Util.Shuffle(empty);
        Util.Shuffle(one);
        // Lists with fewer than two items must use no random number, as a draw would shift every
        // later result from the same source.
        Assert.Equal(0, random.Draws);
        Assert.Equal([5], one);

        List<string> three = ["a", "b", "c"];
        Util.Shuffle(three);
        // Position 2 swaps with 0 to give c, b, a; then position 1 swaps with 0 to give b, c, a.
        // Three items need two draws.
        Assert.Equal(["b", "c", "a"], three);
        Assert.Equal(2, random.Draws);
    }
}
