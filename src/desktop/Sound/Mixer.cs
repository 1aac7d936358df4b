namespace ChieuBai.Desktop.Sound;

/// <summary>Sums the playing effects and the music track into stereo float frames; safe to feed from the audio thread.</summary>
public sealed class Mixer
{
    public const int Rate = 44100, Channels = 2;

    /// <summary>The mix never goes above -3 dBFS: louder sums are turned down at once and come back up slowly.</summary>
    public const float Ceiling = 0.7079458f;

    /// <summary>How fast the gain comes back to full after a loud sum: 0.25 seconds from silence to full.</summary>
    const float Release = 1f / (0.25f * Rate);

    /// <summary>The same sound started again this soon after itself is not started twice: many seats dealt or paid in
    /// one frame would otherwise add up in phase into one blast many times as loud.</summary>
    public const int JoinSamples = Rate * 30 / 1000 * Channels;

    sealed class Voice(float[] samples, float volume, bool loop)
    {
        public readonly float[] Samples = samples;
        public readonly float Volume = volume;
        public readonly bool Loop = loop;
        public int Position;
    }

    readonly object gate = new();
    readonly List<Voice> effects = new();
    Voice? music;
    float musicVolume = 1, effectVolume = 1;
    float gain = 1;

    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Math.Clamp(value, 0f, 1f);
    }

    public float EffectVolume
    {
        get => effectVolume;
        set => effectVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The number of effects still sounding.</summary>
    public int PlayingEffects
    {
        get { lock (gate) return effects.Count; }
    }

    public bool MusicPlaying
    {
        get { lock (gate) return music != null; }
    }

    public void PlayEffect(float[] samples, float volume)
    {
        if (samples.Length == 0) return;
        volume = Math.Clamp(volume, 0f, 1f);
        lock (gate)
        {
            foreach (var e in effects)
                if (ReferenceEquals(e.Samples, samples) && e.Position < JoinSamples && e.Volume >= volume) return;
            effects.Add(new Voice(samples, volume, loop: false));
        }
    }

    public void StopEffects()
    {
        lock (gate) effects.Clear();
    }

    /// <summary>Replaces the music track; asking again for the track already playing keeps it going without a restart.</summary>
    public void PlayMusic(float[] samples, bool loop)
    {
        lock (gate)
        {
            if (music != null && ReferenceEquals(music.Samples, samples) && music.Loop == loop) return;
            music = samples.Length == 0 ? null : new Voice(samples, 1, loop);
        }
    }

    public void StopMusic()
    {
        lock (gate) music = null;
    }

    /// <summary>Fills <paramref name="output"/> (interleaved left, right) with the next frames of the mix.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            if (music != null && !Add(music, output, musicVolume)) music = null;
            for (int i = effects.Count - 1; i >= 0; i--)
                if (!Add(effects[i], output, effectVolume)) effects.RemoveAt(i);
        }
        Limit(output);
    }

    /// <summary>Holds both channels together under <see cref="Ceiling"/>, with no overshoot and no hard clipping.</summary>
    void Limit(Span<float> output)
    {
        for (int i = 0; i + 1 < output.Length; i += Channels)
        {
            float peak = Math.Max(Math.Abs(output[i]), Math.Abs(output[i + 1]));
            gain = Math.Min(1f, gain + Release);
            if (peak * gain > Ceiling) gain = Ceiling / peak;
            output[i] *= gain;
            output[i + 1] *= gain;
        }
    }

    /// <summary>Adds a voice's next samples; false once a voice that does not loop has ended.</summary>
    static bool Add(Voice voice, Span<float> output, float master)
    {
        float gain = voice.Volume * master;
        var samples = voice.Samples;
        int written = 0;
        while (written < output.Length)
        {
            int n = Math.Min(output.Length - written, samples.Length - voice.Position);
            if (gain > 0)
            {
                var source = samples.AsSpan(voice.Position, n);
                var target = output.Slice(written, n);
                for (int i = 0; i < n; i++) target[i] += source[i] * gain;
            }
            written += n;
            voice.Position += n;
            if (voice.Position < samples.Length) continue;
            if (!voice.Loop) return false;
            voice.Position = 0;
        }
        return true;
    }
}
