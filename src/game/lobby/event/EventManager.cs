/*
 * Runs a weekly trophy race between the player and simulated rivals, alternating with a
 * twelve-hour pause. Initization must come first: it restores the timers, settles a race that
 * ended while the game was closed, picks the phase, loads or creates the rivals and announces an
 * unclaimed prize. Update then counts the timers down, lets the rivals score and changes the
 * phase. m_TopIDInfo and m_TopTrophy serve loading and offline growth; Rebuild copies them into
 * g_Players, the sorted board used for live scoring, ranking and saving. A won position stays in
 * the preferences until ClaimReward pays it.
 */
using System.Globalization;
using System.Text;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Lobby.Top;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Lobby.Event;

/// <summary>The weekly trophy race: from Monday 12:00 to the next Monday 00:00 the player races 300 simulated
/// rivals; the final position pays a prize.</summary>
public sealed class EventManager : Singleton<EventManager>
{
    public enum EventState { Waitting = 0, Running = 1 }

    public delegate void NotifyRefreshLeaderBoardUI();
    public delegate void NotifyShowBoardClaimReward(int rank);

    public readonly int SIZE_LEADERBOARD = 300;
    public readonly int SIZE_LEADERBOARD_UI = 100;
    public readonly string __KEY_EVENT_TOP__ = "event_top_trophy";
    public readonly string __KEY_TIMESTAMP_WAIT_EVENT__ = "ts_we";
    public readonly string __KEY_TIMESTAMP_EVENT__ = "ts_event";
    public readonly string __KEY_TIMESTAMP_UPDATE_EVENT__ = "ts_uevent";
    public readonly string __KEY_TIMESTAMP_PLAYER_UPDATE_TROPHY___ = PlayerRole.KEY_TIMESTAMP_PLAYER_UPDATE_TROPHY;

    public readonly List<EventTopPlayer> g_Players = new();
    public TopPlayerName m_TopPlayerInfo = new();
    readonly List<int> m_TopIDInfo = new();
    readonly List<int> m_TopTrophy = new();
    readonly ComparatorEventTop com = new();
    readonly StringBuilder m_StringBuilder = new();

    public double fTimerWaittingEvent;
    public double fTimerRunningEvent;
    /// <summary>
    /// 156 hours: a week of 604800 seconds less the 43200 of the pause.
    /// </summary>
    public readonly double fTotalTimeRunningEvent = 561600;
    public readonly double fTotalTimeWaittingEvent = 43200;
    /// <summary>
    /// True when neither stored deadline lies ahead, so the phase has to be worked out from the
    /// calendar.
    /// </summary>
    public bool bResetEventState;
    /// <summary>
    /// Set when a race begins; LoadTopPlayer then drops the trophies and rivals of the old one.
    /// </summary>
    public bool bResetTop;
    public double offlineTime;
    public EventState eventState;
    public readonly float MAX_TIME_UPDATE = 120;
    public float m_TimeUpdate;
    /// <summary>
    /// Indexed by Tier, as is m_TicketRewards, so both need an entry for tiers 0 to 5.
    /// </summary>
    public readonly List<int> m_GoldRewards = [500000000, 400000000, 250000000, 100000000, 50000000, 10000000];
    public readonly List<int> m_TicketRewards = [1000, 800, 500, 250, 150, 100];

    sealed class Notifications
    {
        public NotifyRefreshLeaderBoardUI? Refresh;
        public NotifyShowBoardClaimReward? Claim;
    }

    /// <summary>
    /// Handlers are kept in the current run's state rather than in static fields, so they belong to
    /// that run.
    /// </summary>
    static Notifications Events => Run.Current.State<Notifications>();

    public static event NotifyRefreshLeaderBoardUI? OnNotifyRefreshLeaderBoardUI
    {
        add => Events.Refresh += value;
        remove => Events.Refresh -= value;
    }

    public static event NotifyShowBoardClaimReward? OnNotifyShowBoardClaimReward
    {
        add => Events.Claim += value;
        remove => Events.Claim -= value;
    }

    static IPreferenceStore Prefs => Run.Current.Services.Prefs;
    static IRandom Random => Run.Current.Services.Random;
    static DateTime Now => TimeUtil.Now();

    /// <summary>A stored instant; one that cannot be read counts as never written.</summary>
    static DateTime Read(string key)
    {
        try
        {
            return TimeUtil.ReadTimeStamp(key, TimeUtil.FirstTime());
        }
        catch (ArgumentException)
        {
            return TimeUtil.FirstTime();
        }
    }
    static void Write(string key, DateTime t) => TimeUtil.WriteTimeStamp(key, t);

