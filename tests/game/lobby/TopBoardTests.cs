/*
 * Exercises the bots' money leaderboard kept by TopManager, together with the name tables that
 * feed it. Tests that need a board call Board, which builds a fake world with a fixed clock, lets
 * the test prepare stored values, and only then initialises the singleton manager. The results are
 * read from g_Players, from BuildRows and from the "top_money" preference, which holds index-money
 * entries joined by '#'. Because the manager is a shared instance, a board is valid only for the
 * world created just before it.
 */
using ChieuBai.Game.Lobby.Top;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Lobby;

public class TopBoardTests
{
    /// <summary>
    /// The callback has to run between creating the world and Initization, since initialising is
    /// what reads the stored board and the day flags; values set afterwards would miss the load.
    /// </summary>
    static TopManager Board(Action<ProgressionWorld>? before = null)
    {
        var w = new ProgressionWorld(new DateTime(2026, 12, 29, 10, 0, 0));
        before?.Invoke(w);
        TopManager.Instance.Initization();
        return TopManager.Instance;
    }

    [Fact]
    public void The_name_tables_are_full_and_distinct_with_faces_of_the_right_gender()
    {
        var names = new TopPlayerName();
        Assert.Equal(100, names.g_Name.Distinct().Count());
        Assert.Equal(580, names.g_EventName.Distinct().Count());
        // Avatar ids run from 0 to 11, and exactly half of the hundred names must use an id below
        // 6, so changing one name's gender means changing its face as well.
        Assert.All(names.g_Avatar, a => Assert.InRange(a, 0, 11));
        Assert.Equal(50, names.g_Avatar.Count(a => a < 6));
    }

    [Fact]
    public void A_first_run_starts_rich_and_stores_every_fortune()
    {
        var top = Board();
        Assert.InRange(top.g_Players[0].g_Money, 2_700_000_000, 3_000_000_000);
        Assert.InRange(top.g_Players[^1].g_Money, 400_000_000, 600_000_000);
        Assert.Equal(100, Run.Current.Services.Prefs.GetString("top_money").Split('#').Length);
        // Pairs each bot with the next one down, so this checks descending order while allowing
        // equal fortunes.
        Assert.True(top.g_Players.Zip(top.g_Players.Skip(1)).All(p => p.First.g_Money >= p.Second.g_Money));
    }

    [Fact]
    public void A_new_day_grows_the_richest_most()
    {
        // Builds a stored board falling by one million per place: "0-1000000000#1-999000000" and
        // so on down to "99-901000000".
        string stored = string.Join("#", Enumerable.Range(0, 100).Select(i => $"{i}-{1_000_000_000 - i * 1_000_000}"));
        var top = Board(w =>
        {
            w.Store.SetString("top_money", stored);
            PlayerRole.Instance.g_bNewDay = true;
            PlayerRole.Instance.g_NumberDayLastLogin = 1;
        });
        // Growth is 4930000 at the top and 500443 (kept to the hundred) at the bottom, before the exchanges.
        long total = top.g_Players.Sum(p => p.g_Money);
        // Exchanges only move money between bots, so the total shows the growth alone. Index 0
        // becomes 1,004,930,000; index 99 becomes 901,500,443 and is cut to 901,500,400. The cut
        // applies to each bot before summing, so rounding the total instead would give another
        // number.
        long expected = Enumerable.Range(0, 100).Sum(i => (1_000_000_000L - i * 1_000_000 + 500000 + 443L * (100 - i) * (100 - i)) / 100 * 100);
        Assert.Equal(expected, total);
    }

    [Fact]
    public void Transfers_never_take_more_than_a_bot_has()
    {
        // Only 25 bots hold 1000 and the other 75 hold 5, so many transfers meet a nearly empty
        // purse. The total of 25,375 must survive all 200 updates.
        string stored = string.Join("#", Enumerable.Range(0, 100).Select(i => $"{i}-{(i < 25 ? 1000 : 5)}"));
        var top = Board(w => w.Store.SetString("top_money", stored));
        for (int i = 0; i < 200; i++) top.UpdateTopPlayer();
        Assert.All(top.g_Players, p => Assert.True(p.g_Money >= 0));
        Assert.Equal(25 * 1000 + 75 * 5, top.g_Players.Sum(p => p.g_Money));
        // A negative fortune would be written after the separator as "7--5", so a double dash in
        // the store reveals one even if the list in memory looks right.
        Assert.DoesNotContain("--", Run.Current.Services.Prefs.GetString("top_money"));
    }

    /// <summary>
    /// The first value has an entry without a separator, the second a negative fortune. A leader
    /// above two billion can't have come from either, so it proves a newly generated board.
    /// </summary>
    [Theory]
    [InlineData("1-2#3")]
    [InlineData("0--5")]
    public void A_damaged_board_is_generated_again(string stored)
    {
        var top = Board(w => w.Store.SetString("top_money", stored));
        Assert.Equal(100, top.g_Players.Count);
        Assert.True(top.g_Players[0].g_Money > 2_000_000_000);
    }

    /// <summary>
    /// With 61 bots ahead the player is 62nd, and the tail shows ranks 61 to 63 around them. At
    /// rank 51 the player is simply added to the main rows, making 51 and no tail. Below the last
    /// bot the position is "100+" and the player has no row.
    /// </summary>
    [Theory]
    [InlineData("richest", 50, 0, "1")]
    [InlineData("index 20", 50, 0, "21")]
    [InlineData("between 60 and 61", 50, 3, "62")]
    [InlineData("index 50", 51, 0, "51")]
    [InlineData("poorest", 50, 3, "100+")]
    public void The_player_stands_among_the_bots(string where, int mainRows, int tailRows, string position)
    {
        var top = Board();
        var p = top.g_Players;
        long gold = where switch
        {
            "richest" => p[0].g_Money + 1,
            "index 20" => p[20].g_Money,
            "between 60 and 61" => (p[60].g_Money + p[61].g_Money) / 2,
            "index 50" => p[50].g_Money,
            _ => p[99].g_Money - 1,
        };
        // Fortunes are generated, so the gap between these two bots could be too small for a
        // midpoint; this stops the case from passing or failing for that reason.
        if (where == "between 60 and 61") Assert.True(p[60].g_Money > gold && gold > p[61].g_Money);
        var (main, tail, pos) = top.BuildRows(gold, 3);
        Assert.Equal((mainRows, tailRows, position), (main.Count, tail.Count, pos));
        var rows = main.Concat(tail).ToList();
        var me = rows.FirstOrDefault(r => r.g_Name == "Bạn");
        if (position != "100+") Assert.Equal(int.Parse(position), me!.g_Rank);
        else Assert.Null(me);
        // A tie goes to the player: holding exactly what bot 20 holds gives rank 21 and pushes
        // that bot to 22.
        if (where == "index 20") Assert.Equal((22, p[20].g_Name), (main[21].g_Rank, main[21].g_Name));
        if (where == "richest") Assert.Equal(p[48].g_Name, main[49].g_Name);
        if (where == "between 60 and 61") Assert.Equal([61, 62, 63], tail.Select(r => r.g_Rank));
    }
}
