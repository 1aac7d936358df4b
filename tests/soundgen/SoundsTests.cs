/*
 * Checks the generated sounds by measuring their samples. Catalogue entries are rendered once into
 * Rendered, which the tests share and look up by name. The measurements cover loudness, silence at
 * the edges, length and loop seams, while other tests compare the catalogue with the names in
 * Played and the committed WAV files with fresh output.
 */
namespace ChieuBai.SoundGen.Tests;

public class SoundsTests
{
    // The names the game plays sounds by; a sound missing here is silence in the game.
    static readonly string[] Played =
    [
        "AnBai", "blockoverride", "click", "danhbai", "dealingcard", "gifteffect", "HaPhom", "lose", "Mom", "s_danh_bo",
        "win", "XepBai", "lost_minigame", "mega_win", "vqmm_spin", "wheel_result", "chip", "chipfly", "BacayBet",
        "SL_Bonus", "SL_Line", "SL_Reel_Spin", "SL_Reel_Stop", "SL_Win", "background",
    ];

    /// <summary>
    /// Each parallel iteration writes only its own slot, so no lock is needed, and the order stays
    /// that of the catalogue. ToDictionary throws if two entries share a name.
    /// </summary>
    static readonly Lazy<Dictionary<string, short[]>> Rendered = new(() =>
    {
        var pcm = new short[Catalogue.All.Length][];
        Parallel.For(0, pcm.Length, i => pcm[i] = Catalogue.All[i].Render());
        return Catalogue.All.Select((e, i) => (e.Name, Pcm: pcm[i])).ToDictionary(x => x.Name, x => x.Pcm);
    });

    const int Rate = 44100;

    /// <summary>
    /// Decibels relative to full scale: 32768 gives 0, half of it about -6, and silence negative
    /// infinity.
    /// </summary>
    static double Db(double level) => 20 * Math.Log10(level / 32768.0);

    static double Rms(ReadOnlySpan<short> x)
    {
        double sum = 0;
        // Squares are summed as doubles because one loud sample squared is already about 1.07
        // billion, and a few of them would overflow an int.
        foreach (short v in x)
            sum += (double)v * v;
        return Math.Sqrt(sum / x.Length);
    }

    /// <summary>
    /// Comparing sorted lists catches a missing, an extra and a doubled name alike.
    /// </summary>
    [Fact]
    public void EveryPlayedNameHasExactlyOneSound() =>
        Assert.Equal(Played.Order(StringComparer.Ordinal), Catalogue.All.Select(e => e.Name).Order(StringComparer.Ordinal));

    [Fact]
    public void CommittedFilesAreWhatTheGeneratorWrites()
    {
        string folder = Path.Combine(RepoRoot(), "assets", "Sounds");
        foreach (var (name, pcm) in Rendered.Value)
        {
            var committed = File.ReadAllBytes(Path.Combine(folder, name + ".wav"));
            Assert.True(committed.AsSpan().SequenceEqual(Wav.Encode(pcm)), $"{name}.wav is stale: run tools/soundgen");
        }
    }

    [Fact]
    public void EffectsStartAtOnceEndSilentlyAndPeakBelowMinusThreeDb()
    {
        foreach (var entry in Catalogue.All.Where(e => e.Name != "background"))
        {
            var pcm = Rendered.Value[entry.Name];
            // Widening to int matters: Math.Abs on a short of -32768 throws.
            double peak = pcm.Max(v => Math.Abs((int)v));
            Assert.InRange(Db(peak), -9, -3.5);
            // The first 5 ms are 220 samples; one of them must exceed 3% of the peak.
            int lead = pcm.AsSpan(0, Rate * 5 / 1000).ToArray().Max(v => Math.Abs((int)v));
            Assert.True(lead > 0.03 * peak, $"{entry.Name} begins with silence");
            Assert.True(Math.Abs(pcm.Average(v => (double)v)) < 3, $"{entry.Name} has a DC offset");
            if (!entry.Loops)
                Assert.True(Math.Abs((int)pcm[0]) <= 8 && Math.Abs((int)pcm[^1]) <= 8, $"{entry.Name} starts or stops with a click");
        }
    }

    [Fact]
    public void ClickAndDealAreShort()
    {
        // 80 ms is 3528 samples, and 150 ms below is 6615.
        Assert.True(Rendered.Value["click"].Length < Rate * 80 / 1000);
        Assert.True(Rendered.Value["dealingcard"].Length < Rate * 150 / 1000);
    }

    [Fact]
    public void LoopsRepeatWithoutASeam()
    {
        foreach (var entry in Catalogue.All.Where(e => e.Loops))
        {
            var pcm = Rendered.Value[entry.Name];
            // The step from the last sample to the first must look like any other step.
            var steps = Enumerable.Range(1, pcm.Length - 1).Select(i => Math.Abs(pcm[i] - pcm[i - 1])).Order().ToArray();
            // The steps are sorted, so this index picks the 99th percentile: with 1000 steps,
            // number 990. Using the maximum would let one sharp jump inside the loop excuse an
            // equally sharp seam.
            Assert.True(Math.Abs(pcm[0] - pcm[^1]) <= steps[steps.Length * 99 / 100], $"{entry.Name} jumps at its seam");
            // It begins at a zero crossing, so the first play does not click either.
            Assert.True(Math.Abs((int)pcm[0]) < 200, $"{entry.Name} starts with a click");
            // No fade at either end: both edges sound as full as the loop does overall.
            int window = Rate / 20;
            double whole = Rms(pcm);
            Assert.True(Rms(pcm.AsSpan(0, window)) > whole / 4 && Rms(pcm.AsSpan(pcm.Length - window)) > whole / 4,
                $"{entry.Name} fades at its seam");
        }
    }

    [Fact]
    public void MusicIsLongAndQuieterThanTheEffects()
    {
        var pcm = Rendered.Value["background"];
        Assert.True(Catalogue.All.Single(e => e.Name == "background").Loops);
        Assert.True(pcm.Length >= 30 * Rate);
        Assert.InRange(Db(pcm.Max(v => Math.Abs((int)v))), -12, -6);
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the first parent holding Directory.Build.props, and
    /// throws when the root is passed without finding it.
    /// </summary>
    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Directory.Build.props")))
                return dir.FullName;
        throw new InvalidOperationException("The tests run from inside the repository.");
    }
}
