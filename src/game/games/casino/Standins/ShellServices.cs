using ChieuBai.Engine.Motion;

namespace ChieuBai.Game.Shell;

// Minimal forms of the shell services the casino tables call, kept to the names and behaviour the tables rely on.
// They give way to the shell's own when it arrives.

/// <summary>Static configuration read by the casino tables.</summary>
public static class Config
{
    public const int GAME_ID_BACAY = 4;
    public const int GAME_ID_BAUCUACA = 5;
    public const int GAME_ID_SLOTMACHINE = 8;
    public const int NUMBER_AVATAR = 12;
    public const int MAX_AID_NUM = 2;
    public const int BONUS_AID = 10000;
    public const int BONUS_TICKET_WATCH_VIDEO = 20;
    public const int BACAY_NUMBER_BET_LEVEL = 8;
    public static readonly int[] BACAY_BETS = [500, 2000, 5000, 10000, 20000, 50000, 100000, 200000];
    public const float __MAX_WAITTING_TIME_FOR_ADS__ = 5f;
    public const float __MAX_WAITTING_TIME_FOR_ADS_MINIGAME__ = 3f;

    /// <summary>Seconds before another rewarded video may be offered; the shell counts it down.</summary>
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

/// <summary>Preference keys of the profile's counters.</summary>
public static class PlayerPrefsKey
{
    public const string __KEY_COUNT_MATCH_BACAY__ = "CountBacay";
    public const string __KEY_AID__ = "Aid";
}

/// <summary>The local profile: gold, tickets, avatar, stakes and counters.</summary>
public sealed class PlayerRole : Singleton<PlayerRole>
{
    public long m_lGold;
    public int m_Ticket;
    public int g_AvatarID;
    public int g_CountLauch;
    public int g_CountNumberMatch;
    public int g_CountNumberMatchBacay;
    public int g_AidNum;

    public PlayerRole()
    {
        var prefs = Run.Current.Services.Prefs;
        m_lGold = long.TryParse(prefs.GetString("Gold", "5000"), out var g) ? g : 5000;
        m_Ticket = int.TryParse(prefs.GetString("Ticket", "28"), out var t) ? t : 28;
        g_AvatarID = prefs.GetInt("AvatarID", 0);
        g_CountLauch = prefs.GetInt("CountLaunch", 1);
        g_CountNumberMatchBacay = prefs.GetInt(PlayerPrefsKey.__KEY_COUNT_MATCH_BACAY__, 0);
        g_AidNum = prefs.GetInt(PlayerPrefsKey.__KEY_AID__, 0);
    }

    public void UpdateGold(long goldChange)
    {
        m_lGold = Math.Max(0, m_lGold + goldChange);
        Run.Current.Services.Prefs.SetString("Gold", m_lGold.ToString());
    }

    public void UpdateTicket(int ticketChange)
    {
        m_Ticket = Math.Max(0, m_Ticket + ticketChange);
        Run.Current.Services.Prefs.SetString("Ticket", m_Ticket.ToString());
    }

    public int GetBet(int gameId) => gameId switch
    {
        Config.GAME_ID_BACAY => Run.Current.Services.Prefs.GetInt("BetBacay", 500),
        Config.GAME_ID_SLOTMACHINE => Run.Current.Services.Prefs.GetInt("BetSlot", 100),
        _ => 0,
    };

    public void UpdateBet(int bet, int gameId)
    {
        string? key = gameId switch { Config.GAME_ID_BACAY => "BetBacay", Config.GAME_ID_SLOTMACHINE => "BetSlot", _ => null };
        if (key != null && GetBet(gameId) != bet) Run.Current.Services.Prefs.SetInt(key, bet);
    }
}

/// <summary>Thousands grouping and the short money form.</summary>
public static class FormatNumber
{
    public static string FormatAddChar(long m, string wedge)
    {
        var s = m.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (s.Length < 4) return s;
        bool negative = s[0] == '-';
        var digits = negative ? s[1..] : s;
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0) sb.Append(wedge);
            sb.Append(digits[i]);
        }
        return (negative ? "-" : "") + sb;
    }

    public static string FormatShorter(long m)
    {
        var s = Math.Abs(m).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string sign = m < 0 ? "-" : "";
        if (s.Length < 4) return sign + s;
        int cut = s.Length >= 10 ? 9 : s.Length >= 7 ? 6 : 3;
        string unit = cut == 9 ? "B" : cut == 6 ? "M" : "K";
        string head = s[..^cut];
        char dec = s[^cut];
        return sign + head + (dec == '0' ? "" : "." + dec) + unit;
    }
}

