namespace ChieuBai.SoundGen;

/// <summary>One period of a loop: whatever rings past the end comes round again at the start, as it will when played.</summary>
sealed class LoopTrack(double seconds)
{
    readonly double[] samples = new double[Sound.At(seconds)];

    public int Length => samples.Length;

    public void Mix(Sound s, double at, double gain = 1)
    {
        int offset = Sound.At(at);
        var x = s.Samples;
        for (int i = 0; i < x.Length; i++)
            samples[((offset + i) % samples.Length + samples.Length) % samples.Length] += gain * x[i];
    }

    /// <summary>Runs the period through a stateful effect (a room, a filter). The loop is fed in a few times over,
    /// and only the last pass is kept, by when the effect's state at the start equals its state at the end.</summary>
    public Sound Process(Func<double, double> effect, int passes = 3)
    {
        var output = new double[samples.Length];
        for (int pass = 0; pass < passes; pass++)
            for (int i = 0; i < samples.Length; i++)
                output[i] = effect(samples[i]);
        return Sound.From(output);
    }
}
