/*
 * Times a frame in which agents walk between fixed stops among shelves. Setup builds the floor, 25
 * shelves, the grid and the agents, then plays 200 frames so that the walking is under way before
 * measurement. Run only ticks the world; the Errand on each agent hands out a new destination
 * whenever the agent has no path.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;

namespace Bench.Navigation;

/// <summary>One frame of 30 agents walking between shelves of the 40 x 40 store, each sent on when it arrives.</summary>
public class WalkingCustomersBenchmark
{
    private static readonly Vector3[] Stops =
    {
        new(-17, 0, -17), new(17, 0, -17), new(17, 0, 17), new(-17, 0, 17),
        new(-5, 0, -12), new(6, 0, -6), new(-9, 0, 2), new(12, 0, 9), new(0, 0, 15),
    };

    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        Solid(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 5; col++)
                Solid(new Vector3(-14 + col * 7, 1, -14 + row * 6.5f), new Vector3(4, 2, 1));
        var grid = _world.CreateObject("walk grid").AddComponent<WalkGrid>();
        grid.Size = new Vector2(40, 40);
        for (var i = 0; i < 30; i++)
        {
            var obj = _world.CreateObject("customer " + i);
            // Agents sharing a stop start 0.1 apart: 0, 9, 18 and 27 stand at the first stop,
            // shifted by 0 to 0.3.
            obj.Transform.Position = Stops[i % Stops.Length] + new Vector3(0.1f * (i / Stops.Length), 0, 0);
            obj.AddComponent<BoxCollider>().Center = new Vector3(0, 0.5f, 0);
            obj.AddComponent<WalkAgent>().Speed = 2.5f;
            // May exceed the number of stops, since Errand wraps it before indexing: agent 29 gets
            // 203, and (203 + 5) % 9 sends it to stop 1 first.
            obj.AddComponent<Errand>().Next = i * 7;
        }
        _world.StepFrames(200, 1f / 59f);
    }

    private void Solid(Vector3 center, Vector3 size) => BenchScene.Solid(_world, center, size);

    [Benchmark(Description = "navigation: 30 walking agents, one frame")]
    [Goal(Bytes = 0)]
    public void Run() => _world.Tick(1f / 59f);

    private sealed class Errand : Component
    {
        private WalkAgent _agent = null!;
        public int Next { get; set; }

        protected override void OnStarted() => _agent = RequireComponent<WalkAgent>();

        protected override void OnUpdate()
        {
            if (_agent.HasPath) return;
            // 5 and 9 share no factor, so an agent visits all nine stops before repeating one: 0,
            // 5, 1, 6, 2, 7, 3, 8, 4. Changing the number of stops can break this.
            Next = (Next + 5) % Stops.Length;
            _agent.SetDestination(Stops[Next]);
        }
    }
}
