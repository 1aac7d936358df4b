/*
 * Keeps the player's balances, the game ids and names, the clock, the effect sound call and the
 * texts for money and durations. PlayerRole loads the balances from the preference store when
 * Instance is first used, and its Update methods floor them at 0 and write them straight back.
 * Trophy saves also pass through TimeUtil, which stamps the time. Changing state hangs on the
 * current Run, so a run must be entered before it is touched. FormatNumber and TimeFormat depend
 * only on their arguments.
 */
using System.Globalization;
using ChieuBai.Engine.Platform;

// Stand-ins for the shared services, kept only until the real ones land; they hold just what the lobby's
// progression reads and writes.
namespace ChieuBai.Game.Shell;

/// <summary>The player's profile (stand-in).</summary>
public sealed class PlayerRole : Singleton<PlayerRole>
{
    public long m_lGold = 5000;
    public int m_Ticket = 28;
    public int m_EventTrophy;
    public int g_AvatarID;
    public string g_NickName = "";
    public int g_CountLauch = 1;
    public bool g_bNewDay;
    public int g_NumberDayLastLogin;
    public bool g_bRecvDailyBonus;
    public int g_CountAdsBonusGold;
    public int g_CountNumberMatch;
    public int g_CountNumberSpinSlotMachine;
    public int g_RemoveAds;

    static IPreferenceStore Prefs => Run.Current.Services.Prefs;

