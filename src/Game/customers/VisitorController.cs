using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Tutorial;
using General.Scripts.Systems.Interaction;
using Platform.Routines;
using Platform.Scenes;

namespace Game.Customers;

/// <summary>
/// Brings customers into the store once a cash desk is built, at an interval that shrinks with the built
/// desks and grows steeply with the customers already inside, and hands out their route points: a random
/// free purchase point, a free dressing-room point, a spot in the shorter cash queue; it moves a queue up
/// when a customer has paid.
/// </summary>
public sealed class VisitorController : Component
{
    private const float BaseInterval = 0.3f;
    private const float GrowthBase = 2.718f;
    private const float GrowthPerCustomer = 0.25f;
    private const int ValuableOneIn = 10;

    private readonly List<Waypoint> _free = new();
    private readonly Func<bool> _anyCashBuilt;

    public VisitorController() => _anyCashBuilt = () => BuiltCashDesks() > 0;

    /// <summary>The spawner of the current store scene, set when it starts.</summary>
    public static VisitorController? Instance => GameProcess.Current.VisitorController;

    /// <summary>Scene data: entry 0 the ordinary customer, entry 1 the valuable one.</summary>
    public List<Template> VisitorsPrefabs { get; set; } = new();

    /// <summary>Scene data: the door, where customers appear and where they leave.</summary>
    public Waypoint? SpawnWaipoint { get; set; }

    /// <summary>Scene data: the entrance point every new customer walks to first.</summary>
    public Waypoint? ShopWaipoint { get; set; }

    /// <summary>Scene data: one point in front of each shelf, connected to the shelf.</summary>
    public List<Waypoint> PurchasesWaipoints { get; set; } = new();

    /// <summary>Scene data: the booths and waiting points of the dressing rooms, connected to their room.</summary>
    public List<Waypoint> DressingRoomWaipoints { get; set; } = new();

    /// <summary>Scene data: the spots of the two cash queues, front spot first, connected to their desk.</summary>
    public List<Waypoint> QueueWaipointsCash1 { get; set; } = new();
    public List<Waypoint> QueueWaipointsCash2 { get; set; } = new();

    /// <summary>Scene data: the cash-desk constructions.</summary>
    public List<Construction> Cashs { get; set; } = new();

    /// <summary>The customers holding a spot of each queue, in joining order.</summary>
    public IReadOnlyList<Visitor> Queue1 => _queue1;
    public IReadOnlyList<Visitor> Queue2 => _queue2;

    /// <summary>Every customer in the store, in order of creation.</summary>
    public IReadOnlyList<Visitor> All => _all;

    private readonly List<Visitor> _queue1 = new();
    private readonly List<Visitor> _queue2 = new();
    private readonly List<Visitor> _all = new();

    /// <summary>Seconds before the next customer: 0.3 / desks × 2.718^(0.25 × customers), in single precision.</summary>
    public static float SpawnInterval(int builtCashDesks, int customersInStore) =>
        BaseInterval / builtCashDesks * MathF.Pow(GrowthBase, GrowthPerCustomer * customersInStore);

    public static Waypoint GetEndWayPoint() =>
        Current.SpawnWaipoint ?? throw Current.MissingPoint(nameof(SpawnWaipoint));

    /// <summary>A random free purchase point, marked busy; none when all are busy.</summary>
    public static Waypoint? GetPurchasePoint()
    {
        var controller = Current;
        var free = controller._free;
        free.Clear();
        foreach (var point in controller.PurchasesWaipoints)
            if (!point.IsBusy) free.Add(point);
        if (free.Count == 0) return null;
        var chosen = free[controller.World.Random.Range(0, free.Count)];
        free.Clear();
        chosen.IsBusy = true;
        return chosen;
    }

    /// <summary>A free dressing-room point, booths first; with a room given, only that room's. Not marked.</summary>
    public static Waypoint? GetDressingRoomPoint(InteractionObject? targetConnectedInteraction)
    {
        Waypoint? waiting = null;
        foreach (var point in Current.DressingRoomWaipoints)
        {
            if (point.IsBusy || (targetConnectedInteraction is not null && point.Connected != targetConnectedInteraction)) continue;
            if (point.SuitableForAction) return point;
            waiting ??= point;
        }
        return waiting;
    }

