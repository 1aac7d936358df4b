/*
 * Checks the weekly trophy event across its cycle: waiting on Monday morning, running from noon,
 * and ending at midnight after Sunday. Each test creates a Start, which stands for one launch of
 * the program over a ProgressionWorld. Run moves the clock and the event together, and Restart
 * launches again on the same world at another time. The final position waits in the store under
 * "ERankR" until ClaimReward pays it, so the tests follow gold, tickets and claim notices through
 * launches.
 */
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Lobby;

public class WeeklyEventTests
{
    // 2026-12-28 is a Monday.
    static readonly DateTime Monday = new(2026, 12, 28);

    /// <summary>A start of the program: the event is built and every claim notice it raises is kept.</summary>
    sealed class Start
    {
        public readonly ProgressionWorld World;
        /// <summary>
        /// Belongs to one launch: Restart returns a new Start with an empty list, so an assertion
        /// sees only the notices raised since that launch.
        /// </summary>
        public readonly List<int> Claims = new();
        public int Refreshes;

        /// <summary>
        /// The handlers are attached before Initization because a claim left from an earlier launch
        /// is raised during it and would otherwise be missed.
        /// </summary>
        public Start(ProgressionWorld world)
        {
            World = world;
            EventManager.OnNotifyShowBoardClaimReward += Claims.Add;
            EventManager.OnNotifyRefreshLeaderBoardUI += () => Refreshes++;
            EventManager.Instance.Initization();
            EventTaskManager.Instance.Initization();
        }

        public EventManager Event => EventManager.Instance;

        public Start Restart(DateTime at) => new(World.Restart(at));

        /// <summary>Lets the program run for a while, the clock moving with the frames.</summary>
        public void Run(double seconds, float step = 60)
        {
            // Time moves in whole steps, clock first, so a run can overshoot: 3700 seconds at a
            // step of 60 takes 62 steps and ends at 3720.
            for (double t = 0; t < seconds; t += step)
            {
                World.Clock.Advance(TimeSpan.FromSeconds(step));
                Event.Update(step);
            }
        }

        public long Gold => PlayerRole.Instance.m_lGold;
    }

    static Start First(DateTime at) => new(new ProgressionWorld(at));

    [Fact]
    public void A_first_start_midweek_joins_the_running_event_from_its_monday_noon()
    {
        var s = First(Monday.AddDays(2).AddHours(10));
        Assert.Equal(EventManager.EventState.Running, s.Event.eventState);
        // From Wednesday 10:00 to the following Monday 00:00 is 110 hours, which is 396,000
        // seconds.
        Assert.Equal(396000, s.Event.fTimerRunningEvent, 3);
        Assert.Equal(300, s.Event.g_Players.Select(p => p.g_Name).Distinct().Count());
        Assert.True(s.Event.g_Players[0].g_Trophy > 0);
        Assert.Equal(300, s.World.Store.GetString("event_top_trophy").Split('#').Length);
    }

    [Fact]
    public void Monday_morning_waits_and_noon_starts_a_fresh_board()
    {
        var s = First(Monday.AddHours(11));
        Assert.Equal(EventManager.EventState.Waitting, s.Event.eventState);
        Assert.Equal(3600, s.Event.fTimerWaittingEvent, 3);
        // These trophies are earned while the event is still waiting, so the start at noon must
        // wipe them rather than carry them into the new week.
        PlayerRole.Instance.UpdateEventTrophy(40);
        s.Run(3700);
        Assert.Equal(EventManager.EventState.Running, s.Event.eventState);
        Assert.Equal(1, s.Refreshes);
        Assert.Equal(0, PlayerRole.Instance.m_EventTrophy);
        // Fewer than 3000 trophies among 300 bots means an average below ten, as fits a board that
        // began about two minutes ago.
        Assert.True(s.Event.g_Players.Sum(p => p.g_Trophy) < 3000);
    }

