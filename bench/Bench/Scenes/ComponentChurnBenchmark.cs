/*
 * Times a frame in which the set of components changes while 10,000 others stay put. Setup builds
 * the counters and one holder object; each Run swaps the holder's marker for a new one and then
 * ticks the world.
 */
using BenchmarkDotNet.Attributes;
using Platform.Scenes;

namespace Bench.Scenes;

/// <summary>One frame of 10,000 updating components while a component without per-frame hooks is destroyed and another added.</summary>
public class ComponentChurnBenchmark
{
    private sealed class Counter : Component
    {
        public int Value;
        protected override void OnUpdate() => Value++;
        protected override void OnLateUpdate() => Value++;
        protected override void OnPhysicsStep() => Value++;
    }

    private sealed class Marker : Component { }

    private World _world = null!;
    private SceneObject _holder = null!;
    private Marker _marker = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        for (var i = 0; i < 10_000; i++) _world.CreateObject("c" + i).AddComponent<Counter>();
        _holder = _world.CreateObject("holder");
        _marker = _holder.AddComponent<Marker>();
        _world.StepFrames(3);
    }

    [Benchmark(Description = "10,000 components, one frame with a component replaced")]
    [Goal(Microseconds = 200)]
    public void Run()
    {
        _world.Destroy(_marker);
        // Kept in the field because the next run destroys it; each run removes one marker and adds
        // one, so the world does not grow.
        _marker = _holder.AddComponent<Marker>();
        _world.Tick(1f / 59f);
    }
}
