namespace ChieuBai.SoundGen;

/// <summary>A state-variable filter that stays stable while its cutoff moves, for sweeps and shaped noise.</summary>
struct Svf
{
    double ic1, ic2;

    /// <summary>Filters one sample and returns the low-, band- and high-pass outputs together.</summary>
    public (double Low, double Band, double High) Step(double x, double cutoff, double q)
    {
        // Trapezoidal integrators: the tan() pre-warp keeps the cutoff where it is asked for, even near Nyquist.
        double g = Math.Tan(Math.PI * Math.Min(cutoff, 0.45 * Sound.Rate) / Sound.Rate);
        double k = 1 / q;
        double a1 = 1 / (1 + g * (g + k));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = x - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return (v2, v1, x - k * v1 - v2);
    }
}

/// <summary>Whole-buffer filters built on <see cref="Svf"/>; cutoffs may be functions of time.</summary>
static class Filter
{
    public static Sound Low(Sound s, Func<double, double> cutoff, double q = 0.707) => Run(s, cutoff, q, r => r.Low);

    public static Sound High(Sound s, Func<double, double> cutoff, double q = 0.707) => Run(s, cutoff, q, r => r.High);

    /// <summary>Band-pass normalised to unity gain at the centre, so Q changes the colour and not the level.</summary>
    public static Sound Band(Sound s, Func<double, double> centre, double q) => Run(s, centre, q, r => r.Band / q);

    public static Sound Low(Sound s, double cutoff, double q = 0.707) => Low(s, _ => cutoff, q);

    public static Sound High(Sound s, double cutoff, double q = 0.707) => High(s, _ => cutoff, q);

    public static Sound Band(Sound s, double centre, double q) => Band(s, _ => centre, q);

    static Sound Run(Sound s, Func<double, double> cutoff, double q, Func<(double Low, double Band, double High), double> pick)
    {
        var svf = new Svf();
        var samples = s.Samples;
        for (int i = 0; i < samples.Length; i++)
            samples[i] = pick(svf.Step(samples[i], cutoff((double)i / Sound.Rate), q));
        return s;
    }
}
