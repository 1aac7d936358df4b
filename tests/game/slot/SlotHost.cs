/*
 * Builds a whole Main for slot tests without a window, network, device or audio. The constructor
 * wires the fakes into Services. A test then moves time by Advance, reads results from Prefs,
 * Sound and Main, and disposes the host to stop its running sequences.
 */
using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Tests.Slot;

/// <summary>A run with a memory store, a seeded random source and a sound output that records what is played.</summary>
sealed class SlotHost : IDisposable
{
    public readonly MemoryPreferenceStore Prefs;
    public readonly RecordingSound Sound = new();
    public readonly Main Main;

    /// <summary>
    /// Passing in a store keeps it reachable by the caller, so preferences can be prepared before
    /// Main is built on them.
    /// </summary>
    public SlotHost(int seed = 1, MemoryPreferenceStore? prefs = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        var services = new Services(Prefs, new FixedClock(), Sound, new SeededRandom(seed), new NoDevice(), new NoHttp(),
            new NoLog(), new DictionarySettings());
        Main = new Main(services, new Images());
    }

    /// <summary>Steps whole frames of 1/60 second until <paramref name="seconds"/> have passed.</summary>
    public void Advance(float seconds, float frame = 1 / 60f)
    {
        // The small tolerance absorbs rounding in the summed frames. If 60 frames of 1/60 add up
        // to slightly under 1, Advance(1) would otherwise run a 61st.
        for (float t = 0; t < seconds - 1e-4f; t += frame) Main.Frame(frame);
    }

    public void Dispose() => Main.Sequences.StopAll();

    sealed class FixedClock : IClock
    {
        public DateTime LocalNow => new(2026, 12, 29, 12, 0, 0);
        /// <summary>
        /// UTC equals local time here, so results do not depend on the time zone of the machine.
        /// </summary>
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
        /// <summary>
        /// Completes at once with no date, so an awaiting caller is never held up by the timeout.
        /// </summary>
        public Task<string?> GetDateHeader(string url, TimeSpan timeout) => Task.FromResult<string?>(null);
    }

    sealed class NoLog : ILog
    {
        public void Info(string message) { }
        public void Warn(string message) { }
        public void Error(string message, Exception? exception = null) { }
    }
}

/// <summary>Records the effects played, in order.</summary>
sealed class RecordingSound : ISoundOutput
{
    public readonly List<string> Played = new();
    public bool Load(string name) => true;
    /// <summary>
    /// Only names are kept; volume and music leave no trace in Played.
    /// </summary>
    public void PlayEffect(string name, float volume) => Played.Add(name);
    public void StopEffects() { }
    public void PlayMusic(string name, bool loop) { }
    public void StopMusic() { }
    public float MusicVolume { get; set; }
    public float EffectVolume { get; set; }
}
