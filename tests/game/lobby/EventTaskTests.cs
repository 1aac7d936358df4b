/*
 * Checks how many event trophies each game result pays and how long the notice about them is
 * delayed. The constructor starts the event on a running day, and a handler on the manager's
 * static event collects each notice as a pair of trophies and delay. The tests then report results
 * to the manager and compare the collected list, so the order and number of notices count as much
 * as their contents. The running streak and the spin count live in the manager between calls.
 */
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Lobby;

public class EventTaskTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this list starts empty every
    /// time.
    /// </summary>
    readonly List<(int trophy, float delay)> notices = new();
    readonly EventTaskManager tasks;

    /// <summary>
    /// The order matters: the world fixes the date first, then EventManager is set up on that date,
    /// and the task manager follows. The handler comes last, so it hears what the tests report and
    /// nothing from an earlier step of this setup.
    /// </summary>
    public EventTaskTests()
    {
        _ = new ProgressionWorld(new DateTime(2026, 12, 30, 10, 0, 0)); // a Wednesday: the event runs
        EventManager.Instance.Initization();
        tasks = EventTaskManager.Instance;
        tasks.Initization();
        EventTaskManager.OnNotifyAddEventTrophy += (t, d) => notices.Add((t, d));
    }

    [Fact]
    public void An_instant_win_pays_every_task_it_completes_in_one_notice()
    {
        tasks.HandleGameTLMN(true, true, 500, false);
        // A finished match pays 1, a win 2 and the instant win 20. They arrive as a single notice
        // of 23, not three.
        Assert.Equal([(1 + 2 + 20, 3f)], notices);
        Assert.Equal(23, PlayerRole.Instance.m_EventTrophy);
    }

    [Fact]
    public void A_streak_pays_from_its_third_win_on_until_a_loss()
    {
        for (int i = 0; i < 4; i++) tasks.HandleGameSam(false, true, 10, false, false);
        // Each win pays 1 + 2 = 3. From the third in a row the streak adds 5, which makes 8, and
        // the fourth win pays it again.
        Assert.Equal([3, 3, 8, 8], notices.Select(n => n.trophy));
        tasks.HandleGameSam(false, true, 0, false, false);
        tasks.HandleGameSam(false, true, 10, false, false);
        // Skip(4) passes over the four wins above. The loss still pays 1 for the match played, and
        // the next win is back to 3 because its streak is only one long.
        Assert.Equal([1, 3], notices.Skip(4).Select(n => n.trophy));
    }

    [Fact]
    public void A_chop_alone_is_announced_at_once()
    {
        // The match is not over in this report, so the 2 trophies come from the chop alone, with
        // no delay to wait for an end-of-match display.
        tasks.HandleGameTLMN(false, false, 0, true);
        Assert.Equal([(2, 0f)], notices);
    }

    [Fact]
    public void Slot_spins_pay_every_third_spin_and_a_jackpot_waits_for_the_reels()
    {
        for (int i = 0; i < 6; i++) tasks.HandleGameSlotMachine(false);
        // Six spins give two notices, for the third and the sixth. The jackpot below is the
        // seventh spin, so its 250 holds no share for a third spin.
        Assert.Equal([(1, 0.2f), (1, 0.2f)], notices);
        tasks.HandleGameSlotMachine(true);
        Assert.Equal((250, 11f), notices[^1]);
    }

    [Fact]
    public void Nothing_counts_while_the_event_waits()
    {
        tasks.HandleGameTLMN(false, true, 10, false);
        // Two wins bring the streak to 2, one short of the bonus, so the win at the end can show
        // whether the wait touched it.
        tasks.HandleGameTLMN(false, true, 10, false);
        EventManager.Instance.eventState = EventManager.EventState.Waitting;
        notices.Clear();
        // While the event waits, a loss neither pays nor resets. If it did reset the streak, the
        // last win would pay 3 instead of 8.
        tasks.HandleGameTLMN(false, true, -10, false);
        tasks.HandleGameBauCua(100);
        tasks.HandleGamePokerDeal();
        Assert.Empty(notices);
        EventManager.Instance.eventState = EventManager.EventState.Running;
        tasks.HandleGameTLMN(false, true, 10, false);
        Assert.Equal(1 + 2 + 5, notices.Single().trophy); // the streak built before the wait stands
    }

    [Fact]
    public void The_minigames_and_tables_use_their_own_delays()
    {
        tasks.HandleGameBauCua(0);
        tasks.HandleGameBauCua(1);
        tasks.HandleGameBacay(5, true);
        tasks.HandleGamePokerDeal();
        tasks.HandleGameVQMM();
        tasks.HandleGameTala(true, true, false);
        // Six reports give five notices, so at least one of them pays nothing by itself. The two
        // Bau Cua results differ by 100, which is the pay of the second task in the list.
        Assert.Equal([(3, 3f), (103, 3f), (4, 1f), (4, 0.1f), (11, 3f)], notices);
        Assert.Equal(100, tasks.m_ListEventTask.Take(3).Select(t => t.g_Trophy).ElementAt(1));
    }
}
