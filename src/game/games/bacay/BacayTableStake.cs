using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>The Ba Cây table stake: one of the table's levels, kept in the profile, and back at the first level
/// whenever the gold no longer covers <see cref="BacayController.MIN_RATIO"/> stakes.</summary>
public sealed class BacayTableStake
{
    /// <summary>The table stake, one of <see cref="Config.BACAY_BETS"/>.</summary>
    public int m_TableBet;

    static PlayerRole Role => PlayerRole.Instance;

    /// <summary>The stake from the profile; none stored means the first level.</summary>
    public void InitBet()
    {
        m_TableBet = Role.GetBet(Config.GAME_ID_BACAY);
        if (m_TableBet == 0) m_TableBet = Config.BACAY_BETS[0];
        LowerWhenPoor();
    }

    /// <summary>The tickets a match costs at this stake.</summary>
    public int GetTicketFee() => m_TableBet <= 10000 ? 1 : 2;

    /// <summary>Back to the first level, stored, when the gold no longer covers the stake; true when it was lowered.</summary>
    public bool LowerWhenPoor()
    {
        if (Role.m_lGold >= (long)BacayController.MIN_RATIO * m_TableBet) return false;
        Set(Config.BACAY_BETS[0]);
        return true;
    }

    /// <summary>The level of the stake (the first when it is none).</summary>
    public int CurrentIndex => Math.Max(0, Config.BACAY_BETS.IndexOf(m_TableBet));

    /// <summary>The highest level the gold covers, the first when it covers none.</summary>
    public static int MaxAffordableIndex(long gold)
    {
        int max = 0;
        for (int i = 0; i < Config.BACAY_BETS.Length; i++)
            if ((long)Config.BACAY_BETS[i] * BacayController.MIN_RATIO <= gold) max = i;
        return max;
    }

    /// <summary>Takes the chosen level; false for no level or the stake already set.</summary>
    public bool Choose(int index)
    {
        if (index < 0 || index >= Config.BACAY_NUMBER_BET_LEVEL || Config.BACAY_BETS[index] == m_TableBet) return false;
        Set(Config.BACAY_BETS[index]);
        return true;
    }

    void Set(int bet)
    {
        m_TableBet = bet;
        Role.UpdateBet(m_TableBet, Config.GAME_ID_BACAY);
    }
}
