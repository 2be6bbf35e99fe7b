using BenchmarkDotNet.Attributes;
using Game.Constructions;

namespace Bench.Constructions;

/// <summary>
/// The store's first fitting paid at a need of 300 with its panel open: every step moves the bar, counts
/// the price down and throws coins from the shared pool (warmed up, so no new coin is made). One operation
/// is 100 physics steps, each with its frame; the figures are per step.
/// </summary>
public class PanelPayingBenchmark
{
    private const int Steps = 100;

    private PayingStore _store = null!;

    [GlobalSetup]
    public void Setup()
    {
        _store = new PayingStore();
        Run();
        var bar = _store.Construction.SceneObject.RequireComponent<CostructuionView>().ItemBarViewBuild[0];
        if (!bar.SceneObject.ActiveInHierarchy || ItemBarView.MoneyPool is not { CountAll: > 0 })
            throw new InvalidOperationException("The first fitting's bar is not shown or threw no coin.");
    }

    [Benchmark(Description = "panels: paying a need of 300 with its bar and coins, per physics step", OperationsPerInvoke = Steps)]
    [Goal(Microseconds = 50, Bytes = 0)]
    public void Run()
    {
        for (var i = 0; i < Steps; i++) _store.Step();
    }
}
