using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Core;
using Game.Scenes.Common;
using Game.Scenes.Store.Goods;
using Platform.Scenes;

namespace Bench.Goods;

/// <summary>
/// One frame of the store with 20 more racks holding 1,000 stacked balls (each with its look changer)
/// while 50 balls fly from rack to rack. The frames are a tenth of a microsecond long, so the 50 flights
/// stay in the air for the whole run and every frame advances all of them.
/// </summary>
public class StackedUnitsBenchmark
{
    private const int Racks = 20;
    private const int UnitsPerRack = 52;
    private const int Flying = 50;

    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        var racks = new List<Storage>();
        _world = BenchScene.Store("Store with racks", (w, _) => racks = BuildRacks(w));
        _world.StepFrames(1);
        foreach (var rack in racks) rack.Add(ItemCatalogue.Basketball, UnitsPerRack, true);
        _world.StepFrames(12); // past the first move sound's pace
        for (var i = 0; i < Flying; i++) racks[(i + 1) % Racks].TransferItemFrom(ItemCatalogue.Basketball, racks[i % Racks]);
        _world.StepFrames(3, 1e-7f);
        if (_world.Tweens.RunningCount < Flying) throw new InvalidOperationException($"Only {_world.Tweens.RunningCount} tweens run; the balls did not take off.");
    }

    private static List<Storage> BuildRacks(World world)
    {
        var racks = new List<Storage>(Racks);
        for (var r = 0; r < Racks; r++)
        {
            var obj = world.CreateObject($"Rack {r}");
            obj.Transform.Position = new Vector3(r % 5 * 3f - 6f, 0, r / 5 * 3f - 4f);
            var rack = obj.AddComponent(new Storage { Id = obj.Name, IdSave = obj.Name, IsEnable = true, PossibleItems = { new Item(ItemCatalogue.BasketballConfiguration) } });
            var stack = obj.CreateChild("Stack").AddComponent<ItemsView>();
            foreach (var at in GoodsStacks.RackColumns) stack.StartSpawnPoints.Add(stack.SceneObject.CreateChild("Column", at).Transform);
            var points = obj.CreateChild("Points");
            rack.ParentActionPoints = points.Transform;
            points.CreateChild("Balls").AddComponent(new ItemPoint { ItemsView = stack, ItemId = ItemCatalogue.Basketball });
            racks.Add(rack);
        }
        return racks;
    }

    [Benchmark(Description = "stacks: 1,000 units at rest and 50 in flight, one frame")]
    [Goal(Microseconds = 100, Bytes = 0)]
    public void Run() => _world.Tick(1e-7f);
}
