namespace ChieuBai.Game.Games.Bacay;

/// <summary>The stakes the seats put against the banker in a match: each seat starts at the table stake, then
/// places its own bet, and the banker holds them all.</summary>
public sealed class BacayBets
{
    readonly BacayPlayer[] players;
    readonly Action<byte, int, bool> shown;

    /// <param name="shown">Shows a seat's stake: the seat, the amount, and whether it is the opening table stake.</param>
    public BacayBets(BacayPlayer[] players, Action<byte, int, bool> shown)
    {
        this.players = players;
        this.shown = shown;
    }

    /// <summary>Every seat but the banker's starts the match at the table stake, and none has bet yet.</summary>
    public void Open(byte masterId, int tableBet)
    {
        for (byte seat = 0; seat < players.Length; seat++)
        {
            var p = players[seat];
            p.b_IsBet = false;
            if (seat == masterId) continue;
            Post(seat, tableBet, masterId, true);
        }
    }

    /// <summary>A seat's own bet replaces its opening stake.</summary>
    public void Place(byte seat, int bet, byte masterId) => Post(seat, bet, masterId, false);

    void Post(byte seat, int bet, byte masterId, bool opening)
    {
        players[seat].SetGoldBetMaster(bet);
        players[masterId].UpdateGoldMasterReceived(bet, seat);
        shown(seat, bet, opening);
    }

    /// <summary>Whether every seat but the banker's has placed its bet.</summary>
    public bool AllPlaced(byte masterId)
    {
        int bet = 0;
        for (int seat = 0; seat < players.Length; seat++)
            if (seat != masterId && players[seat].b_IsBet) bet++;
        return players.Length == 1 + bet;
    }

    /// <summary>After a match each bot but the banker weighs its next bets by how this one went.</summary>
    public void LearnFromMatch(byte masterId)
    {
        for (int seat = 1; seat < players.Length; seat++)
            if (seat != masterId) players[seat].UpdateBetStrategyWhenFinishMatch();
    }
}
