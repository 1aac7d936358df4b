namespace ChieuBai.Engine.Platform;

/// <summary>The mixer: one-shot effects over one looping music track.</summary>
public interface ISoundOutput
{
    /// <summary>Whether a sound of that name could be loaded (a missing file gives false, and plays nothing).</summary>
    bool Load(string name);

    void PlayEffect(string name, float volume);

    /// <summary>Cuts off every effect still sounding; the music goes on.</summary>
    void StopEffects();

    void PlayMusic(string name, bool loop);
    void StopMusic();
    float MusicVolume { get; set; }
    float EffectVolume { get; set; }
}
