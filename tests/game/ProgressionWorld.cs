using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Tests;

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Local { get; set; } = start;
    public DateTime LocalNow => Local;
    public DateTime UtcNow => Local;
    public DateTime UptimeLocalNow => Local;
}

sealed class SilentSound : ISoundOutput
{
    public readonly List<string> Played = new();
    public bool Load(string name) => true;
    public void PlayEffect(string name, float volume) => Played.Add(name);
    public void StopEffects() { }
    public void PlayMusic(string name, bool loop) { }
    public void StopMusic() { }
    public float MusicVolume { get; set; }
    public float EffectVolume { get; set; }
}

sealed class TestDevice : IDevice
{
    public bool InternetReachable { get; set; } = true;
    public void Quit() { }
    public void SetFullScreen() { }
    public void KeepScreenAwake() { }
    public bool OpenUrl(string url) => false;
}

sealed class NoHttp : IHttpDate
{
    public Task<string?> GetDateHeader(string url, TimeSpan timeout) => Task.FromResult<string?>(null);
}

sealed class ListLog : ILog
{
    public readonly List<string> Lines = new();
    public void Info(string message) => Lines.Add(message);
    public void Warn(string message) => Lines.Add(message);
    public void Error(string message, Exception? exception = null) => Lines.Add(message);
}

/// <summary>One run of the game on a manual clock and an in-memory store; <see cref="Restart"/> starts the next run
/// on what this one committed, as quitting and starting again does.</summary>
public sealed class ProgressionWorld
{
    public ProgressionWorld(DateTime start, int seed = 1, Dictionary<string, string>? settings = null,
        IReadOnlyDictionary<string, object>? committed = null)
    {
        Clock = new ManualClock(start);
        Store = committed is null ? new MemoryPreferenceStore() : new MemoryPreferenceStore(committed);
        Settings = settings ?? new();
        Services = new Services(Store, Clock, Sound, new SeededRandom(seed), Device, new NoHttp(), Log, new DictionarySettings(Settings));
        Main = new Main(Services, new Images());
    }

    public ManualClock Clock { get; }
    public MemoryPreferenceStore Store { get; }
    public Dictionary<string, string> Settings { get; }
    internal SilentSound Sound { get; } = new();
    internal TestDevice Device { get; } = new();
    internal ListLog Log { get; } = new();
    public Services Services { get; }
    public Main Main { get; }

    /// <summary>Runs frames of game time.</summary>
    public void Frames(int n, float dt = 1 / 60f)
    {
        for (int i = 0; i < n; i++) Main.Frame(dt);
    }

    /// <summary>Runs whole seconds of game time, the clock moving with them.</summary>
    public void Seconds(double seconds, float dt = 0.1f)
    {
        for (double t = 0; t < seconds; t += dt)
        {
            Clock.Local = Clock.Local.AddSeconds(dt);
            Main.Frame(dt);
        }
    }

    public ProgressionWorld Restart(DateTime at, int seed = 2)
    {
        Store.Commit();
        return new ProgressionWorld(at, seed, Settings, Store.Committed);
    }
}

/// <summary>Clicks as a player does: at the node's place on the screen, hit-tested.</summary>
public static class PlayerClicks
{
    public static void ClickAt(this ProgressionWorld world, Engine.Scene.Node node)
    {
        var p = node.ToWorld(SkiaSharp.SKPoint.Empty);
        world.Main.Scene.PointerMoved(p);
        world.Main.Scene.PointerDown(p);
        world.Main.Scene.PointerUp(p);
    }
}
