namespace ChieuBai.Engine.Platform;

/// <summary>Uniform random ranges; integer ranges exclude the upper bound, float ranges include both bounds.</summary>
public interface IRandom
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A non-negative integer below <paramref name="maxExclusive"/>, as a general-purpose generator gives.</summary>
    int Next(int maxExclusive);
}
