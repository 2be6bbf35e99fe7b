using Platform.Scenes;

namespace Bench.Scenes;

/// <summary>One frame of 10,000 updating components while a component without per-frame hooks is destroyed and another added.</summary>
public sealed class ComponentChurnBenchmark : IBenchmark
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

    public string Name => "10,000 components, one frame with a component replaced";
    public double? GoalMicroseconds => 200;
    public long? GoalBytes => null;

    public void Setup()
    {
        _world = new World();
        for (var i = 0; i < 10_000; i++) _world.CreateObject("c" + i).AddComponent<Counter>();
        _holder = _world.CreateObject("holder");
        _marker = _holder.AddComponent<Marker>();
        _world.StepFrames(3);
    }

    public void Run()
    {
        _world.Destroy(_marker);
        _marker = _holder.AddComponent<Marker>();
        _world.Tick(1f / 59f);
    }
}
