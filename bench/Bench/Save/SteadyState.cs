using System.Diagnostics;

namespace Bench.Save;

/// <summary>
/// Runs an operation long enough for the runtime's profile-guided tiering to settle. The JSON writer's
/// framework code passes through an instrumented tier that outlasts the harness's short warm-up.
/// </summary>
internal static class SteadyState
{
    public static void Reach(Action operation, double seconds = 2)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) operation();
    }
}