    public bool IsEventRunning() => eventState == EventState.Running;

    public void Initization()
    {
        bResetEventState = bResetTop = false;
        offlineTime = 0;
        m_TimeUpdate = 0;
        var now = Now;
        fTimerWaittingEvent = (Read(__KEY_TIMESTAMP_WAIT_EVENT__) - now).TotalSeconds;
        fTimerRunningEvent = (Read(__KEY_TIMESTAMP_EVENT__) - now).TotalSeconds;
        if (fTimerWaittingEvent < 0 && fTimerRunningEvent < 0) bResetEventState = true;
        // The old race is settled while its trophies and rivals still exist: CheckTimerEvent can
        // set bResetTop, and LoadTopPlayer then wipes them.
        CalculateOfflineTopPlayer();
        CheckTimerEvent();
        LoadTopPlayer();
        int rank = Prefs.GetInt(PlayerPrefsKey.__KEY_EVENT_RANK_REWARD__, -1);
        // Covers a prize won offline or left unclaimed. Listeners must have subscribed by now;
        // with none, the position stays stored for the next start.
        if (rank is >= 0 and <= 49) Events.Claim?.Invoke(rank);
    }

    void CalculateOfflineTopPlayer()
    {
        if (!bResetEventState) return;
        var last = Read(__KEY_TIMESTAMP_UPDATE_EVENT__);
        // Just the race of the week before can be settled. With another mark the trophies and
        // rivals are dropped and no prize is set.
        if (!IsLastWeek(last))
        {
            PlayerRole.Instance.ResetEventTrophy();
            Prefs.DeleteKey(__KEY_EVENT_TOP__);
            return;
        }
        // A mark up to Monday 12:00 lies in the pause, before that week's race, so there is no
        // result to settle.
        if (last.DayOfWeek == DayOfWeek.Monday && last.TimeOfDay.TotalSeconds <= 43200) return;
        int trophies = PlayerRole.Instance.m_EventTrophy;
        if (!Prefs.HasKey(__KEY_EVENT_TOP__)) return;
        if (!ReadTopPlayerFromCache())
        {
            Prefs.DeleteKey(__KEY_EVENT_TOP__);
            return;
        }
        // The rivals still grow from the last mark to the end of their race. A mark on Saturday at
        // 18:00 gives 2 * 86400 - 64800 = 108000 seconds, or 30 hours.
        double owed = Math.Min(561600, GetOffsetDay((int)last.DayOfWeek) * 86400 - last.TimeOfDay.TotalSeconds);
        if (owed > 0) OfflineGrowth(owed);
        Rebuild();
        SaveTop();
        // Needs the sorted g_Players, so it follows Rebuild. Against rivals with 900, 500 and 400,
        // a player with 500 gets index 1.
        int k = FinalIndex(trophies);
        if (k is >= 0 and <= 49) Prefs.SetInt(PlayerPrefsKey.__KEY_EVENT_RANK_REWARD__, k);
    }

    /// <summary>Days from this day of the week to the next Monday.</summary>
    public int GetOffsetDay(int dayOfWeek) => dayOfWeek switch { 1 => 7, 2 => 6, 3 => 5, 4 => 4, 5 => 3, 6 => 2, _ => 1 };

    /// <summary>
    /// Compares the Monday after last with the Monday of the current week. A last on Wednesday adds
    /// 5 days and a now on Friday goes back 4; both reach the same Monday when the two weeks are
    /// neighbours. Sunday closes a week, hence its 6.
    /// </summary>
    public bool IsLastWeek(DateTime last)
    {
        var mondayAfterLast = last.Date.AddDays(GetOffsetDay((int)last.DayOfWeek));
        var now = Now;
        int back = now.DayOfWeek == DayOfWeek.Sunday ? 6 : (int)now.DayOfWeek - 1;
        return mondayAfterLast == now.Date.AddDays(-back);
    }

