using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Tests.Fakes;

/// <summary>A random source that always gives the lowest value, and counts its draws.</summary>
public sealed class ZeroRandom : IRandom
{
    public int Draws { get; private set; }

    public int Range(int minInclusive, int maxExclusive)
    {
        Draws++;
        return minInclusive;
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        Draws++;
        return minInclusive;
    }

    public int Next(int maxExclusive)
    {
        Draws++;
        return 0;
    }
}
