/*
 * Ties its slider to the sound effects, reading the level from Config and applying it through the
 * AudioManager.
 */
using ChieuBai.Engine.Widgets;

namespace ChieuBai.Game.Shell;

/// <summary>The effect volume slider.</summary>
public sealed class SoundController(Slider slider) : VolumeController(slider)
{
    protected override float Volume => Config.__SOUND__;

    protected override void Apply(float volume) => AudioManager.Instance.SetSoundVolue(volume);
}
