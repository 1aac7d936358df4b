/*
 * Runs the soak drivers with a recording sound host, then turns the cues they leave into audio and
 * figures. Run plays each game first and only afterwards hands its cue list to Render, which
 * replays it through three mixers at once: everything, effects alone and music alone. The full mix
 * goes to a WAV file and the cues to a text file, while the level helpers read all three buffers
 * for one report shared by the games. Levels stay linear, with full scale at 1, until Db converts
 * them for printing.
 */
using System.Globalization;
using System.Text;
using ChieuBai.Desktop.Sound;

namespace ChieuBai.Playtest;

/// <summary>Plays rounds of a game headless and renders what the player hears through the desktop's mixer into a
/// WAV file, with a report of levels, of the sounds played and of the silences and pile-ups between them.</summary>
public static class Record
{
    /// <summary>
    /// Floats in one sixtieth of a second, all channels interleaved. The division is in whole
    /// numbers and comes before the channels, so a frame never splits a left and right pair; 44100
    /// Hz in stereo would give 735 * 2 = 1470.
    /// </summary>
    const int FrameSamples = Mixer.Rate / 60 * Mixer.Channels;

    /// <summary>A stretch with no new effect longer than this is worth a look: something may happen unheard.</summary>
    const double LongGapSeconds = 4;

    /// <summary>More effects than this starting within <see cref="PileUpSeconds"/> blur into noise.</summary>
    const int PileUpCount = 4;
    /// <summary>
    /// Measured from the first effect of the heap, and strictly: an effect exactly this much later
    /// is outside it.
    /// </summary>
    const double PileUpSeconds = 0.15;

    /// <summary>
    /// Returns 0 when the report is written and 2 for an unknown game, in which case levels.md is
    /// not written though the folder already exists.
    /// </summary>
    public static int Run(string game, int rounds, int seed, string dir)
    {
        Directory.CreateDirectory(dir);
        var names = game == "all" ? Soak.Names.ToList() : [game];
        var report = new StringBuilder();
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "Sounds");
        var samples = new Dictionary<string, Pcm>();
        // Decodes a sound at its first use, converted to the mixer's rate, and keeps it for the
        // level table and every game's render. A cue naming a sound with no WAV in the folder
        // fails here.
        Pcm Samples(string name)
        {
            if (!samples.TryGetValue(name, out var s))
                samples[name] = s = WavFile.Decode(File.ReadAllBytes(Path.Combine(folder, name + ".wav")), Mixer.Rate);
            return s;
        }

