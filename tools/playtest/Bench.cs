using System.Diagnostics;
using SkiaSharp;

namespace ChieuBai.Playtest;

/// <summary>Timings of the game as played by the soak drivers and drawn as the window draws it: each screen's frames
/// and steps, entering a game from the lobby, allocation, and memory over a long session.</summary>
public static class Bench
{
    /// <summary>The screens in the order they are measured: the lobby, then each game entered from it.</summary>
    static readonly string[] Screens = ["lobby", "tlmn", "sam", "tala", "bacay", "baucua", "slot", "pokerdeal", "luckywheel"];

    const double FrameGoalMs = 12, StepGoalMs = 0.2, EnterGoalMs = 100;
    const int Width = 1280, Height = 720;

    public static int Run(int playSeconds = 40, int sessionMinutes = 60)
    {
        var startWatch = Stopwatch.StartNew();
        using var target = DrawTarget.Open(Width, Height);
        // Rasters are kept between bench runs as the program keeps them between starts; the first run fills them.
        string cache = Path.Combine(Path.GetTempPath(), "chieubai-bench-pictures");
        bool warm = Directory.Exists(cache) && Directory.EnumerateFiles(cache).Any();
        Host.SharedImages.CacheFolder = cache;
        Console.WriteLine($"drawing on {target.Name} at {Width}x{Height}; picture cache {(warm ? "warm" : "cold, filled by this run")}");

        using var host = new Host();
        host.Advance(0.1f);
        var firstDraw = Stopwatch.StartNew();
        target.Draw(host.Main);
        Console.WriteLine($"lobby: first drawing {firstDraw.Elapsed.TotalMilliseconds:F0} ms, {startWatch.Elapsed.TotalMilliseconds:F0} ms from the start of the run");
        host.AnswerConsent();
        host.Advance(1);
        host.AnswerConsent();
        Allocation(host, target);
        IdleDrawings(host);
        ScrollLeaderboard(host, target);

        Console.WriteLine();
        Console.WriteLine($"{playSeconds} s of play on each screen by its soak driver; a frame is the step and, when something changed, drawing and showing it");
        Console.WriteLine($"{"screen",-11}{"enter ms",9}{"drawn",7}{"p50 ms",8}{"p99 ms",8}{"max ms",8}{"<12 ms",8}{"step p50",10}{"p99",7}{"max",7}{"rasters",9}");
        bool allMet = true;
        foreach (var name in Screens)
        {
            var t = Play(name, target, seed: 3, playSeconds);
            t.Frames.Sort();
            t.Steps.Sort();
            double under = t.Frames.Count(f => f < FrameGoalMs) * 100.0 / Math.Max(1, t.Frames.Count);
            bool met = under >= 99 && Percentile(t.Steps, 0.5) < StepGoalMs && (name == "lobby" || t.Enter < EnterGoalMs);
            allMet &= met;
            string enter = name == "lobby" ? "-" : t.Enter.ToString("F0");
            Console.WriteLine($"{name,-11}{enter,9}{t.Frames.Count,7}{Percentile(t.Frames, 0.5),8:F2}{Percentile(t.Frames, 0.99),8:F2}{Percentile(t.Frames, 1),8:F1}" +
                              $"{under,7:F1}%{Percentile(t.Steps, 0.5),10:F3}{Percentile(t.Steps, 0.99),7:F2}{Percentile(t.Steps, 1),7:F1}{Host.SharedImages.RasterBytes / 1048576.0,5:F0} MiB" +
                              $"{(met ? "" : "  MISS")}{(t.Fault is { } f ? "  (soak fault: " + f + ")" : "")}");
        }
        Console.WriteLine($"goals: 99 % of frames under {FrameGoalMs} ms, step median under {StepGoalMs} ms, entering under {EnterGoalMs} ms: {(allMet ? "met" : "MISSED")}");

        Console.WriteLine();
        Session(target, sessionMinutes);
        Console.WriteLine();
        return SlotBench.Run(Console.Out) ? 0 : 1;
    }

