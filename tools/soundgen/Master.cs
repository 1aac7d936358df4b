namespace ChieuBai.SoundGen;

/// <summary>Turns a rendered sound into finished 16-bit samples: no DC, no clicks at the ends, a set peak.</summary>
static class Master
{
    const double FadeIn = 0.001;
    const double FadeOut = 0.025;

    /// <summary>Finishes a one-shot effect: cuts the silence around it, fades its ends and sets its peak. A ringing
    /// sound is given a <paramref name="seconds"/> to last, and its tail is drawn down over the last part of that.</summary>
    public static short[] Effect(Sound sound, double peakDb, double? seconds = null)
    {
        // A gentle high-pass removes DC and sub-bass rumble that small speakers only turn into distortion.
        var s = Filter.High(sound.Copy(), 20);
        if (seconds is double length)
        {
            s.Truncate(Sound.At(length));
            s.Shape(Env.Swell(0, 0.6 * length, 0.4 * length));
        }
        var x = s.Samples;
        double peak = s.Peak();
        int start = 0;
        while (start < x.Length && Math.Abs(x[start]) < peak * 1e-3)
            start++;
        int end = x.Length;
        while (end > start && Math.Abs(x[end - 1]) < peak * 2e-3)
            end--;
        var cut = x[start..end].ToArray();
        int fadeIn = Math.Min(Sound.At(FadeIn), cut.Length / 4);
        int fadeOut = Math.Min(Sound.At(FadeOut), cut.Length / 5);
        for (int i = 0; i < fadeIn; i++)
            cut[i] *= Ramp((double)i / fadeIn);
        for (int i = 0; i < fadeOut; i++)
            cut[cut.Length - 1 - i] *= Ramp((double)i / fadeOut);
        RemoveOffset(cut);
        return Quantise(cut, peakDb);
    }

    /// <summary>Finishes a seamless loop: the sound is one period, so it is only re-levelled and turned to begin
    /// at a quiet zero crossing just before its downbeat (looking back far enough to cross the lowest bass), which keeps the wrap from end to start smooth.</summary>
    public static short[] Loop(Sound period, double peakDb)
    {
        var x = period.Samples.ToArray();
        double mean = x.Average();
        for (int i = 0; i < x.Length; i++)
            x[i] -= mean;
        int n = x.Length;
        int best = 0;
        double bestLevel = double.MaxValue;
        for (int back = 0; back < Sound.At(0.025); back++)
        {
            int i = (n - back) % n;
            int before = (i - 1 + n) % n;
            if (Math.Sign(x[before]) == Math.Sign(x[i]) && x[i] != 0)
                continue;
            double level = Math.Abs(x[before]) + Math.Abs(x[i]);
            if (level < bestLevel)
            {
                bestLevel = level;
                best = i;
            }
        }
        var turned = new double[n];
        for (int i = 0; i < n; i++)
            turned[i] = x[(best + i) % n];
        return Quantise(turned, peakDb);
    }

    /// <summary>Takes out what DC is left (a short decaying sine is not centred) along a window that is zero at both
    /// ends, so the faded ends stay at zero.</summary>
    static void RemoveOffset(double[] x)
    {
        double sum = 0, windowSum = 0;
        for (int i = 0; i < x.Length; i++)
        {
            sum += x[i];
            windowSum += Window(i, x.Length);
        }
        double offset = sum / windowSum;
        for (int i = 0; i < x.Length; i++)
            x[i] -= offset * Window(i, x.Length);
    }

    static double Window(int i, int n) => Math.Sin(Math.PI * (i + 0.5) / n);

    static double Ramp(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * x);

    static short[] Quantise(double[] x, double peakDb)
    {
        double peak = x.Max(Math.Abs);
        double gain = Math.Pow(10, peakDb / 20) / peak;
        return x.Select(v => (short)Math.Clamp(Math.Round(v * gain * 32767), -32767, 32767)).ToArray();
    }
}