        report.AppendLine("# Sounds");
        report.AppendLine(Row("sound", "seconds", "peak dBFS", "loudest 400 ms dBFS", "rms dBFS"));
        foreach (var file in Directory.GetFiles(folder, "*.wav").OrderBy(f => f, StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var s = Stereo(Samples(name));
            report.AppendLine(Row(name, F(s.Length / (double)Mixer.Channels / Mixer.Rate), F(Db(Peak(s))), F(Db(LoudestWindow(s))), F(Db(Rms(s)))));
        }

        foreach (var name in names)
        {
            var driver = Soak.Driver(name);
            if (driver == null)
            {
                Console.Error.WriteLine($"No game '{name}'. Known: {string.Join(", ", Soak.Names)}, all");
                return 2;
            }
            // One seed feeds both the host and the driver's choices, so a recording can be asked
            // for again. Each game gets a new host and a new Random, so its draws do not depend on
            // the games before it.
            using var host = new Host(seed, cueSounds: true);
            var random = new Random(seed);
            // The start-up needs time to run before Enter: the shedding drivers, for instance,
            // throw when the lobby is not reached yet.
            host.Advance(0.2f);
            driver.Enter(host);
            for (int i = 0; i < rounds; i++) driver.Round(host, random, _ => { });
            host.Advance(1);
            var cues = host.Sound.Cues;
            // Three seconds past the last cue leave room for its tail. This takes the last entry
            // as the latest one; with no cues a second of silence is still written.
            var length = cues.Count == 0 ? TimeSpan.FromSeconds(1) : cues[^1].At + TimeSpan.FromSeconds(3);
            var (mix, effects, music, clipped) = Render(cues, length, Samples);
            Wav(Path.Combine(dir, name + ".wav"), mix);
            File.WriteAllLines(Path.Combine(dir, name + ".cues.txt"), cues.Select(c =>
                $"{F3(c.At.TotalSeconds)} {(c.Music ? "music" : "effect")} {(c.Name == "" ? "stop" : c.Name)} x{F(c.Volume)} (effects {F(c.EffectVolume)}, music {F(c.MusicVolume)})"));
            report.AppendLine();
            report.AppendLine($"# {name}: {rounds} round(s), {F(length.TotalSeconds)} s");
            report.AppendLine($"mix peak {F(Db(Peak(mix)))} dBFS, rms {F(Db(Rms(mix)))} dBFS, clipped samples {clipped}");
            report.AppendLine($"effects loudest 400 ms {F(Db(LoudestWindow(effects)))} dBFS, rms while sounding {F(Db(RmsSounding(effects)))} dBFS; " +
                $"music rms {F(Db(Rms(music)))} dBFS");
            // Music and stops are left out, so gaps and pile-ups are judged on effects that start.
            var played = cues.Where(c => !c.Music && c.Name != "").ToList();
            report.AppendLine("played: " + string.Join(", ", played.GroupBy(c => c.Name).OrderByDescending(g => g.Count())
                .Select(g => $"{g.Key} x{g.Count()}")));
            report.AppendLine("music: " + string.Join(", ", cues.Where(c => c.Music).Select(c => $"{F(c.At.TotalSeconds)} s {(c.Name == "" ? "stop" : c.Name)}")));
            for (int i = 1; i < played.Count; i++)
            {
                // Runs from start to start, not from the end of a sound. The time before the first
                // effect and after the last is not looked at.
                var gap = (played[i].At - played[i - 1].At).TotalSeconds;
                if (gap > LongGapSeconds)
                    report.AppendLine($"  gap of {F(gap)} s after {played[i - 1].Name} at {F(played[i - 1].At.TotalSeconds)} s, before {played[i].Name}");
            }
            // Compares an effect with the one four places on, so it takes five starts: at 0, 0.03,
            // 0.06, 0.09 and 0.12 s the span is 0.12 and a line is written.
            for (int i = 0; i + PileUpCount < played.Count; i++)
                if ((played[i + PileUpCount].At - played[i].At).TotalSeconds < PileUpSeconds)
                {
                    var heap = played.Skip(i).TakeWhile(c => (c.At - played[i].At).TotalSeconds < PileUpSeconds).ToList();
                    // The mixer starts a sound once however often it is asked in the same moment.
                    double join = Mixer.JoinFrames / (double)Mixer.Rate;
                    // Counts a request unless the same sound was asked for earlier in the heap
                    // within the join time. Two requests for one sound and one for another, all at
                    // the same instant, make 3 asked and 2 sounding.
                    int voices = heap.Where((c, k) => !heap.Take(k).Any(e => e.Name == c.Name && (c.At - e.At).TotalSeconds < join)).Count();
                    // The loop below then compares neighbours, since its index moves along: it
                    // skips on until two starts lie 0.15 s apart. A long dense run therefore gives
                    // one line, even where it reaches past the heap listed.
                    report.AppendLine($"  pile-up at {F(played[i].At.TotalSeconds)} s, {heap.Count} asked, {voices} sounding: " +
                        string.Join(" ", heap.Select(c => c.Name)));
                    while (i + 1 < played.Count && (played[i + 1].At - played[i].At).TotalSeconds < PileUpSeconds) i++;
                }
        }
        File.WriteAllText(Path.Combine(dir, "levels.md"), report.ToString());
        Console.Write(report);
        return 0;
    }

    /// <summary>Feeds the cues to the mixer frame by frame, as the game's 60 steps a second do, and takes its output;
    /// the effects and the music are also mixed apart so that their balance can be read.</summary>
    static (float[] Mix, float[] Effects, float[] Music, int Clipped) Render(List<RecordingSound.Cue> cues, TimeSpan length, Func<string, Pcm> samples)
    {
        // Rounded up so that the end is not cut: 3.01 s is 180.6 frames and becomes 181.
        int frames = (int)Math.Ceiling(length.TotalSeconds * 60);
        var outputs = new[] { new float[frames * FrameSamples], new float[frames * FrameSamples], new float[frames * FrameSamples] };
        var mixers = new[] { new Mixer(), new Mixer(), new Mixer() };
        int next = 0, clipped = 0;
        for (int f = 0; f < frames; f++)
        {
            // Worked out from the frame number rather than added up, so rounding does not build up
            // over a long recording.
            var end = TimeSpan.FromSeconds((f + 1) / 60.0);
            // The index only moves forward, so the cues must be in time order. A cue exactly on a
            // frame's end waits for the next frame.
            for (; next < cues.Count && cues[next].At < end; next++)
            {
                var c = cues[next];
                for (int m = 0; m < 3; m++)
                {
                    // Mixer 0 takes every cue, mixer 1 those that are not music, mixer 2 the
                    // music.
                    bool wanted = m == 0 || (m == 1) != c.Music;
                    // Volumes are set before unwanted cues are skipped, so all three mixers follow
                    // the same settings and the separate parts match their share of the full mix.
                    mixers[m].EffectVolume = c.EffectVolume;
                    mixers[m].MusicVolume = c.MusicVolume;
                    if (!wanted) continue;
                    if (c.Music && c.Name == "") mixers[m].StopMusic();
                    else if (c.Music) mixers[m].PlayMusic(samples(c.Name), c.Loop);
                    else if (c.Name == "") mixers[m].StopEffects();
                    else mixers[m].PlayEffect(samples(c.Name), c.Volume);
                }
            }
            for (int m = 0; m < 3; m++) mixers[m].Mix(outputs[m].AsSpan(f * FrameSamples, FrameSamples));
            // The mixer clamps its sum; a sample sitting on full scale is one that was cut.
            for (int i = 0; i < FrameSamples; i++)
                if (Math.Abs(outputs[0][f * FrameSamples + i]) >= 0.9999f) clipped++;
        }
        return (outputs[0], outputs[1], outputs[2], clipped);
    }

