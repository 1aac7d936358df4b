using System.Diagnostics;
using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;
using SkiaSharp;

namespace ChieuBai.Playtest;

/// <summary>The real game without a window: a manual clock, a canvas in memory, and clicks hit-tested like a player's.</summary>
public sealed class Host : IDisposable
{
    static readonly Lazy<Images> sharedImages = new(() =>
    {
        var images = new Images();
        images.AddFolder(Path.Combine(AppContext.BaseDirectory, "assets", "Images"));
        return images;
    });

    public const float FrameTime = 1f / 60f;

    /// <summary>The pictures every host of this process shares, so each is rasterised once.</summary>
    public static Images SharedImages => sharedImages.Value;

    public Host(int seed = 1, MemoryPreferenceStore? store = null, DateTime? start = null, int width = 1280, int height = 720, bool online = true,
        Dictionary<string, string>? settings = null, bool askConsent = false, bool cueSounds = false)
    {
        Store = store ?? new MemoryPreferenceStore();
        // The one-time advertising question is answered beforehand unless a caller wants to see it asked.
        if (!askConsent && !Store.HasKey(AdsController.ConsentKey)) Store.SetInt(AdsController.ConsentKey, 1);
        Clock = new ManualClock(start ?? new DateTime(2026, 12, 28, 20, 0, 0, DateTimeKind.Local));
        var clock = Clock;
        var origin = clock.Uptime;
        Sound = new RecordingSound(Path.Combine(AppContext.BaseDirectory, "assets", "Sounds"), cueSounds ? () => clock.Uptime - origin : null);
        Device = new HeadlessDevice { InternetReachable = online };
        Log = new MemoryLog();
        Services = new Services(Store, Clock, Sound, new SeededRandom(seed), Device, new FixedHttpDate(null), Log,
            new DictionarySettings(settings ?? new Dictionary<string, string> { ["ads"] = "local" }));
        Images = sharedImages.Value;
        Images.Missing += ReportMissing;
        Main = new Main(Services, Images);
        Main.Scene.Resize(width, height);
        Main.Start();
    }

    public MemoryPreferenceStore Store { get; }
    public ManualClock Clock { get; }
    public RecordingSound Sound { get; }
    public HeadlessDevice Device { get; }
    public MemoryLog Log { get; }
    public Services Services { get; }
    public Images Images { get; }
    public Main Main { get; }
    public SceneRoot Scene => Main.Scene;
    public HashSet<string> MissingImages { get; } = new();

    /// <summary>The advertisement spot over the window, if one is shown.</summary>
    public AdSpotView? Spot => SceneObjectManager.Instance.Overlays.Find<AdSpotView>("AdSpot");

    /// <summary>Called in every frame after the step, with the time the step took, and before the frame ends, where
    /// a window would draw.</summary>
    public Action<TimeSpan>? AfterStep { get; set; }

    /// <summary>Runs frames of <paramref name="frameTime"/> until this much game time has passed.</summary>
    public void Advance(float seconds, float frameTime = FrameTime)
    {
        Main.Run.Enter();
        int frames = Math.Max(1, (int)Math.Round(seconds / frameTime));
        for (int i = 0; i < frames; i++) Frame(frameTime);
    }

    public void Frame(float dt = FrameTime)
    {
        Main.Run.Enter();
        Clock.Advance(TimeSpan.FromSeconds(dt));
        long start = Stopwatch.GetTimestamp();
        Main.Frame(dt);
        AfterStep?.Invoke(Stopwatch.GetElapsedTime(start));
        Main.EndFrame();
    }

    /// <summary>Clicks a node as a player would: at its centre, and only if nothing covers it there.</summary>
    public bool Click(Node node)
    {
        Main.Run.Enter();
        if (!node.IsShown) return false;
        var p = node.ToWorld(SKPoint.Empty);
        if (Scene.HitTest(p) != node) return false;
        Scene.PointerMoved(p);
        Scene.PointerDown(p);
        Scene.PointerUp(p);
        return true;
    }

    /// <summary>Clicks wherever the point is, hit or miss.</summary>
    public void ClickAt(SKPoint p)
    {
        Main.Run.Enter();
        Scene.PointerMoved(p);
        Scene.PointerDown(p);
        Scene.PointerUp(p);
    }

    /// <summary>Draws the current frame into a picture file.</summary>
    public void Snapshot(string path)
    {
        Main.Run.Enter();
        using var surface = SKSurface.Create(new SKImageInfo(Scene.PixelWidth, Scene.PixelHeight));
        Main.Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Answers the one-time advertising question, if it is being asked.</summary>
    public void AnswerConsent(bool agree = true)
    {
        Main.Run.Enter();
        if (AdsController.Instance.ConsentForm is { } form) Click(agree ? form.Agree : form.Decline);
    }

    /// <summary>A restart: a new run on what this one committed.</summary>
    public Host Restart(int seed = 2)
    {
        Dispose();
        return StartAnother(seed);
    }

    /// <summary>A new run on what this one committed, beside this one, which goes on; the caller disposes it.</summary>
    public Host StartAnother(int seed) =>
        new(seed, new MemoryPreferenceStore(Store.Committed), Clock.Local, Scene.PixelWidth, Scene.PixelHeight, Device.InternetReachable);

    void ReportMissing(string name) => MissingImages.Add(name);

    /// <summary>Lets go of the shared pictures, which would otherwise keep this host and its whole game alive.</summary>
    public void Dispose() => Images.Missing -= ReportMissing;
}
