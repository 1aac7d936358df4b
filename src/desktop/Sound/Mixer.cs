namespace ChieuBai.Desktop.Sound;

/// <summary>Sums the playing effects and the music track into stereo float frames; safe to feed from the audio thread.</summary>
public sealed class Mixer
{
    public const int Rate = 44100, Channels = 2;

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
        lock (gate) effects.Add(new Voice(samples, Math.Clamp(volume, 0f, 1f), loop: false));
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
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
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
