using System.Diagnostics;
using System.Globalization;
using ChieuBai.Engine.Platform;

namespace ChieuBai.Desktop.Platform;

/// <summary>The machine's clocks. The uptime clock is the instant the machine started plus its uptime. That instant
/// is worked out from the device clock at the first start of a boot and, on Linux, which names each boot, kept in a
/// file, so that setting the device clock does not move the uptime clock, neither while the game runs nor between two
/// of its starts, until the machine starts again; a device clock that was wrong at that first start leaves it as far
/// off for the boot, which the next network answer shows up. Elsewhere it is worked out at each start.</summary>
public sealed class SystemClock : IClock
{
    /// <summary>Outside these no machine booted; a kept instant there is damage, and one near the end of the calendar
    /// would overflow once the uptime is added.</summary>
    static readonly DateTime EarliestBoot = DateTime.UnixEpoch, LatestBoot = new(9000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    readonly DateTime bootUtc;
    readonly Func<TimeSpan> uptime;

    /// <param name="bootFile">Where the instant of this boot is kept; none keeps it for this run alone.</param>
    public SystemClock(string? bootFile = null) : this(bootFile, BootId, Uptime(), () => DateTime.UtcNow)
    {
    }

    /// <param name="bootFile">Where the instant of this boot is kept.</param>
    /// <param name="bootId">Names the machine's current boot; null where the system names none.</param>
    /// <param name="uptime">The time since the machine started.</param>
    /// <param name="utcNow">The device clock, read when no instant is kept for this boot.</param>
    internal SystemClock(string? bootFile, Func<string?> bootId, Func<TimeSpan> uptime, Func<DateTime> utcNow)
    {
        this.uptime = uptime;
        string? boot = bootId();
        if (bootFile != null && boot != null && Kept(bootFile, boot) is { } kept)
        {
            bootUtc = kept;
            return;
        }
        bootUtc = utcNow() - uptime();
        if (bootFile != null && boot != null) Keep(bootFile, boot, bootUtc);
    }

    public DateTime LocalNow => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime UptimeLocalNow => (bootUtc + uptime()).ToLocalTime();

    /// <summary>The instant kept for this boot, or none when the file is missing, unreadable or of another boot.</summary>
    static DateTime? Kept(string file, string boot)
    {
        try
        {
            var lines = File.ReadAllLines(file);
            if (lines.Length == 2 && lines[0] == boot
                && long.TryParse(lines[1], NumberStyles.None, CultureInfo.InvariantCulture, out long ticks)
                && ticks >= EarliestBoot.Ticks && ticks <= LatestBoot.Ticks)
                return new DateTime(ticks, DateTimeKind.Utc);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }

    /// <summary>Writes the instant whole or not at all; a clock that cannot keep it serves this run all the same.</summary>
    static void Keep(string file, string boot, DateTime instant)
    {
        string temporary = file + ".tmp";
        try
        {
            File.WriteAllText(temporary, boot + "\n" + instant.Ticks.ToString(CultureInfo.InvariantCulture) + "\n");
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Linux names each boot; elsewhere there is no such name, and the instant is worked out at each start.</summary>
    static string? BootId()
    {
        try
        {
            return OperatingSystem.IsLinux() ? File.ReadAllText("/proc/sys/kernel/random/boot_id").Trim() is { Length: > 0 } id ? id : null : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Linux's clock of the time since boot, which goes on while the machine sleeps, as a kept boot instant
    /// needs; elsewhere, where no instant is kept, a stopwatch from this start.</summary>
    static Func<TimeSpan> Uptime()
    {
        if (OperatingSystem.IsLinux() && BootClock.Read() is not null) return () => BootClock.Read() ?? TimeSpan.Zero;
        var sinceStart = Stopwatch.StartNew();
        return () => sinceStart.Elapsed;
    }
}
