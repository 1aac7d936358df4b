/*
 * Runs a whole slot screen on simulated time to check the bots, the jackpot counter and the
 * shell's growth timer. Tests set a bot's or pool's fields directly, move time with Step, and then
 * read the state and the labels. The last test measures where a bot's win text comes to rest,
 * using World to bring labels and plate into one coordinate space.
 */
using ChieuBai.Game.Games.Slot;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Tests.Games.Slot;

public class SlotBotAndCounterTests
{
    [Fact]
    public void A_new_bot_spins_first_for_free_and_shows_its_result_two_to_five_seconds_later()
    {
        using var s = new SlotScreen(seed: 12);
        foreach (var bot in s.Slot.m_Players)
        {
            Assert.NotNull(bot);
            Assert.InRange(bot.g_AvatarId, 0, 10);
            Assert.Contains(bot.m_Bet, Config.SLOT_MACHINE_BETS);
            // A new bot holds 50 to 199 whole bets, so with a bet of 100 it has 5000 to 19900
            // gold.
            Assert.InRange(bot.g_lGold, 50L * bot.m_Bet, 199L * bot.m_Bet);
            Assert.Equal(0, bot.g_lGold % bot.m_Bet);
            Assert.InRange(bot.countSpin, 8, 19);
            Assert.Equal("Spin ...", bot.View.m_NameLabel.Text);
        }
        var first = s.Slot.m_Players[0]!;
        long gold = first.g_lGold;
        float due = first.m_Timer;
        // Stops 0.05 s before the result is due; the next step of 0.1 s crosses that moment.
        s.Step(due - 0.05f);
        Assert.Equal(SlotMachinePlayer.STATE_SPIN, first.m_State);
        s.Step(0.1f);
        Assert.Equal(SlotMachinePlayer.STATE_FINISH, first.m_State);
        Assert.Equal(first.g_Name, first.View.m_NameLabel.Text);
        // The first spin takes no stake, so the gold can only stay or rise, and the winner mark
        // must show exactly when it rose.
        Assert.True(first.g_lGold >= gold);
        Assert.Equal(first.g_lGold > gold, first.View.m_GOWinner.Visible);
    }

    [Fact]
    public void A_bot_that_cannot_cover_its_stake_slides_out_and_comes_back_as_a_new_bot()
    {
        using var s = new SlotScreen(seed: 3);
        var bot = s.Slot.m_Players[1]!;
        bot.m_Bet = 100000;
        // A spin costs 20 times the bet, here 2000000, so this is one gold short.
        bot.g_lGold = 1999999;
        bot.m_State = SlotMachinePlayer.STATE_FINISH;
        bot.m_Timer = 0.01f;
        var home = bot.View.Position;
        s.Step(0.1f);
        s.Step(0.45f);
        // The old bot is still in place while it slides right. Only after the next step has a new
        // one, able to pay, taken over its seat, and it then returns to the exact home position.
        Assert.True(bot.View.X > home.X + 300);
        Assert.False(bot.CheckValidSpin());
        s.Step(0.35f);
        Assert.Equal("Spin ...", bot.View.m_NameLabel.Text);
        Assert.True(bot.CheckValidSpin());
        s.Step(0.5f);
        Assert.Equal(home, bot.View.Position);
    }

    [Fact]
    public void A_bot_jackpot_takes_the_pool_of_its_level_and_the_human_counter_follows()
    {
        using var s = new SlotScreen();
        // Two clicks raise the human's bet from 100 through 500 to 1000, the bot's level, so the
        // label follows the same pool.
        for (int i = 0; i < 2; i++) s.Click(s.Bar.m_AddBetBtn);
        var bot = s.Slot.m_Players[0]!;
        bot.m_Bet = 1000;
        // Lifts the pool to 2505000, so that the fall back to 2500000 can be seen.
        s.Pools.AddJackpot(1000, 5000);
        // Fixes the grid of the bot's next result, with five equal symbols in the middle row. It
        // must be set before the step, because that single frame both draws the grid and shows the
        // jackpot.
        s.Slot.m_BotSLGenerator.NextGrid =
            [SlotMachineController.TAO, 5, 6, 7, 4, 9, 9, 9, 9, 9, 7, 5, 4, 6, 3];
        bot.m_Timer = -1;
        s.Step(1 / 60f);
        Assert.True(bot.View.m_JackpotSpr.Visible);
        Assert.Equal(2_500_000, s.Pools.GetJackpot(1000));
        Assert.Equal("+2.500.000", s.View.JackpotLabel.m_JackpotLB.Text);
    }