    void CheckTimerEvent()
    {
        if (fTimerWaittingEvent >= 0)
        {
            eventState = EventState.Waitting;
            return;
        }
        if (fTimerRunningEvent >= 0)
        {
            eventState = EventState.Running;
            return;
        }
        var now = Now;
        double t = now.TimeOfDay.TotalSeconds;
        if (now.DayOfWeek == DayOfWeek.Monday)
        {
            if (t < 43200) SetTimerWaittingEvent(43200 - t);
            else SetTimerRunningEvent(604800 - t, 604800 - t - 561600);
            return;
        }
        // Seconds from this day's midnight to next Monday. On Wednesday at 18:00, 432000 - 64800
        // leaves 367200; less 561600 that is -194400, which puts the update mark 54 hours back, at
        // Monday 12:00.
        double @base = now.DayOfWeek switch
        {
            DayOfWeek.Tuesday => 518400,
            DayOfWeek.Wednesday => 432000,
            DayOfWeek.Thursday => 345600,
            DayOfWeek.Friday => 259200,
            DayOfWeek.Saturday => 172800,
            _ => 86400,
        };
        SetTimerRunningEvent(@base - t, @base - t - 561600);
    }

    void SetTimerWaittingEvent(double fTimer)
    {
        eventState = EventState.Waitting;
        fTimerWaittingEvent = fTimer;
        Write(__KEY_TIMESTAMP_WAIT_EVENT__, Now.AddSeconds(fTimer));
    }

    /// <summary>
    /// fTimerUpdate is an offset from now, zero or negative. It dates the update mark to the start
    /// of the race, so LoadTopPlayer can credit the rivals with the hours already gone.
    /// </summary>
    void SetTimerRunningEvent(double fTimer, double fTimerUpdate)
    {
        fTimerRunningEvent = fTimer;
        bResetTop = true;
        eventState = EventState.Running;
        var now = Now;
        Write(__KEY_TIMESTAMP_EVENT__, now.AddSeconds(fTimer));
        Write(__KEY_TIMESTAMP_UPDATE_EVENT__, now.AddSeconds(fTimerUpdate));
    }

    /// <summary>Marks the rivals as grown up to now. The mark never moves back: after the clock was set back, an
    /// earlier mark would make the next start settle an event that was already settled and pay its prize again.</summary>
    void MarkUpdated(DateTime now)
    {
        if (now > Read(__KEY_TIMESTAMP_UPDATE_EVENT__)) Write(__KEY_TIMESTAMP_UPDATE_EVENT__, now);
    }

    void LoadTopPlayer()
    {
        if (bResetTop)
        {
            PlayerRole.Instance.ResetEventTrophy();
            Prefs.DeleteKey(__KEY_EVENT_TOP__);
        }
        // In the pause the last standings are kept, so a stored board is reused even after a
        // reset. Deleting an unreadable one also tells CalculateOfflineTime that the new board
        // starts from zero.
        if (!bResetEventState || eventState == EventState.Waitting)
        {
            if (!Prefs.HasKey(__KEY_EVENT_TOP__) || !ReadTopPlayerFromCache())
            {
                Prefs.DeleteKey(__KEY_EVENT_TOP__);
                GenerateTopPlayer();
            }
        }
        else GenerateTopPlayer();

        CalculateOfflineTime();
        if (offlineTime > 0) OfflineGrowth(offlineTime);

        int min = int.MaxValue, max = int.MinValue;
        foreach (var t in m_TopTrophy)
            if (t > 0)
            {
                min = Math.Min(min, t);
                max = Math.Max(max, t);
            }
        // When scores are low, rivals still at zero get a random figure limited by v. Scores from
        // 20 to 420 give v = 400 * 0.25 + 20 = 120. If nobody has scored, max is still
        // int.MinValue and the block is skipped.
        if (max > 0 && max <= 599)
        {
            int v = (int)((max - min) * 0.25f + min);
            if (v >= 1)
                for (int i = 0; i < m_TopTrophy.Count; i++)
                    if (m_TopTrophy[i] == 0) m_TopTrophy[i] = Random.Range(0, v);
        }
        Rebuild();
        SaveTop();
    }

    void CalculateOfflineTime()
    {
        var now = Now;
        // A running race owes the time since the update mark, or zero if the clock was set back.
        // In the pause a new board, which has no stored key yet, gets a whole race of growth and a
        // stored one gets none.
        if (eventState == EventState.Running)
            offlineTime = Math.Clamp((now - Read(__KEY_TIMESTAMP_UPDATE_EVENT__)).TotalSeconds, 0, 561600);
        else
            offlineTime = Prefs.HasKey(__KEY_EVENT_TOP__) ? 0 : 561600;
        // The time just measured is about to be credited; with the mark left behind, the next
        // start would credit it again.
        MarkUpdated(now);
    }

