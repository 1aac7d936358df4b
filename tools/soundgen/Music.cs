namespace ChieuBai.SoundGen;

/// <summary>The background music: a calm pentatonic loop for plucked zither, monochord, soft pad and light percussion.</summary>
static class Music
{
    const double Beat = 0.65;
    const int Bars = 16;

    /// <summary>A chord held for two bars: its root for the bass, its voicing for the pad, and where its
    /// arpeggio starts on the scale.</summary>
    readonly record struct Chord(int Root, int[] Pad, int ArpFrom);

    // Every note of the loop lies on the major pentatonic C D E G A.
    static readonly Chord[] Chords =
    [
        new(36, [48, 55, 64, 67], 60), // C
        new(45, [45, 52, 60, 64], 57), // Am
        new(38, [50, 57, 62, 67], 62), // D, suspended
        new(43, [43, 50, 57, 62], 55), // G, open
        new(36, [48, 55, 64, 67], 60), // C
        new(40, [40, 52, 55, 62], 64), // E minor, without its fifth
        new(45, [45, 52, 60, 64], 57), // Am
        new(43, [43, 50, 57, 62], 55), // G, open, leading back to the start
    ];

    /// <summary>A melody note: start and length in beats, MIDI note, and its ornament
    /// ('~' a pressed vibrato on a held note, '/' a slide up into the note from the scale step below).</summary>
    readonly record struct Note(double At, double Length, int Pitch, char Ornament = ' ');

    // Bars 1 to 8 on the zither.
    static readonly Note[] FirstPhrase =
    [
        new(0, 1.5, 76), new(1.5, 0.5, 74), new(2, 1, 72), new(3, 1, 69), new(4, 2, 67, '~'), new(6, 1, 69, '/'), new(7, 1, 72),
        new(8, 2, 76, '~'), new(10, 1, 79), new(11, 1, 76), new(12, 1, 74), new(13, 1, 72), new(14, 2, 69, '~'),
        new(16, 1.5, 74, '/'), new(17.5, 0.5, 76), new(18, 1, 74), new(19, 1, 69), new(20, 1, 67), new(21, 1, 69), new(22, 2, 74, '~'),
        new(24, 1, 72), new(25, 1, 74), new(26, 2, 67, '~'), new(28, 1, 69, '/'), new(29, 1, 67), new(30, 2, 62, '~'),
    ];

    // Bars 9 to 16 on the monochord, which sings and slides where the zither plucks.
    static readonly Note[] SecondPhrase =
    [
        new(32, 2, 79, '~'), new(34, 0.5, 81), new(34.5, 0.5, 79), new(35, 1, 76), new(36, 1, 74), new(37, 1, 76), new(38, 2, 72, '~'),
        new(40, 1.5, 76, '/'), new(41.5, 0.5, 79), new(42, 2, 74, '~'), new(44, 1, 72), new(45, 1, 74), new(46, 2, 76, '~'),
        new(48, 2, 81, '/'), new(50, 1, 79), new(51, 1, 76), new(52, 1, 74), new(53, 1, 72), new(54, 2, 69, '~'),
        new(56, 1, 72), new(57, 1, 74), new(58, 2, 67, '~'), new(60, 1, 69), new(61, 3, 74, '~'),
    ];

    static readonly int[] Scale = Enumerable.Range(24, 84).Where(n => (n % 12) is 0 or 2 or 4 or 7 or 9).ToArray();

    public static double Seconds => Bars * 4 * Beat;

    public static Sound Background(Rng rng)
    {
        var loop = new LoopTrack(Seconds);
        Pad(loop);
        Bass(loop, rng);
        Arpeggios(loop, rng);
        Zither(loop, rng, FirstPhrase);
        Monochord(loop, SecondPhrase);
        Percussion(loop, rng);

        var room = new Reverb(decay: 2.4, damping: 0.45);
        var rumble = new Svf();
        var air = new Svf();
        return Kit.Knee(loop.Process(x =>
        {
            double wet = x + 0.45 * room.Step(x);
            // Trim the sub-bass and the top: the loop sits under speech-like effects and should never hiss.
            return air.Step(rumble.Step(wet, 35, 0.707).High, 9000, 0.707).Low;
        }), knee: 0.55);
    }

    static double Time(double beat) => beat * Beat;

    static void Pad(LoopTrack loop)
    {
        double length = 8 * Beat;
        for (int c = 0; c < Chords.Length; c++)
            foreach (int note in Chords[c].Pad)
            {
                // Two voices a few cents apart breathe against each other, which keeps the pad from sounding static.
                foreach (double detune in new[] { 0.9985, 1.0015 })
                {
                    var voice = Voices.Tone(Kit.Note(note) * detune, length + 2, [1, 0.25, 0.08],
                        Env.Swell(1.4, length + 0.2, 1.6));
                    loop.Mix(voice, Time(8 * c) - 0.3, 0.01);
                }
            }
    }

