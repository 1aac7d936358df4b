/*
 * Feeds match results to the daily mission manager and checks the progress, the stored text and
 * the gold that come out. Tests that need the manager call Fresh, which sets up a world with a
 * fixed clock, an optional stored record and the new-day flag, and then takes the shared manager
 * instance. M looks up one mission in that manager, and Stored reads back what it saved. A saved
 * record has the form id-value-status, and records are joined by '#'. Status 1 is a mission still
 * open, 0 a prize waiting and 2 a prize already taken.
 */
using ChieuBai.Game.Lobby.Missions;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Lobby;

public class DailyMissionTests
{
    /// <summary>
    /// The stored record and the new-day flag go in before the manager is taken, because the tests
    /// expect its mission list to reflect both already. Setting either one afterwards would test
    /// something else.
    /// </summary>
    static DailyMissionManager Fresh(out ProgressionWorld world, string? stored = null, bool newDay = false)
    {
        world = new ProgressionWorld(new DateTime(2026, 12, 29, 10, 0, 0));
        if (stored != null) world.Store.SetString("DailyMission", stored);
        PlayerRole.Instance.g_bNewDay = newDay;
        return DailyMissionManager.Instance;
    }

    /// <summary>
    /// Single throws when the id is missing or occurs twice, so each lookup also checks that
    /// mission ids are unique.
    /// </summary>
    static DailyMissionItem M(DailyMissionManager m, int id) => m.m_ListDailyMissions.Single(x => x.g_Id == id);

    static string Stored(ProgressionWorld w) => w.Store.GetString("DailyMission");

    /// <summary>
    /// The second argument marks a finished match and the third is the gold won. A result of 0
    /// counts as a loss here: mission 0 falls from 1 to 0, missions 1 and 2 stay at 1, and missions
    /// 3 and 4 go on to 2.
    /// </summary>
    [Fact]
    public void A_won_match_steps_the_win_streak_and_match_missions_and_a_loss_resets_only_the_streak()
    {
        var m = Fresh(out var w);
        m.HandleGameTLMN(false, true, 100, false);
        Assert.Equal([1L, 1, 1, 1, 1, 0, 0], Enumerable.Range(0, 7).Select(i => M(m, i).g_CurValue));
        m.HandleGameTLMN(false, true, 0, false);
        Assert.Equal([0L, 1, 1, 2, 2, 0, 0], Enumerable.Range(0, 7).Select(i => M(m, i).g_CurValue));
        m.HandleGameTLMN(false, true, 50, false);
        Assert.Equal(1, M(m, 0).g_CurValue);
        // Mission 3 ("Chơi 2 ván") completed on the second match and waits for its prize.
        Assert.Equal(DailyMissionManager.STATUS_RECEIVE_PRIZE, M(m, 3).g_Status);
        // Three matches were played, yet the record holds 2: a mission that reached its goal stops
        // counting while its prize waits.
        Assert.Contains("3-2-0", Stored(w).Split('#'));
        // Mission 7 is a streak fed by Sam matches, so wins in the other game must leave it at 0.
        Assert.Equal(0, M(m, 7).g_CurValue);
    }

    [Fact]
    public void Three_wins_in_a_row_complete_the_streak_which_later_matches_leave_alone()
    {
        var m = Fresh(out _);
        for (int i = 0; i < 3; i++) m.HandleGameSam(false, true, 10, false, false);
        Assert.Equal((3L, DailyMissionManager.STATUS_RECEIVE_PRIZE), (M(m, 7).g_CurValue, M(m, 7).g_Status));
        // A loss would reset a running streak, but this one is complete, so value and status must
        // both stay or the player would lose an earned prize.
        m.HandleGameSam(false, true, -10, false, false);
        Assert.Equal((3L, DailyMissionManager.STATUS_RECEIVE_PRIZE), (M(m, 7).g_CurValue, M(m, 7).g_Status));
        Assert.Equal(3, m.g_NumberRecievedPrize); // 7, 8 and 10
    }

    [Theory]
    [InlineData("tlmn chop", new[] { 5 })]
    [InlineData("sam notify", new int[0])]
    [InlineData("tala u", new[] { 20, 21 })]
    public void Counts_that_come_on_their_own_step_only_their_missions(string report, int[] missions)
    {
        var m = Fresh(out _);
        switch (report)
        {
            case "tlmn chop": m.HandleGameTLMN(false, false, 0, true); break;
            case "sam notify": m.HandleGameSam(false, false, 0, false, true); break; // needs the match end
            case "tala u": m.HandleGameTala(true, false, false); break;
        }
        // The ids come out in list order, so the expected arrays fix the order of the stepped
        // missions as well as their ids.
        var stepped = m.m_ListDailyMissions.Where(x => x.g_CurValue > 0).Select(x => x.g_Id).ToArray();
        Assert.Equal(missions, stepped);
    }

