using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Slot;

/// <summary>How many cells of each reel strip carry each symbol id, for the five normal and five free-spin reels.</summary>
public sealed class WheelConfig
{
    public readonly int[] fw1, fw2, fw3, fw4, fw5;
    public readonly int[] ffw1, ffw2, ffw3, ffw4, ffw5;

    public WheelConfig(int[] fw1, int[] fw2, int[] fw3, int[] fw4, int[] fw5,
        int[] ffw1, int[] ffw2, int[] ffw3, int[] ffw4, int[] ffw5)
    {
        this.fw1 = fw1;
        this.fw2 = fw2;
        this.fw3 = fw3;
        this.fw4 = fw4;
        this.fw5 = fw5;
        this.ffw1 = ffw1;
        this.ffw2 = ffw2;
        this.ffw3 = ffw3;
        this.ffw4 = ffw4;
        this.ffw5 = ffw5;
    }

    /// <summary>The ten count vectors in build order: normal reels 1 to 5, then free-spin reels 1 to 5.</summary>
    internal int[][] InBuildOrder => [fw1, fw2, fw3, fw4, fw5, ffw1, ffw2, ffw3, ffw4, ffw5];

    //                                      BAR BAY CHU SER DUA NHO CAM XOA TAO WLD SCA BON
    static readonly int[] Normal60 = /**/ [5, 5, 5, 5, 5, 6, 7, 7, 8, 3, 2, 2];
    static readonly int[] Normal59W = /**/ [5, 5, 5, 5, 5, 6, 7, 7, 8, 2, 2, 2];
    static readonly int[] Normal59B = /**/ [4, 5, 5, 5, 5, 6, 7, 7, 8, 3, 2, 2];
    static readonly int[] Normal58Y = /**/ [5, 4, 5, 5, 5, 6, 7, 7, 8, 2, 2, 2];
    static readonly int[] Normal58BY = /**/ [4, 4, 5, 5, 5, 6, 7, 7, 8, 3, 2, 2];
    static readonly int[] Normal58BW = /**/ [4, 5, 5, 5, 5, 6, 7, 7, 8, 2, 2, 2];

    static readonly int[] Free108R1 = /**/ [1, 3, 4, 4, 4, 4, 4, 6, 8, 1, 0, 2];
    static readonly int[] Free108R2 = /**/ [2, 3, 4, 4, 4, 4, 4, 6, 8, 2, 0, 2];
    static readonly int[] Free108R3 = /**/ [3, 3, 4, 4, 4, 4, 4, 6, 8, 3, 0, 2];
    static readonly int[] Free108R5 = /**/ [0, 3, 4, 4, 4, 4, 4, 6, 8, 0, 0, 2];
    static readonly int[] FreeR1 = /*   */ [1, 3, 4, 4, 4, 4, 4, 6, 6, 1, 0, 2];
    static readonly int[] FreeR2 = /*   */ [2, 3, 4, 4, 4, 4, 4, 6, 6, 2, 0, 2];
    static readonly int[] FreeR3 = /*   */ [3, 3, 4, 4, 4, 4, 4, 6, 6, 3, 0, 2];
    static readonly int[] FreeR5 = /*   */ [0, 3, 4, 4, 4, 4, 4, 6, 6, 0, 0, 2];

    public static readonly WheelConfig WHEEL_108 = new(Normal60, Normal60, Normal60, Normal60, Normal60,
        Free108R1, Free108R2, Free108R3, Free108R3, Free108R5);

    public static readonly WheelConfig WHEEL_100 = new(Normal60, Normal60, Normal59W, Normal60, Normal60,
        FreeR1, FreeR2, FreeR3, FreeR3, FreeR5);

    public static readonly WheelConfig WHEEL_96 = new(Normal59B, Normal58Y, Normal60, Normal60, Normal60,
        FreeR1, FreeR2, FreeR3, FreeR3, FreeR5);

    public static readonly WheelConfig WHEEL_94 = new(Normal58BY, Normal58BW, Normal60, Normal60, Normal60,
        FreeR1, FreeR2, FreeR3, FreeR3, FreeR5);
}

/// <summary>One built reel strip: a cell per symbol count, shuffled.</summary>
public sealed class Wheel
{
    public int totalItem;
    public readonly int[] frequency = new int[SlotMachineController.MAX_ITEM];
    public readonly List<byte> reel = new();

    /// <summary>The strip as an array, for drawing cells quickly.</summary>
    internal byte[] Cells = [];
}

/// <summary>One built configuration: the normal reels <c>w1</c>..<c>w5</c> and free-spin reels <c>fw1</c>..<c>fw5</c>.</summary>
public sealed class SlotMachine
{
    public readonly Wheel w1, w2, w3, w4, w5, fw1, fw2, fw3, fw4, fw5;

    /// <summary>Normal reels by column.</summary>
    internal readonly Wheel[] Normal;

    /// <summary>Free-spin reels by column.</summary>
    internal readonly Wheel[] Free;

    public SlotMachine(WheelConfig wConfig)
    {
        var counts = wConfig.InBuildOrder;
        var wheels = new Wheel[10];
        for (int i = 0; i < 10; i++)
        {
            var wheel = new Wheel();
            for (byte s = 0; s < SlotMachineController.MAX_ITEM; s++)
            {
                wheel.frequency[s] = counts[i][s];
                wheel.totalItem += counts[i][s];
                for (int n = 0; n < counts[i][s]; n++) wheel.reel.Add(s);
            }
            wheels[i] = wheel;
        }
        foreach (var wheel in wheels)
        {
            Util.Shuffle(wheel.reel);
            wheel.Cells = wheel.reel.ToArray();
        }
        (w1, w2, w3, w4, w5, fw1, fw2, fw3, fw4, fw5) =
            (wheels[0], wheels[1], wheels[2], wheels[3], wheels[4], wheels[5], wheels[6], wheels[7], wheels[8], wheels[9]);
        Normal = [w1, w2, w3, w4, w5];
        Free = [fw1, fw2, fw3, fw4, fw5];
    }
}
