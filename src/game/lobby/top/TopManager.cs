/*
 * Simulates a ranking of 100 rich players and places the real player among them. Initization loads
 * or generates the fortunes, adds growth on a new day and ends in UpdateTopPlayer, which trades,
 * sorts and saves; Update repeats that last step at intervals. Outside those steps g_Players stays
 * sorted richest first, and both BuildRows and the growth formula rely on that order. Only ids and
 * fortunes are stored, while names and avatars are looked up by id.
 */
using System.Globalization;
using System.Text;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Lobby.Top;

/// <summary>One simulated rich player on the top board.</summary>
public sealed class LeaderPlayer(int rank, int IdInfo, int IdAvatar, string name, long money)
{
    /// <summary>
    /// Index into m_Names and m_Avatars, and the identity kept in the stored text. Reordering the
    /// names would give saved fortunes to other people.
    /// </summary>
    public int g_IDInfo = IdInfo;
    public int g_IDAvatar = IdAvatar;
    /// <summary>
    /// Zero-based place at load time. Sorting does not update it; BuildRows takes the shown
    /// positions from the list index.
    /// </summary>
    public int g_Rank = rank;
    public string g_Name = name;
    public long g_Money = money;
}

/// <summary>One row of the top board as shown.</summary>
public sealed class TopPlayer(int rank, string name, long money, int avar)
{
    public int g_Rank = rank;
    public string g_Name = name;
    public long g_Money = money;
    public int g_AvatarId = avar;
}

/// <summary>Richest first.</summary>
public sealed class ComparatorTop : IComparer<LeaderPlayer>
{
    /// <summary>
    /// Compares instead of subtracting, because the difference of two long fortunes may not fit the
    /// int result.
    /// </summary>
    public int Compare(LeaderPlayer? c1, LeaderPlayer? c2) =>
        c1 is null || c2 is null ? 0 : c1.g_Money > c2.g_Money ? -1 : c1.g_Money < c2.g_Money ? 1 : 0;
}

/// <summary>The top-players board: 100 simulated fortunes that grow by the day and trade among themselves.</summary>
public sealed class TopManager : Singleton<TopManager>
{
    /// <summary>
    /// The index ranges in UpdateTopPlayer and the growth formula spell out 50 and 100 themselves,
    /// so these sizes cannot be changed alone.
    /// </summary>
    public readonly int SIZE_LEADERBOARD = 100;
    public readonly int SIZE_TOP_UI = 50;
    public readonly long MONEY_PER_DAY = 200000000;
    public readonly float MAX_TIME_UPDATE = 180;
    public const string __KEY_TOP__ = "top_money";

    public readonly List<LeaderPlayer> g_Players = new();
    public readonly List<string> m_Names = new();
    public readonly List<byte> m_Avatars = new();
    readonly StringBuilder m_StringBuilder = new();
    public float m_TimeUpdate;
    readonly ComparatorTop com = new();
    public TopPlayerName m_LeaderPlayerInfo = new();

    static Engine.Platform.IRandom Random => Run.Current.Services.Random;

