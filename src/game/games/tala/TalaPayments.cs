namespace ChieuBai.Game.Games.Tala;

/// <summary>The gold that moves at a Tá lả table: an eat paid at once by the feeder, and a finished match's
/// settlement paid into the seats' purses, the human's also into the profile, and reported to the progression.</summary>
public sealed class TalaPayments(TalaPlayer?[] players, ITalaProfile profile, ITalaView view)
{
    /// <summary>The feeder pays the eater at once; the eater gets the full amount even from an empty purse.</summary>
    public void ShowEffectChangeMoney(TalaPlayer eater, TalaPlayer? feeder, long amount)
    {
        view.PlaySound("blockoverride");
        ApplyGold(eater, amount);
        if (feeder != null)
            ApplyGold(feeder, -amount);
        view.ShowEatMoney(eater, feeder, amount);
    }

    /// <summary>Settles an ù by <paramref name="seat"/> and returns the kind of ù it turned out to be.</summary>
    public int SettleU(int seat, int type, int lastFightTurn, int bet)
    {
        type = TalaSettlement.SettleU(players, seat, type, lastFightTurn, bet);
        PayChanges();
        profile.HandleGameTala(seat == 0, true, seat == 0);
        return type;
    }

    /// <summary>Settles a match ended after the last lay phase: points, ranks and payments; returns the winner.</summary>
    public int SettleMatch(bool solo, int bet)
    {
        TalaSettlement.SumPlayerPoint(players);
        TalaSettlement.RankPlayer(players);
        var winner = solo
            ? TalaSettlement.CalculateMoneyChangeInTableSolo(players, bet)
            : TalaSettlement.CalculateMoneyChange(players, bet);
        PayChanges();
        profile.HandleGameTala(false, true, players[0]?.finishRank == 0);
        return winner;
    }

    /// <summary>The settlement moves the gold at once; the seats' labels show it with the result, a second later.</summary>
    void PayChanges()
    {
        foreach (var p in players.OfType<TalaPlayer>())
            ApplyGold(p, p.g_lGoldChange, shown: false);
    }

    void ApplyGold(TalaPlayer player, long change, bool shown = true)
    {
        player.UpdateGold(change);
        if (player.seat == 0)
            profile.UpdateGold(change);
        if (shown)
            view.UpdateGold(player);
    }
}
