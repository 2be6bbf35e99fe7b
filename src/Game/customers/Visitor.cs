using System.Numerics;
using DailyQuests.Model;
using Game.Core;
using Game.Creatures;
using Game.Staff;
using Game.Tutorial;
using General.Scripts.Systems.Interaction;
using Platform.Navigation;
using Platform.Scenes;

namespace Game.Customers;

/// <summary>
/// A customer: walks from the door to the entrance, to a free purchase point where it takes its goods,
/// maybe into a dressing room (a fee and one unit of trash), to a cash-queue spot, and back out once it
/// has paid. The whole behaviour is one per-frame update over a few flags and one timer; customers meet
/// only through the busy flags of the waypoints and the shelves' waiting-buyer counts.
/// </summary>
public sealed class Visitor : Creature, Game.Interactions.ICheckoutCustomer, IReusable
{
    private const float AtTargetSquared = 1e-10f;
    private const float NearTargetSquared = 0.25f;
    private const int TransfersPerPurchase = 10;
    private const int DressingRoomFee = 4;

    private bool _isSpawn = true;
    private bool _isPurchase;
    private bool _isGet;
    private bool _isEnd;
    private bool _isDressingRoom;
    private Waypoint? _target;
    private Waypoint? _lastTarget;
    private ShelfWaypoint? _shelfWaypoint;
    private float _timer;
    private float _timeDressingRoom;
    private float _timePurchase;
    private Vector3 _currentPosition;
    private int numberCash;
    private bool isToCash;
    private bool _registeredAdShelfAlready;
    // Set once the try-on is over: the booth is then kept busy by its trash, never freed by the customer.
    private bool _leftTrash;
    private float _timeWithoutSpot;

    // Template data.
    public bool IsVip { get; set; }
    public int ValueStartLeftBord { get; set; } = 1;
    public int ValueStartRightBord { get; set; } = 3;
    public int TimeDressingRoomL { get; set; } = 2;
    public int TimeDressingRoomR { get; set; } = 3;
    public SceneObject? DressingRoomIsDirtySign { get; set; }
    public int TimePurchaseL { get; set; } = 1;
    public int TimePurchaseR { get; set; } = 2;
    public ItemId? TrashItem { get; set; }
    public ItemId? MoneyItem { get; set; }
    public SceneObject[] Heads { get; set; } = Array.Empty<SceneObject>();
    public SceneObject[] Legs { get; set; } = Array.Empty<SceneObject>();
    public SceneObject[] Torsos { get; set; } = Array.Empty<SceneObject>();

    /// <summary>
    /// Template data: seconds a customer that is done with its goods waits for a cash-queue spot, trying
    /// every frame, before it gives up, frees its purchase point and leaves without paying.
    /// </summary>
    public float QueuePatience { get; set; } = 5f;

    /// <summary>How many goods this customer buys; the cash desk multiplies its price by it.</summary>
    public int ClothAmount { get; private set; }

    /// <summary>The two packing stages of this customer's checkout; only the cash desk uses them.</summary>
    public bool IsBoxed1 { get; set; }
    public bool IsBoxed2 { get; set; }

    /// <summary>Stands at its cash-queue spot; the cash desk serves only such a customer.</summary>
    public bool IsCash { get; set; }

    /// <summary>Has paid.</summary>
    public bool IsBuy { get; set; }

    /// <summary>The world position of the current target when it was assigned.</summary>
    public Vector3 Target { get; private set; }

    /// <summary>The point the customer is going to or standing at.</summary>
    internal Waypoint? CurrentTarget => _target;

    /// <summary>The cash queue joined (0 first, 1 second) once <see cref="HasQueueSpot"/>.</summary>
    internal int QueueNumber => numberCash;

    internal bool HasQueueSpot => isToCash;

    internal bool IsLeaving => _isEnd;

    public override void Initialize()
    {
        base.Initialize();
        var random = World.Random;
        ClothAmount = TutorialSystem.StepTutor > 5 ? random.Range(ValueStartLeftBord, ValueStartRightBord) : 1;
        Inventory.Capacity = ClothAmount;
        _timePurchase = random.Range(TimePurchaseL, TimePurchaseR);
        _timeDressingRoom = random.Range(TimeDressingRoomL, TimeDressingRoomR);
        RollRandomVisual(Heads);
        RollRandomVisual(Legs);
        RollRandomVisual(Torsos);
    }

    public void UpdateTargetWaypoint(Waypoint target)
    {
        _target = target;
        Target = target.Position;
    }

    /// <summary>Called by the cash desk when the sale is complete: frees the queue spot and lets the queue move up.</summary>
    public void OnBought()
    {
        ReleaseTarget();
        IsBuy = true;
        VisitorController.UpdateQueue(this, numberCash != 0 ? 2 : 1);
    }

    public void ReleaseTarget()
    {
        if (_target is not null) _target.IsBusy = false;
    }

    protected override void OnUpdate()
    {
        var agent = Agent;
        if (_target is not null && _target != _lastTarget)
        {
            Movement.MovePointNavigation(agent, Target);
            _lastTarget = _target;
        }

        var p = Transform.Position;
        _currentPosition = new Vector3(p.X, Target.Y, p.Z);
        IsMoving = agent.HasPath;

        // Each block tests the target as it stands when the block runs: an earlier block may have changed it.
        if (_isSpawn && !_isPurchase && !_isEnd && IsAtTarget) AtEntrance();
        if (_isPurchase && !_isGet && !_isEnd && IsNearTarget) AtShelf();
        if (_isGet && !_isEnd && IsAtTarget) AfterShopping();
        if (IsBuy && !_isEnd)
        {
            if (IsVip) DailyQuestTracker.Instance.TrackQuest(EDailyQuestTarget.ServeValuableCustomers, 1);
            Leave();
        }
        if (_isEnd && IsAtTarget) VisitorController.DestroyVisitor(this);

        base.OnUpdate();
    }

