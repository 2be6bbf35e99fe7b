using BenchmarkDotNet.Attributes;
using Platform.Scenes;

namespace Bench.Scenes;

/// <summary>One frame of 10,000 enabled components that each do a little work in their frame hook.</summary>
public class ComponentUpdateBenchmark
{
    private sealed class Counter : Component
    {
        public int Value;
        protected override void OnUpdate() => Value++;
    }

    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        for (var i = 0; i < 10_000; i++) _world.CreateObject("c" + i).AddComponent<Counter>();
        _world.StepFrames(3);
    }

    [Benchmark(Description = "10,000 components, one frame")]
    [Goal(Microseconds = 200, Bytes = 0)]
    public void Run() => _world.Tick(1f / 59f);
}