    /// <summary>
    /// A free spot and its queue (0 or 1). 0 and 1 search that queue; any other value picks the queue with
    /// fewer busy spots, the first on a tie, and searches it alone. Not marked.
    /// </summary>
    public static (Waypoint? Spot, int Queue) GetCashWaypoint(int desiredQueue)
    {
        var controller = Current;
        return desiredQueue switch
        {
            0 => (FirstFree(controller.QueueWaipointsCash1), 0),
            1 => (FirstFree(controller.QueueWaipointsCash2), 1),
            _ => GetCashWaypoint(BusyCount(controller.QueueWaipointsCash1) > BusyCount(controller.QueueWaipointsCash2) ? 1 : 0),
        };
    }

    public static void AddCashVisitor1(Visitor visitor) => Current._queue1.Add(visitor);

    public static void AddCashVisitor2(Visitor visitor) => Current._queue2.Add(visitor);

    public static void DestroyVisitor(Visitor visitor)
    {
        var controller = Current;
        controller._all.Remove(visitor);
        controller.World.Destroy(visitor.SceneObject);
    }

    /// <summary>
    /// <paramref name="visitorToRemove"/> leaves queue <paramref name="queueId"/> (1 or 2); each customer
    /// behind it in turn gives up its spot and takes the first free one, so the queue closes up from the front.
    /// </summary>
    public static void UpdateQueue(Visitor visitorToRemove, int queueId)
    {
        var controller = Current;
        var list = queueId == 1 ? controller._queue1 : controller._queue2;
        list.Remove(visitorToRemove);
        foreach (var visitor in list)
        {
            visitor.ReleaseTarget();
            var (spot, _) = GetCashWaypoint(queueId == 1 ? 0 : 1);
            if (spot is null) continue;
            visitor.UpdateTargetWaypoint(spot);
            spot.IsBusy = true;
        }
    }

    /// <summary>Creates one customer at the door and sends it to the entrance.</summary>
    public void SpawnVisitor()
    {
        var draw = World.Random.Range(0, ValuableOneIn);
        var valuable = draw == 0 && TutorialSystem.StepTutor > 5;
        var door = SpawnWaipoint ?? throw MissingPoint(nameof(SpawnWaipoint));
        var entrance = ShopWaipoint ?? throw MissingPoint(nameof(ShopWaipoint));
        var template = VisitorsPrefabs.Count > (valuable ? 1 : 0)
            ? VisitorsPrefabs[valuable ? 1 : 0]
            : throw new InvalidOperationException($"VisitorController '{SceneObject.Name}' has no {(valuable ? "valuable" : "ordinary")} customer template.");
        var visitor = World.Instantiate(template, door.Position, Quaternion.Identity).RequireComponent<Visitor>();
        _all.Add(visitor);
        visitor.Initialize();
        visitor.UpdateTargetWaypoint(entrance);
    }

    protected override void OnStarted()
    {
        GameProcess.Current.VisitorController = this;
        Spawn().Forget();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) GameProcess.Current.VisitorController = null;
    }

    private async Task Spawn()
    {
        while (true)
        {
            await Wait.Until(_anyCashBuilt, Lifetime);
            await Wait.Seconds(SpawnInterval(BuiltCashDesks(), _all.Count), Lifetime);
            SpawnVisitor();
        }
    }

    private int BuiltCashDesks()
    {
        var built = 0;
        foreach (var desk in Cashs)
            if (desk.ConstructionSave.IsOpened) built++;
        return built;
    }

    private static Waypoint? FirstFree(List<Waypoint> spots)
    {
        foreach (var spot in spots)
            if (!spot.IsBusy) return spot;
        return null;
    }

    private static int BusyCount(List<Waypoint> spots)
    {
        var busy = 0;
        foreach (var spot in spots)
            if (spot.IsBusy) busy++;
        return busy;
    }

    private InvalidOperationException MissingPoint(string field) => new($"VisitorController '{SceneObject.Name}' has no {field}.");

    private static VisitorController Current =>
        Instance ?? throw new InvalidOperationException("No VisitorController has started in this scene.");
}
