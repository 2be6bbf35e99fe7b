using System.Numerics;
using Game.Core;
using Game.Creatures;
using Game.Shell;
using Platform.Pooling;
using Platform.Scenes;
using Platform.UI;

namespace Game.Constructions;

/// <summary>
/// One progress bar of a construction panel: the amount still to pay as text, the paid share as a fill,
/// and, while the player pays, money thrown from the player into the bar with the kind's sound. The
/// label is written at most once a frame, the sound at most once per <see cref="AudioPlayMinimalDelta"/>,
/// and a throw starts at most once per <see cref="AnimationMinimalDelta"/>.
/// </summary>
public sealed class ItemBarView : Component
{
    private const float ThrowHeight = 1.5f;
    private const float ThrowScale = 0.7f;
    private const float OverHeight = 2.5f;
    private const float MaxTurn = 30f;
    private const int PoolCapacity = 10;
    private const int PoolMaxSize = 10000;

    private static readonly Action<SceneObject> ReturnToPool = obj => _moneyPool?.Return(obj);

    private readonly List<Throw> _throws = new();
    private ItemId? _itemId;
    private UiText? _currentCost;
    private UiImage? _fillImage;
    private Transform? _startPoint;
    private ItemConfiguration? _kind;
    private bool _warnedNeed;
    private double _playedAudioTimestamp;
    private double _playedAnimationTimestamp;
    private bool _updatedTextThisFrame;

    /// <summary>Scene data: the kind whose entry the bar shows.</summary>
    public ItemId ItemId
    {
        get => _itemId ?? throw Missing(nameof(ItemId));
        set => _itemId = value;
    }

    /// <summary>Scene data: the label of the amount still to pay.</summary>
    public UiText CurrentCost
    {
        get => _currentCost ?? throw Missing(nameof(CurrentCost));
        set => _currentCost = value;
    }

    /// <summary>Scene data: the fill whose amount is the paid share.</summary>
    public UiImage FillImage
    {
        get => _fillImage ?? throw Missing(nameof(FillImage));
        set => _fillImage = value;
    }

    /// <summary>Scene data: where flying money starts; the player when unset.</summary>
    public Transform? StartPointItemsSpawnTransform { get; set; }

    /// <summary>Scene data: where flying money ends; the fill image when unset.</summary>
    public Transform? EndPointItemsDestroyTransform { get; set; }

    /// <summary>Scene data: seconds between two thrown objects.</summary>
    public float JumpItemDuration { get; set; } = 0.1f;

    /// <summary>Scene data: the most objects one update throws.</summary>
    public int MaxAnimationObjects { get; set; } = 10;

    public float AudioPlayMinimalDelta { get; set; } = 0.15f;

    public float AnimationMinimalDelta { get; set; } = 0.1f;

    /// <summary>The money objects of every bar, kept for the whole process; null until first needed.</summary>
    internal static ObjectPool<SceneObject>? MoneyPool => _moneyPool;

    private static ObjectPool<SceneObject>? _moneyPool
    {
        get => GameProcess.Current.MoneyPool;
        set => GameProcess.Current.MoneyPool = value;
    }

    /// <summary>Shows a paid amount against a need at once.</summary>
    public void LoadBar(int currentValue, int maxValue)
    {
        FillImage.FillAmount = Share(currentValue, maxValue);
        CurrentCost.Text = DecimalText.Of(Left(currentValue, maxValue));
    }

