namespace ChieuBai.SoundGen;

/// <summary>Sounds of cards handled at the table: dealt, played, taken, laid, sorted, and the drama of a chop.</summary>
static class CardSounds
{
    /// <summary>A card played onto the table: a short swish and a crisp snap.</summary>
    public static Sound Play(Rng rng) => new Sound()
        .Mix(Kit.Flick(rng, 0.016, 2500, 5000, peakAt: 0.4), 0, 0.25)
        .Mix(Kit.CardSnap(rng, crisp: 1.1, body: 0.55), 0.008);

    /// <summary>One card dealt: light and quick, since it plays many times in a row.</summary>
    public static Sound Deal(Rng rng) => new Sound()
        .Mix(Kit.Flick(rng, 0.065, 1800, 5500, q: 1.4, peakAt: 0.55))
        .Mix(Kit.CardSnap(rng, crisp: 0.5, body: 0.1, pitch: 1.3), 0.052, 0.35);

    /// <summary>A discard taken into the hand: a slide, a snap, and a small bright ping for the gain.</summary>
    public static Sound Take(Rng rng) => new Sound()
        .Mix(Filter.Low(Kit.Flick(rng, 0.1, 900, 3200, q: 0.9, peakAt: 0.2), 6000), 0, 0.7)
        .Mix(Kit.CardSnap(rng, crisp: 1, body: 0.35), 0.085)
        .Mix(Kit.Chime(Kit.Note(93), 0.5), 0.09, 0.16)
        .Mix(Kit.Chime(Kit.Note(100), 0.45), 0.135, 0.11);

    /// <summary>Melds laid on the table: three cards tapped down one after another.</summary>
    public static Sound LayMelds(Rng rng)
    {
        var s = new Sound();
        double[] at = [0, 0.085, 0.165];
        for (int i = 0; i < at.Length; i++)
            s.Mix(Kit.CardSnap(rng, crisp: 0.8, body: 0.7, pitch: 1 - 0.06 * i + 0.03 * rng.Bipolar()), at[i], 0.8 + 0.1 * i);
        return s;
    }

    /// <summary>The hand sorted: a rapid riffle that swells and settles with a soft tap as the cards square up.</summary>
    public static Sound Sort(Rng rng)
    {
        var s = new Sound();
        s.Mix(Kit.Flick(rng, 0.45, 1500, 3500, q: 0.8, peakAt: 0.4), 0, 0.18);
        double t = 0;
        var swell = Env.Hump(0.47, 0.22);
        while (t < 0.44)
        {
            var flick = Filter.Band(Voices.Noise(rng, 0.012), rng.Range(2200, 5200), 1.5).Shape(Env.Perc(0.0003, 0.0025));
            s.Mix(flick, t, 0.3 + 0.7 * swell(t));
            t += rng.Range(0.017, 0.027);
        }
        return s.Mix(Kit.CardSnap(rng, crisp: 0.3, body: 0.8, pitch: 0.8), 0.46, 0.45);
    }

    /// <summary>A 2 chopped by a bomb: a heavy, driven thump with the crack and ring of struck metal over it.</summary>
    public static Sound Chop(Rng rng)
    {
        var thump = Kit.Drive(Voices.Drop(150, 42, 0.05, 0.2, 0.001), 2.5);
        var crunch = Filter.Low(Voices.Noise(rng, 0.08), 900).Shape(Env.Perc(0.0005, 0.018));
        var crack = Filter.High(Voices.Noise(rng, 0.04), 2800).Shape(Env.Perc(0.0002, 0.007));
        var plate = Voices.Struck(330, 0.0005,
            new(1, 0.5, 0.32), new(2.32, 0.6, 0.24), new(4.25, 0.45, 0.16), new(6.63, 0.3, 0.1), new(9.38, 0.2, 0.06));
        var dry = new Sound().Mix(thump, 0, 0.9).Mix(crunch, 0, 0.5).Mix(crack, 0.002, 0.9).Mix(plate, 0.002, 0.35);
        return Reverb.Apply(dry.Shape(Env.Swell(0.0005, 0.6, 0.25)), decay: 0.9, wet: 0.3, tail: 0.5);
    }

    /// <summary>A strong combination or bomb played: a punchy snap over a low drum.</summary>
    public static Sound PlayBomb(Rng rng)
    {
        var drum = Voices.Drop(115, 52, 0.04, 0.16, 0.001).Mix(Voices.Drop(180, 95, 0.03, 0.07, 0.001), 0, 0.35);
        var skin = Filter.Low(Voices.Noise(rng, 0.08), 500).Shape(Env.Perc(0.001, 0.03));
        return new Sound()
            .Mix(Kit.Drive(drum, 1.6), 0, 0.9)
            .Mix(skin, 0, 0.4)
            .Mix(Kit.CardSnap(rng, crisp: 1.4, body: 0.3, pitch: 0.9), 0, 0.9)
            .Mix(Kit.CardSnap(rng, crisp: 1, body: 0.2, pitch: 1.1), 0.012, 0.5);
    }

    /// <summary>"Móm", finishing with no meld: a comic low double bonk, the second one lower and sadder.</summary>
    public static Sound Mom(Rng rng)
    {
        var s = new Sound();
        s.Mix(Bonk(rng, Kit.Note(55)), 0, 0.8);
        s.Mix(Bonk(rng, Kit.Note(50), 1.5), 0.19);
        return s;
    }

    static Sound Bonk(Rng rng, double freq, double length = 1)
    {
        // The pitch drops after the strike and sags further, which reads as a hollow wooden head.
        var body = Voices.Drop(1.5 * freq, 0.85 * freq, 0.06 * length, 0.08 * length, 0.002);
        var wood = Voices.Struck(2.7 * freq, 0.0005, new(1, 1, 0.02), new(1.6, 0.4, 0.012));
        var knock = Filter.Band(Voices.Noise(rng, 0.02), 1200, 1).Shape(Env.Perc(0.0003, 0.003));
        return body.Mix(wood, 0, 0.25).Mix(knock, 0, 0.3);
    }
}
