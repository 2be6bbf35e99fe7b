using System.Numerics;
using Game.Core;
using Game.Creatures;
using Platform.Navigation;
using Platform.Routines;

namespace Game.Staff;

/// <summary>
/// A hired worker that keeps the shelves stocked: it picks a shelf that needs goods (shelves with waiting
/// buyers first), claims it, loads up at the first enabled stock rack of the same goods, puts the goods in,
/// takes what is left to other shelves of those goods or else to the trash bin, and starts over. With
/// nothing to do it walks back to where it started and looks again every 2 seconds. A busy assistant
/// (<see cref="IsStay"/>) does no work and stands where it was put. The loop ends with the assistant.
/// </summary>
public sealed class Assistant : Creature
{
    private const float StartDelay = 0.25f;
    private const float TransferPause = 0.1f;
    private const float FreeTime = 2f;
    private const float AtMarkerSquared = 12f;

    private StockWaypoint[] _stocks = Array.Empty<StockWaypoint>();
    private ShelfWaypoint[] _shelfs = Array.Empty<ShelfWaypoint>();
    private TrashBinWaypoint? _trash;
    private Vector3 _spawnPoint;
    private ItemId? _currentItemId;
    // The waits' conditions, made once: the routine waits for one marker at a time.
    private AssistantWaypoint? _goal;
    private Func<bool>? _atGoal;
    private Func<bool>? _handsEmpty;

    /// <summary>A busy assistant: read once, 0.25 s after start; set later, it changes nothing.</summary>
    public bool IsStay { get; set; }

    /// <summary>Carrying capacity; the staff controller writes it every frame for hired assistants.</summary>
    public int StartCapacity { get; set; }

    /// <summary>Walking speed in units per second; the staff controller writes it every frame for hired assistants.</summary>
    public float StartSpeed { get; set; }

    /// <summary>The goods kind of the current job, none before the first.</summary>
    public ItemId? CurrentItemId => _currentItemId;

    protected override void OnStarted()
    {
        _spawnPoint = Transform.Position;
        // Found once: a marker that becomes active later is served by the assistants of the next load.
        _stocks = World.FindAll<StockWaypoint>().ToArray();
        _shelfs = World.FindAll<ShelfWaypoint>().ToArray();
        _trash = World.FindFirst<TrashBinWaypoint>();
        ManageWork().Forget();
    }

    protected override void OnUpdate()
    {
        var agent = Agent;
        IsMoving = agent.HasPath;
        agent.Speed = StartSpeed;
        Movement.CurrentSpeed = StartSpeed;
        Inventory.Capacity = StartCapacity;
        base.OnUpdate();
    }

    private async Task ManageWork()
    {
        _atGoal ??= () => IsAt(_goal!);
        _handsEmpty ??= () => Inventory.AmountItems() == 0;
        await WaitSeconds(StartDelay);
        if (IsStay) return;
        while (true)
        {
            var shelf = TryFindSuitableShelf();
            if (shelf is null)
            {
                await SpendFreeTime();
                continue;
            }
            _currentItemId = shelf.ItemId;
            var stock = FirstEnabledStock(_currentItemId);
            if (stock is null)
            {
                await SpendFreeTime();
                continue;
            }

            // Chosen and claimed in the same frame, so no other assistant can take the same shelf.
            shelf.RegisterAssistant();
            WalkTo(stock.Position);
            _goal = stock;
            await WaitUntil(_atGoal);
            // Loading ends only when full: at an empty stock the assistant waits for goods to arrive.
            while (Inventory.AmountItems() < Inventory.Capacity)
            {
                Inventory.TransferItemFrom(shelf.ItemId, stock.Storage);
                await WaitSeconds(TransferPause);
            }

            await GoAndDepositItemsToShelf(shelf);
            if (Inventory.TryGetRandomItemIdThatIsNotEmptyAndNotInfinite(out var leftover))
            {
                var drop = FindShelfToDropRemains(leftover);
                while (drop is not null && Inventory.TryGetRandomItemIdThatIsNotEmptyAndNotInfinite(out leftover))
                {
                    await GoAndDepositItemsToShelf(drop);
                    drop = FindShelfToDropRemains(leftover);
                }
                if (Inventory.AmountItems() != 0)
                {
                    // The bin's own zone empties the hands.
                    WalkTo(Trash.Position);
                    await WaitUntil(_handsEmpty);
                }
            }
            shelf.UnregisterAssistant();
        }
    }

    // Shelves with waiting buyers first, full or not; then any shelf with room. Claimed ones are skipped.
    private ShelfWaypoint? TryFindSuitableShelf()
    {
        foreach (var shelf in _shelfs)
            if (shelf.Storage.IsEnable && shelf.Buyers >= 1 && !shelf.AssistantIsGoingHere) return shelf;
        foreach (var shelf in _shelfs)
            if (shelf.Storage.IsEnable && !shelf.AssistantIsGoingHere && !shelf.Storage.IsFull()) return shelf;
        return null;
    }

    // Whether the stock holds anything is not asked: an empty one is waited at.
    private StockWaypoint? FirstEnabledStock(ItemId kind)
    {
        foreach (var stock in _stocks)
            if (ReferenceEquals(stock.ItemId, kind) && stock.Storage.IsEnable) return stock;
        return null;
    }

    private async RoutineStep GoAndDepositItemsToShelf(ShelfWaypoint shelf)
    {
        WalkTo(shelf.Position);
        _goal = shelf;
        await WaitUntil(_atGoal!);
        var storage = shelf.Storage;
        while (Inventory.TryGetRandomItemIdThatIsNotEmptyAndNotInfinite(out var kind) && !storage.IsFull())
        {
            storage.TransferItemFrom(kind, Inventory);
            await WaitSeconds(TransferPause);
        }
    }

    // Claims are not considered: leftovers may go to a shelf another assistant has claimed, or to the claimed one itself.
    private ShelfWaypoint? FindShelfToDropRemains(ItemId kind)
    {
        foreach (var shelf in _shelfs)
        {
            var storage = shelf.Storage;
            if (storage.IsEnable && !storage.IsFull() && storage.GetMainStoredItemBesidesMoney().Id == kind.Id) return shelf;
        }
        return null;
    }

    private async RoutineStep SpendFreeTime()
    {
        WalkTo(Inventory.AmountItems() == 0 ? _spawnPoint : Trash.Position);
        await WaitSeconds(FreeTime);
    }

    private void WalkTo(Vector3 point) => Movement.MovePointNavigation(Agent, point);

    private bool IsAt(AssistantWaypoint marker) => Vector3.DistanceSquared(Transform.Position, marker.Position) < AtMarkerSquared;

    private WalkAgent Agent =>
        NavigationAgent ?? throw new InvalidOperationException($"Assistant '{SceneObject.Name}' has no navigation agent.");

    private TrashBinWaypoint Trash =>
        _trash ?? throw new InvalidOperationException($"Assistant '{SceneObject.Name}' found no active TrashBinWaypoint when it started.");
}
