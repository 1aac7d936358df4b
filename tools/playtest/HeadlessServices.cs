using ChieuBai.Engine.Platform;

namespace ChieuBai.Playtest;

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock(DateTime startLocal) : IClock
{
    public DateTime Local { get; set; } = startLocal;

    /// <summary>The uptime clock's own time; it moves with <see cref="Advance"/> but not when the device clock is set.</summary>
    public DateTime Uptime { get; set; } = startLocal;

    public DateTime LocalNow => Local;
    public DateTime UtcNow => DateTime.SpecifyKind(Local, DateTimeKind.Local).ToUniversalTime();
    public DateTime UptimeLocalNow => Uptime;

    public void Advance(TimeSpan span)
    {
        Local += span;
        Uptime += span;
    }
}

/// <summary>A mixer that plays nothing but remembers what it was asked to play.</summary>
public sealed class RecordingSound(string soundFolder, Func<TimeSpan>? now = null) : ISoundOutput
{
    readonly HashSet<string> loaded = new();

    /// <summary>One request to the mixer, at the game time it was made; kept only when a clock was given.</summary>
    public sealed record Cue(TimeSpan At, string Name, float Volume, float EffectVolume, float MusicVolume, bool Music, bool Loop);

    public List<Cue> Cues { get; } = new();

    public List<string> Played { get; } = new();
    public HashSet<string> Missing { get; } = new();
    public string? Music { get; private set; }
    public float MusicVolume { get; set; } = 1;
    public float EffectVolume { get; set; } = 1;

    public bool Load(string name)
    {
        if (File.Exists(Path.Combine(soundFolder, name + ".wav")))
        {
            loaded.Add(name);
            return true;
        }
        Missing.Add(name);
        return false;
    }

    public void PlayEffect(string name, float volume)
    {
        if (!loaded.Contains(name)) Missing.Add(name);
        Played.Add(name);
        Note(name, volume, music: false, loop: false);
        if (Played.Count > 10000) Played.RemoveRange(0, 5000);
    }

    public void StopEffects() => Note("", 0, music: false, loop: false);

    public void PlayMusic(string name, bool loop)
    {
        if (!loaded.Contains(name)) Missing.Add(name);
        Music = name;
        Note(name, 1, music: true, loop);
    }

    public void StopMusic()
    {
        Music = null;
        Note("", 0, music: true, loop: false);
    }

    void Note(string name, float volume, bool music, bool loop)
    {
        if (now != null) Cues.Add(new Cue(now(), name, volume, EffectVolume, MusicVolume, music, loop));
    }
}

/// <summary>A machine that is online, never quits by itself and opens nothing.</summary>
public sealed class HeadlessDevice : IDevice
{
    public bool InternetReachable { get; set; } = true;
    public bool QuitAsked { get; private set; }
    public List<string> OpenedUrls { get; } = new();

    public void Quit() => QuitAsked = true;
    public void SetFullScreen() { }
    public void KeepScreenAwake() { }

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }
}

/// <summary>A network that answers with a set date header, or not at all.</summary>
public sealed class FixedHttpDate(string? header) : IHttpDate
{
    public Task<string?> GetDateHeader(string url, TimeSpan timeout) => Task.FromResult(header);
}

/// <summary>A log kept in memory and optionally echoed.</summary>
public sealed class MemoryLog(bool echo = false) : ILog
{
    public List<string> Lines { get; } = new();
    public List<string> Errors { get; } = new();

    public void Info(string message) => Add("info", message);
    public void Warn(string message) => Add("warn", message);

    public void Error(string message, Exception? exception = null)
    {
        Errors.Add(message + (exception is null ? "" : ": " + exception));
        Add("error", message + (exception is null ? "" : ": " + exception));
    }

    void Add(string level, string message)
    {
        var line = $"{level}: {message}";
        Lines.Add(line);
        if (Lines.Count > 5000) Lines.RemoveRange(0, 2500);
        if (echo) Console.Error.WriteLine(line);
    }
}
