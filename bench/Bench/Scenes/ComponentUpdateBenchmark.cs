using Platform.Scenes;

namespace Bench.Scenes;

/// <summary>One frame of 10,000 enabled components that each do a little work in their frame hook.</summary>
public sealed class ComponentUpdateBenchmark : IBenchmark
{
    private sealed class Counter : Component
    {
        public int Value;
        protected override void OnUpdate() => Value++;
    }

    private World _world = null!;

    public string Name => "10,000 components, one frame";
    public double? GoalMicroseconds => 200;
    public long? GoalBytes => 0;

    public void Setup()
    {
        _world = new World();
        for (var i = 0; i < 10_000; i++) _world.CreateObject("c" + i).AddComponent<Counter>();
        _world.StepFrames(3);
    }

    public void Run() => _world.Tick(1f / 59f);
}
