namespace ChieuBai.Game.Games.Slot;

// The outcome records of a spin. Every amount is 64-bit: at the top bet a grid of many five-WILD lines passes
// the 32-bit range, and a wrapped win would debit the player.

/// <summary>What one winning pay line pays.</summary>
public sealed class LineWinInfo(long pGoldWin, byte pLine, byte pNumberItem, byte pTypeJackpot)
{
    public long goldWin = pGoldWin;
    public byte line = pLine;
    public byte numberItem = pNumberItem;
    public byte typeJackpot = pTypeJackpot;
}

/// <summary>The line pays of one grid; <see cref="arrLineWin"/> holds a line number and its run length per winning line.</summary>
public sealed class WinInfo(byte pTypeJackpot)
{
    public long goldWin;
    public byte typeJackpot = pTypeJackpot;
    public readonly List<byte> arrLineWin = new();
}

/// <summary>One shown grid: its line pays, its bonus, its 15 symbols row by row, and its winning lines in pairs.</summary>
public sealed class tagResult
{
    public long goldWin;
    public long goldBonus;
    public readonly List<byte> items = new(15);
    public readonly List<byte> lines = new();

    public void Reset()
    {
        goldWin = 0;
        goldBonus = 0;
        items.Clear();
        lines.Clear();
    }
}

/// <summary>The whole outcome of a paid spin: its grid, its free spins and the jackpot it took.</summary>
public sealed class ResultInfo
{
    public int numberFreeSpin;
    public long totalGoldWin;
    public long totalGoldBonus;
    public long goldWinJackpot;
    public readonly tagResult result = new();
    public readonly List<tagResult> freeSpinResult = new();

    /// <summary>The jackpot kind of the paid grid.</summary>
    public byte typeJackpot;

    public void Reset()
    {
        numberFreeSpin = 0;
        totalGoldWin = 0;
        totalGoldBonus = 0;
        goldWinJackpot = 0;
        typeJackpot = SlotMachineController.TYPE_NOT_JACKPOT;
        result.Reset();
        freeSpinResult.Clear();
    }
}
