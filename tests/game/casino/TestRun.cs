/*
 * Builds the services a casino test runs on: preferences in memory, a seeded generator, a clock
 * that stands still, and a device and network that do nothing. The public constructor makes a bare
 * Run and enters it, for tests of rules without screens. WithMain builds the shell instead and
 * wraps the Run that the shell made, so the test and the screens share one store, one mixer and
 * one run.
 */
using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Tests.Casino;

/// <summary>A fresh run on an in-memory store with a seeded generator and a recording mixer.</summary>
sealed class TestRun
{
    public readonly MemoryPreferenceStore Prefs;
    public readonly RecordingSound Sound = new();
    public readonly Run Run;

    /// <summary>
    /// Pass the store of an earlier run to start on what it holds; without one the run starts on a
    /// new store.
    /// </summary>
    public TestRun(int seed = 1, MemoryPreferenceStore? prefs = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        var services = new Services(Prefs, new FixedClock(), Sound, new SeededRandom(seed), new NoDevice(),
            new NoHttp(), new SilentLog(), new DictionarySettings());
        Run = new Run(services).Enter();
    }

    /// <summary>A run with the shell on a headless stage, for screens.</summary>
    public static (TestRun, Main) WithMain(int seed = 1, MemoryPreferenceStore? prefs = null)
    {
        var images = new Images();
        // Pictures come from the assets folder beside the test program, so that folder has to be
        // copied to the output.
        images.AddFolder(Path.Combine(AppContext.BaseDirectory, "assets", "Images"));
        var prefsStore = prefs ?? new MemoryPreferenceStore();
        var services = new Services(prefsStore, new FixedClock(), new RecordingSound(), new SeededRandom(seed),
            new NoDevice(), new NoHttp(), new SilentLog(), new DictionarySettings());
        var main = new Main(services, images);
        // Takes main.Run rather than making another, which would leave the test looking at a
        // different run from the screens. The cast holds because these services were given a
        // RecordingSound just above.
        return (new TestRun(main.Run, prefsStore, (RecordingSound)services.Sound), main);
    }

    TestRun(Run run, MemoryPreferenceStore prefs, RecordingSound sound)
    {
        Run = run;
        Prefs = prefs;
        // Replaces the mixer made by the field initializer; that one is not connected to the
        // shell, and its list would stay empty.
        Sound = sound;
    }

    public PlayerRole Role => PlayerRole.Instance;

    public sealed class RecordingSound : ISoundOutput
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

    sealed class FixedClock : IClock
    {
        /// <summary>
        /// Time on this clock does not pass, however many frames are stepped; waits inside the game
        /// move by the frame time alone.
        /// </summary>
        public DateTime LocalNow => new(2026, 12, 29, 12, 0, 0);
        public DateTime UtcNow => LocalNow;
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

    sealed class SilentLog : ILog
    {
        public void Info(string message) { }
        public void Warn(string message) { }
        public void Error(string message, Exception? exception = null) { }
    }
}