    public void Initization()
    {
        g_Players.Clear();
        m_Names.Clear();
        m_Avatars.Clear();
        for (int i = 0; i < SIZE_LEADERBOARD; i++)
        {
            // Missing names and avatars get fallbacks, so each id from 0 to 99 can be looked up
            // below.
            m_Names.Add(i < m_LeaderPlayerInfo.g_Name.Count ? m_LeaderPlayerInfo.g_Name[i] : "Player " + i);
            m_Avatars.Add(i < m_LeaderPlayerInfo.g_Avatar.Count ? m_LeaderPlayerInfo.g_Avatar[i] : (byte)0);
        }

        var prefs = Run.Current.Services.Prefs;
        if (!(prefs.HasKey(__KEY_TOP__) && TryRead(prefs.GetString(__KEY_TOP__, ""), out var ids, out var amounts)))
        {
            // First run, or a stored board that cannot be read whole: the fortunes start again.
            ids = Enumerable.Range(0, SIZE_LEADERBOARD).ToList();
            amounts = BaseGenerateTopGlobel();
        }

        var role = PlayerRole.Instance;
        if (role.g_bNewDay)
        {
            // A quarter of the growth is shared equally and the rest by the weight (100 - i)
            // squared; 338350 is the sum of those weights, 1 to 100 squared. For one day q is
            // 50000000 and b is 443, so the richest gains 500000 + 4430000 and the last 500000 +
            // 443.
            long c = role.g_NumberDayLastLogin * MONEY_PER_DAY;
            long q = c / 4;
            long b = (c - q) / 338350;
            for (int i = 0; i < SIZE_LEADERBOARD; i++)
            {
                long grown = amounts[i] + q / 100 + b * (100 - i) * (100 - i);
                // Rounds the new fortune down to a multiple of 100.
                amounts[i] = grown / 100 * 100;
            }
        }

        for (int i = 0; i < SIZE_LEADERBOARD; i++)
        {
            int id = ids[i];
            g_Players.Add(new LeaderPlayer(i, id, m_Avatars[id], m_Names[id], amounts[i]));
        }

        if (role.g_bNewDay)
            for (int n = 0; n < 2; n++)
            {
                // Two tries, each with an even chance, swap a fortune from indexes 30 to 49 with
                // one from 50 to 69, so names can cross the edge of the shown fifty.
                if (Random.Range(0f, 1f) < 0.5f) continue;
                int a = Random.Range(30, 50), b = Random.Range(50, 70);
                (g_Players[a].g_Money, g_Players[b].g_Money) = (g_Players[b].g_Money, g_Players[a].g_Money);
            }

        // Needed after the swaps, which leave the list out of order; this call sorts it and saves
        // the new day's fortunes.
        UpdateTopPlayer();
        m_TimeUpdate = 0;
    }

