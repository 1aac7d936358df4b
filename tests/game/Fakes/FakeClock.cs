using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Tests.Fakes;

/// <summary>A device clock the test sets: a UTC time with a zone offset, and an uptime clock that setting the
/// device time leaves alone.</summary>
public sealed class FakeClock : IClock
{
    public FakeClock(DateTime local, TimeSpan offset = default)
    {
        Offset = offset;
        Utc = local - offset;
        UptimeLocal = local;
    }

    /// <summary>The device's UTC time.</summary>
    public DateTime Utc { get; set; }

    /// <summary>Local minus UTC.</summary>
    public TimeSpan Offset { get; set; }

    public DateTime UptimeLocal { get; set; }

    public DateTime LocalNow => DateTime.SpecifyKind(Utc + Offset, DateTimeKind.Local);
    public DateTime UtcNow => DateTime.SpecifyKind(Utc, DateTimeKind.Utc);
    public DateTime UptimeLocalNow => DateTime.SpecifyKind(UptimeLocal, DateTimeKind.Local);

    /// <summary>Lets time pass on every clock.</summary>
    public void Advance(TimeSpan span)
    {
        Utc += span;
        UptimeLocal += span;
    }

    /// <summary>The player sets the device clock to a new local time; the uptime clock does not move.</summary>
    public void SetDeviceLocal(DateTime local) => Utc = local - Offset;
}
