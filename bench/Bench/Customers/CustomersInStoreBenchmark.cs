using BenchmarkDotNet.Attributes;
using Game.Core;
using Game.Customers;
using Game.Scenes.Store.Customers;
using Game.Tutorial;
using Platform.Scenes;

namespace Bench.Customers;

/// <summary>
/// One frame of the store with every fitting built and 30 customers on their routes: walking by the walk
/// grid round the fittings, their per-frame blocks, animators and the waypoints' busy tests. The shelves
/// are kept stocked, the front customer of each queue is served every 1.5 s, and a new customer comes in
/// as soon as one has left, so that 30 are always inside; those arrivals are the only frames that allocate.
/// </summary>
public class CustomersInStoreBenchmark
{
    private const int Customers = 30;
    private const int ServeEveryFrames = 88;

    private World _world = null!;
    private VisitorController _spawner = null!;
    private readonly List<Storage> _shelves = new();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _world = BenchScene.Store("Bench", (w, _) =>
        {
            foreach (var c in w.FindAll<Game.Constructions.Construction>(includeInactive: true))
            {
                c.ConstructionSave.IsOpened = true;
                c.ConstructionSave.PossibleToBuild = false;
            }
        });
        TutorialSystem.StepTutor = 7;
        _world.StepFrames(1);
        _spawner = VisitorController.Instance!;
        _spawner.Cashs.Clear(); // the bench keeps the count itself
        foreach (var id in FittingStorages.ShelfGoods.Keys) _shelves.Add(_world.FindAll<Storage>().First(s => s.IdSave == id));
        _world.StepFrames(2);
        for (var i = 0; i < 600; i++) Run();
    }

    [Benchmark(Description = "customers: 30 in the store with its fittings, one frame")]
    [Goal(Microseconds = 100, Bytes = 0)]
    public void Run()
    {
        _frame++;
        foreach (var shelf in _shelves)
            if (shelf.AmountItems() < 5) shelf.Add(shelf.GetMainStoredItemBesidesMoney(), 5, false);
        if (_frame % ServeEveryFrames == 0)
        {
            Serve(_spawner.Queue1);
            Serve(_spawner.Queue2);
        }
        if (_spawner.All.Count < Customers) _spawner.SpawnVisitor();
        _world.Tick(1f / 59f);
    }

    private static void Serve(IReadOnlyList<Visitor> queue)
    {
        if (queue.Count == 0 || !queue[0].IsCash || queue[0].IsBuy) return;
        var front = queue[0];
        foreach (var item in front.Inventory.PossibleItems) item.CurrentAmount.TakeNeed(item.CurrentAmount.Value);
        front.OnBought();
    }
}
