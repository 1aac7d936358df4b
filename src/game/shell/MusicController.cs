/*
 * Ties its slider to the background music, reading the level from Config and applying it through
 * the AudioManager.
 */
using ChieuBai.Engine.Widgets;

namespace ChieuBai.Game.Shell;

/// <summary>The music volume slider.</summary>
public sealed class MusicController(Slider slider) : VolumeController(slider)
{
    protected override float Volume => Config.__MUSIC__;

    protected override void Apply(float volume) => AudioManager.Instance.SetBGMusicVolue(volume);
}
