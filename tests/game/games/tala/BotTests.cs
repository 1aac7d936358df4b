using ChieuBai.Game.Games.Tala;
using static ChieuBai.Game.Tests.Games.Tala.Cards;

namespace ChieuBai.Game.Tests.Games.Tala;

public class BotTests
{
    [Theory]
    [InlineData("3♥ 4♥ 5♥ 8♠ 8♦ 8♣ 9♥ 10♥ 2♦ K♣", "3♥ 4♥ 5♥ 8♦ 8♣ 8♠ 9♥ 10♥ 2♦ K♣", "K♣")]
    // The queens come before the near run; the bot gives up the run's top card and keeps the pair.
    [InlineData("3♥ 4♥ 5♥ 8♠ 8♦ 8♣ Q♠ Q♦ 9♥ 10♥", "3♥ 4♥ 5♥ 8♦ 8♣ 8♠ Q♠ Q♦ 9♥ 10♥", "10♥")]
    public void The_bot_discards_the_last_card_of_its_order(string hand, string order, string pick)
    {
        var player = Hand(hand);
        Assert.Equal(order, Names(TalaBot.FightOrder(player)));
        Assert.Equal(Card(pick), TalaBot.AIFight(player));
    }

    [Fact]
    public void A_refused_pick_gives_way_to_the_last_legal_card_of_the_order()
    {
        // In the extra turn the main melds are those of before the lay, so the eaten king, a third card of its
        // group, ends the order.
        var player = Hand("K♥ K♦ K♣ 2♠ 5♣");
        player.moreFightTurn = true;
        byte pick = TalaBot.AIFight(player);
        Assert.Equal(13 - 1, pick % 13);
        player.listEatCards.Add(pick);
        Assert.False(player.CanFight(pick));
        Assert.Equal(Card("5♣"), TalaBot.LastLegalFight(player));
    }

    [Fact]
    public void The_bot_lays_its_main_melds_never_the_secondary()
    {
        var player = Hand("3♥ 4♥ 5♥ 5♦ 5♣ 9♠ J♦");
        Assert.Equal("5♥ 5♦ 5♣", Melds(player.GetMeldsToLay()));
        Assert.Empty(Hand("3♥ 4♥ 6♥ 9♠ J♦").GetMeldsToLay());
    }
}
