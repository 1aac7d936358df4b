using System.Text;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Baucua;

/// <summary>The table's memory of results: the dice of the last five matches, the dice counted per symbol, and the
/// running match number, stored whenever a result is drawn.</summary>
public sealed class BauCuaHistory
{
    public const string KEY_HISTORY = "kbchr";
    public const string KEY_COUNTS = "kbcchr";
    public const string KEY_ID_MATCH = "bckidm";
    public const int INIT_ID_MATCH = 100000;
    public const int MAX_ENTRIES = 15;
    public const int MAX_COUNT = 10000;

    public readonly List<byte> m_HistoryResult = new();
    public readonly int[] m_CountHistoryResults = new int[BauCuaConfig.MAX_ITEM];
    public int m_IDMatch = INIT_ID_MATCH;
    readonly StringBuilder m_StringBuilder = new();

    static Engine.Platform.IPreferenceStore Prefs => Run.Current.Services.Prefs;

    /// <summary>Reads the stored history; a damaged text starts that part afresh.</summary>
    public void LoadHistoryResult()
    {
        m_HistoryResult.Clear();
        Array.Clear(m_CountHistoryResults);
        if (Prefs.HasKey(KEY_HISTORY)) m_HistoryResult.AddRange(ParseHistory(Prefs.GetString(KEY_HISTORY)));
        if (Prefs.HasKey(KEY_COUNTS) && ParseCounts(Prefs.GetString(KEY_COUNTS)) is { } counts)
            counts.CopyTo(m_CountHistoryResults, 0);
        // Match numbers start at INIT_ID_MATCH and only go up.
        m_IDMatch = Prefs.GetInt(KEY_ID_MATCH, INIT_ID_MATCH);
        if (m_IDMatch < INIT_ID_MATCH) m_IDMatch = INIT_ID_MATCH;
    }

    /// <summary>Whole matches of symbols 0..5, at most five of them; anything else gives an empty history.</summary>
    static List<byte> ParseHistory(string text)
    {
        var result = new List<byte>();
        if (text.Length == 0) return result;
        foreach (var part in text.Split('-'))
        {
            if (!byte.TryParse(part, out var b) || b >= BauCuaConfig.MAX_ITEM) return new();
            result.Add(b);
        }
        if (result.Count % 3 != 0) return new();
        if (result.Count > MAX_ENTRIES) result.RemoveRange(0, result.Count - MAX_ENTRIES);
        return result;
    }

    /// <summary>Six counts below the clearing point, or null.</summary>
    static int[]? ParseCounts(string text)
    {
        var parts = text.Split('-');
        if (parts.Length != BauCuaConfig.MAX_ITEM) return null;
        var counts = new int[BauCuaConfig.MAX_ITEM];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], out counts[i]) || counts[i] < 0 || counts[i] >= MAX_COUNT) return null;
        }
        return counts;
    }

    public void AddHistoryResult(byte dice1, byte dice2, byte dice3)
    {
        if (m_HistoryResult.Count >= MAX_ENTRIES) m_HistoryResult.RemoveRange(0, 3);
        m_HistoryResult.Add(dice1);
        m_HistoryResult.Add(dice2);
        m_HistoryResult.Add(dice3);
        m_CountHistoryResults[dice1]++;
        m_CountHistoryResults[dice2]++;
        m_CountHistoryResults[dice3]++;
        if (m_CountHistoryResults.Any(c => c >= MAX_COUNT)) Array.Clear(m_CountHistoryResults);
        m_IDMatch++;
        SaveHistoryResult();
    }

    public void SaveHistoryResult()
    {
        m_StringBuilder.Clear();
        m_StringBuilder.AppendJoin('-', m_HistoryResult);
        Prefs.SetString(KEY_HISTORY, m_StringBuilder.ToString());
        m_StringBuilder.Clear();
        m_StringBuilder.AppendJoin('-', m_CountHistoryResults);
        Prefs.SetString(KEY_COUNTS, m_StringBuilder.ToString());
        Prefs.SetInt(KEY_ID_MATCH, m_IDMatch);
    }

    /// <summary>The matches newest first, each with its dice in the order die 3, die 2, die 1.</summary>
    public List<byte[]> RecentRows()
    {
        var reversed = Enumerable.Reverse(m_HistoryResult).ToList();
        var rows = new List<byte[]>();
        for (int k = 0; k < reversed.Count / 3; k++) rows.Add([reversed[3 * k], reversed[3 * k + 1], reversed[3 * k + 2]]);
        return rows;
    }
}
