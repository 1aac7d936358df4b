using System.Globalization;
using ChieuBai.Engine.Platform;
using static ChieuBai.Game.Shell.PlayerPrefsKey;

namespace ChieuBai.Game.Shell;

/// <summary>The player's local profile: gold, tickets, trophies, avatar, nickname, bets, modes and counters.</summary>
/// <remarks>Loaded from the store on first use; every operation writes the fields it changes at once.</remarks>
public sealed class PlayerRole : Singleton<PlayerRole>
{
    /// <summary>Where the trophy save leaves its time stamp; the weekly event reads it under the same key.</summary>
    internal const string KEY_TIMESTAMP_PLAYER_UPDATE_TROPHY = "ts_putrophy";

    /// <summary>The most gold a round may hold unsettled: the highest limit of a Bầu Cua table.</summary>
    public const long MAX_GOLD_HELD = 2_000_000;

    public long m_lGold;
    public int m_Ticket;
    public int m_CurValueTicketBonus;
    public int m_BetSam;
    public int m_BetTLMN;
    public int m_BetTala;
    public int m_BetBacay;
    public int m_BetSlotMachine;
    public int m_ModeSam;
    public int m_ModeTLMN;
    public int m_ModeTala;
    public int g_DayOfYearLastLogin;
    public int g_YearLastLogin;
    public bool g_bNewDay;
    public bool g_bRecvDailyBonus;
    public int g_NumberDayLastLogin;
    public string g_NickName;
    public int g_CountLauch;
    public int g_CountNumberMatch;
    public int g_ShowReview;
    public int g_CountNumberMatchTLMN;
    public int g_CountNumberMatchSam;
    public int g_CountNumberMatchBacay;
    public int g_AvatarID;
    public int g_CountAdsBonusGold;
    public int g_CountPlayMinigame;
    public int g_CountNumberSpinSlotMachine;
    public int m_EventTrophy;
    public int g_RemoveAds;
    public int g_AidNum;

    static Services Services => Run.Current.Services;
    static IPreferenceStore Prefs => Services.Prefs;

    public PlayerRole()
    {
        var stored = new StoredValues(Prefs, Services.Log);
        m_lGold = stored.ReadEnciphered(__KEY_GOLD__, 5000, long.MinValue, long.MaxValue);
        ReturnHeldGold(stored);
        m_Ticket = (int)stored.ReadEnciphered(__KEY_TICKET__, 28, int.MinValue, int.MaxValue);
        m_CurValueTicketBonus = stored.ReadInt(__KEY_CUR_VALUE_TICKET_BONUS__, 0);
        m_EventTrophy = (int)stored.ReadEnciphered(__KEY_EVENT_TROPHY__, 0, int.MinValue, int.MaxValue);
        g_AvatarID = stored.ReadInt(__KEY_AVATAR_ID__, 0);

        m_BetSam = stored.ReadInt(__KEY_BET_SAM__, 100);
        m_BetTLMN = stored.ReadInt(__KEY_BET_TLMN__, 100);
        m_BetTala = stored.ReadInt(__KEY_BET_TALA__, 100);
        m_BetBacay = stored.ReadInt(__KEY_BET_BACAY__, 500);
        m_BetSlotMachine = stored.ReadInt(__KEY_BET_SLOTMACHINE__, 100);

        m_ModeSam = stored.ReadInt(__KEY_MODE_SAM__, Config.MODE_FULL);
        m_ModeTLMN = stored.ReadInt(__KEY_MODE_TLMN__, Config.MODE_FULL);
        m_ModeTala = stored.ReadInt(__KEY_MODE_TALA__, Config.MODE_FULL);

        g_ShowReview = stored.ReadInt(__KEY_SHOW_REVIEW__, 0);
        g_CountNumberMatch = 0;
        g_NumberDayLastLogin = 0;
        g_bRecvDailyBonus = false;
        g_DayOfYearLastLogin = -1;

        // The name box takes no more letters than this, so a longer stored name is damage.
        g_NickName = stored.ReadString(__KEY_NICK_NAME__, "", Lobby.NameEditorBoard.MaxNameLength);

        g_CountLauch = stored.ReadInt(__KEY_COUNT_LAUNCH__, 0);
        g_CountNumberMatchTLMN = stored.ReadInt(__KEY_COUNT_MATCH_TLMN__, 0);
        g_CountNumberMatchSam = stored.ReadInt(__KEY_COUNT_MATCH_SAM__, 0);
        g_CountNumberMatchBacay = stored.ReadInt(__KEY_COUNT_MATCH_BACAY__, 0);
        g_CountNumberSpinSlotMachine = stored.ReadInt(__KEY_COUNT_SPIN_SLOTMACHINE__, 0);

        g_CountLauch++;
        Prefs.SetInt(__KEY_COUNT_LAUNCH__, g_CountLauch);

        g_CountAdsBonusGold = stored.ReadInt(__KEY_COUNT_ADS_BONUS_GOLD__, 0);
        g_CountPlayMinigame = stored.ReadInt(__KEY_COUNT_PLAY_MINIGAME__, 0);
        g_RemoveAds = stored.ReadInt(__KEY_REMOVE_ADS__, 0);
        g_AidNum = stored.ReadInt(__KEY_AID__, 0);
    }