    [Fact]
    public void The_counter_counts_an_offset_up_in_fifty_steps_and_a_bet_change_stops_it()
    {
        using var s = new SlotScreen();
        var label = s.View.JackpotLabel.m_JackpotLB;
        s.Pools.m_Jackpots[0] = 1_000_000;
        s.Pools.m_OffsetJackpots[0] = 1234;
        s.View.JackpotLabel.UpdateJackpotUI();
        s.Step(1 / 60f);
        // Counting starts at 1000000 - 1234 = 998766 and adds 1234 / 50 = 24 at each step, rounded
        // down; the first step shows after one frame.
        Assert.Equal("+" + FormatNumber.Instance.FormatAddChar(1_000_000 - 1234 + 24, "."), label.Text);
        s.Step(5.1f);
        // Fifty steps of 24 add 1200, so the count rests at 999966, short of the pool by the
        // remainder of 34.
        Assert.Equal("+" + FormatNumber.Instance.FormatAddChar(1_000_000 - 34, "."), label.Text);

        s.View.JackpotLabel.UpdateJackpotUI();
        s.Step(1f);
        s.Click(s.Bar.m_AddBetBtn);
        Assert.Equal("+" + FormatNumber.Instance.FormatAddChar(s.Pools.GetJackpot(500), "."), label.Text);
        // A count still running would overwrite the label during these three seconds.
        s.Step(3f);
        Assert.Equal("+" + FormatNumber.Instance.FormatAddChar(s.Pools.GetJackpot(500), "."), label.Text);
    }

    [Fact]
    public void The_shell_grows_the_pools_once_every_twelve_seconds_while_the_slot_screen_runs()
    {
        using var s = new SlotScreen();
        int raised = 0;
        JackpotSlotMachineController.NotifyUpdateJackpot handler = () => raised++;
        JackpotSlotMachineController.OnNotifyUpdateJackpot += handler;
        s.Step(11.9f);
        Assert.Equal(0, raised);
        // The total is now 25 s, which covers the growth at about 12 s and 24 s but not a third.
        s.Step(13.1f);
        Assert.Equal(2, raised);
        JackpotSlotMachineController.OnNotifyUpdateJackpot -= handler;
    }

    /// <summary>
    /// Gives the world bounds of a w by h box centred on the node's origin. Min and Max keep the
    /// edges in order if a scale is negative; two corners are enough only while the node is not
    /// tilted.
    /// </summary>
    static SkiaSharp.SKRect World(ChieuBai.Engine.Scene.Node n, float w, float h)
    {
        var a = n.ToWorld(new SkiaSharp.SKPoint(-w / 2, -h / 2));
        var b = n.ToWorld(new SkiaSharp.SKPoint(w / 2, h / 2));
        return new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    [Theory]
    [InlineData(12_900_000)]
    [InlineData(999_900_000)]
    public void A_bot_win_rises_to_rest_inside_its_plate_clear_of_its_border_name_and_gold(long win)
    {
        using var s = new SlotScreen();
        var scene = s.Host.Main.Scene;
        // World coordinates have their origin at the centre of the screen, so the rectangle starts
        // at minus half its size.
        var screen = SkiaSharp.SKRect.Create(-scene.Width / 2, -scene.Height / 2, scene.Width, scene.Height);
        foreach (var bot in s.Slot.m_Players)
        {
            // Finishes the bot directly with the given win; the second that follows lets the text
            // rise to its resting place.
            bot!.Finish(win, false);
            s.Step(1);
            var v = bot.View;
            var amount = World(v.m_GoldWinLabel, v.m_GoldWinLabel.TextWidth, v.m_GoldWinLabel.Height);
            var plate = World(v.Plate, v.Plate.Width, v.Plate.Height);
            // A negative inflate shrinks the plate by 8 on each side, so text touching the border
            // fails as well.
            plate.Inflate(-8, -8);
            Assert.True(plate.Contains(amount), $"seat {bot.m_Seat}: {amount} reaches the border of {plate}");
            Assert.True(screen.Contains(amount), $"seat {bot.m_Seat}: {amount} leaves the screen");
            foreach (var text in new[] { v.m_NameLabel, v.m_GoldLabel })
                Assert.False(World(text, text.TextWidth, text.Height).IntersectsWith(amount), $"seat {bot.m_Seat} covers {text.Text}");
        }
    }
}
