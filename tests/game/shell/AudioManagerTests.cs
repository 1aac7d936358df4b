/*
 * Checks the audio manager against a fake sound device that records what is loaded, played and
 * stopped. Init loads the effects at once, the background music follows on the first frame, and
 * the done flag is set on the second, so tests that play anything run two frames first. Volumes
 * pass from the sliders through Config to the device and the preference store, and a restart shows
 * that they were kept.
 */
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Shell;

public class AudioManagerTests
{
    /// <summary>
    /// Stops before any frame has run, so that the caller decides how far loading gets; the loader
    /// test looks in between its two frames.
    /// </summary>
    static TestGame Started()
    {
        var game = new TestGame();
        Config.Init();
        AudioManager.Instance.Init();
        return game;
    }

    [Fact]
    public void The_loader_reports_done_two_frame_ends_after_it_starts()
    {
        using var game = Started();
        var audio = AudioManager.Instance;
        Assert.Equal(AudioManager.EffectNames, game.Sound.Loaded);
        Assert.Equal(24, audio.m_ListSoundAudio.Count);

        game.Frame();
        Assert.Contains("background", game.Sound.Loaded);
        Assert.False(audio.mLoadSoundDone);
        game.Frame();
        Assert.True(audio.mLoadSoundDone);
    }

    [Fact]
    public void A_missing_sound_is_logged_plays_nothing_and_loading_still_ends()
    {
        var game = new TestGame();
        // Must be set before Init, which loads the effects straight away. That is why this test
        // does not use Started.
        game.Sound.Missing.Add("click");
        Config.Init();
        AudioManager.Instance.Init();
        game.Frames(2);

        Assert.True(AudioManager.Instance.mLoadSoundDone);
        Assert.Equal(["warn: ResourceLoader load object fail. Path: Sounds/click"], game.Log.Lines);
        AudioManager.Instance.PlaySound("click");
        Assert.Empty(game.Sound.Effects);
        game.Dispose();
    }

    [Fact]
    public void Effects_play_once_at_the_effect_volume_and_only_by_their_names()
    {
        using var game = Started();
        game.Frames(2);
        var audio = AudioManager.Instance;
        audio.SetSoundVolue(0.3f);
        audio.PlaySound("chip");
        audio.PlaySound("chip");
        // The music's name and an unknown name are both ignored, so only the two "chip" entries
        // are recorded.
        audio.PlaySound("background");
        audio.PlaySound("nothing");
        Assert.Equal([("chip", 0.3f), ("chip", 0.3f)], game.Sound.Effects);
    }

    [Fact]
    public void The_music_restarts_from_the_beginning_and_effects_can_be_cut_off_under_it()
    {
        using var game = Started();
        game.Frames(2);
        var audio = AudioManager.Instance;
        // An effect's name is refused as music without touching the device: the log checked below
        // begins with the first real start.
        audio.PlayBGMusic("click");
        Assert.Null(game.Sound.Music);

        audio.PlayBGMusic("background");
        audio.PlayBGMusic("background");
        audio.PauseSound();
        // Each start is preceded by a stop, even when the same music is already playing, which is
        // what makes it begin again. Cutting off effects comes last and leaves the music running.
        Assert.Equal(["stop music", "music background", "stop music", "music background", "stop effects"],
            game.Sound.Log);
        Assert.Equal(("background", true), game.Sound.Music);

        audio.StopBGMusic();
        Assert.Null(game.Sound.Music);
    }

    [Fact]
    public void Moving_a_slider_sets_and_stores_its_volume_for_the_next_start()
    {
        var game = Started();
        var effects = new Slider(436);
        var music = new Slider(436);
        game.Main.Scene.Add(effects, music);
        // Moves the music slider away from the press at height 0, so only the effect slider is hit
        // and the music volume must stay at 0.5.
        music.Y = 100;
        _ = new SoundController(effects);
        _ = new MusicController(music);
        Assert.Equal((0.5f, 0.5f), (effects.Value, music.Value));

        // A press a quarter along the track.
        game.Main.Scene.PointerDown(new SKPoint(-100, 0));
        game.Main.Scene.PointerUp(new SKPoint(-100, 0));
        Assert.Equal(0.25f, Config.__SOUND__);
        Assert.Equal(0.25f, game.Sound.EffectVolume);
        Assert.Equal(0.25f, game.Prefs.GetFloat(PlayerPrefsKey.__SOUND__));
        Assert.Equal(0.5f, Config.__MUSIC__);

        using var next = game.Restart();
        Config.Init();
        Assert.Equal((0.25f, 0.5f), (Config.__SOUND__, Config.__MUSIC__));
    }
}