    [Fact]
    public void A_missed_end_is_settled_at_the_next_start_and_paid_once_through_awkward_restarts()
    {
        var s = First(Monday.AddHours(12));
        PlayerRole.Instance.UpdateEventTrophy(1_000_000);
        // Runs from Monday noon to Thursday noon; the end on Sunday night passes while the program
        // is closed.
        s.Run(3 * 86400, step: 600);

        // Closed on Thursday, opened again on the next Monday morning: the week is settled, first place.
        s = s.Restart(Monday.AddDays(7).AddHours(9));
        // Positions count from zero, so 0 is first place, which a million trophies secures.
        Assert.Equal([0], s.Claims);
        Assert.Equal(EventManager.EventState.Waitting, s.Event.eventState);
        long before = s.Gold;
        s.Event.ClaimReward();
        Assert.Equal(before + 500000000, s.Gold);

        // Monday 12:00 sharp, the clock set back to Sunday night, then forward past noon, then two weeks on.
        foreach (var at in new[] { Monday.AddDays(7).AddHours(9.5), Monday.AddDays(6).AddHours(23), Monday.AddDays(7).AddHours(13),
                     Monday.AddDays(7).AddHours(12), Monday.AddDays(21).AddHours(15) })
        {
            // The launches come in this order: Monday 09:30, back to Sunday 23:00, Monday 13:00,
            // back to Monday 12:00, then two weeks later. ClaimReward is called each time although
            // nothing is pending, and the gold check after the loop catches a second payment from
            // any of them.
            s = s.Restart(at);
            Assert.Empty(s.Claims);
            s.Event.ClaimReward();
        }
        Assert.Equal(before + 500000000, s.Gold);
    }

    [Fact]
    public void An_end_reached_while_running_raises_the_claim_and_it_stays_pending_until_claimed()
    {
        var s = First(Monday.AddDays(6).AddHours(20));
        PlayerRole.Instance.UpdateEventTrophy(1_000_000);
        // Four hours from Sunday 20:00 reach midnight, and two more minutes carry the run past the
        // end.
        s.Run(4 * 3600 + 120);
        Assert.Equal([0], s.Claims);
        Assert.Equal(EventManager.EventState.Waitting, s.Event.eventState);
        Assert.Equal(1, s.Refreshes);

        // The notice alone settles nothing: an unclaimed place is announced again at the next
        // launch. Of the two claims that follow only the first pays, and the launch after them is
        // silent.
        s = s.Restart(s.World.Clock.LocalNow.AddMinutes(1));
        Assert.Equal([0], s.Claims);
        long before = s.Gold;
        s.Event.ClaimReward();
        s.Event.ClaimReward();
        Assert.Equal(before + 500000000, s.Gold);
        s = s.Restart(s.World.Clock.LocalNow.AddMinutes(1));
        Assert.Empty(s.Claims);
    }

    [Fact]
    public void Two_weeks_away_forgets_the_old_event()
    {
        var s = First(Monday.AddDays(1));
        PlayerRole.Instance.UpdateEventTrophy(1_000_000);
        // The program returns on a Tuesday two weeks later, when a whole further week has passed,
        // so first place is dropped without a claim and the trophies are cleared.
        s = s.Restart(Monday.AddDays(15).AddHours(9));
        Assert.Empty(s.Claims);
        Assert.Equal(0, PlayerRole.Instance.m_EventTrophy);
    }

    [Theory]
    [InlineData(0, 1000)] // tied with the leader: first
    [InlineData(9, 250)]
    [InlineData(14, 150)]
    [InlineData(49, 100)]
    public void The_prize_follows_the_position(int rank, int tickets)
    {
        var s = First(Monday.AddDays(1));
        // Writing the pending place directly tests the prize table without playing a week. After
        // the claim -1 must really be stored, since reading with a default of 0 would return first
        // place if the key were merely deleted.
        s.World.Store.SetInt("ERankR", rank);
        int t = PlayerRole.Instance.m_Ticket;
        s.Event.ClaimReward();
        Assert.Equal(t + tickets, PlayerRole.Instance.m_Ticket);
        Assert.Equal(-1, s.World.Store.GetInt("ERankR", 0));
        Assert.Equal(0, s.Event.FinalIndex(s.Event.g_Players[0].g_Trophy));
        Assert.Equal(-1, s.Event.FinalIndex(-1));
    }

    /// <summary>
    /// The values fail in different ways: an entry that isn't a number, a number too large for a
    /// long, and the smallest long, which parses but overflows when negated. Each must still give a
    /// full board and a running event.
    /// </summary>
    [Theory]
    [InlineData("event_top_trophy", "1-2#oops")]
    [InlineData("ts_uevent", "99999999999999999999")]
    [InlineData("ts_event", "-9223372036854775808")]
    public void Damaged_event_values_start_afresh(string key, string value)
    {
        var w = new ProgressionWorld(Monday.AddDays(2));
        w.Store.SetString(key, value);
        var s = new Start(w);
        Assert.Equal(300, s.Event.g_Players.Count);
        Assert.Equal(EventManager.EventState.Running, s.Event.eventState);
    }
}
