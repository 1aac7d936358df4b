using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ChieuBai.Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace ChieuBai.Desktop.Sound;

/// <summary>The game's sounds, loaded from WAV files by name and mixed in our code into one SDL audio stream.</summary>
/// <remarks>Every file of the folder is decoded ahead on a worker from the moment the output is made, before the
/// device is opened, so the game's first frames, which ask for all of them, find them ready. SDL asks for more
/// samples on its own thread; the mixer is locked for that. Without a sound device the stream is null and
/// everything works silently.</remarks>
public sealed unsafe class SdlSoundOutput : ISoundOutput, IDisposable
{
    readonly string folder;
    readonly ILog log;
    readonly ConcurrentDictionary<string, Lazy<Pcm?>> sounds = new();
    readonly Mixer mixer = new();
    readonly GCHandle self;
    SDL_AudioStream* stream;
    float[] buffer = new float[4096];

    SdlSoundOutput(string folder, ILog log)
    {
        this.folder = folder;
        this.log = log;
        self = GCHandle.Alloc(this);
    }

    /// <summary>The sounds of a folder, decoding them from now on; nothing plays before <see cref="Open"/>.</summary>
    public static SdlSoundOutput Read(string folder, ILog log)
    {
        var output = new SdlSoundOutput(folder, log);
        output.Decoding = Task.Run(output.DecodeAll);
        return output;
    }

    /// <summary>The decoding ahead of every file of the folder.</summary>
    internal Task Decoding { get; private set; } = Task.CompletedTask;

    void DecodeAll()
    {
        string[] files;
        try
        {
            files = Directory.GetFiles(folder, "*.wav");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Each sound is then read when it is first asked for, and what is wrong with it reported then.
            return;
        }
        foreach (var file in files) Samples(Path.GetFileNameWithoutExtension(file));
    }

    /// <summary>Opens the default playback device; with none, the game runs silent and one line says so.</summary>
    public void Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Warn($"No sound: {SDL_GetError()}; the game runs silent.");
            return;
        }
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Mixer.Channels, freq = Mixer.Rate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Feed, GCHandle.ToIntPtr(self));
        if (stream == null)
        {
            log.Warn($"No sound device ({SDL_GetError()}); the game runs silent.");
            return;
        }
        SDL_ResumeAudioStreamDevice(stream);
        log.Info($"Sound through the {SDL_GetCurrentAudioDriver()} driver.");
    }

    public bool Load(string name) => Samples(name) != null;

    /// <summary>A sound decoded once: one asked for while the worker decodes it waits for that decoding.</summary>
    Pcm? Samples(string name) => sounds.GetOrAdd(name, n => new Lazy<Pcm?>(() => Decode(n))).Value;

    Pcm? Decode(string name)
    {
        string path = Path.Combine(folder, name + ".wav");
        try
        {
            return WavFile.Decode(File.ReadAllBytes(path), Mixer.Rate);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Warn($"The sound \"{name}\" cannot be played: {e.Message}");
            return null;
        }
    }

    public void PlayEffect(string name, float volume)
    {
        if (Samples(name) is { } s) mixer.PlayEffect(s, volume);
    }

    public void StopEffects() => mixer.StopEffects();

    public void PlayMusic(string name, bool loop)
    {
        if (Samples(name) is { } s) mixer.PlayMusic(s, loop);
        else mixer.StopMusic();
    }

    public void StopMusic() => mixer.StopMusic();

    public float MusicVolume
    {
        get => mixer.MusicVolume;
        set => mixer.MusicVolume = value;
    }

    public float EffectVolume
    {
        get => mixer.EffectVolume;
        set => mixer.EffectVolume = value;
    }

    /// <summary>Holds the device while the window is minimised, and lets it go on when it is restored.</summary>
    public void SetPaused(bool paused)
    {
        if (stream == null) return;
        if (paused) SDL_PauseAudioStreamDevice(stream);
        else SDL_ResumeAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr userdata, SDL_AudioStream* stream, int additionalAmount, int totalAmount)
    {
        // An exception must not cross into SDL's thread: it would end the process.
        try
        {
            if (additionalAmount <= 0 || GCHandle.FromIntPtr(userdata).Target is not SdlSoundOutput output) return;
            output.Fill(stream, additionalAmount);
        }
        catch (Exception)
        {
        }
    }

    void Fill(SDL_AudioStream* target, int bytes)
    {
        int count = bytes / sizeof(float) / Mixer.Channels * Mixer.Channels;
        if (count == 0) return;
        if (buffer.Length < count) buffer = new float[count];
        var span = buffer.AsSpan(0, count);
        mixer.Mix(span);
        fixed (float* p = span) SDL_PutAudioStreamData(target, (IntPtr)p, count * sizeof(float));
    }

    public void Dispose()
    {
        if (stream != null)
        {
            SDL_DestroyAudioStream(stream);
            stream = null;
        }
        if (self.IsAllocated) self.Free();
    }
}
