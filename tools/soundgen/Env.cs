namespace ChieuBai.SoundGen;

/// <summary>Amplitude envelopes as functions of time in seconds.</summary>
static class Env
{
    /// <summary>A linear rise then an exponential fall with time constant <paramref name="decay"/>: struck and plucked things.</summary>
    public static Func<double, double> Perc(double attack, double decay) =>
        t => t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Rises, holds a level and releases after <paramref name="hold"/>; the release is a raised-cosine so it never clicks.</summary>
    public static Func<double, double> Swell(double attack, double hold, double release) => t =>
    {
        if (t < 0)
            return 0;
        if (t < attack)
            return 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);
        if (t < hold)
            return 1;
        if (t < hold + release)
            return 0.5 + 0.5 * Math.Cos(Math.PI * (t - hold) / release);
        return 0;
    };

    /// <summary>A smooth hump from 0 to 1 and back over <paramref name="length"/>, peaking at <paramref name="peakAt"/>.</summary>
    public static Func<double, double> Hump(double length, double peakAt) => t =>
    {
        if (t <= 0 || t >= length)
            return 0;
        double x = t < peakAt ? t / peakAt : 1 - (t - peakAt) / (length - peakAt);
        return Math.Sin(0.5 * Math.PI * x) * Math.Sin(0.5 * Math.PI * x);
    };
}
