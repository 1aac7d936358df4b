namespace ChieuBai.SoundGen;

/// <summary>Sounds of mechanisms: the button click, the lucky wheel's ratchet and the slot's reels.</summary>
static class MachineSounds
{
    /// <summary>A button press: a soft, very short wooden click.</summary>
    public static Sound Click(Rng rng)
    {
        var wood = Voices.Struck(1500, 0.0004, new(1, 1, 0.006), new(2.9, 0.35, 0.003), new(0.57, 0.45, 0.009));
        var touch = Filter.Band(Voices.Noise(rng, 0.01), 2600, 1).Shape(Env.Perc(0.0003, 0.0012));
        var s = wood.Mix(touch, 0, 0.5);
        s.Truncate(Sound.At(0.05));
        return Filter.Low(s, 7000);
    }

    /// <summary>The lucky wheel spinning down: the flapper ticking on its pegs, slower and slower until it stops.</summary>
    public static Sound WheelSpin(Rng rng)
    {
        // Constant deceleration from a tick every 40 ms to rest at Stop; the pegs are equally spaced, so tick k
        // comes when the angle turned reaches k pegs.
        const double Stop = 3.0, FirstGap = 0.04;
        double rate = 1 / FirstGap;
        var s = new Sound();
        var hum = Filter.Low(Voices.Noise(rng, Stop), 260).Shape(t => 0.25 * Math.Max(0, 1 - t / Stop));
        s.Mix(hum);
        // Near rest the gaps grow without bound; the wheel is taken to have stopped on its last peg.
        for (int k = 0; 2 * k < rate * Stop; k++)
        {
            double t = Stop * (1 - Math.Sqrt(1 - 2 * k / (rate * Stop)));
            if (t > Stop - 0.12)
                break;
            double speed = 1 - t / Stop;
            s.Mix(Kit.Tick(rng, 2100 + 60 * rng.Bipolar(), 0.004 + 0.004 * (1 - speed)), t, 0.5 + 0.4 * (1 - speed));
            s.Mix(Voices.Drop(700, 550, 0.005, 0.006, 0.0005), t, 0.25);
        }
        return s;
    }

    /// <summary>The reels spinning: a steady motor whirr with symbols ticking past. Every part repeats a whole number
    /// of times in the two seconds, so the sound can be looped for as long as the reels turn.</summary>
    public static Sound ReelSpin(Rng rng)
    {
        const double Seconds = 2.0, Motor = 92, Wobble = 4, Ticks = 16; // Hz: all fit the loop a whole number of times
        double[] harmonics = [1, 0.5, 0.3, 0.15, 0.07, 0.03];
        var loop = new LoopTrack(Seconds);
        loop.Mix(Sound.Render(Seconds, t =>
        {
            double phase = 2 * Math.PI * Motor * t + 1.5 / Wobble * (1 - Math.Cos(2 * Math.PI * Wobble * t));
            return harmonics.Select((h, k) => h * Math.Sin((k + 1) * phase)).Sum();
        }), 0, 0.35);

        var noise = new LoopTrack(Seconds);
        noise.Mix(Voices.Noise(rng, Seconds), 0);
        var band = new Svf();
        // The air swells as each symbol passes; the loop point lies in a trough, just before a tick.
        var air = noise.Process(x => band.Step(x, 900, 1.5).Band / 1.5)
            .Shape(t => 0.7 - 0.3 * Math.Cos(2 * Math.PI * Ticks * t));
        loop.Mix(air, 0, 0.5);
        for (int k = 0; k < Seconds * Ticks; k++)
            loop.Mix(Kit.Tick(rng, 1300 + 100 * rng.Bipolar(), 0.003), k / Ticks + 0.004, 0.5);
        return loop.Process(x => x, passes: 1);
    }

    /// <summary>One reel stopping: a solid clunk of the brake, with the latch clicking in just after.</summary>
    public static Sound ReelStop(Rng rng)
    {
        var thud = Kit.Drive(Voices.Drop(140, 68, 0.02, 0.05, 0.0008), 1.8);
        var body = Filter.Low(Voices.Noise(rng, 0.06), 700).Shape(Env.Perc(0.0005, 0.015));
        var latch = Voices.Struck(1150, 0.0003, new(1, 1, 0.02), new(2.63, 0.6, 0.012), new(4.1, 0.3, 0.007));
        return new Sound()
            .Mix(thud, 0, 0.9).Mix(body, 0, 0.5).Mix(latch, 0.002, 0.35)
            .Mix(Kit.Tick(rng, 1700, 0.005), 0.048, 0.25);
    }
}
