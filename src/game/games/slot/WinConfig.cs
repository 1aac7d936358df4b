namespace ChieuBai.Game.Games.Slot;

/// <summary>The pay row of one symbol: the factor for one to five of it on a line.</summary>
/// <remarks>For the paying symbols and WILD a factor multiplies the bet per line; for SCATTER it is a number of
/// free spins; for BONUS it multiplies the bet per line of a bonus.</remarks>
public sealed class WinConfig
{
    public readonly byte type;
    public readonly int[] winCodition;
    public readonly int[] winFactor;

    public WinConfig(byte type, int[] winCodition, int[] winFactor)
    {
        this.type = type;
        this.winCodition = winCodition;
        this.winFactor = winFactor;
    }

    static readonly int[] Counts = [1, 2, 3, 4, 5];

    //                                              count:    1  2    3    4     5
    public static readonly WinConfig WIN_TAO = new(8, Counts, [0, 0, 4, 15, 50]);
    public static readonly WinConfig WIN_XOAI = new(7, Counts, [0, 0, 4, 20, 60]);
    public static readonly WinConfig WIN_CAM = new(6, Counts, [0, 0, 10, 30, 80]);
    public static readonly WinConfig WIN_NHO = new(5, Counts, [0, 0, 15, 50, 100]);
    public static readonly WinConfig WIN_DUA = new(4, Counts, [0, 0, 20, 75, 150]);
    public static readonly WinConfig WIN_SERI = new(3, Counts, [0, 3, 25, 100, 200]);
    public static readonly WinConfig WIN_CHUONG = new(2, Counts, [0, 3, 30, 150, 300]);
    public static readonly WinConfig WIN_BAY = new(1, Counts, [0, 4, 40, 200, 500]);
    public static readonly WinConfig WIN_BAR = new(0, Counts, [0, 5, 50, 250, 750]);
    public static readonly WinConfig WIN_WILD = new(9, Counts, [0, 10, 100, 500, 1000]);
    public static readonly WinConfig WIN_SCATTER = new(10, Counts, [0, 0, 5, 10, 20]);
    public static readonly WinConfig WIN_BONUS = new(11, Counts, [0, 0, 10, 15, 20]);

    /// <summary>The rows by symbol id 0 to 11.</summary>
    internal static readonly WinConfig[] ById =
    [
        WIN_BAR, WIN_BAY, WIN_CHUONG, WIN_SERI, WIN_DUA, WIN_NHO, WIN_CAM, WIN_XOAI, WIN_TAO, WIN_WILD, WIN_SCATTER, WIN_BONUS,
    ];

    /// <summary>The factor for <paramref name="count"/> symbols, 0 when the row has no such count.</summary>
    public int FactorOf(int count)
    {
        for (int i = 0; i < winCodition.Length; i++)
            if (winCodition[i] == count) return winFactor[i];
        return 0;
    }
}
