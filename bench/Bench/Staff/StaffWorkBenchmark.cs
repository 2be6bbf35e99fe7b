using BenchmarkDotNet.Attributes;
using Platform.Scenes;

namespace Bench.Staff;

/// <summary>
/// Three assistants and a cleaner keeping the store going: one frame, and ten game minutes of it. Before
/// the runs the live heap is sampled after each of ten game minutes (after a full collection) and written
/// to the run's log: it must stay flat, since nothing the staff do may pile up (units they carry to the
/// bin, objects left on stacks, routines, tweens).
/// </summary>
public class StaffWorkBenchmark
{
    private const int FramesPerMinute = 59 * 60;

    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = StaffStore.Open();
        var samples = new List<long>();
        for (var minute = 0; minute < 10; minute++)
        {
            _world.StepFrames(FramesPerMinute);
            samples.Add(GC.GetTotalMemory(forceFullCollection: true) / 1024);
        }
        Console.WriteLine($"// staff: live heap after each of 10 game minutes (KB): {string.Join(", ", samples)}");
    }

    [Benchmark(Description = "staff: 3 assistants and a cleaner in the busy store, one frame")]
    [Goal(Microseconds = 500)]
    public void Frame() => _world.Tick(1f / 59f);

    [Benchmark(Description = "staff: 3 assistants and a cleaner, ten game minutes (an hour in 4 s)")]
    [Goal(Microseconds = 4e6 / 6)]
    public void TenMinutes() => _world.StepFrames(FramesPerMinute * 10);
}
