using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Tala;

/// <summary>What the Tá lả table needs of the player's profile and the progression services.</summary>
public interface ITalaProfile
{
    /// <summary>The table stakes, lowest first.</summary>
    IReadOnlyList<int> Bets { get; }

    long Gold { get; }

    /// <summary>Adds the change to the profile's gold, which keeps its own floor at 0.</summary>
    void UpdateGold(long change);

    void SetGold(long gold);

    /// <summary>The stored bet of the table (0 when none) and its stored mode.</summary>
    int GetBet();

    int GetMode();
    void UpdateBet(int bet);
    void UpdateMode(int mode);

    /// <summary>Reports a finished match to the daily missions and the weekly event.</summary>
    void HandleGameTala(bool bFinishU, bool bFinishMatch, bool bWin);

    /// <summary>Counts a finished match for the interstitial; <paramref name="humanGain"/> is read 8 seconds later.</summary>
    void CountMatch(Func<long> humanGain);
}

/// <summary>A profile held in memory, for the headless table.</summary>
public sealed class MemoryTalaProfile : ITalaProfile
{
    public IReadOnlyList<int> Bets { get; } = Config.BETS;
    public long Gold { get; set; } = 5000;
    public int Bet { get; set; }
    public int Mode { get; set; } = TalaController.MODE_FULL;
    public List<(bool u, bool finish, bool win)> Reports { get; } = new();
    public int Matches { get; private set; }

    public void UpdateGold(long change) => Gold = Math.Max(0, Gold + change);
    public void SetGold(long gold) => Gold = gold;
    public int GetBet() => Bet;
    public int GetMode() => Mode;
    public void UpdateBet(int bet) => Bet = bet;
    public void UpdateMode(int mode) => Mode = mode;
    public void HandleGameTala(bool bFinishU, bool bFinishMatch, bool bWin) => Reports.Add((bFinishU, bFinishMatch, bWin));
    public void CountMatch(Func<long> humanGain) => Matches++;
}

/// <summary>The player's stored profile as the Tá lả table uses it.</summary>
public sealed class PlayerRoleTalaProfile : ITalaProfile
{
    static PlayerRole Role => PlayerRole.Instance;

    public IReadOnlyList<int> Bets => Config.BETS;
    public long Gold => Role.GetGold();
    public void UpdateGold(long change) => Role.UpdateGold(change);
    public void SetGold(long gold) => Role.SetGold(gold);
    public int GetBet() => Role.GetBet(Config.GAME_ID_TALA);
    public int GetMode() => Role.GetMode(Config.GAME_ID_TALA);
    public void UpdateBet(int bet) => Role.UpdateBet(bet, Config.GAME_ID_TALA);
    public void UpdateMode(int mode) => Role.UpdateMode(mode, Config.GAME_ID_TALA);

    // The daily missions and the weekly event take their reports once they exist in the lobby's services.
    public void HandleGameTala(bool bFinishU, bool bFinishMatch, bool bWin) { }

    public void CountMatch(Func<long> humanGain) => Role.g_CountNumberMatch++;
}
