using Platform.Services;

namespace Game.Tests.Shell;

/// <summary>Always draws the lowest value of a range, so a random pick among clips or looks is always the first.</summary>
internal sealed class LowestRandom : IRandomSource
{
    public int Range(int minInclusive, int maxExclusive) => minInclusive;

    public float Range(float minInclusive, float maxInclusive) => minInclusive;

    public float Value => 0f;
}
