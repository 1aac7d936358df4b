using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Tests.Fakes;

/// <summary>One run of the game on a manual clock and an in-memory store; <see cref="Restart"/> starts the next run
/// on what this one committed, as quitting and starting again does.</summary>
public sealed class ProgressionWorld
{
    public ProgressionWorld(DateTime start, int seed = 1, Dictionary<string, string>? settings = null,
        IReadOnlyDictionary<string, object>? committed = null)
    {
        Clock = new FakeClock(start);
        Store = committed is null ? new MemoryPreferenceStore() : new MemoryPreferenceStore(committed);
        Settings = settings ?? new();
        Services = new Services(Store, Clock, Sound, new SeededRandom(seed), Device, new FakeHttp(), Log, new DictionarySettings(Settings));
        Main = new Main(Services, new Images());
    }

    public FakeClock Clock { get; }
    public MemoryPreferenceStore Store { get; }
    public Dictionary<string, string> Settings { get; }
    internal FakeSound Sound { get; } = new();
    internal FakeDevice Device { get; } = new() { InternetReachable = true };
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
            Clock.Advance(TimeSpan.FromSeconds(dt));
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
