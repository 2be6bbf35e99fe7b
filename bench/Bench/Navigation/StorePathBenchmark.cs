using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Navigation;
using Platform.Scenes;

namespace Bench.Navigation;

/// <summary>
/// One path query across a 40 x 40 store (0.25 cells): from one corner to the opposite one, through
/// rows of shelves, desks and a partition with a single opening.
/// </summary>
public class StorePathBenchmark
{
    private readonly List<Vector3> _path = new();
    private World _world = null!;
    private WalkGrid _grid = null!;
    private int _turn;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        Solid(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        Solid(new Vector3(0, 1.5f, 20.25f), new Vector3(41, 3, 0.5f));
        Solid(new Vector3(0, 1.5f, -20.25f), new Vector3(41, 3, 0.5f));
        Solid(new Vector3(20.25f, 1.5f, 0), new Vector3(0.5f, 3, 41));
        Solid(new Vector3(-20.25f, 1.5f, 0), new Vector3(0.5f, 3, 41));
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 5; col++)
                Solid(new Vector3(-14 + col * 7, 1, -14 + row * 5), new Vector3(4.5f, 2, 1));
        // A partition across the store with one opening near its west end.
        Solid(new Vector3(2.5f, 1.5f, 6.5f), new Vector3(35, 3, 0.3f));
        for (var i = 0; i < 4; i++) Solid(new Vector3(-12 + i * 8, 0.6f, 13), new Vector3(2, 1.2f, 1.2f));
        _grid = _world.CreateObject("walk grid").AddComponent<WalkGrid>();
        _grid.Size = new Vector2(40, 40);
        _grid.CellSize = 0.25f;
        _grid.AgentRadius = 0.3f;
        _world.Tick(1f / 50f);
        if (!_grid.FindPath(new Vector3(18.5f, 0, -18.5f), new Vector3(18.5f, 0, 18.5f), _path))
            throw new InvalidOperationException("The benchmark store has no way across.");
    }

    private void Solid(Vector3 center, Vector3 size) => BenchScene.Solid(_world, center, size);

    [Benchmark(Description = "navigation: path across the 40 x 40 store")]
    [Goal(Microseconds = 500, Bytes = 0)]
    public void Run()
    {
        // Alternate directions so the search never sees the same query twice in a row.
        _turn ^= 1;
        var a = new Vector3(18.5f, 0, -18.5f);
        var b = new Vector3(18.5f, 0, 18.5f);
        _grid.FindPath(_turn == 0 ? a : b, _turn == 0 ? b : a, _path);
    }
}
