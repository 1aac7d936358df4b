/*
 * Counts progress in the daily missions of three card games and pays their prizes. The constructor
 * fills parallel arrays from Table, overlays the stored progress unless a new day has begun, and
 * copies the result into m_ListDailyMissions, whose items hold the live progress from then on. The
 * HandleGame methods step or reset matching missions and save once if anything changed. A mission
 * goes from not complete to prize waiting to done, and ClaimPrize makes that last move. A row's
 * position in Table is the mission's id in the stored text, so moving rows would attach saved
 * progress to other missions.
 */
using System.Globalization;
using System.Text;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Lobby.Missions;

/// <summary>The 22 daily missions of the three card games: their table, today's progress and the tables' hooks.</summary>
public sealed class DailyMissionManager : Singleton<DailyMissionManager>
{
    public const int MAX_DAILYMISSION = 22;
    /// <summary>
    /// The numeric order matters: ComparatorDailyMission subtracts statuses, so 0 puts waiting
    /// prizes first and 2 puts paid ones last. The same numbers are written to the stored text.
    /// </summary>
    public const int STATUS_RECEIVE_PRIZE = 0, STATUS_NOT_COMPLETE = 1, STATUS_DONE = 2;

    /// <summary>
    /// These values must match the second column of Table, which spells them as plain numbers;
    /// StepAll finds its missions by comparing the two.
    /// </summary>
    public int TYPE_WIN_NUMBER_MATCH;
    public int TYPE_WIN_CONSECUTIVE = 1;
    public int TYPE_NUMBER_MATCH = 2;
    public int TYPE_BLOCK_CARD_TWO = 3;
    public int TYPE_WIN_SPECIAL = 4;
    public int TYPE_WIN_NOTIFY_SAM = 5;
    public int TYPE_WIN_U = 6;

    const int T = Config.GAME_ID_TLMN, S = Config.GAME_ID_SAM, L = Config.GAME_ID_TALA;

    //  game, type, target, prize, factor, text
    static readonly (int game, int type, long max, int prize, float factor, string text)[] Table =
    [
        (T, 1, 3, 5000, 3, "Thắng 3 ván liên tiếp"),
        (T, 0, 2, 500, 2, "Về nhất 2 ván"),
        (T, 0, 5, 5000, 2, "Về nhất 5 ván"),
        (T, 2, 2, 500, 1, "Chơi 2 ván"),
        (T, 2, 10, 2000, 1, "Chơi 10 ván"),
        (T, 3, 2, 2000, 3, "Chặt 2 con Heo"),
        (T, 4, 1, 5000, 20, "Tới trắng 1 ván"),
        (S, 1, 3, 5000, 3, "Thắng 3 ván liên tiếp"),
        (S, 0, 2, 500, 2, "Về nhất 2 ván"),
        (S, 0, 5, 5000, 2, "Về nhất 5 ván"),
        (S, 2, 2, 500, 1, "Chơi 2 ván"),
        (S, 2, 10, 2000, 1, "Chơi 10 ván"),
        (S, 3, 1, 2000, 15, "Chặt 1 con Heo"),
        (S, 4, 1, 5000, 20, "Tới trắng 1 ván"),
        (S, 5, 1, 2000, 12, "Báo Sâm thắng 1 ván"),
        (L, 1, 3, 5000, 3, "Về nhất 3 ván liên tiếp"),
        (L, 0, 2, 500, 2, "Về nhất 2 ván"),
        (L, 0, 5, 5000, 2, "Về nhất 5 ván"),
        (L, 2, 2, 500, 1, "Chơi 2 ván"),
        (L, 2, 10, 2000, 1, "Chơi 10 ván"),
        (L, 6, 1, 1000, 10, "Ù 1 ván"),
        (L, 6, 3, 5000, 10, "Ù 3 ván"),
    ];

    /// <summary>
    /// Starting state of the missions, indexed by id. This class writes the arrays only during
    /// construction; later steps and claims change the list items and leave g_CurValue and g_Status
    /// here as they were loaded.
    /// </summary>
    public readonly int[] g_GameId = new int[MAX_DAILYMISSION];
    public readonly int[] g_Type = new int[MAX_DAILYMISSION];
    public readonly float[] g_Factor = new float[MAX_DAILYMISSION];
    public readonly string[] g_Content = new string[MAX_DAILYMISSION];
    public readonly long[] g_MaxValue = new long[MAX_DAILYMISSION];
    public readonly long[] g_CurValue = new long[MAX_DAILYMISSION];
    public readonly int[] g_Status = new int[MAX_DAILYMISSION];
    public readonly int[] g_MoneyPrize = new int[MAX_DAILYMISSION];