    static void Bass(LoopTrack loop, Rng rng)
    {
        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar / 2];
            loop.Mix(Voices.Pluck(rng, Kit.Note(chord.Root + 12), 3.5, ring: 4, brightness: 0.15), Time(4 * bar), 0.2);
            // The answering note is the pad's second voice, brought up beside the root: always a note of the scale.
            int answer = chord.Pad[1] < 50 ? chord.Pad[1] + 12 : chord.Pad[1];
            loop.Mix(Voices.Pluck(rng, Kit.Note(answer), 2, ring: 3, brightness: 0.15), Time(4 * bar + 2.5), 0.1);
        }
    }

    static void Arpeggios(LoopTrack loop, Rng rng)
    {
        int[][] patterns = [[0, 1, 2, 3, 4, 3, 2, 1], [0, 2, 1, 3, 2, 4, 3, 2]];
        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar / 2];
            int from = Array.IndexOf(Scale, chord.ArpFrom);
            int[] steps = [0, 2, 3, 5, 6];
            var pattern = patterns[bar % 2];
            // The last bar ends on a falling glissando that runs into the first downbeat.
            int plain = bar == Bars - 1 ? 4 : 8;
            for (int i = 0; i < plain; i++)
            {
                int note = Scale[from + steps[pattern[i]]];
                double accent = i % 2 == 0 ? 1 : 0.75;
                loop.Mix(Voices.Pluck(rng, Kit.Note(note), 1.8, ring: 2.2, brightness: 0.45),
                    Time(4 * bar + 0.5 * i) + 0.006 * rng.Bipolar(), 0.14 * accent * rng.Range(0.85, 1.1));
            }
            if (bar == Bars - 1)
                for (int i = 0; i < 10; i++)
                {
                    int note = Scale[Array.IndexOf(Scale, 88) - i];
                    loop.Mix(Voices.Pluck(rng, Kit.Note(note), 1.6, ring: 2, brightness: 0.5),
                        Time(4 * bar + 2 + 0.2 * i), 0.11 + 0.006 * i);
                }
        }
    }

    static void Zither(LoopTrack loop, Rng rng, Note[] phrase)
    {
        foreach (var n in phrase)
        {
            double seconds = Time(n.Length) + 0.9;
            Func<double, double>? bend = n.Ornament switch
            {
                // Pressing the string behind the bridge: the pitch wavers up and back, more as the note goes on.
                '~' => t => 1 + 0.01 * Math.Max(0, Math.Min(1, (t - 0.35) / 0.4)) * (0.5 - 0.5 * Math.Cos(2 * Math.PI * 4.5 * (t - 0.35))),
                '/' => t => Math.Pow(2, -2.0 / 12 * Math.Max(0, 1 - t / 0.12)),
                _ => null,
            };
            loop.Mix(Voices.Pluck(rng, Kit.Note(n.Pitch), seconds, ring: 2.5, brightness: 0.55, bend: bend), Time(n.At), 0.53);
        }
    }

    static void Monochord(LoopTrack loop, Note[] phrase)
    {
        double[] harmonics = [1, 0.3, 0.18, 0.08, 0.04];
        int previous = phrase[^1].Pitch;
        foreach (var n in phrase)
        {
            double target = Kit.Note(n.Pitch), from = Kit.Note(n.Ornament == '/' ? n.Pitch - 2 : previous);
            double seconds = Time(n.Length) + 0.35;
            // The player's hand on the rod carries the pitch from note to note: a short slide, then a vibrato.
            double Pitch(double t)
            {
                double slide = from + (target - from) * (1 - Math.Exp(-t / 0.03));
                double vibrato = 1 + 0.006 * Math.Min(1, Math.Max(0, t - 0.25) / 0.3) * Math.Sin(2 * Math.PI * 5.2 * t);
                return slide * (n.Ornament == '~' ? vibrato : 1);
            }
            var pluck = Env.Perc(0.01, 0.9);
            var damp = Env.Swell(0.001, seconds - 0.25, 0.25);
            var voice = Voices.Tone(Pitch, seconds, harmonics, t => pluck(t) * damp(t),
                t => 0.45 + 0.4 * Math.Exp(-t / 0.2));
            loop.Mix(voice, Time(n.At), 0.12);
            previous = n.Pitch;
        }
    }

    static void Percussion(LoopTrack loop, Rng rng)
    {
        for (int bar = 0; bar < Bars; bar++)
        {
            // The clapper marks the bar softly; the drum speaks on the downbeat and answers late in even bars.
            loop.Mix(Kit.Tick(rng, 1500, 0.012), Time(4 * bar), 0.032);
            loop.Mix(Kit.Tick(rng, 1750, 0.008), Time(4 * bar + 2.5), 0.018);
            loop.Mix(Kit.Tick(rng, 1750, 0.008), Time(4 * bar + 3), 0.023);
            loop.Mix(Voices.Drop(95, 62, 0.04, 0.22, 0.004), Time(4 * bar), 0.1);
            if (bar % 2 == 1)
                loop.Mix(Voices.Drop(110, 70, 0.04, 0.15, 0.004), Time(4 * bar + 3.5), 0.055);
        }
    }
}
