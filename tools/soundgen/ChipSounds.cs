namespace ChieuBai.SoundGen;

/// <summary>Sounds of clay chips: placed, flown to the winner, pushed out as a bet.</summary>
static class ChipSounds
{
    /// <summary>A chip placed: a clack, then a smaller one as it settles on the one beneath.</summary>
    public static Sound Place(Rng rng) => new Sound()
        .Mix(Kit.Clack(rng, 2300))
        .Mix(Kit.Clack(rng, 2550), 0.034, 0.4);

    /// <summary>Chips flying to a winner: a quick chain of clinks over a faint rush of air.</summary>
    public static Sound Fly(Rng rng)
    {
        var s = new Sound().Mix(Kit.Flick(rng, 0.36, 1200, 4000, q: 0.9, peakAt: 0.3), 0, 0.15);
        double t = 0, gap = 0.07;
        for (int i = 0; i < 8; i++)
        {
            s.Mix(Kit.Clink(rng, rng.Range(2900, 4100)), t, 0.8 - 0.05 * i);
            t += gap * rng.Range(0.8, 1.2);
            gap *= 0.9;
        }
        return s;
    }

    /// <summary>A Ba Cây bet: a stack of chips slid across the felt, rattling, then set down.</summary>
    public static Sound PushStack(Rng rng)
    {
        var slide = Filter.Low(Filter.Band(Voices.Noise(rng, 0.26), t => 700 + 1400 * t, 0.8), 3000).Shape(Env.Hump(0.26, 0.18));
        var s = new Sound().Mix(slide, 0, 2);
        for (double t = 0.002; t < 0.22; t += rng.Range(0.018, 0.035))
            s.Mix(Kit.Clack(rng, rng.Range(2100, 2700)), t, 0.12 + 0.5 * t);
        s.Mix(Kit.Clack(rng, 2250), 0.24, 0.9);
        s.Mix(Kit.Clack(rng, 2450), 0.258, 0.55);
        return s.Mix(Kit.Clack(rng, 2650), 0.283, 0.3);
    }
}