    /// <summary>Reads the stored board; false unless it holds 100 records of known names and non-negative fortunes.</summary>
    bool TryRead(string text, out List<int> ids, out List<long> amounts)
    {
        ids = new();
        amounts = new();
        var seen = new HashSet<int>();
        foreach (var record in text.Split('#'))
        {
            var parts = record.Split('-');
            // NumberStyles.None refuses signs and spaces, so parsed values cannot be negative. One
            // bad or repeated record rejects the whole text.
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int id)
                || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long money)
                || id >= SIZE_LEADERBOARD || !seen.Add(id))
                return false;
            ids.Add(id);
            amounts.Add(money);
        }
        // With ids below 100 and no repeats, a count of 100 means that each id is present exactly
        // once.
        return ids.Count == SIZE_LEADERBOARD;
    }

    public void Update(float deltaTime)
    {
        // The trade comes on the first call after the limit is reached, and that call's own
        // deltaTime is not added.
        if (m_TimeUpdate < MAX_TIME_UPDATE) m_TimeUpdate += deltaTime;
        else
        {
            m_TimeUpdate = 0;
            UpdateTopPlayer();
        }
    }

    /// <summary>
    /// Starting fortunes fall steeply with the index: 2869952000 for the first and 505040000 for
    /// the last, plus a few random hundreds. The 1040L makes the product long, since it exceeds the
    /// int range.
    /// </summary>
    public List<long> BaseGenerateTopGlobel()
    {
        var list = new List<long>(SIZE_LEADERBOARD);
        for (int i = 0; i < SIZE_LEADERBOARD; i++)
            list.Add((1040L - 10 * i) * (2110L - 10 * i) * (1080L - 10 * i) + 100L * Random.Range(0, 10) + 500000000L);
        return list;
    }

    /// <summary>
    /// Moves money from player e to player d, so the total of all fortunes stays the same.
    /// </summary>
    void Transfer(long amount, int d, int e)
    {
        if (d == e) return;
        // Never take more than the giver has: a fortune below zero would also break the stored text.
        amount = Math.Min(amount, g_Players[e].g_Money);
        g_Players[d].g_Money += amount;
        g_Players[e].g_Money -= amount;
    }

    /// <summary>
    /// Runs four rounds of trades, from small sums within each half to rare ones of 30000000 and
    /// more among the top 25. Indexes mean places from before the trades, because sorting waits
    /// until the end; the upper bounds passed to Range must be exclusive, as index 100 does not
    /// exist.
    /// </summary>
    public void UpdateTopPlayer()
    {
        for (int n = 0; n < 10; n++)
        {
            long amount = 100L * Random.Range(0, 1000) + 100000;
            int d = Random.Range(0, 50), e = Random.Range(0, 50);
            Transfer(amount, d, e);
        }
        for (int n = 0; n < 20; n++)
        {
            long amount = 100L * Random.Range(0, 250) + 50000;
            int d = Random.Range(50, 100), e = Random.Range(50, 100);
            Transfer(amount, d, e);
        }
        for (int n = 0; n < 8; n++)
        {
            if (Random.Range(0f, 1f) < 0.5f) continue;
            long amount = 100L * Random.Range(0, 10000) + 1000000;
            int d = Random.Range(0, 50), e = Random.Range(0, 50);
            Transfer(amount, d, e);
        }
        for (int n = 0; n < 3; n++)
        {
            if (Random.Range(0f, 1f) < 0.5f) continue;
            long amount = 1000L * Random.Range(0, 20000) + 30000000;
            int d = Random.Range(0, 25), e = Random.Range(0, 25);
            Transfer(amount, d, e);
        }
        // Sorting precedes saving so that the text lists the richest first, the order in which the
        // next new day's growth is weighted.
        g_Players.Sort(com);
        SaveTop();
    }

    public void SaveTop()
    {
        m_StringBuilder.Clear();
        for (int i = 0; i < g_Players.Count; i++)
        {
            if (i > 0) m_StringBuilder.Append('#');
            m_StringBuilder.Append(g_Players[i].g_IDInfo).Append('-').Append(g_Players[i].g_Money);
        }
        Run.Current.Services.Prefs.SetString(__KEY_TOP__, m_StringBuilder.ToString());
    }

    /// <summary>The rows of the board for a player with <paramref name="gold"/>: the main list of up to 51 rows, the
    /// short list around a player below position 50, and the position text.</summary>
    public (List<TopPlayer> main, List<TopPlayer> tail, string position) BuildRows(long gold, int avatarId)
    {
        var main = new List<TopPlayer>();
        var tail = new List<TopPlayer>();
        // The index counts from 0 and the rank from 1, so players above the real one get index + 1
        // and those below get index + 2.
        TopPlayer Bot(int index, int rank) => new(rank, g_Players[index].g_Name, g_Players[index].g_Money, g_Players[index].g_IDAvatar);
        TopPlayer Me(int rank) => new(rank, "Bạn", gold, avatarId);
        int n = g_Players.Count;

        // A tie with the richest goes to the player. The main list is then the player and 49
        // others.
        if (gold >= g_Players[0].g_Money)
        {
            main.Add(Me(1));
            for (int i = 0; i < SIZE_TOP_UI - 1; i++) main.Add(Bot(i, i + 2));
            return (main, tail, "1");
        }
        // Poorer than everyone: the player gets no row, the tail shows positions 98 to 100, and
        // the position text is 100+.
        if (gold < g_Players[n - 1].g_Money)
        {
            for (int i = 0; i < SIZE_TOP_UI; i++) main.Add(Bot(i, i + 1));
            for (int i = n - 3; i < n; i++) tail.Add(Bot(i, i + 1));
            return (main, tail, SIZE_LEADERBOARD + "+");
        }
        // The number of players strictly richer, so the player stands ahead of equals. The two
        // returns above guarantee a match, with r from 1 to 99.
        int r = g_Players.FindIndex(p => p.g_Money <= gold);
        if (r < SIZE_TOP_UI)
        {
            for (int i = 0; i < r; i++) main.Add(Bot(i, i + 1));
            main.Add(Me(r + 1));
            for (int i = r; i < SIZE_TOP_UI - 1; i++) main.Add(Bot(i, i + 2));
        }
        else
        {
            for (int i = 0; i < SIZE_TOP_UI; i++) main.Add(Bot(i, i + 1));
            // Position 51 follows straight after the fifty, so it becomes a 51st main row and
            // needs no tail.
            if (r == SIZE_TOP_UI) main.Add(Me(r + 1));
            else
            {
                // Shows the neighbours on both sides: for r = 60, positions 60, 61 (the player)
                // and 62.
                tail.Add(Bot(r - 1, r));
                tail.Add(Me(r + 1));
                // At r = 99 the player takes position 100 and the last simulated player, pushed to
                // 101, is left out.
                if (r + 1 < n) tail.Add(Bot(r, r + 2));
            }
        }
        return (main, tail, (r + 1).ToString(CultureInfo.InvariantCulture));
    }
}
