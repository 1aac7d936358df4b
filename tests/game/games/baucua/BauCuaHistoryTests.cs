/*
 * Checks how the last results, the count of each symbol and the match number are kept in
 * preferences under kbchr, kbcchr and bckidm. A history must be loaded before results are added;
 * AddHistoryResult then writes the three values straight away.
 */
using ChieuBai.Game.Games.Baucua;
using ChieuBai.Game.Tests.Games.Casino;

namespace ChieuBai.Game.Tests.Games.Baucua;

public class BauCuaHistoryTests
{
    [Fact]
    public void Stored_texts_after_two_matches()
    {
        var run = new TestRun();
        var history = new BauCuaHistory();
        history.LoadHistoryResult();
        history.AddHistoryResult(2, 5, 5);
        history.AddHistoryResult(0, 3, 2);
        Assert.Equal("2-5-5-0-3-2", run.Prefs.GetString("kbchr"));
        // There is one count for each symbol from 0 to 5: symbols 2 and 5 came up twice, 0 and 3
        // once. The rows below run backwards, newest match first and its dice reversed.
        Assert.Equal("1-0-2-1-0-2", run.Prefs.GetString("kbcchr"));
        Assert.Equal(100002, run.Prefs.GetInt("bckidm"));
        Assert.Equal([[2, 3, 0], [5, 5, 2]], history.RecentRows());
    }

    [Fact]
    public void Keeps_five_matches_and_clears_the_counts_at_ten_thousand()
    {
        var run = new TestRun();
        run.Prefs.SetString("kbcchr", "9999-0-0-0-0-0");
        var history = new BauCuaHistory();
        history.LoadHistoryResult();
        for (byte m = 0; m < 6; m++) history.AddHistoryResult(m, m, m);
        Assert.Equal("1-1-1-2-2-2-3-3-3-4-4-4-5-5-5", run.Prefs.GetString("kbchr"));
        // The first match lifts 9999 to 10002, which clears every count, its own dice included.
        // The next five matches add 3 each to symbols 1 to 5.
        Assert.Equal("0-3-3-3-3-3", run.Prefs.GetString("kbcchr"));
    }

    [Theory]
    [InlineData("1-2", "1-2-3-4-5-6")]             // not whole matches
    [InlineData("1-9-2", "1-2-3")]                 // not symbols, too few counts
    [InlineData("a-b-c", "1-2-3-4-5-x")]
    [InlineData("", "-1-0-0-0-0-0", -3)]
    [InlineData("1-2", "1-2-3-4-5-6", 99)]
    public void A_damaged_history_starts_afresh(string history, string counts, int idMatch = 100000)
    {
        var run = new TestRun();
        run.Prefs.SetString("kbchr", history);
        run.Prefs.SetString("kbcchr", counts);
        run.Prefs.SetInt("bckidm", idMatch);
        var h = new BauCuaHistory();
        h.LoadHistoryResult();
        Assert.Empty(h.m_HistoryResult);
        Assert.Equal(100000, h.m_IDMatch);
        // Counts that are sound themselves are not checked here, even when the history or the
        // number beside them is damaged.
        if (counts != "1-2-3-4-5-6") Assert.All(h.m_CountHistoryResults, c => Assert.Equal(0, c));
        h.AddHistoryResult(1, 1, 1);
        Assert.Equal("1-1-1", run.Prefs.GetString("kbchr"));
    }
}
