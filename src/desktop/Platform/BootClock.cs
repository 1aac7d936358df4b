namespace ChieuBai.Desktop.Platform;

/// <summary>The C library's reading of the clock that counts from boot, sleep included.</summary>
static partial class BootClock
{
    const int ClockBootTime = 7;

    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    /// <summary>The time since boot, or none where the system has no such clock.</summary>
    public static TimeSpan? Read()
    {
        try
        {
            if (GetTime(ClockBootTime, out var t) != 0) return null;
            return TimeSpan.FromSeconds(t.Seconds) + TimeSpan.FromTicks(t.Nanoseconds / 100);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);
}
