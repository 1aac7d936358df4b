namespace ChieuBai.SoundGen;

/// <summary>Short tunes for results and rewards, all on the pentatonic scale of the music.</summary>
static class TuneSounds
{
    // Major pentatonic from C4 upwards, as MIDI notes: C D E G A.
    static readonly int[] Pentatonic = [60, 62, 64, 67, 69, 72, 74, 76, 79, 81, 84, 86, 88, 91, 93, 96, 98, 100, 103, 105];

    /// <summary>Winning a match: a bright, short brass fanfare up the scale to a held chord.</summary>
    public static Sound Win(Rng rng)
    {
        var s = new Sound();
        (double At, int Note, double Length)[] line = [(0, 72, 0.13), (0.1, 76, 0.13), (0.2, 79, 0.13), (0.3, 81, 0.12), (0.4, 84, 0.8)];
        foreach (var (at, note, length) in line)
            s.Mix(Kit.Brass(Kit.Note(note), length), at, 0.5).Mix(Kit.Chime(Kit.Note(note + 12), 0.6), at, 0.15);
        foreach (int note in new[] { 60, 76, 79 })
            s.Mix(Kit.Brass(Kit.Note(note), 0.8), 0.4, 0.25);
        s.Mix(Kit.Bell(Kit.Note(96), 1.2), 0.4, 0.12);
        s.Mix(Kit.Coin(rng, 4200), 0.42, 0.1);
        return Reverb.Apply(s, decay: 1.1, wet: 0.35, tail: 0.35);
    }

    /// <summary>Losing a match: a gentle falling minor phrase on a plucked zither, the last note sighing down.</summary>
    public static Sound Lose(Rng rng)
    {
        var s = new Sound();
        (double At, int Note)[] line = [(0, 76), (0.24, 74), (0.48, 72), (0.72, 69)];
        foreach (var (at, note) in line)
        {
            bool last = note == 69;
            var bend = last ? t => 1 - 0.02 * Math.Max(0, Math.Min(1, (t - 0.25) / 0.4)) : (Func<double, double>?)null;
            s.Mix(Voices.Pluck(rng, Kit.Note(note), last ? 1.2 : 0.5, ring: 1.6, brightness: 0.3, bend: bend), at, 0.7);
        }
        s.Mix(Voices.Pluck(rng, Kit.Note(45), 1.2, ring: 2, brightness: 0.2), 0.72, 0.45);
        return Reverb.Apply(s, decay: 1.2, wet: 0.4, tail: 0.4);
    }

    /// <summary>Losing in a minigame: two soft tones falling a fourth, the second drooping further.</summary>
    public static Sound LostMinigame(Rng rng)
    {
        double[] soft = [1, 0.22, 0.07];
        var first = Voices.Tone(t => Kit.Note(76) * (1 - 0.015 * t / 0.2), 0.22, soft, Env.Swell(0.012, 0.12, 0.1));
        var second = Voices.Tone(t => Kit.Note(71) * (1 - 0.05 * Math.Min(1, t / 0.45)), 0.5, soft, Env.Swell(0.015, 0.25, 0.25));
        var s = new Sound().Mix(first, 0, 0.8).Mix(second, 0.2, 0.8);
        return Reverb.Apply(s, decay: 0.8, wet: 0.3, tail: 0.3);
    }

    /// <summary>A big win: a brass run rising two octaves to a swelling chord, drum hits, and a shower of coins.</summary>
    public static Sound MegaWin(Rng rng)
    {
        var s = new Sound();
        var boom = Kit.Drive(Voices.Drop(110, 50, 0.05, 0.25, 0.002), 1.5);
        s.Mix(boom, 0, 0.6).Mix(boom, 0.86, 0.8);
        int[] run = [60, 64, 67, 69, 72, 76, 79, 81, 84];
        for (int i = 0; i < run.Length; i++)
            s.Mix(Kit.Brass(Kit.Note(run[i]), 0.16), 0.085 * i, 0.3 + 0.03 * i).Mix(Kit.Chime(Kit.Note(run[i] + 12), 0.4), 0.085 * i, 0.1);
        foreach (var (note, level) in new[] { (48, 0.3), (72, 0.3), (76, 0.25), (79, 0.25), (84, 0.3) })
            s.Mix(Kit.Brass(Kit.Note(note), 1.7).Shape(Env.Swell(0.2, 1.2, 0.5)), 0.86, level);
        s.Mix(Kit.Bell(Kit.Note(96), 1.5), 0.86, 0.15);
        var density = Env.Hump(2.1, 0.45);
        for (int i = 0; i < 90; i++)
        {
            double t = rng.Range(0, 2.1);
            if (rng.Unit() < density(t))
                s.Mix(Kit.Coin(rng, rng.Range(2600, 4800)), 0.82 + t, rng.Range(0.08, 0.22));
        }
        return Reverb.Apply(s, decay: 1.4, wet: 0.4, tail: 0.3);
    }