    /// <summary>
    /// Adds to m_TopTrophy, which must hold 300 entries, and needs a Rebuild afterwards to reach
    /// the board. Rivals are drawn with repetition, so one can gain several times in the same hour.
    /// </summary>
    void OfflineGrowth(double seconds)
    {
        long secs = (long)seconds;
        long hours = secs / 3600;
        if (secs >= 3600)
            for (long h = 0; h < hours; h++)
            {
                int n = Random.Range(20, 31);
                for (int p = 0; p < n; p++) m_TopTrophy[Random.Range(0, SIZE_LEADERBOARD)] += EstimateTrophyInHour();
            }
        // Minutes beyond the full hours: 5400 seconds give one hour and m = 30. Exactly 7200
        // seconds leave 0, which is raised to 2, while less than a minute in all adds nothing.
        int m = (int)((seconds - hours * 3600) / 60);
        if (m <= 1 && secs >= 3600) m = 2;
        if (m > 0)
        {
            int n = Random.Range(50, 71);
            for (int p = 0; p < n; p++) m_TopTrophy[Random.Range(0, SIZE_LEADERBOARD)] += EstimateTrophyInMinute(m);
        }
    }

    public int EstimateTrophyInHour()
    {
        float r = Random.Range(0.3f, 0.5f);
        int a = Random.Range(40, 60);
        // With a = 50 and r = 0.4 this is 50 + 2 * 20 = 90, before the occasional bonus.
        int result = a + 2 * (int)(r * a);
        if (Random.Range(0f, 1f) <= 0.2f) result += 10 * Random.Range(2, 6);
        return result;
    }

    public int EstimateTrophyInMinute(int min)
    {
        float r = Random.Range(0.3f, 0.5f);
        // For one minute r * min is cut to 0, leaving 1 trophy; for 30 minutes and r = 0.4 it is
        // 30 + 2 * 12 = 54. The bonus chance grows with the minutes, from 2 percent for one to 60
        // for 30.
        int result = min + 2 * (int)(r * min);
        if (Random.Range(0f, 1f) <= min * 0.02f) result += 10 + 10 * Random.Range(0, 2);
        return result;
    }

    /// <summary>
    /// Both working lists need 300 entries, with ids inside g_EventName. The board gets new
    /// objects, so a reference to an old entry no longer follows it.
    /// </summary>
    void Rebuild()
    {
        g_Players.Clear();
        for (int i = 0; i < SIZE_LEADERBOARD; i++)
            g_Players.Add(new EventTopPlayer(i, m_TopIDInfo[i], m_TopPlayerInfo.g_EventName[m_TopIDInfo[i]], m_TopTrophy[i]));
        g_Players.Sort(com);
    }

    void GenerateTopPlayer()
    {
        var ids = Enumerable.Range(0, 580).ToList();
        const int half = 290;
        // Swapping keeps the ids a permutation of 0 to 579, so the 300 taken are distinct, as
        // ReadTopPlayerFromCache demands.
        for (int i = 0; i < half; i++)
        {
            int j = Math.Min(half + Random.Range(0, half), 579);
            (ids[i], ids[j]) = (ids[j], ids[i]);
        }
        m_TopIDInfo.Clear();
        m_TopTrophy.Clear();
        m_TopIDInfo.AddRange(ids.Take(SIZE_LEADERBOARD));
        m_TopTrophy.AddRange(Enumerable.Repeat(0, SIZE_LEADERBOARD));
    }

    /// <summary>
    /// Saves from g_Players, because live scoring changes those entries and not the working lists.
    /// </summary>
    public void SaveTop()
    {
        m_StringBuilder.Clear();
        for (int i = 0; i < g_Players.Count; i++)
        {
            if (i > 0) m_StringBuilder.Append('#');
            m_StringBuilder.Append(g_Players[i].g_IDInfo).Append('-').Append(g_Players[i].g_Trophy);
        }
        Prefs.SetString(__KEY_EVENT_TOP__, m_StringBuilder.ToString());
    }