    public readonly List<DailyMissionItem> m_ListDailyMissions = new();
    readonly StringBuilder m_StringBuilder = new();
    readonly ComparatorDailyMission m_Compare = new();

    /// <summary>Missions whose prize waits: the badge on the lobby's missions button.</summary>
    public int g_NumberRecievedPrize;

    /// <summary>
    /// Cleared at the start of each report and set by StepAll or ResetStreaks, so one report writes
    /// the text at most once.
    /// </summary>
    bool changed;

    public DailyMissionManager()
    {
        for (int i = 0; i < MAX_DAILYMISSION; i++)
        {
            var row = Table[i];
            (g_GameId[i], g_Type[i], g_MaxValue[i], g_MoneyPrize[i], g_Factor[i], g_Content[i]) =
                (row.game, row.type, row.max, row.prize, row.factor, row.text);
            g_CurValue[i] = 0;
            g_Status[i] = STATUS_NOT_COMPLETE;
        }

        var prefs = Run.Current.Services.Prefs;
        // On a new day the stored text is not read, so the missions keep the zero counts set
        // above, and the Save at the end overwrites the old text.
        bool newDay = PlayerRole.Instance.g_bNewDay;
        if (prefs.HasKey(PlayerPrefsKey.__KEY_DAILY_MISSION__) && !newDay)
            Load(prefs.GetString(PlayerPrefsKey.__KEY_DAILY_MISSION__, ""));

        g_NumberRecievedPrize = 0;
        for (int i = 0; i < MAX_DAILYMISSION; i++)
        {
            // A finished mission gets a full count whatever the text said: a stored 1-0-2 becomes
            // 2 of 2.
            if (g_Status[i] is STATUS_RECEIVE_PRIZE or STATUS_DONE) g_CurValue[i] = g_MaxValue[i];
            m_ListDailyMissions.Add(new DailyMissionItem
            {
                g_Id = i,
                g_GameId = g_GameId[i],
                g_Type = g_Type[i],
                g_Factor = g_Factor[i],
                g_Content = g_Content[i],
                g_MaxValue = g_MaxValue[i],
                g_CurValue = g_CurValue[i],
                g_Status = g_Status[i],
                g_MoneyPrize = g_MoneyPrize[i],
            });
            if (g_Status[i] == STATUS_RECEIVE_PRIZE) g_NumberRecievedPrize++;
        }
        Sort();
        if (newDay) Save();
    }

    /// <summary>Takes today's counts and statuses from the stored text; records that cannot be read leave their
    /// mission fresh, so a damaged text never blocks the panel.</summary>
    void Load(string text)
    {
        foreach (var record in text.Split('#'))
        {
            var parts = record.Split('-');
            // An empty text gives one record with one part, and a minus sign adds an extra part,
            // so both are skipped here.
            if (parts.Length != 3) continue;
            if (!TryInt(parts[0], out int id) || !TryInt(parts[1], out int count) || !TryInt(parts[2], out int status)) continue;
            if (id < 0 || id >= MAX_DAILYMISSION) continue;
            if (status is < STATUS_RECEIVE_PRIZE or > STATUS_DONE || count < 0) continue;
            // A count above the target is cut to it: 9 for mission 0 becomes 3. If an id occurs
            // twice, the later readable record wins.
            g_CurValue[id] = Math.Min(count, g_MaxValue[id]);
            g_Status[id] = status;
        }
    }