    private bool IsAtTarget => Vector3.DistanceSquared(_currentPosition, Target) < AtTargetSquared;

    private bool IsNearTarget => Vector3.DistanceSquared(_currentPosition, Target) < NearTargetSquared;

    private void AtEntrance()
    {
        if (VisitorController.GetPurchasePoint() is { } point)
        {
            _isSpawn = false;
            _isPurchase = true;
            UpdateTargetWaypoint(point);
        }
        else
        {
            Leave();
        }
    }

    private void AtShelf()
    {
        var target = _target!;
        var shelf = ConnectedStorage(target);
        if (Inventory.AmountItems() < ClothAmount)
        {
            if (shelf.TryGetRandomItemIdThatIsNotEmptyAndNotInfinite(out _))
            {
                _timer += World.Clock.DeltaTime;
            }
            else
            {
                _timer = 0f;
                if (target.Connected is { } connected && !_registeredAdShelfAlready)
                {
                    _shelfWaypoint = connected.GetComponentInChildren<ShelfWaypoint>();
                    if (_shelfWaypoint is not null)
                    {
                        _shelfWaypoint.RegisterBuyer();
                        _registeredAdShelfAlready = true;
                    }
                }
            }
            if (_timer >= _timePurchase)
            {
                for (var i = 0; i < TransfersPerPurchase && shelf.TryGetRandomItemIdThatIsNotEmptyAndNotInfinite(out var kind); i++)
                    Inventory.TransferItemFrom(kind, shelf);
            }
            return;
        }

        if (_registeredAdShelfAlready && _shelfWaypoint is not null)
        {
            _shelfWaypoint.UnregisterBuyer();
            _shelfWaypoint = null;
        }
        var room = VisitorController.GetDressingRoomPoint(null);
        if (room is not null && HoldsTryOnGoods())
        {
            ReleaseTarget();
            _isDressingRoom = true;
            UpdateTargetWaypoint(room);
            room.IsBusy = true;
        }
        else
        {
            ToCash(true);
        }
        _isGet = true;
    }

    private void AfterShopping()
    {
        if (!_isDressingRoom)
        {
            if (isToCash) IsCash = true;
            else WaitForCashSpot();
            return;
        }

        var target = _target!;
        _timer += World.Clock.DeltaTime;
        if (target.SuitableForAction)
        {
            DressingRoomIsDirtySign?.SetActive(false);
            if (_timer < _timeDressingRoom) return;
            _isDressingRoom = false;
            _timer = 0f;
            var room = target.Connected as DressingRoomInteractionObject
                ?? throw new InvalidOperationException($"Booth '{target.SceneObject.Name}' is not connected to a dressing room.");
            room.MoneyStorage?.Add(MoneyItem, DressingRoomFee, true);
            ConnectedStorage(target).Add(TrashItem, 1, true);
            _leftTrash = true;
            if (!isToCash) ToCash(false);
            return;
        }

        _timer = 0f;
        DressingRoomIsDirtySign?.SetActive(true);
        var booth = VisitorController.GetDressingRoomPoint(target.Connected);
        if (booth is not null && booth.SuitableForAction && HoldsTryOnGoods() && booth.Connected == target.Connected)
        {
            ReleaseTarget();
            _isDressingRoom = true;
            UpdateTargetWaypoint(booth);
            booth.IsBusy = true;
        }
    }

    /// <summary>
    /// Done with its goods but without a queue spot: tries for one every frame, holding its point, and
    /// after <see cref="QueuePatience"/> seconds gives the point up (a purchase point; a booth stays busy
    /// with its trash) and walks out with what it carries.
    /// </summary>
    private void WaitForCashSpot()
    {
        ToCash(!_leftTrash);
        if (isToCash) return;
        _timeWithoutSpot += World.Clock.DeltaTime;
        if (_timeWithoutSpot < QueuePatience) return;
        if (!_leftTrash) ReleaseTarget();
        Leave();
    }

    private void ToCash(bool releaseCurrent)
    {
        var (spot, queue) = VisitorController.GetCashWaypoint(-1);
        if (spot is null) return;
        if (releaseCurrent) ReleaseTarget();
        UpdateTargetWaypoint(spot);
        numberCash = queue;
        if (queue == 0) VisitorController.AddCashVisitor1(this);
        else VisitorController.AddCashVisitor2(this);
        isToCash = true;
        spot.IsBusy = true;
    }

    private void Leave()
    {
        _isEnd = true;
        UpdateTargetWaypoint(VisitorController.GetEndWayPoint());
    }

    private bool HoldsTryOnGoods()
    {
        var items = Inventory.PossibleItems;
        for (var i = 0; i < items.Count; i++)
            if (items[i].Configuration.IsTryOn && items[i].CurrentAmount.Value > 0) return true;
        return false;
    }

    private void RollRandomVisual(SceneObject[]? options)
    {
        if (options is null || options.Length == 0) return;
        options[World.Random.Range(0, options.Length)].SetActive(true);
    }

    private static Storage ConnectedStorage(Waypoint point) =>
        point.Connected?.Storage ?? throw new InvalidOperationException($"Waypoint '{point.SceneObject.Name}' has no fitting with a storage.");

    private WalkAgent Agent =>
        NavigationAgent ?? throw new InvalidOperationException($"Visitor '{SceneObject.Name}' has no navigation agent.");
}
