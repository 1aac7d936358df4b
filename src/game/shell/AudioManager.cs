using System.Collections.Immutable;
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Shell;

/// <summary>Loads the game's sounds once, plays effects by name, loops the music and keeps both volumes.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    /// <summary>The effects in loading order; the games play them by these names.</summary>
    public static readonly ImmutableArray<string> EffectNames =
    [
        "AnBai", "blockoverride", "click", "danhbai", "dealingcard", "gifteffect", "HaPhom", "lose", "Mom",
        "s_danh_bo", "win", "XepBai", "lost_minigame", "mega_win", "vqmm_spin", "wheel_result", "chip", "chipfly",
        "BacayBet", "SL_Bonus", "SL_Line", "SL_Reel_Spin", "SL_Reel_Stop", "SL_Win",
    ];

    public const string BackgroundMusic = "background";

    public AudioSource? mLoopAudio;
    public AudioSource? mLoopAudioBG;
    public readonly Dictionary<string, Audio> m_ListSoundAudio = new();
    public readonly Dictionary<string, Audio> m_ListMusicAudio = new();
    public bool mLoadSoundDone;

    static IPreferenceStore Prefs => Run.Current.Services.Prefs;

    /// <summary>Opens the two channels and starts loading every sound on the shell.</summary>
    public bool Init()
    {
        mLoadSoundDone = false;
        var output = Run.Current.Services.Sound;
        mLoopAudio = AudioSource.Effects(output);
        mLoopAudioBG = AudioSource.Music(output);
        Main.Instance.StartInnerCoroutine(LoadSounds());
        SetBGMusicVolue(Config.__MUSIC__);
        SetSoundVolue(Config.__SOUND__);
        return true;
    }

    /// <summary>Loads the effects, then the music, and reports done two frame ends after it starts.</summary>
    IEnumerator<Wait> LoadSounds()
    {
        foreach (var name in EffectNames) m_ListSoundAudio[name] = Load(name);
        yield return Wait.EndOfFrame;
        m_ListMusicAudio[BackgroundMusic] = Load(BackgroundMusic);
        yield return Wait.EndOfFrame;
        mLoadSoundDone = true;
    }

    static Audio Load(string name)
    {
        var audio = new Audio(name);
        audio.CreateAudioClip();
        return audio;
    }

    /// <summary>Plays one of the effects once at the effect volume; any other name plays nothing.</summary>
    public void PlaySound(string audio_name)
    {
        if (m_ListSoundAudio.TryGetValue(audio_name, out var audio) && audio.MyAudioClip is { } clip)
            mLoopAudio?.PlayOneShot(clip, Config.__SOUND__);
    }

    /// <summary>Starts a loaded music from its beginning, looping; any other name does nothing.</summary>
    public void PlayBGMusic(string audio_name)
    {
        if (mLoopAudioBG == null || !m_ListMusicAudio.TryGetValue(audio_name, out var audio)) return;
        mLoopAudioBG.Stop();
        mLoopAudioBG.Loop = true;
        mLoopAudioBG.Clip = audio.MyAudioClip;
        mLoopAudioBG.Play();
    }

    public void StopBGMusic()
    {
        if (mLoopAudioBG == null) return;
        mLoopAudioBG.Stop();
        mLoopAudioBG.Loop = false;
    }

    /// <summary>Cuts off every effect still sounding; the music goes on.</summary>
    public void PauseSound() => mLoopAudio?.Stop();

    public void SetBGMusicVolue(float volue)
    {
        if (mLoopAudioBG != null) mLoopAudioBG.Volume = volue;
        Config.__MUSIC__ = volue;
        Recover();
    }

    public void SetSoundVolue(float volue)
    {
        if (mLoopAudio != null) mLoopAudio.Volume = volue;
        Config.__SOUND__ = volue;
        Recover();
    }

    /// <summary>Brings both channels to the configured volumes and stores them.</summary>
    public void Recover()
    {
        if (mLoopAudio != null) mLoopAudio.Volume = Config.__SOUND__;
        if (mLoopAudioBG != null) mLoopAudioBG.Volume = Config.__MUSIC__;
        Prefs.SetFloat(PlayerPrefsKey.__SOUND__, Config.__SOUND__);
        Prefs.SetFloat(PlayerPrefsKey.__MUSIC__, Config.__MUSIC__);
    }
}