    [Fact]
    public void Stored_progress_is_read_on_the_same_day_and_forgotten_on_a_new_one()
    {
        // Mission 0 is stored with value 2 and status 0 but reads back as 3: for a waiting prize
        // the value shown is the goal, not the stored number. Mission 5 has status 1 and keeps its
        // stored 1.
        var m = Fresh(out _, "0-2-0#5-1-1");
        Assert.Equal((3L, 0), (M(m, 0).g_CurValue, M(m, 0).g_Status));
        Assert.Equal(1, M(m, 5).g_CurValue);
        Assert.Equal(1, m.g_NumberRecievedPrize);
        Assert.Equal(0, m.m_ListDailyMissions[0].g_Id); // a prize waiting sorts first

        // The same record is given again with the flag set, so the flag alone makes the
        // difference. The fresh state must also be written back at once, as 22 records.
        var fresh = Fresh(out var w, "0-2-0#5-1-1", newDay: true);
        Assert.All(fresh.m_ListDailyMissions, x => Assert.Equal((0L, 1), (x.g_CurValue, x.g_Status)));
        Assert.Equal(22, Stored(w).Split('#').Length);
    }

    /// <summary>
    /// The cases are text without any dash, a value that is no number, a status of 7, an unknown id
    /// 99, a record starting with a dash, and a value too big for 32 bits. Where 1-1-1 follows the
    /// bad records, mission 1 must still read 1.
    /// </summary>
    [Theory]
    [InlineData("garbage", 0)]
    [InlineData("0-x-0#1-1-1", 1)]
    [InlineData("0-2-7#99-1-1#-1-1-1#1-1-1", 1)]
    [InlineData("0-999999999999-1", 0)]
    public void A_damaged_record_leaves_its_mission_fresh_and_keeps_the_others(string stored, int mission1)
    {
        var m = Fresh(out _, stored);
        Assert.Equal((0L, DailyMissionManager.STATUS_NOT_COMPLETE), (M(m, 0).g_CurValue, M(m, 0).g_Status));
        Assert.Equal(mission1, M(m, 1).g_CurValue);
        // Some of the bad records carry status 0, so this shows that a refused record does not add
        // to the waiting prizes either.
        Assert.Equal(0, m.g_NumberRecievedPrize);
    }

    [Fact]
    public void The_order_puts_the_nearest_weighted_remainder_first()
    {
        var cmp = new ComparatorDailyMission();
        DailyMissionItem Item(float factor, long max, long cur) => new() { g_Factor = factor, g_MaxValue = max, g_CurValue = cur, g_Status = 1 };
        // The sort key is the factor times what is left. Here 1 × (10 - 4) = 6 comes before 1 ×
        // (10 - 3) = 7.
        Assert.True(cmp.Compare(Item(1, 10, 4), Item(1, 10, 3)) < 0);
        // 2 × (5 - 4) and 1 × (5 - 3) are both 2, so the items tie although their factors and
        // progress differ.
        Assert.Equal(0, cmp.Compare(Item(2, 5, 4), Item(1, 5, 3)));
        // Status is compared before the remainder: a mission whose prize was taken goes behind an
        // open one that lacks a single step.
        Assert.True(cmp.Compare(new DailyMissionItem { g_Status = 2 }, Item(1, 10, 9)) > 0);
    }

    [Fact]
    public void A_prize_is_paid_once()
    {
        var m = Fresh(out var w);
        // Two finished matches bring mission 16 to its goal of 2. Without both of them the first
        // claim below would have nothing to pay.
        m.HandleGameTala(false, true, true);
        m.HandleGameTala(false, true, true);
        var mission = M(m, 16);
        long gold = PlayerRole.Instance.m_lGold;
        Assert.True(m.ClaimPrize(mission));
        // The refusal rests on the status that the first claim set to 2. The gold check that
        // follows would show 1000 more instead of 500 if both claims paid.
        Assert.False(m.ClaimPrize(mission));
        Assert.Equal(gold + 500, PlayerRole.Instance.m_lGold);
        Assert.Contains("16-2-2", Stored(w).Split('#'));
    }
}
