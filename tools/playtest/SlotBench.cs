using System.Diagnostics;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Slot;
using ChieuBai.Game.Shell;

namespace ChieuBai.Playtest;

/// <summary>Measures the return of each slot configuration over many paid spins, jackpots left out.</summary>
static class SlotBench
{
    /// <summary>The four configurations by a spin count that selects each, with the return they are built for.</summary>
    static readonly (string Name, int NumberSpin, double Target)[] Configurations =
    [
        ("WHEEL_108", 1, 1.08), ("WHEEL_100", 121, 1.00), ("WHEEL_96", 241, 0.95), ("WHEEL_94", 361, 0.94),
    ];

    /// <summary>Runs <paramref name="spins"/> paid spins of each configuration, one thread each; true when every
    /// return lies within <paramref name="tolerance"/> of its target.</summary>
    public static bool Run(TextWriter output, long spins = 10_000_000, int seed = 1, double tolerance = 0.015)
    {
        const int bet = 100;
        var run = new Run(Quiet(seed)).Enter();
        // The strips are shuffled by the run's shared generator, so they are built here, before the threads start.
        var generators = Configurations.Select((_, i) => new SlotMachineGenerator(new FastRandom((ulong)(seed * 31 + i)), null)).ToArray();
        var totals = new (long Paid, long FreeSpins, long Jackpots)[Configurations.Length];
        var clock = Stopwatch.StartNew();
        Parallel.For(0, Configurations.Length, new ParallelOptions { MaxDegreeOfParallelism = Configurations.Length }, i =>
        {
            var g = generators[i];
            int numberSpin = Configurations[i].NumberSpin;
            long paid = 0, free = 0, jackpots = 0;
            for (long n = 0; n < spins; n++)
            {
                g.CalculateResult(bet, numberSpin);
                paid += g.ResultInfo.totalGoldWin;
                free += g.ResultInfo.numberFreeSpin;
                if (g.ResultInfo.typeJackpot != SlotMachineController.TYPE_NOT_JACKPOT) jackpots++;
            }
            totals[i] = (paid, free, jackpots);
        });
        double seconds = clock.Elapsed.TotalSeconds;
        bool ok = true;
        output.WriteLine($"slot: {spins:N0} paid spins per configuration, bet {bet} x 20 lines, jackpot pools left out");
        for (int i = 0; i < Configurations.Length; i++)
        {
            var (name, _, target) = Configurations[i];
            double rtp = totals[i].Paid / ((double)spins * bet * SlotMachineController.MAX_LINE);
            bool near = Math.Abs(rtp - target) <= tolerance;
            ok &= near;
            output.WriteLine($"  {name,-9}  return {rtp * 100,7:F2} %   (built for {target * 100:F0} %)  "
                + $"free spins {totals[i].FreeSpins / (double)spins:F4}/spin  jackpot grids {totals[i].Jackpots / (double)spins * 1e6:F0}/million  {(near ? "ok" : "FAR")}");
        }
        double rate = spins * Configurations.Length / seconds;
        output.WriteLine($"  {spins * Configurations.Length:N0} spins in {seconds:F2} s: {rate / 1e6:F2} million spins a second");
        GC.KeepAlive(run);
        return ok && rate >= 1e6;
    }

    static Services Quiet(int seed) => new(new MemoryPreferenceStore(), null!, null!, new SeededRandom(seed), null!, null!, null!,
        new DictionarySettings());

    /// <summary>A small, fast generator (xoshiro256**) so the bench measures the machine, not the random source.</summary>
    sealed class FastRandom : IRandom
    {
        ulong s0, s1, s2, s3;

        public FastRandom(ulong seed)
        {
            s0 = SplitMix(ref seed);
            s1 = SplitMix(ref seed);
            s2 = SplitMix(ref seed);
            s3 = SplitMix(ref seed);
        }

        static ulong SplitMix(ref ulong x)
        {
            ulong z = x += 0x9E3779B97F4A7C15;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
            return z ^ (z >> 31);
        }

        ulong NextULong()
        {
            ulong result = ulong.RotateLeft(s1 * 5, 7) * 9;
            ulong t = s1 << 17;
            s2 ^= s0;
            s3 ^= s1;
            s1 ^= s2;
            s0 ^= s3;
            s2 ^= t;
            s3 = ulong.RotateLeft(s3, 45);
            return result;
        }

        public int Range(int minInclusive, int maxExclusive) =>
            maxExclusive <= minInclusive ? minInclusive : minInclusive + Next(maxExclusive - minInclusive);

        public float Range(float minInclusive, float maxInclusive) =>
            minInclusive + (float)((NextULong() >> 11) * (1.0 / (1UL << 53))) * (maxInclusive - minInclusive);

        // Multiply-shift onto the range; the bias for ranges this small is far below what a bench can see.
        public int Next(int maxExclusive) => maxExclusive <= 0 ? 0 : (int)(((NextULong() >> 32) * (ulong)maxExclusive) >> 32);
    }
}
