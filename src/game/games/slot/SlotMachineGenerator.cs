using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;
using static ChieuBai.Game.Games.Slot.SlotMachineController;

namespace ChieuBai.Game.Games.Slot;

/// <summary>Decides a whole paid spin before any reel moves: the grid, its line pays and bonus, its free spins and a jackpot.</summary>
public sealed class SlotMachineGenerator
{
    public const byte MAX_ROW = 3;
    public const byte MAX_COLUMN = 5;

    public readonly byte[,] currentArrResult = new byte[MAX_ROW, MAX_COLUMN];
    readonly SlotMachine sm_100, sm_108, sm_96, sm_94;
    public readonly ResultInfo ResultInfo = new();

    readonly IRandom random;
    readonly JackpotSlotMachineController? jackpots;

    /// <summary>A generator drawing from the run's random source and taking the run's jackpot pools.</summary>
    public SlotMachineGenerator() : this(Run.Current.Services.Random, Singleton<JackpotSlotMachineController>.Instance) { }

    /// <summary>A generator with its own random source; without pools a jackpot grid is marked but takes nothing.</summary>
    internal SlotMachineGenerator(IRandom random, JackpotSlotMachineController? jackpots)
    {
        this.random = random;
        this.jackpots = jackpots;
        sm_108 = new SlotMachine(WheelConfig.WHEEL_108);
        sm_100 = new SlotMachine(WheelConfig.WHEEL_100);
        sm_96 = new SlotMachine(WheelConfig.WHEEL_96);
        sm_94 = new SlotMachine(WheelConfig.WHEEL_94);
    }

    /// <summary>The machine for a spin count: 120 spins on each of the first three, then the last for good.</summary>
    internal SlotMachine MachineFor(int numberSpin) => numberSpin switch
    {
        <= 120 => sm_108,
        <= 240 => sm_100,
        <= 360 => sm_96,
        _ => sm_94,
    };

    /// <summary>Decides one paid spin and fills <see cref="ResultInfo"/>; the caller credits the wins and the jackpot.</summary>
    public void CalculateResult(int betPerLine, int numberSpin)
    {
        var sm = MachineFor(numberSpin);
        GenerateResult(sm);
        Evaluate(sm, betPerLine, numberSpin);
    }

    /// <summary>Evaluates the grid already in <see cref="currentArrResult"/> as a paid spin, drawing its free spins.</summary>
    internal void Evaluate(SlotMachine sm, int betPerLine, int numberSpin)
    {
        var info = ResultInfo;
        info.Reset();
        var win = GetGoldWin(MAX_LINE, betPerLine);
        Record(info.result, win, betPerLine);
        info.numberFreeSpin = GetNumberFreeSpin();
        for (int i = 0; i < info.numberFreeSpin; i++)
        {
            GenerateResultNotHasFreeSpin(sm);
            var free = new tagResult();
            Record(free, GetGoldWin(MAX_LINE, betPerLine), betPerLine);
            info.freeSpinResult.Add(free);
        }
        info.typeJackpot = win.typeJackpot;
        if (win.typeJackpot != TYPE_NOT_JACKPOT && jackpots != null)
        {
            info.goldWinJackpot = jackpots.GetJackpot(betPerLine);
            jackpots.ResetJackpot(betPerLine);
        }
    }

    void Record(tagResult into, WinInfo win, int betPerLine)
    {
        for (int r = 0; r < MAX_ROW; r++)
            for (int c = 0; c < MAX_COLUMN; c++)
                into.items.Add(currentArrResult[r, c]);
        long bonus = GetBonus(MAX_LINE, betPerLine);
        ResultInfo.totalGoldWin += win.goldWin + bonus;
        ResultInfo.totalGoldBonus += bonus;
        into.goldWin = win.goldWin;
        into.goldBonus = bonus;
        into.lines.AddRange(win.arrLineWin);
    }

    /// <summary>A grid (15 symbols, row by row) that the next paid spin shows instead of a drawn one; for tests and pictures.</summary>
    internal byte[]? NextGrid;

    void GenerateResult(SlotMachine sm)
    {
        if (NextGrid is { } forced)
        {
            NextGrid = null;
            for (int i = 0; i < 15; i++) currentArrResult[i / MAX_COLUMN, i % MAX_COLUMN] = forced[i];
            return;
        }
        for (int r = 0; r < MAX_ROW; r++)
            for (int c = 0; c < MAX_COLUMN; c++)
                currentArrResult[r, c] = Draw(sm.Normal[c]);
        // A column of the paid grid shows at most one SCATTER: the topmost one drawn stays.
        for (int c = 0; c < MAX_COLUMN; c++)
        {
            bool seen = false;
            for (int r = 0; r < MAX_ROW; r++)
            {
                if (currentArrResult[r, c] != SCATTER) continue;
                if (!seen)
                {
                    seen = true;
                    continue;
                }
                byte again;
                do again = Draw(sm.Normal[c]);
                while (again == SCATTER);
                currentArrResult[r, c] = again;
            }
        }
    }

    void GenerateResultNotHasFreeSpin(SlotMachine sm)
    {
        for (int r = 0; r < MAX_ROW; r++)
            for (int c = 0; c < MAX_COLUMN; c++)
                currentArrResult[r, c] = Draw(sm.Free[c]);
    }

