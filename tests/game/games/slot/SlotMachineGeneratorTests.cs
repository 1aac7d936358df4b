/*
 * Checks the slot's arithmetic without a screen: line pays, bonus, free spins, the choice of
 * machine and the jackpot. Tests write cells straight into currentArrResult and call one rule, or
 * call Evaluate to fill ResultInfo from that grid; CalculateResult draws a grid first. A SlotHost
 * is made before the generator because the jackpot pools are a singleton that saves to the host's
 * preference store. Pays are multiples of the bet on one line, not of the whole stake.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Slot;
using ChieuBai.Game.Shell;
using static ChieuBai.Game.Games.Slot.SlotMachineController;

namespace ChieuBai.Game.Tests.Games.Slot;

public class SlotMachineGeneratorTests
{
    const byte _ = NHO; // filler that joins no run of the symbols used below

    /// <summary>
    /// The generator has its own seeded random source, so its draws repeat from run to run whatever
    /// the host's seed is.
    /// </summary>
    static SlotMachineGenerator Generator(SlotHost host, int seed = 3) =>
        new(new SeededRandom(seed), Singleton<JackpotSlotMachineController>.Instance);

    /// <summary>
    /// Copies 15 cells listed row by row, so cell 7 goes to row 1, column 2.
    /// </summary>
    static void Fill(SlotMachineGenerator g, byte[] rows)
    {
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 5; c++)
                g.currentArrResult[r, c] = rows[r * 5 + c];
    }

    /// <summary>Puts the five cells on the middle row (line 1) and a neutral mix around them.</summary>
    static void MiddleRow(SlotMachineGenerator g, byte[] cells)
    {
        for (int c = 0; c < 5; c++)
        {
            // The outer rows alternate two symbols, so they hold no run of their own.
            g.currentArrResult[0, c] = c % 2 == 0 ? CAM : XOAI;
            g.currentArrResult[1, c] = cells[c];
            g.currentArrResult[2, c] = c % 2 == 0 ? DUA : SERI;
        }
    }

    /// <summary>
    /// Five cells, the factor on the bet, the length of the paid run and the jackpot type. WILD
    /// stands in for other symbols but also pays by itself, and the higher pay wins: WILD WILD WILD
    /// TAO TAO gives 100 for three WILD rather than 50 for five TAO, while four WILD and a BAY give
    /// 500 as five BAY. A run stops at the first cell that does not fit, so BAY BAY TAO BAY BAY
    /// counts two.
    /// </summary>
    public static TheoryData<byte[], long, byte, byte> Lines => new()
    {
        { [WILD, WILD, WILD, WILD, WILD], 1000, 5, TYPE_JACKPOT_WILD },
        { [BAR, BAR, BAR, BAR, BAR], 750, 5, TYPE_JACKPOT_BAR },
        { [BAR, WILD, BAR, WILD, BAR], 750, 5, TYPE_JACKPOT_BAR },
        { [WILD, WILD, BAR, BAR, BAR], 750, 5, TYPE_JACKPOT_BAR },
        { [WILD, WILD, WILD, TAO, TAO], 100, 3, TYPE_NOT_JACKPOT },
        { [WILD, WILD, WILD, WILD, BAY], 500, 5, TYPE_NOT_JACKPOT },
        { [WILD, TAO, TAO, TAO, TAO], 50, 5, TYPE_NOT_JACKPOT },
        { [WILD, WILD, BONUS, TAO, TAO], 10, 2, TYPE_NOT_JACKPOT },
        { [BAY, BAY, TAO, BAY, BAY], 4, 2, TYPE_NOT_JACKPOT },
        { [CHUONG, WILD, CHUONG, TAO, TAO], 30, 3, TYPE_NOT_JACKPOT },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_pays_the_better_run_from_the_left(byte[] cells, long factor, byte count, byte jackpot)
    {
        using var host = new SlotHost();
        var g = Generator(host);
        MiddleRow(g, cells);
        var win = g.GetGoldWinByLine(1, 500);
        Assert.NotNull(win);
        Assert.Equal((factor * 500, (byte)1, count, jackpot), (win.goldWin, win.line, win.numberItem, win.typeJackpot));
    }

    /// <summary>
    /// SCATTER and BONUS start no run, and WILD does not stand in for BONUS. Two TAO or two XOAI
    /// are too short to pay, and the pair after the break does not add to them.
    /// </summary>
    public static TheoryData<byte[]> Dead => new()
    {
        { [SCATTER, BAR, BAR, BAR, BAR] },
        { [BONUS, WILD, WILD, WILD, WILD] },
        { [TAO, TAO, SCATTER, TAO, TAO] },
        { [XOAI, XOAI, TAO, XOAI, XOAI] },
    };

    [Theory]
    [MemberData(nameof(Dead))]
    public void A_line_without_a_paying_run_pays_nothing(byte[] cells)
    {
        using var host = new SlotHost();
        var g = Generator(host);
        MiddleRow(g, cells);
        Assert.Null(g.GetGoldWinByLine(1, 100));
        // Lines are numbered 1 to 20, so the numbers just outside give null rather than an
        // exception.
        Assert.Null(g.GetGoldWinByLine(0, 100));
        Assert.Null(g.GetGoldWinByLine(21, 100));
    }

    /// <summary>
    /// The top row is a WILD jackpot and the middle row a BAR one; the grid as a whole reports BAR.
    /// </summary>
    [Fact]
    public void A_grid_of_BAR_and_WILD_jackpot_lines_is_a_BAR_jackpot_and_its_pays_do_not_wrap()
    {
        using var host = new SlotHost();
        var g = Generator(host);
        Fill(g, [WILD, WILD, WILD, WILD, WILD, BAR, BAR, BAR, BAR, BAR, TAO, XOAI, TAO, XOAI, TAO]);
        Assert.Equal(TYPE_JACKPOT_BAR, g.GetGoldWin(20, 100).typeJackpot);

        // Every cell WILD at the top bet: 20 lines of 1000 x 250000 pass the 32-bit range.
        Fill(g, Enumerable.Repeat(WILD, 15).ToArray());
        var all = g.GetGoldWin(20, 250000);
        Assert.Equal(20L * 1000 * 250000, all.goldWin);
        // The list holds two entries for each winning line, its number and its run length, so 20
        // lines give 40.
        Assert.Equal(40, all.arrLineWin.Count);
    }

    [Fact]
    public void Bonus_cells_count_anywhere_on_a_line_and_a_bonus_line_is_not_a_win_line()
    {
        using var host = new SlotHost();
        var g = Generator(host);
        Fill(g, [CAM, XOAI, CAM, XOAI, CAM, BONUS, DUA, BONUS, SERI, BONUS, TAO, NHO, TAO, NHO, TAO]);
        // Repeated because the extra units are random. Three lines at 10 times the bet give 3000,
        // and up to 5 units of 100 come on top.
        for (int i = 0; i < 50; i++)
        {
            long bonus = g.GetBonus(20, 100);
            // Lines 1, 13 and 14 hold three each; then 0 to 5 units on top.
            Assert.InRange(bonus, 3000 + 0, 3000 + 500);
            Assert.Equal(0, bonus % 100);
        }
        Assert.Empty(g.GetGoldWin(20, 100).arrLineWin);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 5)]
    [InlineData(4, 10)]
    [InlineData(5, 20)]
    public void Scatters_anywhere_give_free_spins(int scatters, int freeSpins)
    {
        using var host = new SlotHost();
        var g = Generator(host);
        Fill(g, [TAO, XOAI, TAO, XOAI, TAO, CAM, NHO, CAM, NHO, CAM, DUA, SERI, DUA, SERI, DUA]);
        // Goes down the diagonal, one scatter to a column, over a grid that otherwise holds none.
        for (int c = 0; c < scatters; c++) g.currentArrResult[c % 3, c] = SCATTER;
        Assert.Equal(freeSpins, g.GetNumberFreeSpin());

        // Evaluate plays the free spins at once and adds their pay to the total. Their grids
        // contain no SCATTER, so a free spin cannot award more.
        g.Evaluate(g.MachineFor(1), 100, 1);
        var info = g.ResultInfo;
        Assert.Equal(freeSpins, info.freeSpinResult.Count);
        Assert.Equal(info.result.goldWin + info.result.goldBonus + info.freeSpinResult.Sum(f => f.goldWin + f.goldBonus),
            info.totalGoldWin);
        Assert.All(info.freeSpinResult, f => Assert.DoesNotContain(SCATTER, f.items));
    }

    /// <summary>
    /// The machine changes after spins 120, 240 and 360, and the rows test both sides of those
    /// limits. A count below 1 uses the first machine.
    /// </summary>
    [Theory]
    [InlineData(-5, 60, 60, 60, 41)]
    [InlineData(120, 60, 60, 60, 41)]
    [InlineData(121, 60, 60, 59, 39)]
    [InlineData(240, 60, 60, 59, 39)]
    [InlineData(241, 59, 58, 60, 39)]
    [InlineData(360, 59, 58, 60, 39)]
    [InlineData(361, 58, 58, 60, 39)]
    public void The_spin_count_chooses_the_machine(int numberSpin, int w1, int w2, int w3, int fw1)
    {
        using var host = new SlotHost();
        var sm = Generator(host).MachineFor(numberSpin);
        Assert.Equal((w1, w2, w3, fw1), (sm.w1.totalItem, sm.w2.totalItem, sm.w3.totalItem, sm.fw1.totalItem));
        Assert.Equal(sm.w1.totalItem, sm.w1.reel.Count);
        // A reel strip must hold each symbol exactly as often as its frequency says, since that
        // sets the odds.
        for (byte s = 0; s < MAX_ITEM; s++) Assert.Equal(sm.w1.frequency[s], sm.w1.reel.Count(x => x == s));
    }

    [Fact]
    public void Paid_grids_hold_one_scatter_a_column_and_record_what_they_pay()
    {
        using var host = new SlotHost();
        var g = Generator(host, seed: 11);
        for (int spin = 0; spin < 20000; spin++)
        {
            // Spin numbers run from 1 to 400 over and over, so all four machines are drawn from.
            g.CalculateResult(100, 1 + spin % 400);
            var info = g.ResultInfo;
            var items = info.result.items;
            Assert.Equal(15, items.Count);
            for (int c = 0; c < 5; c++)
                Assert.True((items[c] == SCATTER ? 1 : 0) + (items[5 + c] == SCATTER ? 1 : 0) + (items[10 + c] == SCATTER ? 1 : 0) <= 1);
            Assert.Equal(info.result.goldWin + info.result.goldBonus + info.freeSpinResult.Sum(f => f.goldWin + f.goldBonus),
                info.totalGoldWin);
            Assert.Equal(info.result.goldBonus + info.freeSpinResult.Sum(f => f.goldBonus), info.totalGoldBonus);
            Assert.Equal(0, info.result.lines.Count % 2);
        }
    }

    /// <summary>
    /// The pool for 500 starts at 2500 x 500 = 1.250.000, and the winner gets that plus the 12.345
    /// added. Evaluate adds no share of a stake, so the sum is exact. The reset is saved at once,
    /// so a restart cannot bring the won pool back.
    /// </summary>
    [Fact]
    public void A_jackpot_grid_takes_the_whole_pool_and_resets_it()
    {
        using var host = new SlotHost();
        var pools = Singleton<JackpotSlotMachineController>.Instance;
        pools.Init();
        pools.AddJackpot(500, 12345);
        var g = Generator(host);
        Fill(g, [TAO, XOAI, TAO, XOAI, TAO, WILD, WILD, WILD, WILD, WILD, CAM, NHO, CAM, NHO, CAM]);
        g.Evaluate(g.MachineFor(1), 500, 1);
        Assert.Equal(1250000 + 12345, g.ResultInfo.goldWinJackpot);
        Assert.Equal(TYPE_JACKPOT_WILD, g.ResultInfo.typeJackpot);
        Assert.Equal([1, 5], g.ResultInfo.result.lines.Take(2));
        Assert.Equal(1250000, pools.GetJackpot(500));
        Assert.Contains("500-1250000#", host.Prefs.GetString("sl_jackpot"));
    }
}