    /// <summary>A gift or bonus received: a sparkling cascade of chimes falling down the scale.</summary>
    public static Sound Gift(Rng rng)
    {
        var s = new Sound();
        var shimmer = Filter.Band(Voices.Noise(rng, 0.9), t => 5000 + 3000 * t, 2).Shape(Env.Hump(0.9, 0.15));
        s.Mix(shimmer, 0, 0.12);
        double at = 0;
        for (int i = Pentatonic.Length - 2; i >= 10; i--)
        {
            s.Mix(Kit.Chime(Kit.Note(Pentatonic[i]), 1.1), at, 0.3);
            at += rng.Range(0.045, 0.065);
        }
        for (int i = 0; i < 14; i++)
            s.Mix(Kit.Chime(rng.Range(5000, 8500), 0.15), rng.Range(0, 0.8), rng.Range(0.04, 0.1));
        return Reverb.Apply(s, decay: 1.5, wet: 0.55, tail: 0.4);
    }

    /// <summary>The wheel stops on a prize: a bell's ding with a shimmer of high chimes around it.</summary>
    public static Sound WheelResult(Rng rng)
    {
        var s = new Sound().Mix(Kit.Bell(Kit.Note(81), 2.4), 0, 0.6).Mix(Kit.Bell(Kit.Note(69), 2.2), 0, 0.2);
        int[] sparkle = [100, 103, 105, 108, 105, 103];
        for (int i = 0; i < sparkle.Length; i++)
            s.Mix(Kit.Chime(Kit.Note(sparkle[i]), 0.5), 0.06 + 0.07 * i + 0.01 * rng.Bipolar(), 0.08);
        // A slow beating between two near-unison partials gives the bell its shimmer.
        s.Mix(Voices.Tone(Kit.Note(93) + 3, 1.6, [1], Env.Perc(0.01, 0.5)), 0, 0.06);
        return Reverb.Apply(s, decay: 1.8, wet: 0.5, tail: 0.2);
    }

    /// <summary>The slot's bonus round opens: a magical arpeggio rising two octaves over a swell of air and pad.</summary>
    public static Sound SlotBonus(Rng rng)
    {
        var s = new Sound();
        s.Mix(Kit.Flick(rng, 1.0, 600, 9000, q: 2, peakAt: 0.8), 0, 0.15);
        foreach (int note in new[] { 60, 67, 76 })
            s.Mix(Voices.Tone(Kit.Note(note), 1.8, [1, 0.1], Env.Swell(0.6, 1.1, 0.7)), 0, 0.07);
        int[] run = [72, 74, 76, 79, 81, 84, 86, 88, 91, 93];
        for (int i = 0; i < run.Length; i++)
            s.Mix(Kit.Chime(Kit.Note(run[i]), 1.3), 0.07 * i, 0.3);
        s.Mix(Kit.Bell(Kit.Note(96), 1.6), 0.7, 0.3);
        return Reverb.Apply(s, decay: 1.6, wet: 0.6, tail: 0.3);
    }

    /// <summary>One pay line shown: a short, bright two-note blip.</summary>
    public static Sound SlotLine(Rng rng)
    {
        double[] hollow = [1, 0, 0.3, 0, 0.12];
        return new Sound()
            .Mix(Voices.Tone(Kit.Note(88), 0.1, hollow, Env.Perc(0.002, 0.035)), 0, 0.6)
            .Mix(Voices.Tone(Kit.Note(95), 0.25, hollow, Env.Perc(0.002, 0.06)), 0.06, 0.6)
            .Mix(Kit.Chime(Kit.Note(107), 0.3), 0.06, 0.15);
    }

    /// <summary>A slot win: a short cheerful jingle with a bouncing bass and coins dropping into the tray.</summary>
    public static Sound SlotWin(Rng rng)
    {
        var s = new Sound();
        double[] lead = [1, 0, 0.33, 0, 0.2, 0, 0.14];
        (double At, int Note)[] line = [(0, 84), (0.09, 88), (0.18, 91), (0.27, 88), (0.36, 91), (0.45, 96)];
        foreach (var (at, note) in line)
        {
            bool last = note == 96;
            s.Mix(Voices.Tone(Kit.Note(note), last ? 0.6 : 0.15, lead, Env.Perc(0.003, last ? 0.2 : 0.07)), at, 0.35);
            s.Mix(Kit.Chime(Kit.Note(note), 0.4), at, 0.15);
        }
        (double At, int Note)[] bass = [(0, 48), (0.18, 55), (0.36, 52), (0.45, 48)];
        foreach (var (at, note) in bass)
            s.Mix(Voices.Pluck(rng, Kit.Note(note), 0.3, ring: 0.6, brightness: 0.4), at, 0.35);
        for (int i = 0; i < 10; i++)
            s.Mix(Kit.Coin(rng, rng.Range(2800, 4600)), 0.45 + 0.065 * i + 0.02 * rng.Bipolar(), 0.2 - 0.012 * i);
        return Reverb.Apply(s, decay: 0.8, wet: 0.3, tail: 0.25);
    }
}