    byte Draw(Wheel wheel) => wheel.Cells[random.Range(0, wheel.totalItem)];

    /// <summary>The pay line of a number 1 to 20, null for any other.</summary>
    public static LineConfig? GetLineConfig(byte line) => line is >= 1 and <= MAX_LINE ? LineConfig.All[line - 1] : null;

    /// <summary>For each line, the indexes of its five cells in a row-major grid.</summary>
    static readonly int[][] LineCells = LineConfig.All
        .Select(l => Enumerable.Range(0, MAX_COLUMN).Select(c => l.GetCol((byte)c) * MAX_COLUMN + c).ToArray()).ToArray();

    readonly byte[] flat = new byte[MAX_ROW * MAX_COLUMN];

    /// <summary>The grid row by row, for evaluating lines without walking the two-dimensional array each time.</summary>
    byte[] Flatten()
    {
        for (int r = 0; r < MAX_ROW; r++)
            for (int c = 0; c < MAX_COLUMN; c++)
                flat[r * MAX_COLUMN + c] = currentArrResult[r, c];
        return flat;
    }

    internal LineWinInfo? GetGoldWinByLine(byte line, int betPerLine) => GetGoldWinByLine(line, betPerLine, Flatten());

    static LineWinInfo? GetGoldWinByLine(byte line, int betPerLine, byte[] grid)
    {
        if (line is < 1 or > MAX_LINE) return null;
        var cells = LineCells[line - 1];
        byte symbol = grid[cells[0]];
        if (symbol is SCATTER or BONUS) return null;

        byte count = 1, leadWilds = 0;
        bool switched = false;
        for (byte k = 1; k < MAX_COLUMN; k++)
        {
            byte cell = grid[cells[k]];
            if (cell is SCATTER or BONUS) break;
            if (cell == symbol || cell == WILD) count++;
            else if (symbol != WILD) break;
            else
            {
                // Every cell so far was WILD: the run goes on as the first other symbol.
                switched = true;
                leadWilds = k;
                symbol = cell;
                count++;
            }
        }
        if (switched && GetResultWinLine(line, WILD, leadWilds, betPerLine) > GetResultWinLine(line, symbol, count, betPerLine))
        {
            symbol = WILD;
            count = leadWilds;
        }
        return GetFinalResultWinLine(line, symbol, count, betPerLine);
    }

    internal static long GetResultWinLine(byte line, byte type, byte number, int betPerLine) =>
        GetWinConfigByType(type) is { } row ? (long)betPerLine * row.FactorOf(number) : 0;

    internal static LineWinInfo? GetFinalResultWinLine(byte line, byte type, byte number, int betPerLine)
    {
        long pay = GetResultWinLine(line, type, number, betPerLine);
        if (pay < 1) return null;
        byte jackpot = number == MAX_COLUMN && type == BAR ? TYPE_JACKPOT_BAR
            : number == MAX_COLUMN && type == WILD ? TYPE_JACKPOT_WILD
            : TYPE_NOT_JACKPOT;
        return new LineWinInfo(pay, line, number, jackpot);
    }

    public static WinConfig? GetWinConfigByType(byte type) => type < MAX_ITEM ? WinConfig.ById[type] : null;

    internal WinInfo GetGoldWin(byte betNumberLine, int betPerLine)
    {
        var win = new WinInfo(TYPE_NOT_JACKPOT);
        var grid = Flatten();
        for (byte line = 1; line <= betNumberLine; line++)
        {
            if (GetGoldWinByLine(line, betPerLine, grid) is not { } lineWin) continue;
            win.goldWin += lineWin.goldWin;
            win.arrLineWin.Add(lineWin.line);
            win.arrLineWin.Add(lineWin.numberItem);
            // BAR outranks WILD once set.
            if (lineWin.typeJackpot != TYPE_NOT_JACKPOT && win.typeJackpot != TYPE_JACKPOT_BAR)
                win.typeJackpot = lineWin.typeJackpot;
        }
        return win;
    }

    internal long GetBonusByLine(byte line, int betPerLine) => GetBonusByLine(line, betPerLine, Flatten());

    static long GetBonusByLine(byte line, int betPerLine, byte[] grid)
    {
        if (line is < 1 or > MAX_LINE) return 0;
        byte count = 0;
        foreach (int cell in LineCells[line - 1])
            if (grid[cell] == BONUS) count++;
        return (long)betPerLine * WinConfig.WIN_BONUS.FactorOf(count);
    }

    internal long GetBonus(byte betNumberLine, int betPerLine)
    {
        var grid = Flatten();
        // No line can hold three BONUS when the whole grid holds fewer.
        if (grid.Count(static s => s == BONUS) < 3) return 0;
        long sum = 0;
        for (byte line = 1; line <= betNumberLine; line++) sum += GetBonusByLine(line, betPerLine, grid);
        if (sum >= 1) sum += (long)betPerLine * random.Range(0, 6);
        return sum;
    }

    internal int GetNumberFreeSpin()
    {
        int scatters = 0;
        for (int r = 0; r < MAX_ROW; r++)
            for (int c = 0; c < MAX_COLUMN; c++)
                if (currentArrResult[r, c] == SCATTER) scatters++;
        return WinConfig.WIN_SCATTER.FactorOf(Math.Min(scatters, 5));
    }
}
