/*
 * Times a path query on a walk grid that has just gone out of date. Setup lays a floor, 48 fixed
 * boxes and one movable box; Run shifts that box and then asks for a path from corner to corner,
 * which makes the grid rebuild first.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Navigation;
using Platform.Scenes;

namespace Bench.Navigation;

/// <summary>A fitting moves, so the 40 x 40 store's walk grid is rebuilt before the next path query.</summary>
public class StoreGridRebuildBenchmark
{
    /// <summary>
    /// Reused as the output of each query, so the benchmark makes no new list per operation.
    /// </summary>
    private readonly List<Vector3> _path = new();
    private World _world = null!;
    private WalkGrid _grid = null!;
    private SceneObject _moving = null!;
    private int _turn;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        Solid(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        for (var row = 0; row < 6; row++)
            for (var col = 0; col < 8; col++)
                Solid(new Vector3(-16 + col * 4.5f, 1, -15 + row * 6), new Vector3(3, 2, 1));
        _moving = Solid(new Vector3(0, 1, 17), new Vector3(2, 2, 2));
        _grid = _world.CreateObject("walk grid").AddComponent<WalkGrid>();
        _grid.Size = new Vector2(40, 40);
        _world.Tick(1f / 50f);
    }

    private SceneObject Solid(Vector3 center, Vector3 size) => BenchScene.Solid(_world, center, size);

    [Benchmark(Description = "navigation: store walk grid rebuilt, then a path")]
    [Goal(Bytes = 0)]
    public void Run()
    {
        // Flips between 0 and 1, so the box goes to x = 2, then -2, then 2 again. A repeated
        // position would leave the grid with no change to rebuild for.
        _turn ^= 1;
        _moving.Transform.Position = new Vector3(_turn == 0 ? -2 : 2, 1, 17);
        _grid.FindPath(new Vector3(-19, 0, -19), new Vector3(19, 0, 19), _path);
    }
}
