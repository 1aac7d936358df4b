/*
 * Records sound calls in memory so that a test can check them later. Effects keeps volumes and
 * Music holds the current track, while Log puts effects, music and stops into one sequence of
 * calls.
 */
using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Tests.Fakes;

/// <summary>A mixer that records what it was asked to play.</summary>
public sealed class FakeSound : ISoundOutput
{
    /// <summary>Names that fail to load.</summary>
    public HashSet<string> Missing { get; } = new();
    public List<string> Loaded { get; } = new();
    public List<(string Name, float Volume)> Effects { get; } = new();
    public List<string> Log { get; } = new();

    /// <summary>The music that is playing, if any.</summary>
    public (string Name, bool Loop)? Music { get; private set; }

    public bool Load(string name)
    {
        // A missing name is refused on each try and is not added to Loaded; a name loaded twice is
        // listed twice.
        if (Missing.Contains(name)) return false;
        Loaded.Add(name);
        return true;
    }

    public void PlayEffect(string name, float volume)
    {
        // Recorded whether or not the name was ever loaded.
        Effects.Add((name, volume));
        Log.Add("effect " + name);
    }

    public void StopEffects() => Log.Add("stop effects");

    public void PlayMusic(string name, bool loop)
    {
        Music = (name, loop);
        Log.Add("music " + name);
    }

    public void StopMusic()
    {
        Music = null;
        Log.Add("stop music");
    }

    public float MusicVolume { get; set; } = 1;
    public float EffectVolume { get; set; } = 1;
}
