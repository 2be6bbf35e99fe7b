using BenchmarkDotNet.Attributes;
using Platform.Scenes;

namespace Bench.Scenes;

/// <summary>
/// A search by type in a world of 10,000 components: 100 shelves among 9,900 others, on roots of ten
/// children with a leaf each; one child in ten and one root in twenty are inactive (10 of the shelves under them).
/// </summary>
public class FindAllBenchmark
{
    public sealed class Shelf : Component { }
    private sealed class Filler : Component { }
    private sealed class Trim : Component { }

    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        SceneObject root = null!, child = null!, leaf = null!;
        for (var i = 0; i < 10_000; i++)
        {
            var r = i / 50;
            var c = i / 5 % 10;
            if (i % 50 == 0)
            {
                root = _world.CreateObject("root" + r);
                if (r % 20 == 18) root.SetActive(false);
            }
            if (i % 5 == 0)
            {
                child = root.CreateChild("child" + c);
                leaf = child.CreateChild("leaf");
                if (c == 9) child.SetActive(false);
            }
            var on = i % 2 == 0 ? child : leaf;
            if (i % 100 == 0) on.AddComponent<Shelf>();
            else if (i % 2 == 0) on.AddComponent<Filler>();
            else on.AddComponent<Trim>();
        }
        _world.StepFrames(3);
        if (_world.FindAll<Shelf>().Count != 90) throw new InvalidOperationException("The world should hold 90 active shelves.");
    }

    [Benchmark(Description = "FindAll of one type among 10,000 components")]
    [Goal(Microseconds = 5)]
    public List<Shelf> Run() => _world.FindAll<Shelf>();
}
