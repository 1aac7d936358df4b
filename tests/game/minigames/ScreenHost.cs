using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Standins;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Minigames;

/// <summary>The game without a window: a manual clock, clicks that are hit-tested like a player's, and pictures.</summary>
public sealed class ScreenHost : IDisposable
{
    static readonly Lazy<Images> SharedImages = new(() =>
    {
        var images = new Images();
        images.AddFolder(Path.Combine(AppContext.BaseDirectory, "assets", "Images"));
        return images;
    });

    public ScreenHost(int seed = 1, MemoryPreferenceStore? prefs = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        var services = new Services(Prefs, new FixedClock(), Sound, new SeededRandom(seed), new NoDevice(), new NoHttp(),
            new ListLog(), new DictionarySettings());
        Main = new Main(services, SharedImages.Value);
        SharedImages.Value.Missing += OnMissing;
    }

    public Main Main { get; }
    public MemoryPreferenceStore Prefs { get; }
    public RecordingSound Sound { get; } = new();
    public List<string> MissingPictures { get; } = new();
    public SceneRoot Scene => Main.Scene;

    void OnMissing(string name) => MissingPictures.Add(name);

    /// <summary>One frame of the shell: the ad wait and the screen, then sequences, tweens and the commit.</summary>
    public void Frame(float dt = 1 / 60f)
    {
        Main.Run.Enter();
        Main.StepScreen(dt);
        Main.Frame(dt);
    }

    public void Run(float seconds, float dt = 1 / 60f)
    {
        for (float t = 0; t < seconds; t += dt) Frame(dt);
    }

    /// <summary>Presses and releases at the node's centre; false when something else would take the click.</summary>
    public bool Click(Node node)
    {
        var p = node.ToWorld(SKPoint.Empty);
        if (!node.IsShown || Scene.HitTest(p) != node) return false;
        ClickAt(p);
        return true;
    }

    public void ClickAt(SKPoint p)
    {
        Scene.PointerMoved(p);
        Scene.PointerDown(p);
        Scene.PointerUp(p);
    }

    /// <summary>Draws the scene as the window would and writes it as a PNG.</summary>
    public void Shot(string path, int width = 1280, int height = 720)
    {
        Scene.Resize(width, height);
        Main.Scene.Step(0);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Main.Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data.ToArray());
        Scene.Resize(1280, 720);
    }

    public void Dispose() => SharedImages.Value.Missing -= OnMissing;

    sealed class FixedClock : IClock
    {
        public DateTime LocalNow => new(2026, 12, 29, 12, 0, 0, DateTimeKind.Local);
        public DateTime UtcNow => new(2026, 12, 29, 5, 0, 0, DateTimeKind.Utc);
        public DateTime UptimeLocalNow => LocalNow;
    }

    sealed class NoDevice : IDevice
    {
        public bool InternetReachable => false;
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
        public void Info(string message) { }
        public void Warn(string message) { }
        public void Error(string message, Exception? exception = null) => throw new InvalidOperationException(message, exception);
    }
}

/// <summary>Records every effect played and knows which ones exist as files.</summary>
public sealed class RecordingSound : ISoundOutput
{
    static readonly HashSet<string> Existing = Directory
        .EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Sounds"), "*.wav")
        .Select(f => Path.GetFileNameWithoutExtension(f)!).ToHashSet();

    public List<string> Played { get; } = new();

    public List<string> Missing { get; } = new();

    public bool Load(string name) => Existing.Contains(name);

    public void PlayEffect(string name, float volume)
    {
        Played.Add(name);
        if (!Existing.Contains(name)) Missing.Add(name);
    }
    public void StopEffects() { }
    public void PlayMusic(string name, bool loop) { }
    public void StopMusic() { }
    public float MusicVolume { get; set; }
    public float EffectVolume { get; set; }
}
