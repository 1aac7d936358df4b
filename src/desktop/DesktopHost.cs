using System.Runtime.InteropServices;
using ChieuBai.Desktop.Platform;
using ChieuBai.Desktop.Settings;
using ChieuBai.Desktop.Sound;
using ChieuBai.Desktop.Store;
using ChieuBai.Desktop.Window;
using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using static SDL.SDL3;

namespace ChieuBai.Desktop;

/// <summary>Puts a stage on the desktop: takes the profile, opens the window, sound and store, runs the frame loop
/// and shuts everything down in order.</summary>
public static class DesktopHost
{
    public static int Run(LaunchOptions options, ISettings settings, Func<Services, Images, Stage> makeStage)
    {
        NativeHeap.Configure();
        string folder = options.DataFolder;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The run goes on; the log falls back to standard error and the store reports that it cannot save.
            Console.Error.WriteLine($"chieubai: the data folder {folder} cannot be made ({e.Message}).");
        }

        using var profileLock = ProfileLock.TryTake(folder);
        if (profileLock == null)
        {
            Console.Error.WriteLine($"chieubai: Chiếu Bài is already running on the profile in {folder}.");
            return ExitCode.AlreadyRunning;
        }

        using var log = FileLog.Open(folder);
        AppDomain.CurrentDomain.UnhandledException += (_, e) => ReportCrash(log, e.ExceptionObject as Exception);
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            log.Error("A background task failed.", e.Exception);
            e.SetObserved();
        };
        log.Info($"Chiếu Bài starts: seed {options.Seed}, profile in {folder}{(options.FullScreen ? ", full screen" : "")}.");
        if (!profileLock.Held) log.Warn($"No lock could be taken in {folder}; another copy would not be noticed.");

        try
        {
            return RunWindow(options, settings, makeStage, log);
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine($"chieubai: cannot start: {e.Message}");
            log.Error($"Cannot start: {e.Message}");
            return ExitCode.NoDisplay;
        }
        catch (Exception e)
        {
            ReportCrash(log, e);
            return ExitCode.Crashed;
        }
        finally
        {
            SDL_Quit();
        }
    }

    static int RunWindow(LaunchOptions options, ISettings settings, Func<Services, Images, Stage> makeStage, FileLog log)
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var steps = new StartupSteps();
        // The pictures outlive the window, which may still be drawing its icon from them when the run ends.
        using var images = new Images { CacheFolder = PictureCache() };
        images.Missing += name => log.Warn($"No picture named \"{name}\".");
        // Reading the pictures' sizes, decoding the sounds and opening the profile need no window, so they go on
        // while it opens. So does loading the cryptography library, which the profile's enciphered values need and
        // whose first use costs some 10 ms.
        var listing = Task.Run(() => images.AddFolder(Path.Combine(assets, "Images")));
        var opening = Task.Run(() => SqlitePreferenceStore.Open(options.DataFolder, log));
        _ = Task.Run(() => System.Security.Cryptography.SHA1.HashData(ReadOnlySpan<byte>.Empty));
        using var store = new Joined<SqlitePreferenceStore>(opening);
        var sounds = SdlSoundOutput.Read(Path.Combine(assets, "Sounds"), log);
        using var window = GameWindow.Open(options.FullScreen);
        steps.Done("window");
        // Let go before the window, so the music stops before the window goes.
        using var sound = sounds;
        sound.Open();
        steps.Done("sound");
        listing.GetAwaiter().GetResult();
        window.BeginIcon(images);
        // Once the art is listed, the rasters of drawings since changed are known, and go.
        _ = Task.Run(() => images.SweepCache());
        steps.Done("pictures listed");
        using var http = new HttpDate();
        var prefs = store.Value;
        steps.Done("profile");

        var device = new Device(window, options.FullScreen, new UrlOpener(), log);
        var services = new Services(prefs, new SystemClock(Path.Combine(options.DataFolder, "boot-instant")), sound, new SeededRandom(options.Seed), device, http, log, settings);
        var stage = makeStage(services, images);
        // In the window a large kept picture is filled on a worker, not in the frame that first shows it at rest.
        stage.Painter.MakesPicturesAhead = true;
        steps.Done("game");
        log.Info($"Start-up: {steps}.");
        var loop = new FrameLoop(window, stage, device, sound, images, log);

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        void Quit(PosixSignalContext context)
        {
            context.Cancel = true;
            loop.Signal();
        }

        loop.Run();
        if (prefs.Commit())
        {
            log.Info("Chiếu Bài ends; the profile is saved.");
            return ExitCode.Ok;
        }
        Console.Error.WriteLine($"chieubai: the last changes could not be saved to {prefs.Path}; see {log.Path ?? "the messages above"}.");
        log.Error("Chiếu Bài ends without saving its last changes.");
        return ExitCode.NotSaved;
    }

    /// <summary>Rasters of the art are kept in the user's cache folder, so later starts read them instead of drawing.</summary>
    static string? PictureCache()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return string.IsNullOrEmpty(root) ? null : Path.Combine(root, "chieubai", "pictures");
    }

    /// <summary>What a background task makes, waited for when first needed and disposed with the run, also when the
    /// run ends before it was needed.</summary>
    sealed class Joined<T>(Task<T> making) : IDisposable where T : IDisposable
    {
        public T Value => making.GetAwaiter().GetResult();

        public void Dispose()
        {
            if (making.Wait(TimeSpan.FromSeconds(10)) && making.IsCompletedSuccessfully) making.Result.Dispose();
        }
    }

    /// <summary>How long each step of the start-up took, for one line in the log.</summary>
    sealed class StartupSteps
    {
        readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
        readonly List<string> steps = [$"runtime and options {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms"];

        public void Done(string step)
        {
            steps.Add($"{step} {clock.Elapsed.TotalMilliseconds:0} ms");
            clock.Restart();
        }

        public override string ToString() => string.Join(", ", steps);
    }

    static void ReportCrash(FileLog log, Exception? e)
    {
        log.Error("An error stopped the game.", e);
        Console.Error.WriteLine(log.Path != null
            ? $"chieubai: an error stopped the game; the details are in {log.Path}"
            : $"chieubai: an error stopped the game: {e}");
    }
}
