namespace ChieuBai.Engine.Platform;

/// <summary>The wall clocks the game may read; game time itself comes from the frame loop.</summary>
public interface IClock
{
    /// <summary>The device's local date and time (the player can change it).</summary>
    DateTime LocalNow { get; }

    /// <summary>The device's UTC date and time.</summary>
    DateTime UtcNow { get; }

    /// <summary>A local date and time derived from the machine's uptime, which setting the device clock does not move.</summary>
    DateTime UptimeLocalNow { get; }
}
