using ChieuBai.Engine.Motion;

namespace ChieuBai.Game.Shell;

/// <summary>Waits of a number of seconds for timed sequences.</summary>
/// <remarks>Waits are plain values, so there is nothing to cache.</remarks>
public static class Yielders
{
    public static Wait Get(float seconds) => Wait.Seconds(seconds);
}