    /// <summary>What one screen's play measured, in milliseconds.</summary>
    sealed class Timings
    {
        public readonly List<double> Frames = new(), Steps = new();
        public double Enter = double.NaN;
        public string? Fault;
    }

    /// <summary>Enters a screen from the lobby and plays it for <paramref name="seconds"/> of game time, drawing every
    /// frame in which something changed. Entering is timed from the call that leaves the lobby to the end of the
    /// first frame drawn on the new screen; that frame is not counted with the others.</summary>
    static Timings Play(string name, DrawTarget target, int seed, int seconds)
    {
        var t = new Timings();
        var driver = Soak.Drivers[name]();
        using var host = new Host(seed);
        host.Advance(0.5f);
        host.AnswerConsent();
        host.Advance(0.1f);
        int frames = 0;
        bool entering = true;
        long enterStart = 0;
        host.AfterStep = step =>
        {
            frames++;
            double stepMs = step.TotalMilliseconds;
            if (!host.Main.NeedsDraw)
            {
                if (!entering) t.Steps.Add(stepMs);
                return;
            }
            long drawStart = Stopwatch.GetTimestamp();
            target.Draw(host.Main);
            double frameMs = stepMs + Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
            if (entering)
            {
                t.Enter = Stopwatch.GetElapsedTime(enterStart).TotalMilliseconds;
                entering = false;
                return;
            }
            t.Steps.Add(stepMs);
            t.Frames.Add(frameMs);
        };
        var random = new Random(seed);
        try
        {
            enterStart = Stopwatch.GetTimestamp();
            driver.Enter(host);
            if (entering) host.Frame();
            while (frames < seconds * 60) driver.Round(host, random, _ => { });
        }
        catch (Exception e)
        {
            // Play stops at a broken rule (the soak reports those); what was measured until then still counts.
            t.Fault = e.Message;
        }
        host.AfterStep = null;
        return t;
    }

    /// <summary>An hour of play at the pace of a real player, in segments that each start the program again on the
    /// stored profile and enter one screen; every sixth frame is drawn. Memory is sampled after each segment, with the
    /// managed heap measured after a full collection so that only what is kept shows.</summary>
    static void Session(DrawTarget target, int minutes)
    {
        const int segmentMinutes = 5;
        int segments = Math.Max(1, minutes / segmentMinutes);
        Console.WriteLine($"{segments * segmentMinutes} minutes of game time in {segments} segments of {segmentMinutes}, each a new start on the stored profile:");
        Console.WriteLine($"{"after",8}  {"screen",-12}{"resident MiB",12}{"managed MiB",13}{"rasters",9}{"GPU",6}{"wall s",8}");
        var clock = Stopwatch.StartNew();
        var store = new Engine.Platform.MemoryPreferenceStore();
        var resident = new List<double>();
        for (int s = 0; s < segments; s++)
        {
            string name = Screens[s % Screens.Length];
            using var host = new Host(seed: 100 + s, store: new Engine.Platform.MemoryPreferenceStore(store.Committed));
            store = host.Store;
            var driver = Soak.Drivers[name]();
            int frames = 0;
            host.AfterStep = _ =>
            {
                if (++frames % 6 == 0 && host.Main.NeedsDraw) target.Draw(host.Main);
            };
            var random = new Random(s);
            string? fault = null;
            try
            {
                host.Advance(0.5f);
                host.AnswerConsent();
                driver.Enter(host);
                while (frames < segmentMinutes * 60 * 60) driver.Round(host, random, _ => { });
            }
            catch (Exception e)
            {
                fault = e.Message;
            }
            host.AfterStep = null;
            double managed = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
            double rss = Status("VmRSS") / 1024.0;
            resident.Add(rss);
            Console.WriteLine($"{(s + 1) * segmentMinutes,6} m  {name,-12}{rss,12:F0}{managed,13:F1}{Host.SharedImages.RasterBytes / 1048576.0,9:F0}" +
                              $"{target.GpuBytes / 1048576.0,6:F0}{clock.Elapsed.TotalSeconds,8:F0}{(fault != null ? "  (soak fault: " + fault + ")" : "")}");
        }
        double peak = Status("VmHWM") / 1024.0;
        int half = resident.Count / 2;
        double growth = resident.Count > 1 ? resident.Skip(half).Max() - resident.Take(half).Max() : 0;
        Console.WriteLine($"peak resident {peak:F0} MiB (goal under 220); second half's highest minus first half's: {growth:+0;-0} MiB");
    }