    /// <summary>Shows one payment step: (paid before, need, paid after).</summary>
    public void UpdateBar(int previousValue, int maxValue, int currentValue)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        ItemJumpAnimation(Math.Min(currentValue - previousValue, MaxAnimationObjects));
        TextFill(Left(currentValue, maxValue));
        FillImage.FillAmount = Share(currentValue, maxValue);
    }

    /// <summary>Writes the label unless it was already written this way in this frame.</summary>
    public void TextFill(int endValue)
    {
        if (_updatedTextThisFrame) return;
        CurrentCost.Text = DecimalText.Of(endValue);
        _updatedTextThisFrame = true;
    }

    /// <summary>Plays the kind's sound (paced) and throws <paramref name="amount"/> money objects, one per <see cref="JumpItemDuration"/>.</summary>
    public void ItemJumpAnimation(int amount)
    {
        _kind ??= ItemManager.GetItemById(ItemId).Configuration;
        var now = World.Clock.Time;
        if (now - _playedAudioTimestamp > AudioPlayMinimalDelta)
        {
            SoundController.PlayClipById(_kind.IdAudioClip, 0, 1f, 0, 1f);
            _playedAudioTimestamp = now;
        }
        if (now - _playedAnimationTimestamp <= AnimationMinimalDelta) return;
        _playedAnimationTimestamp = now;
        if (amount <= 0) return;
        ThrowOne();
        if (amount > 1) _throws.Add(new Throw(amount - 1, now + JumpItemDuration));
    }

    protected override void OnEnabled() => _updatedTextThisFrame = false;

    protected override void OnStarted() => _startPoint = StartPointItemsSpawnTransform ?? Player.TransformPoint;

    // The throws still under way: each lets its next object go once its gap has passed.
    protected override void OnUpdate()
    {
        var now = World.Clock.Time;
        for (var i = _throws.Count - 1; i >= 0; i--)
        {
            var run = _throws[i];
            if (now < run.NextAt) continue;
            ThrowOne();
            if (run.Left <= 1) _throws.RemoveAt(i);
            else _throws[i] = new Throw(run.Left - 1, run.NextAt + JumpItemDuration);
        }
    }

    protected override void OnLateUpdate() => _updatedTextThisFrame = false;

    private void ThrowOne()
    {
        var start = _startPoint ?? throw new InvalidOperationException($"ItemBarView '{SceneObject.Name}' has no start point and found no player.");
        var money = TakeMoney(World);
        var t = money.Transform;
        t.Position = start.Position + Vector3.UnitY * ThrowHeight;
        var end = (EndPointItemsDestroyTransform ?? FillImage.Transform).Position;
        var random = World.Random;
        var u = random.Value;
        var v = random.Value;
        var turn = Rotations.FromEuler(new Vector3(random.Range(-MaxTurn, MaxTurn), random.Range(-MaxTurn, MaxTurn), random.Range(-MaxTurn, MaxTurn)));
        t.LocalScale = new Vector3(ThrowScale);
        var over = new Vector3(end.X + u - 0.5f, end.Y + OverHeight, end.Z + v - 0.5f);
        money.RequireComponent<FlyingMoney>().Begin(over, turn, random.Range(0.9f, 1.1f), end, ReturnToPool);
    }

    private float Share(int current, int need)
    {
        if (need > 0) return (float)current / need;
        WarnNeed(need);
        return 1f;
    }

    private int Left(int current, int need)
    {
        if (need > 0) return need - current;
        WarnNeed(need);
        return 0;
    }

    // A need of 0 (or less) has nothing left to pay: the bar shows full and 0, and says so once.
    private void WarnNeed(int need)
    {
        if (_warnedNeed) return;
        _warnedNeed = true;
        World.Log.Warning($"ItemBarView '{SceneObject.Name}' shows a need of {need}; it is drawn full with nothing left to pay.");
    }

    private static SceneObject TakeMoney(World world)
    {
        var pool = _moneyPool ??= CreatePool(world);
        // An object whose world has gone (another run of the scene runtime) is left behind.
        while (true)
        {
            var money = pool.Take();
            if (money.IsAlive) return money;
        }
    }

    // Apart from the taking, whose every call would otherwise make the closure over the world.
    private static ObjectPool<SceneObject> CreatePool(World world) =>
        new(() => CreateMoney(World.Current ?? world),
            onTake: obj => { if (obj.IsAlive) obj.SetActive(true); },
            onReturn: obj => { if (obj.IsAlive) obj.SetActive(false); },
            onDestroy: obj => obj.World.Destroy(obj),
            initialCapacity: PoolCapacity, maxSize: PoolMaxSize);

    // A unit of the main currency that outlives scene loads, so that money in flight lands after one.
    private static SceneObject CreateMoney(World world)
    {
        var currency = ItemManager.GetItemById(GameController.GetMainCurrency().Id).Configuration;
        var prefab = currency.Prefab ?? throw new InvalidOperationException($"The money kind '{currency.Id.Id}' has no unit template to throw.");
        var money = world.Instantiate(prefab);
        money.KeepAcrossSceneLoads();
        if (money.GetComponent<FlyingMoney>() is null) money.AddComponent<FlyingMoney>();
        return money;
    }

    private InvalidOperationException Missing(string field) => new($"ItemBarView '{SceneObject.Name}' has no {field}.");

    private readonly record struct Throw(int Left, double NextAt);
}
