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
        for (int k = 0; ; k++)
        {
            double left = 1 - 2 * k / (rate * Stop);
            if (left < 0.0016)
                break;
            double t = Stop * (1 - Math.Sqrt(left));
            double speed = 1 - t / Stop;
            s.Mix(Kit.Tick(rng, 2100 + 300 * rng.Bipolar() * 0.2, 0.004 + 0.004 * (1 - speed)), t, 0.5 + 0.4 * (1 - speed));
            s.Mix(Voices.Drop(700, 550, 0.005, 0.006, 0.0005), t, 0.25);
        }
        return s;
    }

    /// <summary>The reels spinning: a steady motor whirr with symbols ticking past; even throughout, so it can repeat.</summary>
    public static Sound ReelSpin(Rng rng)
    {
        const double Seconds = 2.0, Ticks = 16; // symbols passing each second
        var motor = Voices.Tone(t => 92 + 1.5 * Math.Sin(2 * Math.PI * 4 * t), Seconds, [1, 0.6, 0.45, 0.3, 0.2, 0.12],
            Env.Swell(0.03, Seconds - 0.03, 0.03));
        var air = Filter.Band(Voices.Noise(rng, Seconds), 900, 1.5)
            .Shape(t => 0.7 + 0.3 * Math.Sin(2 * Math.PI * Ticks * t));
        var s = new Sound().Mix(Filter.Low(motor, 900), 0, 0.35).Mix(air, 0, 0.5);
        for (double t = 0.01; t < Seconds - 0.04; t += 1 / Ticks)
            s.Mix(Kit.Tick(rng, 1300 + 100 * rng.Bipolar(), 0.003), t, 0.5);
        return s;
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
