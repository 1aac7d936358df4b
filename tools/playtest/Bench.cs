using System.Diagnostics;
using SkiaSharp;

namespace ChieuBai.Playtest;

/// <summary>Timings of the headless game: steps, drawing on the software canvas, allocation and memory.</summary>
public static class Bench
{
    public static int Run()
    {
        using var host = new Host();
        host.Advance(1);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var canvas = surface.Canvas;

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
        Console.WriteLine($"peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MiB");
        return 0;
    }
}
