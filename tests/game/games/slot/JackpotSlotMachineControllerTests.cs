/*
 * Checks how the nine jackpot pools are loaded, stored, grown, shared into and reset. Each test
 * creates a SlotHost first, then takes the singleton and calls Init, which fills the pools from
 * the "sl_jackpot" preference and writes them back.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Slot;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Tests.Games.Slot;

public class JackpotSlotMachineControllerTests
{
    /// <summary>
    /// Nine "bet-pool" pairs joined by '#', where each pool is 2500 times its bet: 100 gives 250000
    /// and 250000 gives 625000000.
    /// </summary>
    const string Start = "100-250000#500-1250000#1000-2500000#5000-12500000#10000-25000000#20000-50000000#"
        + "50000-125000000#100000-250000000#250000-625000000";

    static MemoryPreferenceStore Stored(string text)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("sl_jackpot", text);
        return prefs;
    }

    /// <summary>
    /// An unknown bet such as 777 is skipped and the rest kept, but one unreadable pair discards
    /// the whole text: "100-999999#500-x" loses the valid 999999 too. Null means that nothing was
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(null, Start)]
    [InlineData("100-999999#777-5", "100-999999#500-1250000#1000-2500000#5000-12500000#10000-25000000#20000-50000000#"
        + "50000-125000000#100000-250000000#250000-625000000")]
    [InlineData("100-999999#500-x", Start)]
    [InlineData("100-999999#", Start)]
    [InlineData("garbage", Start)]
    [InlineData("100--5", Start)]
    public void Init_takes_the_stored_pools_of_known_bets_and_stores_all_nine(string? stored, string expected)
    {
        using var host = new SlotHost(prefs: stored is null ? null : Stored(stored));
        var pools = Singleton<JackpotSlotMachineController>.Instance;
        pools.Init();
        Assert.Equal(expected, host.Prefs.GetString("sl_jackpot"));
        // The start pools add up to 2500 * 436600 = 1091500000. In the one case that differs, only
        // the first pool changes, by 749999.
        Assert.Equal(1091500000L + (expected == Start ? 0 : 999999 - 250000), pools.GetTotalJackpot());
    }

    [Fact]
    public void A_growth_step_adds_a_multiple_of_the_factor_in_range_to_every_level()
    {
        using var host = new SlotHost();
        var pools = Singleton<JackpotSlotMachineController>.Instance;
        pools.Init();
        var seen0 = new HashSet<int>();
        int raised = 0;
        JackpotSlotMachineController.NotifyUpdateJackpot handler = () => raised++;
        // The event is static and outlives this test, so the same delegate is kept in a variable
        // and removed below.
        JackpotSlotMachineController.OnNotifyUpdateJackpot += handler;
        for (int i = 0; i < 300; i++)
        {
            long before0 = pools.m_Jackpots[0], before8 = pools.m_Jackpots[8];
            pools.UpdateJackpot();
            int grow0 = (int)(pools.m_Jackpots[0] - before0), grow8 = (int)(pools.m_Jackpots[8] - before8);
            seen0.Add(grow0);
            // The offset holds the growth of the latest step alone, not a running sum.
            Assert.Equal(grow0, pools.m_OffsetJackpots[0]);
            Assert.InRange(grow8, 80000, 120000);
            Assert.Equal(0, grow8 % 1000);
        }
        JackpotSlotMachineController.OnNotifyUpdateJackpot -= handler;
        // Level 0 grows by 4 to 8 times 50. The set must match exactly, so the loop runs long
        // enough for all five values to turn up.
        Assert.Equal(new HashSet<int> { 200, 250, 300, 350, 400 }, seen0);
        Assert.Equal(300, raised);
    }

    [Fact]
    public void The_timer_steps_on_the_first_frame_that_finds_twelve_seconds()
    {
        using var host = new SlotHost();
        var pools = Singleton<JackpotSlotMachineController>.Instance;
        pools.Init();
        // Init has already written the key, so it is deleted here and its return shows that a step
        // took place.
        host.Prefs.DeleteKey("sl_jackpot");
        for (int i = 0; i < 12; i++) pools.Update(1f);
        Assert.False(host.Prefs.HasKey("sl_jackpot"));
        // Twelve frames of one second do not step yet; the thirteenth does, and leaves the timer
        // at 0 with no time carried over.
        pools.Update(1f);
        Assert.True(host.Prefs.HasKey("sl_jackpot"));
        Assert.Equal(0f, pools.m_fTimer);
    }

    [Fact]
    public void Shares_and_resets_go_to_the_level_of_the_bet_and_unknown_bets_use_level_0()
    {
        using var host = new SlotHost();
        var pools = Singleton<JackpotSlotMachineController>.Instance;
        pools.Init();
        pools.AddJackpot(250000, 100000);
        // No level has the bet 777, so its 40 goes to level 0: 250000 + 40 = 250040, and both
        // offsets add up to 100040.
        pools.AddJackpot(777, 40);
        Assert.Equal(625100000, pools.GetJackpot(250000));
        Assert.Equal(250040, pools.GetJackpot(100));
        Assert.Equal(100040, pools.GetTotalOffsetJackpot());
        pools.ResetJackpot(777);
        Assert.Equal(250000, pools.GetJackpot(100));
        Assert.Equal(0, pools.m_OffsetJackpots[0]);
    }
}
