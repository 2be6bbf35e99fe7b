using BenchmarkDotNet.Attributes;
using Platform.Scenes;

namespace Bench.Sale;

/// <summary>
/// The busiest store: one frame (the customers of two desks, both desks checking out, the car throwing, the
/// producers and removers ticking), and one game minute of it (an hour must take under 4 s of wall time).
/// What a frame allocates is what the game asks for: each customer who comes in is built from its template,
/// each thrown unit is a new object (about 600 B, two a second), each quest step redraws its progress.
/// </summary>
public class BusyStoreFrameBenchmark
{
    private const int FramesPerMinute = 59 * 60;

    private World _world = null!;

    [GlobalSetup]
    public void Setup() => _world = BusyStore.Open();

    [Benchmark(Description = "sale: busiest store (its customers, 2 desks, car), one frame")]
    [Goal(Microseconds = 500)]
    public void Frame() => _world.Tick(1f / 59f);

    [Benchmark(Description = "sale: busiest store, one game minute (an hour in 4 s)")]
    [Goal(Microseconds = 4e6 / 60)]
    public void Minute() => _world.StepFrames(FramesPerMinute);
}
