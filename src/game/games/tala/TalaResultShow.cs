using ChieuBai.Game.Games.Table;

namespace ChieuBai.Game.Games.Tala;

/// <summary>How a settled Tá lả match is shown: an ù's winning arrangement laid, the result over the seats, the
/// human's sound, and a bot's gift thrown at the winner.</summary>
public sealed class TalaResultShow(TalaPlayer?[] players, ITalaView view, TalaLaying laying, Func<Gifts?> gifts)
{
    public void ShowPlayerU(int seat, int type, int mode)
    {
        if (players[seat] is not { } winner)
            return;
        laying.LayU(winner);
        view.ShowFinishMatch(players, mode, type, seat);
        view.PlaySound(seat == 0 ? "win" : "lose");
        SendGift(seat);
    }

    /// <summary>A match ended after the last lay phase; a human without a meld hears its own sound.</summary>
    public void ShowFinishMatch(int mode, int winner)
    {
        view.ShowFinishMatch(players, mode, -1, -1);
        var human = players[0]!;
        view.PlaySound(human.g_lGoldChange > 0 ? "win" : human.havePhom ? "lose" : "Mom");
        SendGift(winner);
    }

    /// <summary>A bot other than the winner may throw a gift at it.</summary>
    void SendGift(int winner) =>
        gifts()?.SendGift(winner, Enumerable.Range(1, players.Length - 1).Where(s => players[s] != null).ToList());
}
