namespace Bench;

/// <summary>The figure a benchmark must stay within: time per operation, bytes allocated per operation, or both.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GoalAttribute : Attribute
{
    /// <summary>Microseconds per operation; NaN for no time goal.</summary>
    public double Microseconds { get; init; } = double.NaN;

    /// <summary>Bytes allocated per operation; negative for no allocation goal.</summary>
    public long Bytes { get; init; } = -1;
}