    /// <summary>Reads the stored board into the working lists; false, with the lists emptied, unless it holds the 300
    /// rivals with known, distinct names and non-negative trophies.</summary>
    bool ReadTopPlayerFromCache()
    {
        m_TopIDInfo.Clear();
        m_TopTrophy.Clear();
        var seen = new HashSet<int>();
        foreach (var record in Prefs.GetString(__KEY_EVENT_TOP__, "").Split('#'))
        {
            var parts = record.Split('-');
            // NumberStyles.None takes bare digits, so signs and spaces fail, as does a number too
            // large for int. Reading stops at the first bad record, and the count below decides
            // whether enough was read.
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int id)
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int trophy)
                || id >= m_TopPlayerInfo.g_EventName.Count || !seen.Add(id))
                break;
            m_TopIDInfo.Add(id);
            m_TopTrophy.Add(trophy);
        }
        if (m_TopIDInfo.Count == SIZE_LEADERBOARD) return true;
        m_TopIDInfo.Clear();
        m_TopTrophy.Clear();
        return false;
    }

    /// <summary>
    /// deltaTime is in seconds. A timer that drops below zero is dealt with on the next call, when
    /// its guard fails and the phase change runs.
    /// </summary>
    public void Update(float deltaTime)
    {
        switch (eventState)
        {
            case EventState.Running when fTimerRunningEvent >= 0:
                fTimerRunningEvent -= deltaTime;
                if (m_TimeUpdate < MAX_TIME_UPDATE) m_TimeUpdate += deltaTime;
                else
                {
                    m_TimeUpdate = 0;
                    UpdateTopPlayer();
                }
                break;
            case EventState.Running:
                {
                    // The rivals score once more before the ranking. The position is stored before
                    // Claim is raised, because ClaimReward reads it from the preferences. The
                    // player's trophies stay until the next race begins.
                    UpdateTopPlayer();
                    int k = FinalIndex(PlayerRole.Instance.m_EventTrophy);
                    if (k is >= 0 and <= 49)
                    {
                        Prefs.SetInt(PlayerPrefsKey.__KEY_EVENT_RANK_REWARD__, k);
                        Events.Claim?.Invoke(k);
                    }
                    SetTimerWaittingEvent(43200);
                    MarkUpdated(Now);
                    Events.Refresh?.Invoke();
                    break;
                }
            case EventState.Waitting when fTimerWaittingEvent >= 0:
                fTimerWaittingEvent -= deltaTime;
                break;
            default:
                // The pause has run out: a full race starts with its update mark at this moment,
                // so no earlier time is owed to the new rivals.
                SetTimerRunningEvent(561600, 0);
                ResetEvent();
                Events.Refresh?.Invoke();
                break;
        }
    }

    void UpdateTopPlayer()
    {
        // Whole hours left. From 13 up, random draws pick who scores; below that each rival has
        // its own chance, rising from 0.25 at h = 12 to 0.49 at h = 0.
        int h = (int)(fTimerRunningEvent / 3600);
        if (h >= 13)
        {
            int n = Random.Range(50, 71);
            for (int p = 0; p < n; p++) g_Players[Random.Range(0, SIZE_LEADERBOARD)].g_Trophy += EstimateTrophyInMinute(1);
        }
        else
        {
            float chance = (12 - h) * 0.02f + 0.25f;
            foreach (var bot in g_Players)
                if (Random.Range(0f, 1f) <= chance) bot.g_Trophy += EstimateTrophyInMinute(1);
        }
        // Sorting waits until the foreach has ended, since it would invalidate the enumerator, and
        // restores the order FinalIndex relies on.
        g_Players.Sort(com);
        MarkUpdated(Now);
        SaveTop();
    }

    void ResetEvent()
    {
        PlayerRole.Instance.ResetEventTrophy();
        GenerateTopPlayer();
        Rebuild();
        SaveTop();
    }

    /// <summary>The 0-based position of a player with these trophies: ahead of every rival with as many; -1 when
    /// every rival has more.</summary>
    public int FinalIndex(int trophies) => g_Players.FindIndex(p => p.g_Trophy <= trophies);

    /// <summary>The prize tier of a 0-based final position, or -1 for none.</summary>
    public static int Tier(int rank) => rank switch
    {
        >= 0 and <= 2 => rank,
        >= 3 and <= 9 => 3,
        >= 10 and <= 19 => 4,
        >= 20 and <= 49 => 5,
        _ => -1,
    };

    public void ClaimReward()
    {
        // Position 5 gives tier 3, so 100000000 gold and 250 tickets. With nothing stored, k is -1
        // and no prize is paid.
        int k = Prefs.GetInt(PlayerPrefsKey.__KEY_EVENT_RANK_REWARD__, -1);
        int tier = Tier(k);
        if (tier >= 0)
        {
            PlayerRole.Instance.UpdateGold(m_GoldRewards[tier]);
            PlayerRole.Instance.UpdateTicket(m_TicketRewards[tier]);
            if (Main.Instance.IsInTheLobby()) LobbyController.Instance.UpdateGoldUI();
        }
        // Clears the position, so another call pays nothing and the next start announces nothing.
        Prefs.SetInt(PlayerPrefsKey.__KEY_EVENT_RANK_REWARD__, -1);
    }
}
