using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Shell;

/// <summary>One channel of the mixer: the effects, which overlap and never loop, or the one music track.</summary>
public sealed class AudioSource
{
    readonly ISoundOutput output;
    readonly bool music;

    AudioSource(ISoundOutput output, bool music)
    {
        this.output = output;
        this.music = music;
    }

    public static AudioSource Effects(ISoundOutput output) => new(output, music: false);

    public static AudioSource Music(ISoundOutput output) => new(output, music: true);

    public bool Loop { get; set; }

    /// <summary>The music track <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => music ? output.MusicVolume : output.EffectVolume;
        set
        {
            if (music) output.MusicVolume = value;
            else output.EffectVolume = value;
        }
    }

    /// <summary>Starts the music track from its beginning.</summary>
    public void Play()
    {
        if (music && Clip != null) output.PlayMusic(Clip.Name, Loop);
    }

    /// <summary>Stops the music, or cuts off every effect still sounding.</summary>
    public void Stop()
    {
        if (music) output.StopMusic();
        else output.StopEffects();
    }

    /// <summary>Plays an effect once over whatever is sounding.</summary>
    public void PlayOneShot(AudioClip effect, float volumeScale) => output.PlayEffect(effect.Name, volumeScale);
}