/// <summary>The outcomes of an advertisement.</summary>
public enum VIDEO_TYPE
{
    WATCH_VIDEO_NOT_COMPLETE = 0,
    ERROR = 1,
    AD_INTERSTITIAL = 2,
    AD_REWARD_VIDEO = 3,
    AD_SECOND_SERVICE = 4,
}

/// <summary>The rewarded-video hand-off and interstitials.</summary>
public sealed class AdsController : Singleton<AdsController>
{
    public delegate void BaseEventDelegate(VIDEO_TYPE videoType);

    public BaseEventDelegate? OnVideoFinished;

    /// <summary>What the next rewarded video reports; without an ad network every video is watched to the end.</summary>
    public VIDEO_TYPE NextRewardOutcome { get; set; } = VIDEO_TYPE.AD_REWARD_VIDEO;

    public int InterstitialsShown { get; private set; }

    public void ShowRewardBasedVideoAd()
    {
        var outcome = NextRewardOutcome;
        Main.Instance.StartInnerCoroutine(Main.Instance.DelayAction(0.2f, () => OnVideoFinished?.Invoke(outcome)));
    }

    public void ShowAdsVideo() => InterstitialsShown++;
}

/// <summary>Sound effects by name.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public void PlaySound(string name) => Run.Current.Services.Sound.PlayEffect(name, 0.5f);
}

/// <summary>The weekly event's progress hooks of the casino tables.</summary>
public sealed class EventTaskManager : Singleton<EventTaskManager>
{
    public readonly List<(string Game, long Money, bool Jackpot)> Reports = new();

    public void HandleGameBacay(long lMoneyChange, bool bWinJackpot) => Reports.Add(("bacay", lMoneyChange, bWinJackpot));

    public void HandleGameBauCua(long lMoneyChange) => Reports.Add(("baucua", lMoneyChange, false));
}

/// <summary>A deck of card ids, shuffled once when created.</summary>
public sealed class Dealer
{
    readonly List<byte> deck = new();
    readonly List<byte> draw = new();

    public Dealer()
    {
        for (byte i = 0; i < 52; i++) deck.Add(i);
        Util.Shuffle(deck);
    }

    public void ShuffleCardBacay()
    {
        var random = Run.Current.Services.Random;
        for (int i = 0; i < 27; i++)
        {
            int j = random.Range(27, 52);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }
        draw.Clear();
        foreach (var c in deck)
            if (c % 13 <= 8) draw.Add(c);
    }

    public byte NextCard()
    {
        if (draw.Count == 0) return 255;
        var c = draw[0];
        draw.RemoveAt(0);
        return c;
    }

    public int CountRemainCard() => draw.Count;
}

/// <summary>Shared shuffling.</summary>
public static class Util
{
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

/// <summary>A screen the shell steps while its state is current.</summary>
public interface IScreenController
{
    void Init();
    void Update(float delta);
}

public sealed partial class Main
{
    readonly Dictionary<GameState, Func<IScreenController>> screens = new();

    public static void RegisterScreen(GameState state, Func<IScreenController> screen) =>
        Instance.screens[state] = screen;

    /// <summary>Enters a registered screen.</summary>
    public void GoTo(GameState state)
    {
        var screen = screens[state]();
        screen.Init();
        m_GameState = state;
    }

    public static void GoToLobby() => Instance.m_GameState = GameState.__LOBBY__;

    /// <summary>One step of the current screen, as the shell's frame does.</summary>
    public void StepScreen(float dt)
    {
        if (Config.__WAITTING_TIME_FOR_ADS__ > 0) Config.__WAITTING_TIME_FOR_ADS__ -= dt;
        if (screens.TryGetValue(m_GameState, out var screen)) screen().Update(dt);
    }
}

/// <summary>The anchors of the scene: every screen's view goes under the UI panel.</summary>
public sealed class SceneObjectManager : Singleton<SceneObjectManager>
{
    public ChieuBai.Engine.Scene.Node g_UIPanelTransform => Main.Instance.Scene;
}