    /// <summary>
    /// Runs on the first use of Instance in a run. Gold, tickets, trophies and g_RemoveAds come
    /// from the store; the other fields keep their initial values.
    /// </summary>
    public PlayerRole()
    {
        // A missing key, or text that is not a whole number in the invariant culture, gives the
        // fallback, so a first start has 5000 gold and 28 tickets.
        static long Read(string key, long fallback) =>
            long.TryParse(Prefs.GetString(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
        m_lGold = Read(PlayerPrefsKey.__KEY_GOLD__, 5000);
        m_Ticket = (int)Read(PlayerPrefsKey.__KEY_TICKET__, 28);
        m_EventTrophy = (int)Read(PlayerPrefsKey.__KEY_EVENT_TROPHY__, 0);
        g_RemoveAds = Prefs.GetInt(PlayerPrefsKey.__KEY_REMOVE_ADS__, 0);
    }

    public void UpdateGold(long goldChange)
    {
        // A change larger than the balance is cut at the floor: 300 gold with a change of -500
        // leaves 0, and that is what gets stored.
        m_lGold = Math.Max(0, m_lGold + goldChange);
        Prefs.SetString(PlayerPrefsKey.__KEY_GOLD__, m_lGold.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateTicket(int ticketChange)
    {
        m_Ticket = Math.Max(0, m_Ticket + ticketChange);
        Prefs.SetString(PlayerPrefsKey.__KEY_TICKET__, m_Ticket.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateEventTrophy(int amountTrophy)
    {
        m_EventTrophy = Math.Max(0, m_EventTrophy + amountTrophy);
        SaveEventTrophy();
    }

    public void ResetEventTrophy()
    {
        m_EventTrophy = 0;
        SaveEventTrophy();
    }

    /// <summary>
    /// Callers set m_EventTrophy first, since this stores the field as it stands; a reset stamps
    /// the time just as a gain does.
    /// </summary>
    void SaveEventTrophy()
    {
        Prefs.SetString(PlayerPrefsKey.__KEY_EVENT_TROPHY__, m_EventTrophy.ToString(CultureInfo.InvariantCulture));
        TimeUtil.instance.WriteTimeStamp("ts_putrophy", TimeUtil.instance.Now());
    }
}

/// <summary>Preference keys (stand-in).</summary>
public static class PlayerPrefsKey
{
    public const string __KEY_GOLD__ = "Gold";
    public const string __KEY_TICKET__ = "Ticket";
    public const string __KEY_EVENT_TROPHY__ = "EventTrophy";
    public const string __KEY_NICK_NAME__ = "NickName";
    public const string __KEY_COUNT_ADS_BONUS_GOLD__ = "kcabg";
    public const string __KEY_DAILY_MISSION__ = "DailyMission";
    public const string __KEY_EVENT_RANK_REWARD__ = "ERankR";
    public const string __KEY_COUNT_SPIN_SLOTMACHINE__ = "CountSpinSL";
    public const string __KEY_REMOVE_ADS__ = "RevAds";
}

/// <summary>Static configuration (stand-in).</summary>
public static class Config
{
    public const int GAME_ID_SAM = 1, GAME_ID_TLMN = 2, GAME_ID_TALA = 3, GAME_ID_BACAY = 4, GAME_ID_BAUCUACA = 5,
        GAME_ID_POKERDEAL = 6, GAME_ID_VQMM = 7, GAME_ID_SLOTMACHINE = 8;

    public const float __MAX_WAITTING_TIME_FOR_ADS__ = 5.0f;
    public const float __MAX_WAITTING_TIME_FOR_ADS_MINIGAME__ = 3.0f;

    /// <summary>
    /// Run keeps its instances by type, so this private class gives the wait a slot of its own,
    /// starting at 0 in each new run.
    /// </summary>
    sealed class State
    {
        public float Wait;
    }

    public static float __WAITTING_TIME_FOR_ADS__
    {
        get => Run.Current.State<State>().Wait;
        set => Run.Current.State<State>().Wait = value;
    }

    public static string GetGameNameUpperCase(int gameId) => gameId switch
    {
        GAME_ID_SAM => "SÂM LỐC",
        GAME_ID_TALA => "TÁ LẢ",
        GAME_ID_TLMN => "TLMN",
        _ => "",
    };

    public static string GetGameNameLowerCase(int gameId) => gameId switch
    {
        GAME_ID_SAM => "Sâm lốc",
        GAME_ID_TALA => "Tá lả",
        GAME_ID_TLMN => "TLMN",
        _ => "",
    };
}

/// <summary>The trusted clock (stand-in: the device clock).</summary>
public sealed class TimeUtil
{
    sealed class Holder
    {
        public TimeUtil Clock = new();
    }

    public static TimeUtil instance => Run.Current.State<Holder>().Clock;

    public DateTime Now() => Run.Current.Services.Clock.LocalNow;

    public static DateTime FirstTime() => new(1970, 1, 1, 0, 0, 0);

    public DateTime ReadTimeStamp(string key, DateTime defaultValue)
    {
        // "0" doubles as the mark of a key never written; it and text that is no number give the
        // default.
        var text = Run.Current.Services.Prefs.GetString(key, "0");
        if (text == "0" || !long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var bin)) return defaultValue;
        return DateTime.FromBinary(bin);
    }

    /// <summary>
    /// ToBinary keeps the kind of the DateTime along with its ticks, and ReadTimeStamp turns it
    /// back with FromBinary.
    /// </summary>
    public void WriteTimeStamp(string key, DateTime time) =>
        Run.Current.Services.Prefs.SetString(key, time.ToBinary().ToString(CultureInfo.InvariantCulture));
}

/// <summary>Sound effects (stand-in).</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public void PlaySound(string name) => Run.Current.Services.Sound.PlayEffect(name, 1f);
}

/// <summary>Money texts (stand-in).</summary>
public static class FormatNumber
{
    public static string FormatAddChar(long m, string wedge)
    {
        var s = m.ToString(CultureInfo.InvariantCulture);
        if (s.Length < 4) return s;
        var sb = new System.Text.StringBuilder();
        int start = s[0] == '-' ? 1 : 0;
        sb.Append(s, 0, start);
        for (int i = start; i < s.Length; i++)
        {
            // A separator goes in wherever a multiple of three digits remains: 1234567 with "."
            // gives 1.234.567. The test against start keeps one from coming before the first
            // digit, so -123 stays -123.
            if (i > start && (s.Length - i) % 3 == 0) sb.Append(wedge);
            sb.Append(s[i]);
        }
        return sb.ToString();
    }
}

/// <summary>Duration texts (stand-in).</summary>
public static class TimeFormat
{
    /// <summary>
    /// Starts at the largest unit above zero and pads the ones after it; with days the seconds are
    /// dropped. So 3661 gives "1 giờ 01 phút 01 giây" and 90061 gives "1 ngày 01 giờ 01 phút".
    /// Negative input counts as 0.
    /// </summary>
    public static string FormatWithColon(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, seconds));
        string Lead(int v) => v > 9 ? v.ToString("D2", CultureInfo.InvariantCulture) : v.ToString("D1", CultureInfo.InvariantCulture);
        if (t.Days > 0) return $"{Lead(t.Days)} ngày {t.Hours:D2} giờ {t.Minutes:D2} phút";
        if (t.Hours > 0) return $"{Lead(t.Hours)} giờ {t.Minutes:D2} phút {t.Seconds:D2} giây";
        if (t.Minutes > 0) return $"{Lead(t.Minutes)} phút {t.Seconds:D2} giây";
        return $"{t.Seconds:D2} giây";
    }

    public static string FormatShortcut(double timeInSecond)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, timeInSecond));
        var parts = new List<string>();
        if (t.Hours > 0) parts.Add($"{t.Hours}h");
        if (t.Minutes > 0) parts.Add($"{t.Minutes}m");
        // Units at zero are skipped, so 3605 gives "1h 5s"; the count check makes 0 give "0s"
        // rather than an empty text.
        if (t.Seconds > 0 || parts.Count == 0) parts.Add($"{t.Seconds}s");
        return string.Join(" ", parts);
    }
}