    public void UpdateGold(long goldChange)
    {
        long sum = m_lGold + goldChange;
        m_lGold = sum < 0 ? 0 : sum;
        SaveGold();
    }

    /// <summary>Sets the gold as given, without a floor.</summary>
    public void SetGold(long gold)
    {
        m_lGold = gold;
        SaveGold();
    }

    public void SaveGold() => SaveEnciphered(__KEY_GOLD__, m_lGold);

    /// <summary>Records how much of the player's gold the running round holds, 0 once it has settled or given it
    /// back. It is stored with the gold it was taken from, so a program that ends without warning returns it at
    /// the next start.</summary>
    public void HoldGold(long held)
    {
        if (held <= 0) Prefs.DeleteKey(__KEY_GOLD_HELD__);
        else SaveEnciphered(__KEY_GOLD_HELD__, Math.Min(held, MAX_GOLD_HELD));
    }

    /// <summary>A round that held gold when the program last ended never settled; the player gets it back.</summary>
    void ReturnHeldGold(StoredValues stored)
    {
        if (!Prefs.HasKey(__KEY_GOLD_HELD__)) return;
        long held = stored.ReadEnciphered(__KEY_GOLD_HELD__, 0, 0, MAX_GOLD_HELD);
        Prefs.DeleteKey(__KEY_GOLD_HELD__);
        if (held == 0) return;
        m_lGold = m_lGold > long.MaxValue - held ? long.MaxValue : m_lGold + held;
        SaveGold();
        Services.Log.Info($"{held} gold held by a round that never settled went back to the player.");
    }

    public long GetGold() => m_lGold;

    public void UpdateTicket(int ticketChange)
    {
        m_Ticket = Math.Max(0, m_Ticket + ticketChange);
        SaveTicket();
    }

    public void SetTicket(int ticket)
    {
        m_Ticket = ticket;
        SaveTicket();
    }

    public void SaveTicket() => SaveEnciphered(__KEY_TICKET__, m_Ticket);

    public int GetTicket() => m_Ticket;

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

    /// <summary>Stores the trophies and the time of this save.</summary>
    public void SaveEventTrophy()
    {
        SaveEnciphered(__KEY_EVENT_TROPHY__, m_EventTrophy);
        TimeUtil.WriteTimeStamp(KEY_TIMESTAMP_PLAYER_UPDATE_TROPHY, TimeUtil.Now());
    }

    public int GetEventTrophy() => m_EventTrophy;

    public int GetCurrentValueTicketBonus() => m_CurValueTicketBonus;

    public void UpdateCurrentValueTicketBonus(int amount)
    {
        m_CurValueTicketBonus = Math.Max(0, m_CurValueTicketBonus + amount);
        Prefs.SetInt(__KEY_CUR_VALUE_TICKET_BONUS__, m_CurValueTicketBonus);
    }

    public void SetCurrentValueTicketBonus(int amount)
    {
        m_CurValueTicketBonus = amount;
        Prefs.SetInt(__KEY_CUR_VALUE_TICKET_BONUS__, m_CurValueTicketBonus);
    }

