namespace ChieuBai.SoundGen;

/// <summary>One decaying sine of a struck body: its frequency as a multiple of the note, its level and its decay time constant.</summary>
readonly record struct Partial(double Ratio, double Level, double Decay);

/// <summary>The primitive voices that every sound is built from.</summary>
static class Voices
{
    const double Nyquist = 0.45 * Sound.Rate;

    /// <summary>White noise.</summary>
    public static Sound Noise(Rng rng, double seconds) => Sound.Render(seconds, _ => rng.Bipolar());

    /// <summary>A struck body (wood, clay, metal, glass) as a sum of decaying partials; the kind of material
    /// lies in the ratios and the decays.</summary>
    public static Sound Struck(double freq, double attack, params Partial[] partials)
    {
        double longest = partials.Max(p => p.Decay);
        return Sound.Render(attack + 7 * longest, t =>
        {
            double rise = t < attack ? Math.Sin(0.5 * Math.PI * t / attack) : 1;
            double sum = 0;
            foreach (var p in partials)
            {
                double f = freq * p.Ratio;
                if (f < Nyquist)
                    sum += p.Level * Math.Exp(-t / p.Decay) * Math.Sin(2 * Math.PI * f * t);
            }
            return rise * sum;
        });
    }

    /// <summary>A sine whose pitch falls exponentially from <paramref name="from"/> to <paramref name="to"/>:
    /// drum skins, thumps and bonks.</summary>
    public static Sound Drop(double from, double to, double glide, double decay, double attack = 0.002)
    {
        double phase = 0;
        var env = Env.Perc(attack, decay);
        return Sound.Render(attack + 7 * decay, t =>
        {
            phase += 2 * Math.PI * (to + (from - to) * Math.Exp(-t / glide)) / Sound.Rate;
            return env(t) * Math.Sin(phase);
        });
    }

    /// <summary>A harmonic tone of a moving pitch. <paramref name="harmonics"/>[k] is the level of harmonic k+1;
    /// <paramref name="brightness"/> (0 to 1 over time) scales the upper harmonics, so a tone can open as it swells.</summary>
    public static Sound Tone(Func<double, double> pitch, double seconds, double[] harmonics, Func<double, double> envelope,
        Func<double, double>? brightness = null)
    {
        double phase = 0;
        // However the envelope ends, the tone stops within its length without a click.
        var stop = Env.Swell(0, seconds - Math.Min(0.01, seconds / 4), Math.Min(0.01, seconds / 4));
        return Sound.Render(seconds, t =>
        {
            double f = pitch(t);
            phase += 2 * Math.PI * f / Sound.Rate;
            double open = brightness?.Invoke(t) ?? 1;
            double sum = 0, weight = 1;
            for (int k = 0; k < harmonics.Length && f * (k + 1) < Nyquist; k++)
            {
                sum += harmonics[k] * weight * Math.Sin((k + 1) * phase);
                weight *= open;
            }
            return stop(t) * envelope(t) * sum;
        });
    }

    public static Sound Tone(double freq, double seconds, double[] harmonics, Func<double, double> envelope,
        Func<double, double>? brightness = null) => Tone(_ => freq, seconds, harmonics, envelope, brightness);

    /// <summary>A plucked string by the delay-line method: a burst of noise circulates in a delay as long as one
    /// period and loses its highs on every trip, as a real string does.</summary>
    /// <param name="ring">Seconds for the fundamental to fall by 60 dB.</param>
    /// <param name="brightness">0 plucks with the flesh of the finger, 1 with a hard plectrum.</param>
    /// <param name="bend">Pitch as a multiple of <paramref name="freq"/> over time, for the player's bends.</param>
    public static Sound Pluck(Rng rng, double freq, double seconds, double ring = 2, double brightness = 0.5,
        Func<double, double>? bend = null)
    {
        int n = Sound.At(seconds);
        var y = new double[n];
        int period = (int)Math.Round(Sound.Rate / freq);
        var burst = new double[period];
        // Two gentle low-passes on the burst make the softness of the pluck; the level is then set by RMS,
        // so that a soft pluck is darker but not quieter.
        double low1 = 0, low2 = 0, cut = 0.12 + 0.85 * brightness;
        for (int i = 0; i < period; i++)
        {
            low1 += cut * (rng.Bipolar() - low1);
            low2 += cut * (low1 - low2);
            burst[i] = low2 * Math.Sin(Math.PI * (i + 0.5) / period);
        }
        double mean = burst.Average();
        double rms = Math.Sqrt(burst.Sum(b => (b - mean) * (b - mean)) / period);
        for (int i = 0; i < period; i++)
            burst[i] = 0.5 * (burst[i] - mean) / rms;
        // Loop filter: weight on the older sample darkens the string, and its delay of that many samples is taken
        // off the line. A high string makes so many trips a second that the full filter would choke it, so its
        // weight is held to what lets the fundamental ring for the time asked; a plain gain makes up the rest.
        double w = 2 * Math.PI * freq / Sound.Rate;
        double sin2 = Math.Pow(Math.Sin(w / 2), 2);
        double target = Math.Exp(-3 * Math.Log(10) / (freq * ring));
        double most = (1 - Math.Sqrt(Math.Max(0, 1 - (1 - target * target) / sin2))) / 2;
        double lag = Math.Min(0.5 - 0.35 * brightness, most);
        double filterGain = Math.Sqrt(1 - 4 * lag * (1 - lag) * sin2);
        double loss = Math.Min(1, target / filterGain);
        for (int i = 0; i < n; i++)
        {
            double f = freq * (bend?.Invoke((double)i / Sound.Rate) ?? 1);
            double delay = Sound.Rate / f - lag;
            double x = i < period ? burst[i] : 0;
            y[i] = x + loss * ((1 - lag) * Read(y, i - delay) + lag * Read(y, i - delay - 1));
        }
        var s = Sound.From(y);
        // The caller chooses how long the note sounds, so stop it as a player's damping finger would.
        return s.Shape(Env.Swell(0.0005, seconds - 0.03, 0.03));
    }

    static double Read(double[] y, double at)
    {
        if (at < 0)
            return 0;
        int i = (int)at;
        double frac = at - i;
        return y[i] * (1 - frac) + (i + 1 < y.Length ? y[i + 1] * frac : 0);
    }
}
