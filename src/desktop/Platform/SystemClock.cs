using System.Diagnostics;
using ChieuBai.Engine.Platform;

namespace ChieuBai.Desktop.Platform;

/// <summary>The machine's clocks; the uptime clock is the local time at start moved on by a monotonic stopwatch.</summary>
public sealed class SystemClock : IClock
{
    readonly DateTime startLocal = DateTime.Now;
    readonly Stopwatch sinceStart = Stopwatch.StartNew();

    public DateTime LocalNow => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime UptimeLocalNow => startLocal + sinceStart.Elapsed;
}