    static bool TryInt(string s, out int v) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);

    /// <summary>
    /// Runs after loading and when the panel opens, not after each step, so the list order can lag
    /// behind progress. Among fresh missions, mission 0 weighs 3 * 3 = 9 and mission 1 weighs 2 * 2
    /// = 4, so mission 1 comes first.
    /// </summary>
    public void Sort() => m_ListDailyMissions.Sort(m_Compare);

    public void Save()
    {
        m_StringBuilder.Clear();
        for (int i = 0; i < m_ListDailyMissions.Count; i++)
        {
            var m = m_ListDailyMissions[i];
            if (i > 0) m_StringBuilder.Append('#');
            // Each record carries its id, so Load does not depend on the current sort order.
            // Mission 1 with its prize waiting is written as 1-2-0.
            m_StringBuilder.Append(m.g_Id).Append('-').Append(m.g_CurValue).Append('-').Append(m.g_Status);
        }
        Run.Current.Services.Prefs.SetString(PlayerPrefsKey.__KEY_DAILY_MISSION__, m_StringBuilder.ToString());
    }

    public void HandleGameTLMN(bool bFinishSpecial, bool bFinishMatch, long lMoneyChange, bool bBlockOverrideCardTwo) =>
        HandleShedding(Config.GAME_ID_TLMN, bFinishSpecial, bFinishMatch, lMoneyChange, bBlockOverrideCardTwo, false);

    public void HandleGameSam(bool bFinishSpecial, bool bFinishMatch, long lMoneyChange, bool bBlockOverrideCardTwo, bool bFinishWinNotify) =>
        HandleShedding(Config.GAME_ID_SAM, bFinishSpecial, bFinishMatch, lMoneyChange, bBlockOverrideCardTwo, bFinishWinNotify);

    /// <summary>
    /// Common path of the two shedding games. A finished match with a money change of zero or less
    /// counts as played but not won, and breaks the streaks; a special finish is counted without
    /// looking at the money.
    /// </summary>
    void HandleShedding(int game, bool special, bool finish, long money, bool chopTwo, bool winNotify)
    {
        changed = false;
        if (finish)
        {
            if (money <= 0) ResetStreaks(game);
            else
            {
                StepAll(game, TYPE_WIN_NUMBER_MATCH);
                StepAll(game, TYPE_WIN_CONSECUTIVE);
            }
            StepAll(game, TYPE_NUMBER_MATCH);
            if (special) StepAll(game, TYPE_WIN_SPECIAL);
            if (winNotify) StepAll(game, TYPE_WIN_NOTIFY_SAM);
        }
        // Stands outside the finish test, so a report with bFinishMatch false can still score a
        // chop.
        if (chopTwo) StepAll(game, TYPE_BLOCK_CARD_TWO);
        if (changed) Save();
    }

    /// <summary>
    /// Takes the win as a flag instead of reading it from money. bFinishU is counted on its own and
    /// steps both type 6 missions: the first time, one reaches 1 of 1 while the other stands at 1
    /// of 3.
    /// </summary>
    public void HandleGameTala(bool bFinishU, bool bFinishMatch, bool bWin)
    {
        const int game = Config.GAME_ID_TALA;
        changed = false;
        if (bFinishMatch)
        {
            if (bWin)
            {
                StepAll(game, TYPE_WIN_NUMBER_MATCH);
                StepAll(game, TYPE_WIN_CONSECUTIVE);
            }
            else ResetStreaks(game);
            StepAll(game, TYPE_NUMBER_MATCH);
        }
        if (bFinishU) StepAll(game, TYPE_WIN_U);
        if (changed) Save();
    }

    /// <summary>
    /// Only streaks still running fall back to zero; a completed one keeps its waiting prize.
    /// </summary>
    void ResetStreaks(int game)
    {
        foreach (var m in m_ListDailyMissions)
            if (m.g_GameId == game && m.g_Type == TYPE_WIN_CONSECUTIVE && m.g_Status == STATUS_NOT_COMPLETE)
            {
                m.g_CurValue = 0;
                changed = true;
            }
    }

    void StepAll(int game, int type)
    {
        foreach (var m in m_ListDailyMissions)
        {
            // Finished missions no longer move. Two TLMN wins bring one mission to 2 of 2, with
            // its prize waiting, and another to 2 of 5; a third win moves only the latter.
            if (m.g_GameId != game || m.g_Type != type || m.g_Status != STATUS_NOT_COMPLETE) continue;
            m.g_CurValue++;
            if (m.g_CurValue >= m.g_MaxValue)
            {
                m.g_CurValue = m.g_MaxValue;
                m.g_Status = STATUS_RECEIVE_PRIZE;
                g_NumberRecievedPrize++;
            }
            changed = true;
        }
    }

    /// <summary>Pays a waiting prize once; false when the mission has none waiting.</summary>
    public bool ClaimPrize(DailyMissionItem m)
    {
        if (m.g_Status != STATUS_RECEIVE_PRIZE) return false;
        // The status changes before the gold is credited, so a repeated call for the same item
        // stops at the check above. The item must come from m_ListDailyMissions, because Save
        // writes only that list.
        m.g_Status = STATUS_DONE;
        PlayerRole.Instance.UpdateGold(m.g_MoneyPrize);
        Save();
        g_NumberRecievedPrize--;
        return true;
    }
}
