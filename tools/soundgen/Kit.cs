namespace ChieuBai.SoundGen;

/// <summary>The recurring hits of a card room (card snaps, paper flicks, chips, coins, ticks, bells, brass), shared by the effects.</summary>
static class Kit
{
    /// <summary>A card slapped down: a band of crisp noise, a sharper edge and a small thud of the table.</summary>
    public static Sound CardSnap(Rng rng, double crisp = 1, double body = 0.5, double pitch = 1)
    {
        var snap = Filter.Band(Voices.Noise(rng, 0.05), 3000 * pitch, 0.8).Shape(Env.Perc(0.0004, 0.006));
        var edge = Filter.High(Voices.Noise(rng, 0.02), 5500).Shape(Env.Perc(0.0002, 0.0016));
        var slap = Voices.Drop(260 * pitch, 140 * pitch, 0.01, 0.014, 0.0008);
        return snap.Mix(edge, 0, 0.6 * crisp).Mix(slap, 0, body);
    }

    /// <summary>Air and paper rushing past: noise through a band that sweeps from one centre to another.</summary>
    public static Sound Flick(Rng rng, double seconds, double from, double to, double q = 1.2, double peakAt = 0.6) =>
        Filter.Band(Voices.Noise(rng, seconds), t => from * Math.Pow(to / from, t / seconds), q)
            .Shape(Env.Hump(seconds, peakAt * seconds));

    /// <summary>A small metal coin ringing: inharmonic partials of a thin disc and a bright tick of contact.</summary>
    public static Sound Coin(Rng rng, double freq)
    {
        var ring = Voices.Struck(freq, 0.0003,
            new(1, 1, 0.2), new(1.47, 0.7, 0.15), new(2.09, 0.5, 0.1), new(2.56, 0.35, 0.07), new(3.62, 0.2, 0.05));
        var tick = Filter.High(Voices.Noise(rng, 0.01), 6000).Shape(Env.Perc(0.0002, 0.001));
        return ring.Mix(tick, 0, 0.8);
    }

    /// <summary>Two clay chips meeting: a dull, short clack that is mostly transient.</summary>
    public static Sound Clack(Rng rng, double freq)
    {
        var body = Voices.Struck(freq, 0.0002,
            new(1, 1, 0.012), new(1.36, 0.8, 0.009), new(2.02, 0.5, 0.007), new(2.87, 0.3, 0.005));
        var hit = Filter.Band(Voices.Noise(rng, 0.02), 3800, 0.7).Shape(Env.Perc(0.0002, 0.002));
        return body.Mix(hit, 0, 1.2);
    }

    /// <summary>Chips touching in flight: brighter and longer than a <see cref="Clack"/>.</summary>
    public static Sound Clink(Rng rng, double freq)
    {
        var body = Voices.Struck(freq, 0.0002, new(1, 1, 0.035), new(1.52, 0.6, 0.025), new(2.33, 0.4, 0.015));
        var hit = Filter.High(Voices.Noise(rng, 0.01), 5000).Shape(Env.Perc(0.0002, 0.0012));
        return body.Mix(hit, 0, 0.7);
    }

    /// <summary>A hard plastic or wooden tick, as of a flapper on a peg or a button.</summary>
    public static Sound Tick(Rng rng, double freq, double length = 0.004)
    {
        var body = Voices.Struck(freq, 0.0003, new(1, 1, length), new(1.83, 0.5, 0.7 * length), new(2.91, 0.3, 0.5 * length));
        var hit = Filter.Band(Voices.Noise(rng, 0.01), 3 * freq, 0.8).Shape(Env.Perc(0.0002, 0.0008));
        return body.Mix(hit, 0, 0.6);
    }

    /// <summary>A small bell: the long fundamental of a ding, with the inharmonic overtones that make it metal.</summary>
    public static Sound Bell(double freq, double ring = 1) => Voices.Struck(freq, 0.001,
        new(1, 1, 0.5 * ring), new(2, 0.45, 0.25 * ring), new(2.76, 0.3, 0.16 * ring), new(4.07, 0.2, 0.09 * ring),
        new(5.43, 0.12, 0.06 * ring));

    /// <summary>A celesta-like note: nearly pure, with a faint glassy fourth harmonic that fades first.</summary>
    public static Sound Chime(double freq, double ring = 1) => Voices.Struck(freq, 0.001,
        new(1, 1, 0.35 * ring), new(2, 0.15, 0.12 * ring), new(4, 0.18, 0.05 * ring));

    /// <summary>A brass-like note: a saw whose upper harmonics open with the attack, with a late vibrato.</summary>
    public static Sound Brass(double freq, double seconds)
    {
        var saw = Enumerable.Range(1, 14).Select(k => 1.0 / k).ToArray();
        double Pitch(double t) => freq * (1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Clamp((t - 0.15) / 0.2, 0, 1));
        double Brightness(double t) => 0.45 + 0.3 * Math.Min(1, t / 0.03) - 0.1 * Math.Min(1, t / 0.3);
        return Voices.Tone(Pitch, seconds, saw, Env.Swell(0.012, seconds - 0.08, 0.08), Brightness);
    }

    /// <summary>Gentle saturation that thickens a hit and gives it weight without a hard clip.</summary>
    public static Sound Drive(Sound s, double amount) => s.Map(x => Math.Tanh(amount * x) / Math.Tanh(amount));

    /// <summary>Rounds off whatever rises above <paramref name="knee"/> times the peak and leaves the rest alone:
    /// a plucked string starts with a spike far above the body of its note, and taming the spikes lets the whole
    /// sit louder for the same peak.</summary>
    public static Sound Knee(Sound s, double knee)
    {
        double k = knee * s.Peak(), room = 0.5 * k;
        return s.Map(x => Math.Abs(x) <= k ? x : Math.Sign(x) * (k + room * Math.Tanh((Math.Abs(x) - k) / room)));
    }

    /// <summary>Equal temperament: the frequency of a MIDI note number.</summary>
    public static double Note(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);
}