    /// <summary>A sound as the mixer's stereo floats, for reading its levels.</summary>
    static float[] Stereo(Pcm sound)
    {
        var result = new float[sound.Frames * Mixer.Channels];
        // For a mono sound the right offset is 0, so its one channel goes to both sides; for
        // stereo it is 1.
        for (int f = 0, right = sound.Channels - 1; f < sound.Frames; f++)
        {
            result[2 * f] = sound.Samples[f * sound.Channels] / 32768f;
            result[2 * f + 1] = sound.Samples[f * sound.Channels + right] / 32768f;
        }
        return result;
    }

    /// <summary>
    /// Writes 16-bit PCM. The u8 literals go out as bare bytes, whereas writing a string would put
    /// a length in front and spoil the header.
    /// </summary>
    static void Wav(string path, float[] samples)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // The size leaves out the first 8 bytes: 4 for WAVE, 24 for the format chunk and 8 for the
        // data chunk's header make 36.
        w.Write(36 + bytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)Mixer.Channels);
        w.Write(Mixer.Rate);
        w.Write(Mixer.Rate * Mixer.Channels * 2);
        w.Write((short)(Mixer.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        // Scaling by 32767 after the clamp keeps +1 inside a short; 32768 would overflow.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767));
    }

    /// <summary>
    /// Max throws on an empty array, hence the test.
    /// </summary>
    static double Peak(float[] s) => s.Length == 0 ? 0 : s.Max(Math.Abs);

    static double Rms(float[] s) => s.Length == 0 ? 0 : Math.Sqrt(s.Sum(x => (double)x * x) / s.Length);

    /// <summary>The RMS over the 100 ms blocks in which something sounds, so that silence between effects does not count.</summary>
    static double RmsSounding(float[] s)
    {
        double sum = 0;
        long n = 0;
        foreach (var block in Blocks(s, 0.1))
            if (block.Rms > 0.001)
            {
                // Squares are averaged, not levels. With two blocks at 0.3 and eight silent ones
                // the result is 0.3, where Rms over the whole would give about 0.13.
                sum += block.Rms * block.Rms;
                n++;
            }
        return n == 0 ? 0 : Math.Sqrt(sum / n);
    }

    /// <summary>
    /// Slides a window of four 100 ms blocks along by one block and returns the RMS of the
    /// strongest. Blocks at 0, 0.4, 0.4, 0 give (0.16 + 0.16) / 4 = 0.08, so about 0.28.
    /// </summary>
    static double LoudestWindow(float[] s)
    {
        var blocks = Blocks(s, 0.1).Select(b => b.Rms * b.Rms).ToArray();
        // A sound under four blocks is averaged over those it has, without padding; an empty one
        // gives 0, as DefaultIfEmpty supplies the value Average needs.
        if (blocks.Length < 4) return Math.Sqrt(blocks.DefaultIfEmpty().Average());
        double best = 0;
        for (int i = 0; i + 4 <= blocks.Length; i++) best = Math.Max(best, (blocks[i] + blocks[i + 1] + blocks[i + 2] + blocks[i + 3]) / 4);
        return Math.Sqrt(best);
    }

    static IEnumerable<(int Start, double Rms)> Blocks(float[] s, double seconds)
    {
        // Must come out above 0, or the loop below would not advance.
        int size = (int)(Mixer.Rate * seconds) * Mixer.Channels;
        for (int at = 0; at < s.Length; at += size)
        {
            // The last block may be short and is averaged over its own length.
            int n = Math.Min(size, s.Length - at);
            double sum = 0;
            for (int i = 0; i < n; i++) sum += (double)s[at + i] * s[at + i];
            yield return (at, Math.Sqrt(sum / n));
        }
    }

    /// <summary>
    /// The floor spares silence a logarithm of 0 and meets the curve, as 1e-9 is exactly -180 dB.
    /// Half of full scale gives about -6.0.
    /// </summary>
    static double Db(double level) => level <= 1e-9 ? -180 : 20 * Math.Log10(level);

    static string F(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);

    static string F3(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);

    static string Row(params string[] cells) => "| " + string.Join(" | ", cells) + " |";
}
