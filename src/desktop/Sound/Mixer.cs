namespace ChieuBai.Desktop.Sound;

/// <summary>Sums the playing effects and the music track into stereo float frames; safe to feed from the audio thread.</summary>
/// <remarks>A mono sound sounds on both sides.</remarks>
public sealed class Mixer
{
    public const int Rate = 44100, Channels = 2;

    /// <summary>The mix never goes above -3 dBFS: louder sums are turned down at once and come back up slowly.</summary>
    public const float Ceiling = 0.7079458f;

    /// <summary>How fast the gain comes back to full after a loud sum: 0.25 seconds from silence to full.</summary>
    const float Release = 1f / (0.25f * Rate);

    /// <summary>The same sound started again this soon after itself (in frames) is not started twice: many seats dealt
    /// or paid in one frame would otherwise add up in phase into one blast many times as loud.</summary>
    public const int JoinFrames = Rate * 30 / 1000;

    sealed class Voice(Pcm sound, float volume, bool loop)
    {
        public readonly Pcm Sound = sound;
        public readonly float Volume = volume;
        public readonly bool Loop = loop;
        /// <summary>The next frame to play.</summary>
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

    public void PlayEffect(Pcm sound, float volume)
    {
        if (sound.Frames == 0) return;
        volume = Math.Clamp(volume, 0f, 1f);
        lock (gate)
        {
            foreach (var e in effects)
                if (ReferenceEquals(e.Sound, sound) && e.Position < JoinFrames && e.Volume >= volume) return;
            effects.Add(new Voice(sound, volume, loop: false));
        }
    }

    public void StopEffects()
    {
        lock (gate) effects.Clear();
    }

    /// <summary>Replaces the music track; asking again for the track already playing keeps it going without a restart.</summary>
    public void PlayMusic(Pcm sound, bool loop)
    {
        lock (gate)
        {
            if (music != null && ReferenceEquals(music.Sound, sound) && music.Loop == loop) return;
            music = sound.Frames == 0 ? null : new Voice(sound, 1, loop);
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

    /// <summary>Adds a voice's next frames; false once a voice that does not loop has ended.</summary>
    static bool Add(Voice voice, Span<float> output, float master)
    {
        float gain = voice.Volume * master / 32768f;
        var samples = voice.Sound.Samples;
        int channels = voice.Sound.Channels, frames = voice.Sound.Frames, right = channels - 1;
        int written = 0, wanted = output.Length / Channels;
        while (written < wanted)
        {
            int n = Math.Min(wanted - written, frames - voice.Position);
            if (gain > 0)
            {
                var target = output.Slice(written * Channels, n * Channels);
                for (int i = 0, at = voice.Position * channels; i < n; i++, at += channels)
                {
                    target[2 * i] += samples[at] * gain;
                    target[2 * i + 1] += samples[at + right] * gain;
                }
            }
            written += n;
            voice.Position += n;
            if (voice.Position < frames) continue;
            if (!voice.Loop) return false;
            voice.Position = 0;
        }
        return true;
    }
}
