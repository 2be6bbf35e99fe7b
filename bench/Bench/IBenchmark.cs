namespace Bench;

/// <summary>
/// One measured case: <see cref="Setup"/> builds the state, <see cref="Run"/> is one operation (a frame,
/// a physics step, a save...), timed many times after a warm-up.
/// </summary>
public interface IBenchmark
{
    /// <summary>Short name, shown in the report ("10,000 components, one frame").</summary>
    string Name { get; }

    /// <summary>The goal in microseconds per operation, or null when there is none.</summary>
    double? GoalMicroseconds { get; }

    /// <summary>The goal in bytes allocated per operation, or null when there is none.</summary>
    long? GoalBytes { get; }

    void Setup();
    void Run();
}
