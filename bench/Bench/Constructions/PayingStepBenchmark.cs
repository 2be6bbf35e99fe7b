using BenchmarkDotNet.Attributes;

namespace Bench.Constructions;

/// <summary>
/// The player standing on a build zone paying a need of 300 at the store's pace of 2 s (three units, and
/// six delayed events, per physics step): one physics step with its frame, in the whole store.
/// </summary>
public class PayingStepBenchmark
{
    private PayingStore _store = null!;

    [GlobalSetup]
    public void Setup()
    {
        _store = new PayingStore();
        for (var i = 0; i < 400; i++) Run();
        if (_store.Money.Value == int.MaxValue) throw new InvalidOperationException("The player standing on the build zone paid nothing.");
    }

    [Benchmark(Description = "constructions: paying a need of 300, one physics step and frame")]
    [Goal(Microseconds = 50, Bytes = 0)]
    public void Run() => _store.Step();
}
