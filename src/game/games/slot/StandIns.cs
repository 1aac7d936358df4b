using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Slot;

// Stand-ins for shell services that have not landed yet; they keep the names and behaviour the slot machine
// relies on, and this file goes when the shell's own versions arrive.

/// <summary>Static configuration the slot machine reads.</summary>
public static class Config
{
    public const int GAME_ID_SLOTMACHINE = 8;
    public const int MAX_AID_NUM = 2;
    public const int BONUS_AID = 10000;
    public const int SLOT_MACHINE_NUMBER_BET_LEVEL = 9;
    public static readonly int[] SLOT_MACHINE_BETS = [100, 500, 1000, 5000, 10000, 20000, 50000, 100000, 250000];
    public static readonly int[] SLOT_MACHINE_MIN_ADD_JACKPOT_PER_MIN = [1000, 4000, 8000, 12000, 20000, 40000, 80000, 160000, 400000];
    public static readonly int[] SLOT_MACHINE_MAX_ADD_JACKPOT_PER_MIN = [2000, 6000, 12000, 20000, 32000, 60000, 120000, 240000, 600000];
    public static readonly int[] SLOT_MACHINE_FACTOR_ADD_JACKPOT_PER_MIN = [50, 100, 100, 100, 1000, 1000, 1000, 1000, 1000];
    public const float __MAX_WAITTING_TIME_FOR_ADS__ = 5.0f;

    public static float __WAITTING_TIME_FOR_ADS__
    {
        get => Run.Current.State<AdsWait>().Seconds;
        set => Run.Current.State<AdsWait>().Seconds = value;
    }

    sealed class AdsWait
    {
        public float Seconds;
    }
}

public static class BauCuaConfig
{
    public const int BONUS_FREE_GOLD = 25000;
}

public static class PlayerPrefsKey
{
    public const string __KEY_AID__ = "Aid";
    public const string __KEY_COUNT_SPIN_SLOTMACHINE__ = "CountSpinSL";
}

/// <summary>The profile fields the slot machine reads and writes.</summary>
public sealed class PlayerRole : Singleton<PlayerRole>
{
    static IPreferenceStore Prefs => Run.Current.Services.Prefs;

    public long m_lGold = long.TryParse(Prefs.GetString("GoldPlain"), out var g) ? g : 5000;
    public int g_CountLauch = 1;
    public int g_AidNum = Prefs.GetInt(PlayerPrefsKey.__KEY_AID__);
    public int g_CountNumberSpinSlotMachine = Prefs.GetInt(PlayerPrefsKey.__KEY_COUNT_SPIN_SLOTMACHINE__);

    public void UpdateGold(long goldChange)
    {
        m_lGold = Math.Max(0, m_lGold + goldChange);
        Prefs.SetString("GoldPlain", m_lGold.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public int GetBet(int gameId) => gameId == Config.GAME_ID_SLOTMACHINE ? Prefs.GetInt("BetSlot", 100) : 0;

    public void UpdateBet(int bet, int gameId)
    {
        if (gameId == Config.GAME_ID_SLOTMACHINE && bet != GetBet(gameId)) Prefs.SetInt("BetSlot", bet);
    }
}

/// <summary>Named sound effects.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public void PlaySound(string name) => Run.Current.Services.Sound.PlayEffect(name, 1f);
    public void PauseSound() => Run.Current.Services.Sound.StopEffects();
}

public static class FormatNumber
{
    public static string FormatAddChar(long m, string wedge)
    {
        var digits = m.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (digits.Length < 4) return digits;
        var sb = new System.Text.StringBuilder();
        int start = digits[0] == '-' ? 1 : 0;
        sb.Append(digits, 0, start);
        for (int i = start; i < digits.Length; i++)
        {
            if (i > start && (digits.Length - i) % 3 == 0) sb.Append(wedge);
            sb.Append(digits[i]);
        }
        return sb.ToString();
    }

    public static string FormatShorter(long m)
    {
        var digits = m.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (digits.Length < 4) return digits;
        int cut = digits.Length <= 6 ? 3 : digits.Length <= 9 ? 6 : 9;
        string unit = cut == 3 ? "K" : cut == 6 ? "M" : "B";
        var head = digits[..^cut];
        char tenth = digits[^cut];
        return tenth == '0' ? head + unit : head + "." + tenth + unit;
    }
}

public static class Util
{
    /// <summary>Shuffles in place with the run's shared generator.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var random = Run.Current.Services.Random;
        for (int n = list.Count; n > 1; n--)
        {
            int k = random.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}

/// <summary>The progression hook of a paid slot spin.</summary>
public sealed class EventTaskManager : Singleton<EventTaskManager>
{
    public int SpinsReported, JackpotsReported;

    public void HandleGameSlotMachine(bool bWinJackpot)
    {
        SpinsReported++;
        if (bWinJackpot) JackpotsReported++;
    }
}

public enum VIDEO_TYPE { WATCH_VIDEO_NOT_COMPLETE = 0, ERROR = 1, AD_INTERSTITIAL = 2, AD_REWARD_VIDEO = 3, AD_SECOND_SERVICE = 4 }

/// <summary>The rewarded-video hand-off.</summary>
public sealed class AdsController : Singleton<AdsController>
{
    public delegate void BaseEventDelegate(VIDEO_TYPE videoType);

    public BaseEventDelegate? OnVideoFinished;
    public int InterstitialsShown;

    /// <summary>With no advertising network the answer is always that no video was loaded.</summary>
    public void ShowRewardBasedVideoAd()
    {
        var handler = OnVideoFinished;
        Main.Instance.StartInnerCoroutine(Main.Instance.DelayAction(0.2f, () => handler?.Invoke(VIDEO_TYPE.ERROR)));
    }

    public void ShowAdsVideo() => InterstitialsShown++;
}

/// <summary>Where every screen's view is placed.</summary>
public static class SceneObjectManager
{
    public static ChieuBai.Engine.Scene.Node g_UIPanelTransform => Main.Instance.Scene;

    /// <summary>The UI's width for a UI 720 units high (1280 at 16:9 and narrower).</summary>
    public static float GetPanelWidth() => Main.Instance.Scene.Width;
}

/// <summary>The shell's screen switch, until the shell has its own (an instance method then takes precedence).</summary>
public static class MainStandIn
{
    public static void GoToLobby(this Main main) => Run.Current.State<LobbyRequests>().Count++;

    public sealed class LobbyRequests
    {
        public int Count;
    }
}
