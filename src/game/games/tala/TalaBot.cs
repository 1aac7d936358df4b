namespace ChieuBai.Game.Games.Tala;

/// <summary>The bots' choices: they eat whenever allowed, discard their least useful card and lay their main melds.</summary>
public static class TalaBot
{
    /// <summary>The hand from most to least useful: the main melds, then pairs with their neighbours, near runs, the rest.</summary>
    public static List<byte> FightOrder(TalaPlayer player)
    {
        player.GenerateListPhom();
        return player.OrderWithMeldsFirst(player.listMainSet);
    }

    /// <summary>The bot's pick: the last card of its order, untested.</summary>
    public static byte AIFight(TalaPlayer player)
    {
        var order = FightOrder(player);
        return order.Count == 0 ? TalaCard.NO_CARD : order[^1];
    }

    /// <summary>The last card of the order that the seat may discard; 255 when none may be.</summary>
    public static byte LastLegalFight(TalaPlayer player)
    {
        var order = FightOrder(player);
        for (int i = order.Count - 1; i >= 0; i--)
            if (player.CanFight(order[i]))
                return order[i];
        return TalaCard.NO_CARD;
    }
}
