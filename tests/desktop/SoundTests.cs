/*
 * Tests sound from file to speaker buffer: decoding WAV data, loading a folder of sounds, and
 * mixing music with effects. Wav builds small files in memory and Sound builds decoded samples
 * directly, so the mixer tests need no files. Mixing is driven by hand: each Mix call fills the
 * buffer it is given and moves playback on by that many frames, so the order of play, stop and Mix
 * calls decides what is heard. Samples are interleaved, one per channel in each frame.
 */
using System.Buffers.Binary;
using ChieuBai.Desktop.Sound;

namespace ChieuBai.Desktop.Tests;

public class SoundTests
{
    /// <summary>
    /// The samples are written as 16 bits each whatever bits and format say; those two change only
    /// the header, which is enough to test refusal.
    /// </summary>
    static byte[] Wav(short[] samples, int channels, int rate, int bits = 16, int format = 1)
    {
        var data = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(2 * i), samples[i]);
        // The 56 bytes before the samples are 12 for RIFF and WAVE, 24 for the fmt chunk, 12 for
        // the padded LIST chunk and 8 for the data chunk's header. The fixed offsets below depend
        // on this layout.
        var wav = new byte[56 + data.Length];
        "RIFF"u8.CopyTo(wav);
        // RIFF counts what follows its own 8-byte header.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), wav.Length - 8);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), (short)format);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), rate * channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), (short)(channels * bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), (short)bits);
        // An odd-sized chunk the reader must step over, padding included.
        "LIST"u8.CopyTo(wav.AsSpan(36));
        // The size says 3 without the padding byte: 36 + 8 + 3 ends at 47, and the next chunk
        // starts at the even offset 48.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), 3);
        "data"u8.CopyTo(wav.AsSpan(48));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(52), data.Length);
        data.CopyTo(wav.AsSpan(56));
        return wav;
    }

    /// <summary>A sound of 16-bit samples given as fractions of full scale.</summary>
    static Pcm Sound(int channels, params float[] samples) => new(samples.Select(s => (short)(s * 32768)).ToArray(), channels);

    [Fact]
    public void Wav_files_keep_their_channels_and_come_out_at_the_mixing_rate()
    {
        // Four samples on two channels make two frames. At the mixing rate they must come through
        // unchanged, both extremes of a short included.
        var stereo = WavFile.Decode(Wav([16384, -16384, 32767, -32768], channels: 2, Mixer.Rate), Mixer.Rate);
        Assert.Equal((2, 2), (stereo.Channels, stereo.Frames));
        Assert.Equal([16384, -16384, 32767, -32768], stereo.Samples);

        // At half the mixing rate 1000 frames become 2000. A constant level is used because
        // resampling between equal neighbours must give that same level, up to the last frame.
        var mono = WavFile.Decode(Wav(Enumerable.Repeat((short)8192, 1000).ToArray(), channels: 1, Mixer.Rate / 2), Mixer.Rate);
        Assert.Equal((1, 2000), (mono.Channels, mono.Frames));
        Assert.All(mono.Samples, s => Assert.Equal(8192, s));
    }

    [Theory]
    [InlineData(8, 1)]
    [InlineData(32, 3)]
    public void Other_sample_formats_are_refused(int bits, int format) =>
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(Wav([1, 2, 3, 4], 2, Mixer.Rate, bits, format), Mixer.Rate));

    [Fact]
    public async Task Sounds_are_decoded_ahead_and_once_and_a_bad_one_is_reported_once()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("click.wav"), Wav([1000, -1000], channels: 1, Mixer.Rate));
        File.WriteAllBytes(folder.File("broken.wav"), "RIFF"u8.ToArray());
        var log = new TestLog();
        using var output = SdlSoundOutput.Read(folder.Path, log);
        // Decoding has to finish before the files are deleted, or the loads below could not show
        // that they work from memory.
        await output.Decoding.WaitAsync(TestContext.Current.CancellationToken);
        // What was decoded ahead no longer needs its file.
        File.Delete(folder.File("click.wav"));
        File.Delete(folder.File("broken.wav"));

        // Even indexes ask for the good sound and odd ones for the broken one, eight times each
        // from several threads, so the single log line checked below also covers simultaneous
        // loads.
        var answers = new bool[16];
        Parallel.For(0, answers.Length, i => answers[i] = output.Load(i % 2 == 0 ? "click" : "broken"));
        Assert.Equal(Enumerable.Range(0, answers.Length).Select(i => i % 2 == 0), answers);
        Assert.False(output.Load("missing"));
        Assert.Single(log.Lines, l => l.Contains("\"broken\""));
        Assert.Single(log.Lines, l => l.Contains("\"missing\""));
    }

    /// <summary>
    /// Music counts 0.25 × 0.5 = 0.125 and then 0.5 × 0.5 = 0.25; the effect adds 0.125 × 0.5 =
    /// 0.0625. Four frames are mixed: 0.1875, 0.3125, then 0.1875 as the two-frame music starts
    /// over, and 0.25 alone because the effect lasted three frames.
    /// </summary>
    [Fact]
    public void Effects_sound_over_looping_music_and_stopping_them_leaves_the_music()
    {
        var mixer = new Mixer { MusicVolume = 0.5f, EffectVolume = 1 };
        mixer.PlayMusic(Sound(2, 0.25f, 0.25f, 0.5f, 0.5f), loop: true);
        // A mono effect sounds on both sides.
        mixer.PlayEffect(Sound(1, 0.125f, 0.125f, 0.125f), volume: 0.5f);

        var out1 = new float[8];
        mixer.Mix(out1);
        Assert.Equal([0.1875f, 0.1875f, 0.3125f, 0.3125f, 0.1875f, 0.1875f, 0.25f, 0.25f], out1, (a, b) => Math.Abs(a - b) < 1e-6);
        Assert.Equal(0, mixer.PlayingEffects);

        // Stopped before any Mix, this effect must leave no trace. The music has just completed
        // two loops, so the next two frames are its plain 0.125 and 0.25.
        mixer.PlayEffect(Sound(2, 0.75f, 0.75f, 0.75f, 0.75f), volume: 1);
        mixer.StopEffects();
        var out2 = new float[4];
        mixer.Mix(out2);
        Assert.Equal([0.125f, 0.125f, 0.25f, 0.25f], out2, (a, b) => Math.Abs(a - b) < 1e-6);
        Assert.True(mixer.MusicPlaying);
    }

    [Fact]
    public void Loud_sums_are_held_under_the_ceiling_and_the_gain_comes_back()
    {
        var mixer = new Mixer();
        // Each pass builds a new Pcm, so the three are not joined as one sound; together they
        // reach 1.8, well over full scale.
        for (int i = 0; i < 3; i++) mixer.PlayEffect(Sound(2, 0.6f, -0.6f), volume: 1);
        var loud = new float[2];
        mixer.Mix(loud);
        Assert.Equal([Mixer.Ceiling, -Mixer.Ceiling], loud, (a, b) => Math.Abs(a - b) < 1e-6);

        // A quiet effect right after is still turned down, and is back at full a quarter of a second later.
        var quiet = Sound(2, Enumerable.Repeat(0.1f, Mixer.Rate * Mixer.Channels / 2).ToArray());
        mixer.PlayEffect(quiet, volume: 1);
        // Rate × Channels floats make one second, so the effect and this buffer both last half a
        // second, and the last sample shows the recovered gain.
        var after = new float[Mixer.Rate * Mixer.Channels / 2];
        mixer.Mix(after);
        Assert.True(after[0] < 0.05f);
        Assert.Equal(0.1f, after[^1], 1e-3f);
    }

    [Fact]
    public void The_same_sound_started_twice_at_once_sounds_once_but_later_it_overlaps()
    {
        var mixer = new Mixer();
        var snap = Sound(2, Enumerable.Repeat(0.1f, Mixer.JoinFrames * Mixer.Channels * 4).ToArray());
        // Six starts of one Pcm with no mixing between them count as one effect. The next line
        // plays a different Pcm, which is not joined to it, hence two.
        for (int i = 0; i < 6; i++) mixer.PlayEffect(snap, volume: 1);
        mixer.PlayEffect(Sound(2, 0.1f, 0.1f), volume: 1);
        Assert.Equal(2, mixer.PlayingEffects);

        // Moves playback past the joining time. The one-frame effect has ended and snap, four
        // times that long, still plays, so starting it again makes two.
        mixer.Mix(new float[Mixer.JoinFrames * Mixer.Channels]);
        mixer.PlayEffect(snap, volume: 1);
        Assert.Equal(2, mixer.PlayingEffects);
    }
}
