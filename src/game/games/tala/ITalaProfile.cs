using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Lobby.Missions;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;

namespace ChieuBai.Game.Games.Tala;

/// <summary>What the Tá lả table needs of the player's profile and the progression services.</summary>
public interface ITalaProfile
{
    /// <summary>The table stakes, lowest first.</summary>
    IReadOnlyList<int> Bets { get; }

    long Gold { get; }

    /// <summary>The player's portrait.</summary>
    int AvatarId { get; }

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

    /// <summary>Counts a finished match in the run's count shared by the tables and returns the new count.</summary>
    int CountMatch();

    /// <summary>How many times the program has been launched.</summary>
    int CountLaunch { get; }

    /// <summary>Whether the rate board has been shown in the profile's life; marking it stores it.</summary>
    bool ShowReviewDone { get; }

    void MarkReviewShown();

    /// <summary>Shows an interstitial video.</summary>
    void ShowAdsVideo();
}

/// <summary>A profile held in memory, for the headless table.</summary>
public sealed class MemoryTalaProfile : ITalaProfile
{
    public IReadOnlyList<int> Bets { get; } = Config.BETS;
    public long Gold { get; set; } = 5000;
    public int AvatarId { get; set; }
    public int Bet { get; set; }
    public int Mode { get; set; } = TalaController.MODE_FULL;
    public List<(bool u, bool finish, bool win)> Reports { get; } = new();
    public int Matches { get; private set; }
    public int CountLaunch { get; set; } = 1;
    public bool ShowReviewDone { get; set; }
    public int Interstitials { get; private set; }

    public void UpdateGold(long change) => Gold = Math.Max(0, Gold + change);
    public void SetGold(long gold) => Gold = gold;
    public int GetBet() => Bet;
    public int GetMode() => Mode;
    public void UpdateBet(int bet) => Bet = bet;
    public void UpdateMode(int mode) => Mode = mode;
    public void HandleGameTala(bool bFinishU, bool bFinishMatch, bool bWin) => Reports.Add((bFinishU, bFinishMatch, bWin));
    public int CountMatch() => ++Matches;
    public void MarkReviewShown() => ShowReviewDone = true;
    public void ShowAdsVideo() => Interstitials++;
}

/// <summary>The player's stored profile as the Tá lả table uses it.</summary>
public sealed class PlayerRoleTalaProfile : ITalaProfile
{
    static PlayerRole Role => PlayerRole.Instance;

    public IReadOnlyList<int> Bets => Config.BETS;
    public long Gold => Role.GetGold();
    public int AvatarId => Role.g_AvatarID;
    public void UpdateGold(long change) => Role.UpdateGold(change);
    public void SetGold(long gold) => Role.SetGold(gold);
    public int GetBet() => Role.GetBet(Config.GAME_ID_TALA);
    public int GetMode() => Role.GetMode(Config.GAME_ID_TALA);
    public void UpdateBet(int bet) => Role.UpdateBet(bet, Config.GAME_ID_TALA);
    public void UpdateMode(int mode) => Role.UpdateMode(mode, Config.GAME_ID_TALA);

    public void HandleGameTala(bool bFinishU, bool bFinishMatch, bool bWin)
    {
        DailyMissionManager.Instance.HandleGameTala(bFinishU, bFinishMatch, bWin);
        EventTaskManager.Instance.HandleGameTala(bFinishU, bFinishMatch, bWin);
    }

    public int CountMatch() => ++Role.g_CountNumberMatch;
    public int CountLaunch => Role.g_CountLauch;
    public bool ShowReviewDone => Role.g_ShowReview != 0;

    public void MarkReviewShown()
    {
        Role.g_ShowReview = 1;
        Run.Current.Services.Prefs.SetInt(PlayerPrefsKey.__KEY_SHOW_REVIEW__, 1);
    }

    public void ShowAdsVideo() => AdsController.Instance.ShowAdsVideo();
}
