namespace ChieuBai.SoundGen;

/// <summary>A small seeded generator, so that every run draws the same noise and the files come out the same.</summary>
sealed class Rng(ulong seed)
{
    ulong state = seed;

    /// <summary>Seeds from a name, so that each sound has noise of its own that does not shift when others change.</summary>
    public Rng(string name) : this(Hash(name)) { }

    public ulong Next()
    {
        // SplitMix64: tiny, and every seed gives a full-quality stream.
        ulong z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Unit() => (Next() >> 11) * (1.0 / (1UL << 53));

    public double Range(double low, double high) => low + (high - low) * Unit();

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public double Bipolar() => 2 * Unit() - 1;

    static ulong Hash(string name)
    {
        ulong h = 14695981039346656037;
        foreach (char c in name)
            h = (h ^ c) * 1099511628211;
        return h;
    }
}
