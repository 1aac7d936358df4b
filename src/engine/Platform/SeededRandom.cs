/*
 * Draws every range from one seeded Random, so results depend on the order of calls too.
 */
namespace ChieuBai.Engine.Platform;

/// <summary>A reproducible generator: the same seed gives the same game.</summary>
public sealed class SeededRandom(int seed) : IRandom
{
    readonly Random random = new(seed);

    /// <summary>
    /// An empty or reversed range gives the minimum without advancing the generator: Range(5, 5) is
    /// 5.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)random.NextDouble() * (maxInclusive - minInclusive);

    public int Next(int maxExclusive) => maxExclusive <= 0 ? 0 : random.Next(maxExclusive);
}
