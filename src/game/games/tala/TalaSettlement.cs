namespace ChieuBai.Game.Games.Tala;

/// <summary>The gold of a Tá lả match: eat payments, ù payments, points, ranks and the payments of a finished match.</summary>
/// <remarks>Seats are indexed 0..3 with null for a closed seat. Every term is the bet times a small factor.</remarks>
public static class TalaSettlement
{
    public const int U_TYPE_NORMAL = 1;
    public const int U_TYPE_KHAN = 2;
    public const int U_TYPE_TRON = 3;

    /// <summary>A seat that laid no meld scores more than any hand can hold.</summary>
    public const int MOM_POINT = 1000;

    /// <summary>What the feeder pays for an eat: the eater's count of eaten cards, or 4 in the last lap.</summary>
    public static long EatAmount(int bet, int eatenCount, bool lastLap) => (long)((lastLap ? 4 : eatenCount) * bet);

    /// <summary>Sets the gold changes of a ù and returns its type (an emptied hand pays double).</summary>
    public static int SettleU(TalaPlayer?[] players, int seat, int type, int lastFightTurn, int bet)
    {
        var winner = players[seat]!;
        int m = 5;
        if (winner.listCardIds.Count == 0)
        {
            type = U_TYPE_TRON;
            m = 10;
        }
        int open = players.Count(p => p != null);
        if (winner.listEatCards.Count < 3)
        {
            foreach (var p in players)
                if (p != null && p != winner)
                {
                    p.g_lGoldChange = -(m * bet);
                    winner.g_lGoldChange += m * bet;
                }
        }
        else if (players[lastFightTurn] is { } feeder && feeder != winner)
        {
            // Having eaten three cards, the winner is paid for the whole table by the seat that fed the last one.
            feeder.g_lGoldChange = -(m * bet * (open - 1));
            winner.g_lGoldChange = m * bet * (open - 1);
        }
        return type;
    }

    public static void SumPlayerPoint(TalaPlayer?[] players)
    {
        foreach (var p in players)
            if (p != null)
            {
                if (p.havePhom)
                    p.SumPoint();
                else
                    p.totalPoint = MOM_POINT;
            }
    }

    /// <summary>Ranks by ascending points; on equal points the seat whose lay phase ended first ranks higher.</summary>
    public static void RankPlayer(TalaPlayer?[] players)
    {
        int n = players.Length;
        var order = Enumerable.Range(0, n).ToArray();
        int Points(int s) => players[s]?.totalPoint ?? MOM_POINT + s;
        int Order(int s) => players[s]?.showPhomOrder ?? 100 + s;
        bool Lower(int a, int b) => Points(a) < Points(b) || (Points(a) == Points(b) && Order(a) < Order(b));
        for (int i = 0; i < n - 1; i++)
            for (int j = i + 1; j < n; j++)
                if (Lower(order[j], order[i]))
                    (order[i], order[j]) = (order[j], order[i]);
        int rank = 0;
        foreach (var s in order)
            if (players[s] != null)
                players[s]!.finishRank = rank++;
    }

    /// <summary>Two seats: the loser pays 1 x bet per place, or 4 x bet when it laid nothing. Returns the winner.</summary>
    public static int CalculateMoneyChangeInTableSolo(TalaPlayer?[] players, int bet)
    {
        int winnerId = Array.FindIndex(players, p => p?.finishRank == 0);
        var winner = players[winnerId]!;
        foreach (var p in players)
            if (p != null && p != winner)
            {
                long amount = p.havePhom ? (long)bet * p.finishRank : 4L * bet;
                p.g_lGoldChange = -amount;
                winner.g_lGoldChange += amount;
            }
        return winnerId;
    }

    static readonly int[] RankFactor = [3, 2, 1, -6];

    /// <summary>Four seats: +3, +2, +1, -6 x bet by rank; a seat that laid nothing also pays 4 x bet to the seat
    /// that plays before it. Returns the winner.</summary>
    public static int CalculateMoneyChange(TalaPlayer?[] players, int bet)
    {
        int winnerId = Array.FindIndex(players, p => p?.finishRank == 0);
        for (int s = 0; s < players.Length; s++)
        {
            if (players[s] is not { havePhom: false } mom)
                continue;
            mom.g_lGoldChange -= 4 * bet;
            for (int back = 1; back < players.Length; back++)
                if (players[(s - back + players.Length) % players.Length] is { } before)
                {
                    before.g_lGoldChange += 4 * bet;
                    break;
                }
        }
        foreach (var p in players)
            if (p != null)
                p.g_lGoldChange += RankFactor[Math.Min(p.finishRank, 3)] * bet;
        return winnerId;
    }
}
