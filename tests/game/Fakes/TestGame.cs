using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Fakes;

/// <summary>One run of the game over fakes: a shell, a store in memory, a settable clock and a seeded random.</summary>
public sealed class TestGame : IDisposable
{
    public static readonly DateTime DefaultStart = new(2026, 12, 17, 20, 0, 0);

    readonly Images images = new();

    public TestGame(
        MemoryPreferenceStore? prefs = null, FakeClock? clock = null, IRandom? random = null,
        IReadOnlyDictionary<string, string>? settings = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        // The one-time advertising question is taken as answered; a test of the question deletes the key.
        if (!Prefs.HasKey(Game.Shell.Ads.AdsController.ConsentKey)) Prefs.SetInt(Game.Shell.Ads.AdsController.ConsentKey, 1);
        Clock = clock ?? new FakeClock(DefaultStart);
        Services = new Services(Prefs, Clock, Sound, random ?? new SeededRandom(1), Device, Http, Log,
            new DictionarySettings(settings));
        Main = new Main(Services, images);
    }

    public MemoryPreferenceStore Prefs { get; }
    public FakeClock Clock { get; }
    public FakeSound Sound { get; } = new();
    public FakeDevice Device { get; } = new();
    public FakeHttp Http { get; } = new();
    public ListLog Log { get; } = new();
    public Services Services { get; }
    public Main Main { get; }

    /// <summary>Steps one frame, drawing included, and lets the clocks move on by it.</summary>
    public void Frame(float dt = 1 / 60f)
    {
        Main.Frame(dt);
        Main.EndFrame();
        Clock.Advance(TimeSpan.FromSeconds(dt));
    }

    public void Frames(int count, float dt = 1 / 60f)
    {
        for (int i = 0; i < count; i++) Frame(dt);
    }

    /// <summary>Runs frames until this much game time has passed.</summary>
    public void Advance(float seconds, float dt = 1 / 60f) => Frames((int)Math.Round(seconds / dt), dt);

    /// <summary>Clicks a node at its centre as a player would: false when it is hidden or something covers it.</summary>
    public bool Click(Node node)
    {
        if (!node.IsShown) return false;
        var scene = Main.Scene;
        var p = node.ToWorld(SKPoint.Empty);
        if (scene.HitTest(p) != node) return false;
        scene.PointerMoved(p);
        scene.PointerDown(p);
        scene.PointerUp(p);
        return true;
    }

    /// <summary>Ends this run and starts the next on what it committed, as a restart does.</summary>
    public TestGame Restart(FakeClock? clock = null)
    {
        Prefs.Commit();
        var next = new TestGame(new MemoryPreferenceStore(Prefs.Committed), clock ?? Clock);
        Dispose();
        return next;
    }

    public void Dispose() => images.Dispose();
}
