using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Shell;

// Stand-ins for the shell services that the minigames call, kept to what they need, until the shell's own
// services land; then this folder goes.
namespace ChieuBai.Game.Standins;

/// <summary>A screen the shell can step.</summary>
public interface IScreenController
{
    void Init();
    void Update(float delta);
}

/// <summary>The constants and the ad wait the minigames read.</summary>
public static class Config
{
    public const int BONUS_TICKET_WATCH_VIDEO = 20;
    public const float __MAX_WAITTING_TIME_FOR_ADS_MINIGAME__ = 3f;

    sealed class State { public float AdWait; }

    /// <summary>Seconds until a rewarded video may start; the shell counts it down every frame.</summary>
    public static float __WAITTING_TIME_FOR_ADS__
    {
        get => Run.Current.State<State>().AdWait;
        set => Run.Current.State<State>().AdWait = value;
    }
}

public static class PlayerPrefsKey
{
    public const string __KEY_COUNT_PLAY_MINIGAME__ = "kcpmn";
}

/// <summary>The player's profile: gold and tickets never below 0, stored at once.</summary>
public sealed class PlayerRole : Singleton<PlayerRole>
{
    public long m_lGold = 5000;
    public int m_Ticket = 28;
    public int g_AvatarID;
    public int g_CountLauch = 1;
    public int g_CountPlayMinigame;

    public PlayerRole()
    {
        var prefs = Run.Current.Services.Prefs;
        m_lGold = long.TryParse(prefs.GetString("Gold", "5000"), out var g) ? g : 5000;
        m_Ticket = prefs.GetInt("Ticket", 28);
        g_CountPlayMinigame = prefs.GetInt(PlayerPrefsKey.__KEY_COUNT_PLAY_MINIGAME__);
    }

    public void UpdateGold(long goldChange)
    {
        m_lGold = Math.Max(0, m_lGold + goldChange);
        Run.Current.Services.Prefs.SetString("Gold", m_lGold.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void UpdateTicket(int ticketChange)
    {
        m_Ticket = Math.Max(0, m_Ticket + ticketChange);
        Run.Current.Services.Prefs.SetInt("Ticket", m_Ticket);
    }
}

/// <summary>Plays the named effects.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public void PlaySound(string name) => Run.Current.Services.Sound.PlayEffect(name, 0.5f);
}

public enum VIDEO_TYPE
{
    WATCH_VIDEO_NOT_COMPLETE = 0,
    ERROR = 1,
    AD_INTERSTITIAL = 2,
    AD_REWARD_VIDEO = 3,
    AD_SECOND_SERVICE = 4,
}

/// <summary>The rewarded-video hand-off and interstitials; here every video is our own short spot.</summary>
public sealed class AdsController : Singleton<AdsController>
{
    public delegate void BaseEventDelegate(VIDEO_TYPE videoType);

    public BaseEventDelegate? OnVideoFinished;

    /// <summary>What the next rewarded video reports; null when it is closed before the reward.</summary>
    public VIDEO_TYPE? NextVideoResult { get; set; } = VIDEO_TYPE.AD_REWARD_VIDEO;

    public int InterstitialsShown { get; private set; }

    public void ShowRewardBasedVideoAd()
    {
        if (NextVideoResult is not { } result) return;
        Main.Instance.StartInnerCoroutine(Main.Instance.DelayAction(0.2f, () => OnVideoFinished?.Invoke(result)));
    }

    public void ShowAdsVideo() => InterstitialsShown++;
}

/// <summary>The weekly event's progress hooks of the minigames.</summary>
public sealed class EventTaskManager : Singleton<EventTaskManager>
{
    public int PokerDealPlays { get; private set; }
    public int WheelSpins { get; private set; }

    public void HandleGamePokerDeal() => PokerDealPlays++;
    public void HandleGameVQMM() => WheelSpins++;
}

/// <summary>Money as text.</summary>
public static class FormatNumber
{
    public static string FormatAddChar(long m, string wedge)
    {
        var digits = Math.Abs(m).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0) sb.Append(wedge);
            sb.Append(digits[i]);
        }
        return (m < 0 ? "-" : "") + sb;
    }

    public static string FormatShorter(long m)
    {
        var digits = m.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (digits.Length < 4) return digits;
        int cut = digits.Length >= 10 ? 9 : digits.Length >= 7 ? 6 : 3;
        string unit = cut == 9 ? "B" : cut == 6 ? "M" : "K";
        string head = digits[..^cut], dec = digits.Substring(digits.Length - cut, 1);
        return head + (dec == "0" ? "" : "." + dec) + unit;
    }
}

/// <summary>The UI panel under which every screen builds its view.</summary>
public sealed class SceneObjectManager : Singleton<SceneObjectManager>
{
    Node? panel;

    public Node g_UIPanelTransform
    {
        get
        {
            if (panel is null || panel.IsDestroyed)
            {
                panel = new Node("UIPanel");
                Main.Instance.Scene.AddChild(panel);
            }
            return panel;
        }
    }
}

/// <summary>The shell's screen switch, as far as the minigames need it.</summary>
public static class MainScreens
{
    sealed class State { public GameState Screen = GameState.__LOBBY__; public IScreenController? Current; }

    public static GameState CurrentScreen => Run.Current.State<State>().Screen;

    public static void GoToLobby(this Main main)
    {
        var s = Run.Current.State<State>();
        s.Screen = GameState.__LOBBY__;
        s.Current = null;
    }

    public static void GoTo(this Main main, GameState state, IScreenController screen)
    {
        screen.Init();
        var s = Run.Current.State<State>();
        s.Screen = state;
        s.Current = screen;
    }

    /// <summary>The shell's per-frame step: the ad wait, then the current screen.</summary>
    public static void StepScreen(this Main main, float dt)
    {
        if (Config.__WAITTING_TIME_FOR_ADS__ > 0) Config.__WAITTING_TIME_FOR_ADS__ -= dt;
        Run.Current.State<State>().Current?.Update(dt);
    }
}

/// <summary>Shorthand for the shell's timed sequences.</summary>
public static class Coroutines
{
    public static SequenceHandle Start(IEnumerator<Wait> routine) => Main.Instance.StartInnerCoroutine(routine);
}
