/*
 * Setup leaves a thousand routines waiting in one world, and Run ticks that same world, so the
 * measured frame is the cost of waits that do not finish.
 */
using BenchmarkDotNet.Attributes;
using Platform.Routines;
using Platform.Scenes;

namespace Bench.Scenes;

/// <summary>One frame with 1,000 routines waiting: half on a long timer, half on a condition that stays false.</summary>
public class PendingRoutinesBenchmark
{
    private World _world = null!;
    private bool _never;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _never = false;
        // All 500 condition waits share this one delegate over the field, which nothing sets to
        // true.
        Func<bool> condition = () => _never;
        for (var i = 0; i < 500; i++)
        {
            Timer().Forget();
            Until(condition).Forget();
        }
        _world.StepFrames(3);
    }

    private static async Task Timer() => await Wait.ProcessWideSeconds(1e9f);
    private static async Task Until(Func<bool> condition) => await Wait.ProcessWideUntil(condition);

    [Benchmark(Description = "1,000 pending routines, one frame")]
    [Goal(Microseconds = 100, Bytes = 0)]
    public void Run() => _world.Tick(1f / 59f);
}
