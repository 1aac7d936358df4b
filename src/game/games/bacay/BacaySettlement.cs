namespace ChieuBai.Game.Games.Bacay;

/// <summary>The end of a Ba Cây match: who takes the bank next, and every seat settled against the banker.</summary>
public static class BacaySettlement
{
    public const byte NO_MASTER = 255;
    const int FEE_PERCENT = 5;

    /// <summary>The seat with the best ten takes the bank, unless the banker holds it; 255 when the bank stays.</summary>
    public static byte FindNewMaster(BacayPlayer[] players, byte masterId)
    {
        var tens = players.Where(p => p.g_TotalPoints == 10).ToList();
        if (tens.Count == 0) return NO_MASTER;
        for (int i = 0; i < tens.Count; i++)
            for (int j = i + 1; j < tens.Count; j++)
                if (BacayPlayer.IsPointHigher(tens[j], tens[i])) (tens[i], tens[j]) = (tens[j], tens[i]);
        return tens[0].m_Seat == masterId ? NO_MASTER : (byte)tens[0].m_Seat;
    }

    /// <summary>A winning hand pays 3 with the ace of diamonds in a ten, 2 for another ten, else 1.</summary>
    static int Multiplier(BacayPlayer hand) => hand.g_bTenAtdo ? 3 : hand.g_TotalPoints == 10 ? 2 : 1;

    /// <summary>What the seat pays the banker and what it wins, before the fee.</summary>
    static (int Loss, int Gain) Outcome(BacayPlayer seat, BacayPlayer banker)
    {
        int s = seat.goldBetMaster;
        if (banker.g_bThreeOfKind)
        {
            if (!seat.g_bThreeOfKind) return (3 * s, 0);
            bool higher = BacayPlayer.GetRankForBacay(seat.g_ListCards[0]) > BacayPlayer.GetRankForBacay(banker.g_ListCards[0]);
            return higher ? (0, 3 * s) : (3 * s, 0);
        }
        if (seat.g_bThreeOfKind) return (0, 3 * s);
        return BacayPlayer.IsPointHigher(seat, banker) ? (0, s * Multiplier(seat)) : (s * Multiplier(banker), 0);
    }

    /// <summary>Settles every seat against the banker, the losses first; returns the fees taken.</summary>
    /// <remarks>The banker pays every winner in full even when its purse runs dry; only its own gold is clamped.</remarks>
    public static int Settle(BacayPlayer[] players, byte masterId)
    {
        var banker = players[masterId];
        int a = 0, fees = 0;
        foreach (var p in players)
        {
            if (p.m_Seat == masterId) continue;
            int loss = Outcome(p, banker).Loss;
            p.UpdateGold(p.m_Seat, -loss);
            a += loss;
        }
        foreach (var p in players)
        {
            if (p.m_Seat == masterId) continue;
            int g = Outcome(p, banker).Gain;
            int fee = g * FEE_PERCENT / 100;
            p.UpdateGold(p.m_Seat, g - fee);
            a -= g;
            fees += fee;
        }
        if (a >= 1)
        {
            int fee = a * FEE_PERCENT / 100;
            fees += fee;
            a -= fee;
        }
        banker.UpdateGold(masterId, a);
        return fees;
    }

    /// <summary>The pool after adding to it; it stops at the largest value it can hold instead of wrapping.</summary>
    public static int AddToPool(int pool, int add) => (int)Math.Clamp((long)pool + add, 0, int.MaxValue);
}
