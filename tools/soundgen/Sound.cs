namespace ChieuBai.SoundGen;

/// <summary>A growable mono buffer of samples in [-1, 1] that voices are rendered and mixed into.</summary>
sealed class Sound
{
    public const int Rate = 44100;

    double[] samples;

    public Sound(double seconds = 0) => samples = new double[Math.Max(16, At(seconds))];

    Sound(double[] samples, int length)
    {
        this.samples = samples;
        Length = length;
    }

    public int Length { get; private set; }

    public double Seconds => (double)Length / Rate;

    public Span<double> Samples => samples.AsSpan(0, Length);

    public double this[int i]
    {
        get => i >= 0 && i < Length ? samples[i] : 0;
        set
        {
            Grow(i + 1);
            samples[i] = value;
        }
    }

    /// <summary>The sample index nearest to a time in seconds.</summary>
    public static int At(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Renders a voice sample by sample from a function of time in seconds.</summary>
    public static Sound Render(double seconds, Func<double, double> voice)
    {
        int n = At(seconds);
        var s = new Sound(seconds);
        for (int i = 0; i < n; i++)
            s.samples[i] = voice((double)i / Rate);
        s.Length = n;
        return s;
    }

    public static Sound From(double[] samples) => new(samples, samples.Length);

    public Sound Copy() => new((double[])samples.Clone(), Length);

    /// <summary>Adds another sound into this one, starting at a time in seconds.</summary>
    public Sound Mix(Sound other, double at = 0, double gain = 1)
    {
        int offset = At(at);
        Grow(offset + other.Length);
        for (int i = 0; i < other.Length; i++)
            samples[offset + i] += gain * other.samples[i];
        return this;
    }

    /// <summary>Multiplies every sample by a function of time (an envelope, a tremolo).</summary>
    public Sound Shape(Func<double, double> gain)
    {
        for (int i = 0; i < Length; i++)
            samples[i] *= gain((double)i / Rate);
        return this;
    }

    public Sound Map(Func<double, double> f)
    {
        for (int i = 0; i < Length; i++)
            samples[i] = f(samples[i]);
        return this;
    }

    public Sound Scale(double gain) => Map(x => x * gain);

    public double Peak()
    {
        double peak = 0;
        for (int i = 0; i < Length; i++)
            peak = Math.Max(peak, Math.Abs(samples[i]));
        return peak;
    }

    public void Truncate(int length) => Length = Math.Min(Length, length);

    void Grow(int length)
    {
        if (length <= Length)
            return;
        if (length > samples.Length)
            Array.Resize(ref samples, Math.Max(length, samples.Length * 2));
        Length = length;
    }
}
