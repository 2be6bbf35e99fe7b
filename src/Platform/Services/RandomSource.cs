/*
 * Draws from one System.Random whose state advances with each draw, so a seeded run repeats only
 * with the same order of calls.
 */
namespace Platform.Services;

/// <summary>Pseudo-random numbers: unseeded for play, seeded for repeatable tests.</summary>
public sealed class RandomSource : IRandomSource
{
    private readonly Random _random;

    public RandomSource() => _random = new Random();

    public RandomSource(int seed) => _random = new Random(seed);

    /// <summary>
    /// An empty or reversed range gives the minimum without drawing: Range(3, 3) is 3.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    public float Value => (float)_random.NextDouble();
}