    public void UpdateAvatarId(int id)
    {
        g_AvatarID = id;
        Prefs.SetInt(__KEY_AVATAR_ID__, id);
    }

    /// <summary>The stored bet of a game; 0 for a game without one.</summary>
    public int GetBet(int gameId) => gameId switch
    {
        Config.GAME_ID_SAM => m_BetSam,
        Config.GAME_ID_TLMN => m_BetTLMN,
        Config.GAME_ID_TALA => m_BetTala,
        Config.GAME_ID_BACAY => m_BetBacay,
        Config.GAME_ID_SLOTMACHINE => m_BetSlotMachine,
        _ => 0,
    };

    /// <summary>Sets and stores a game's bet when it changes; other games are ignored.</summary>
    public void UpdateBet(int bet, int gameId)
    {
        switch (gameId)
        {
            case Config.GAME_ID_SAM: Update(ref m_BetSam, bet, __KEY_BET_SAM__); break;
            case Config.GAME_ID_TLMN: Update(ref m_BetTLMN, bet, __KEY_BET_TLMN__); break;
            case Config.GAME_ID_TALA: Update(ref m_BetTala, bet, __KEY_BET_TALA__); break;
            case Config.GAME_ID_BACAY: Update(ref m_BetBacay, bet, __KEY_BET_BACAY__); break;
            case Config.GAME_ID_SLOTMACHINE: Update(ref m_BetSlotMachine, bet, __KEY_BET_SLOTMACHINE__); break;
        }
    }

    /// <summary>The table mode of a card table; 0 for any other game.</summary>
    public int GetMode(int gameId) => gameId switch
    {
        Config.GAME_ID_SAM => m_ModeSam,
        Config.GAME_ID_TLMN => m_ModeTLMN,
        Config.GAME_ID_TALA => m_ModeTala,
        _ => 0,
    };

    public void UpdateMode(int mode, int gameId)
    {
        switch (gameId)
        {
            case Config.GAME_ID_SAM: Update(ref m_ModeSam, mode, __KEY_MODE_SAM__); break;
            case Config.GAME_ID_TLMN: Update(ref m_ModeTLMN, mode, __KEY_MODE_TLMN__); break;
            case Config.GAME_ID_TALA: Update(ref m_ModeTala, mode, __KEY_MODE_TALA__); break;
        }
    }

    /// <summary>Decides whether this start falls on another calendar day than the last one, and how many days
    /// have passed (0 to 60), by the device's local calendar.</summary>
    public void CheckNewDay()
    {
        var today = Services.Clock.LocalNow;
        int y = today.Year, d = today.DayOfYear;

        if (Prefs.HasKey(__KEY_LAST_LOGIN__))
        {
            // A record that does not read as year and day leaves both at their construction values, which
            // counts as a new day long ago.
            var parts = Prefs.GetString(__KEY_LAST_LOGIN__, "").Split('-');
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int year)
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int day))
            {
                g_YearLastLogin = year;
                g_DayOfYearLastLogin = day;
            }
        }
        else
        {
            g_YearLastLogin = y;
            g_DayOfYearLastLogin = d;
            WriteLastLogin(y, d);
        }

        g_bNewDay = d != g_DayOfYearLastLogin || y != g_YearLastLogin;
        // Every year counts as 366 days.
        long days = ((long)y - g_YearLastLogin) * 366 + ((long)d - g_DayOfYearLastLogin);
        g_NumberDayLastLogin = (int)Math.Clamp(days, 0, 60);
        WriteLastLogin(y, d);

        if (g_bNewDay)
        {
            g_CountAdsBonusGold = 0;
            Prefs.SetInt(__KEY_COUNT_ADS_BONUS_GOLD__, 0);
        }
    }

    static void WriteLastLogin(int year, int dayOfYear) =>
        Prefs.SetString(__KEY_LAST_LOGIN__, string.Create(CultureInfo.InvariantCulture, $"{year}-{dayOfYear}"));

    static void SaveEnciphered(string key, long value) =>
        Prefs.SetString(key, EncodeData.Instance.Encrypt(value.ToString(CultureInfo.InvariantCulture)));

    static void Update(ref int field, int value, string key)
    {
        if (field == value) return;
        field = value;
        Prefs.SetInt(key, value);
    }
}