    /// <summary>A line of /proc/self/status in kB, or 0 where there is none.</summary>
    static long Status(string key)
    {
        if (!File.Exists("/proc/self/status")) return 0;
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith(key + ":", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(key.Length + 1).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture);
        return 0;
    }

    /// <summary>The value below which this fraction of the sorted values lie.</summary>
    static double Percentile(List<double> sorted, double fraction) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(fraction * sorted.Count))];

    /// <summary>The idle lobby redrawn every frame: bytes allocated by the step and by drawing.</summary>
    static void Allocation(Host host, DrawTarget target)
    {
        for (int i = 0; i < 60; i++)
        {
            host.Frame();
            host.Scene.Changed = true;
            target.Draw(host.Main);
        }
        long allocated = 0, allocatedStep = 0;
        for (int i = 0; i < 600; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Frame();
            allocatedStep += GC.GetAllocatedBytesForCurrentThread() - before;
            host.Scene.Changed = true;
            target.Draw(host.Main);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Console.WriteLine($"lobby: allocated {allocated / 600.0:F0} bytes per steady frame ({allocatedStep / 600.0:F0} in the step)");
    }

    /// <summary>How often a lobby that nobody touches is drawn again, alone and with the name question open: each
    /// drawing of the whole window costs a frame's work, so an idle screen should ask for few.</summary>
    static void IdleDrawings(Host host)
    {
        var view = Game.Lobby.LobbyController.Instance.View!;
        double PerSecond(float seconds)
        {
            int drawn = 0;
            for (int i = 0; i < seconds * 60; i++)
            {
                host.Frame();
                if (host.Scene.Changed) drawn++;
                host.Scene.Changed = false;
            }
            return drawn / seconds;
        }
        double alone = PerSecond(60);
        view.NameEditor.Show();
        host.Advance(1);
        host.Scene.Focused = view.NameEditor.Input;
        double asking = PerSecond(20);
        host.Scene.Focused = null;
        view.NameEditor.Hide();
        host.Advance(1);
        Console.WriteLine($"lobby: idle, drawn {alone:F1} times a second; with the name question open {asking:F1}");
    }

    /// <summary>The event board's lists scrolled by the wheel on every frame and drawn: the leaderboard of 100 rows,
    /// then the 22 tasks, to show that a long list costs no more than a short one.</summary>
    static void ScrollLeaderboard(Host host, DrawTarget target)
    {
        var view = Game.Lobby.LobbyController.Instance.View!;
        host.Click(view.Games.m_BtEvent);
        host.Advance(0.5f);
        Scroll(host, target, view.Event.m_BXHContentGO, "leaderboard");
        host.Click(view.Event.m_RuleToggle);
        host.Advance(0.5f);
        Scroll(host, target, view.Event.m_RuleContentGO, "event tasks");
    }

    static void Scroll(Host host, DrawTarget target, Game.Widgets.ScrollList list, string what)
    {
        host.Scene.PointerMoved(list.View.ToWorld(SKPoint.Empty));
        var frames = new List<double>();
        long allocated = 0;
        var sw = new Stopwatch();
        for (int i = 0; i < 660; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            // Down the list and back up again.
            host.Scene.Wheel(i % 120 < 60 ? -1 : 1);
            host.Frame();
            target.Draw(host.Main);
            if (i >= 60)
            {
                frames.Add(sw.Elapsed.TotalMilliseconds);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        frames.Sort();
        Console.WriteLine($"{what}, {list.Grid.Children.Count} rows scrolling on the event board: frame median {Percentile(frames, 0.5):F2} ms, " +
                          $"p99 {Percentile(frames, 0.99):F2} ms, allocated {allocated / 600.0:F0} bytes per frame");
    }
}
