using System.Diagnostics;
using SkiaSharp;

namespace ChieuBai.Playtest;

/// <summary>Timings of the headless game: steps, drawing on the software canvas, allocation and memory.</summary>
public static class Bench
{
    public static int Run()
    {
        var startWatch = Stopwatch.StartNew();
        using var host = new Host();
        host.Advance(0.1f);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var canvas = surface.Canvas;
        var firstDraw = Stopwatch.StartNew();
        host.DrawFrame(canvas);
        canvas.Flush();
        Console.WriteLine($"lobby: first drawing {firstDraw.Elapsed.TotalMilliseconds:F0} ms (software canvas), {startWatch.Elapsed.TotalMilliseconds:F0} ms from the start of the run");
        host.AnswerConsent();
        host.Advance(1);
        host.AnswerConsent();

        // Warm up: pictures rasterised, paths taken once.
        for (int i = 0; i < 60; i++)
        {
            host.Frame();
            host.Scene.Changed = true;
            host.DrawFrame(canvas);
        }

        var frames = new List<double>();
        var steps = new List<double>();
        long allocated = 0, allocatedStep = 0;
        var sw = new Stopwatch();
        for (int i = 0; i < 600; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            host.Frame();
            double step = sw.Elapsed.TotalMilliseconds;
            allocatedStep += GC.GetAllocatedBytesForCurrentThread() - before;
            host.Scene.Changed = true;
            host.DrawFrame(canvas);
            canvas.Flush();
            double frame = sw.Elapsed.TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            steps.Add(step);
            frames.Add(frame);
        }
        steps.Sort();
        frames.Sort();
        Console.WriteLine($"lobby: step median {steps[300]:F3} ms, p99 {steps[594]:F3} ms");
        Console.WriteLine($"lobby: frame (software canvas 1280x720) median {frames[300]:F2} ms, p99 {frames[594]:F2} ms");
        Console.WriteLine($"lobby: allocated {allocated / 600.0:F0} bytes per steady frame ({allocatedStep / 600.0:F0} in the step)");
        ScrollLeaderboard(host, canvas);
        Console.WriteLine($"peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MiB");
        return SlotBench.Run(Console.Out) ? 0 : 1;
    }

    /// <summary>The event board's lists scrolled by the wheel on every frame and drawn: the leaderboard of 100 rows,
    /// then the 22 tasks, to show that a long list costs no more than a short one.</summary>
    static void ScrollLeaderboard(Host host, SKCanvas canvas)
    {
        var view = Game.Lobby.LobbyController.Instance.View!;
        host.Click(view.Games.BtEvent);
        host.Advance(0.5f);
        Scroll(host, canvas, view.Event.m_BXHContentGO, "leaderboard");
        host.Click(view.Event.m_RuleToggle);
        host.Advance(0.5f);
        Scroll(host, canvas, view.Event.m_RuleContentGO, "event tasks");
    }

    static void Scroll(Host host, SKCanvas canvas, Game.Widgets.ScrollList list, string what)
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
            host.DrawFrame(canvas);
            canvas.Flush();
            if (i >= 60)
            {
                frames.Add(sw.Elapsed.TotalMilliseconds);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        frames.Sort();
        Console.WriteLine($"{what}, {list.Grid.Children.Count} rows scrolling on the event board: frame median {frames[300]:F2} ms, " +
                          $"p99 {frames[594]:F2} ms, allocated {allocated / 600.0:F0} bytes per frame");
    }
}
