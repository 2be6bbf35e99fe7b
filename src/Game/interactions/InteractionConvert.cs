using DailyQuests.Model;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Game.Shell;
using General.Scripts.Systems.Interaction;
using Platform.Scenes;
using Platform.Tweens;

namespace General.Configs.Interactions;

/// <summary>
/// The customer side of one cash desk: it latches the customer standing still in the desk's zone and, while
/// a seller serves, checks it out on a fixed timeline. It takes the goods one unit per frame, packs up to
/// 10 of them after <see cref="timeConvert"/> seconds, hands the boxes back one per frame half a second
/// later and half a second after that adds the price to the desk's money and lets the customer go.
/// </summary>
public sealed class InteractionConvert : Interaction
{
    /// <summary>Seconds from the last unit taken to the packing; hand-back and payment follow 0.5 s apart.</summary>
    public const float timeConvert = 1f;

    private const int MaxBoxes = 10;
    private const int Price = 4;
    private const int UpgradedPrice = 5;
    private const float ShrinkSeconds = 0.5f;
    private const float PopSeconds = 0.4f;

    private ItemId? _box;
    private ItemId? _cur;
    private Storage? _garbage;
    private float _time;
    private bool startInteract;
    private InteractionObjectData? data;
    private ICheckoutCustomer? visitor;
    private ItemId? _itemWeBoxedLast;
    private bool isTransferItem;

    /// <summary>The creature serving at this desk, or null.</summary>
    public Creature? Seller { get; set; }

    /// <summary>Raised after each payment.</summary>
    public SceneEvent Buy { get; } = new();

    /// <summary>Scene data: the kind the goods are packed into.</summary>
    public ItemId Box { get => _box ?? throw Missing("box kind"); set => _box = value; }

    /// <summary>Scene data: the money kind, passed over when the desk looks for goods on its counter.</summary>
    public ItemId Cur { get => _cur ?? throw Missing("money kind"); set => _cur = value; }

    /// <summary>Scene data: receives the goods packed away.</summary>
    public Storage Garbage { get => _garbage ?? throw Missing("garbage storage"); set => _garbage = value; }

    /// <summary>
    /// The goods' skin upgrades (sneakers, jerseys, balls) read at payment; an upgraded kind sells for 5.
    /// The scene points it at the skin flags; without them nothing is upgraded.
    /// </summary>
    public Func<(bool Sneakers, bool Jersey, bool Ball)> Skins { get; set; } = static () => default;

    /// <summary>
    /// The unit objects of a kind's stack on the desk, top first, which the counter shrinks and pops. The scene
    /// points it at the desk's stacked views; without them there is nothing to show.
    /// </summary>
    public Func<Storage, ItemId, IReadOnlyList<SceneObject>> StackObjects { get; set; } = static (_, _) => Array.Empty<SceneObject>();

    /// <summary>Seconds of the current checkout since the last unit was taken from the customer.</summary>
    public float Time => _time;

    public bool IsLatched => startInteract;

    /// <summary>The latched customer, or null.</summary>
    public ICheckoutCustomer? Visitor => visitor;

    // A latched desk ignores every other customer.
    public override void StayInteract(InteractionObjectData data)
    {
        if (data.Interactor.Owner is not { } creature || !Alive(creature) || creature.IsMoving) return;
        if (creature is not ICheckoutCustomer customer || startInteract) return;
        startInteract = true;
        this.data = data;
        visitor = customer;
    }

    // Any customer leaving forgets the latch; the one at the desk latches again on its next still step and goes on where it stood.
    public override void EndInteract(InteractionObjectData data)
    {
        if (data.Interactor.Owner is not { } creature || !Alive(creature) || creature is not ICheckoutCustomer) return;
        this.data = null;
        visitor = null;
        startInteract = false;
    }

    protected override void OnUpdate()
    {
        var customer = visitor;
        if (customer is null || !customer.IsCash || !Alive(Seller) || customer.IsBuy || !startInteract || data is not { } latch) return;
        var desk = latch.RequireStorage();

        if (_time == 0f && customer.Inventory.TryGetRandomItemIdThatIsNotEmptyAndNotInfinite(out var carried))
        {
            desk.TransferItemFrom(carried, customer.Inventory);
            isTransferItem = true;
            return;
        }

        if (isTransferItem && FirstGoodsOnCounter(desk) is { } goods && ShrinkAway(desk, goods)) isTransferItem = false;

        _time += World.Clock.DeltaTime;

        if (_time >= timeConvert && !customer.IsBoxed1) Pack(desk, customer);

        if (_time >= timeConvert + 0.5f && !customer.IsBoxed2)
        {
            if (HandBack(desk, customer)) return;
            customer.IsBoxed2 = true;
        }

        if (_time >= timeConvert + 1f) Pay(desk, customer);
    }

    private void Pack(Storage desk, ICheckoutCustomer customer)
    {
        var garbage = Garbage;
        // Attempts, not units moved: equal while the garbage takes every unit.
        var count = 0;
        while (count < MaxBoxes && desk.TryGetRandomItemIdThatIsNotEmptyAndNotInfinite(out var kind))
        {
            garbage.TransferItemFrom(kind, desk);
            _itemWeBoxedLast = kind;
            count++;
        }
        desk.Add(Box, count, true);
        if (FirstGoodsOnCounter(desk) is { } boxes)
        {
            var objects = StackObjects(desk, boxes);
            for (var i = 0; i < objects.Count; i++)
            {
                var t = objects[i].Transform;
                t.LocalScale = System.Numerics.Vector3.Zero;
                t.PlayScaleTo(1f, PopSeconds);
            }
        }
        customer.IsBoxed1 = true;
    }

    // One box per frame while the desk holds any; false when there is none left to hand over.
    private bool HandBack(Storage desk, ICheckoutCustomer customer)
    {
        var boxes = desk.GetItem(Box);
        if (boxes is null || boxes.CurrentAmount.Value < 1) return false;
        var before = boxes.CurrentAmount.Value;
        customer.Inventory.TransferItemFrom(Box, desk);
        if (boxes.CurrentAmount.Value < before)
            DailyQuestTracker.Instance.TrackQuest(EDailyQuestTarget.SellAnyItem, 1);
        else
            // A box the customer cannot take would hold the desk for good: it vanishes instead, uncounted.
            desk.Take(Box, 1, true);
        return true;
    }

    private void Pay(Storage desk, ICheckoutCustomer customer)
    {
        desk.Add(GameController.GetMainCurrency().Id, PricePerGood() * customer.ClothAmount, true);
        SoundController.PlayClipById("cash", 0, 1f, 0, 1f);
        Buy.Invoke();
        customer.OnBought();
        _time = 0f;
        if (Seller is { } seller && seller is not Player) seller.Animator.Wave();
    }

    private int PricePerGood()
    {
        var (sneakers, jersey, ball) = Skins();
        var upgraded = _itemWeBoxedLast?.Id switch
        {
            "sneakers" => sneakers,
            "basketball_jersey" => jersey,
            "basketball" => ball,
            _ => false,
        };
        return upgraded ? UpgradedPrice : Price;
    }

    // The first entry holding units that is not money: the goods just taken, or the boxes after packing.
    private ItemId? FirstGoodsOnCounter(Storage desk)
    {
        var cur = Cur;
        var items = desk.PossibleItems;
        for (var i = 0; i < items.Count; i++)
        {
            var entry = items[i];
            if (entry.CurrentAmount.Value > 0 && !ReferenceEquals(entry.Configuration.Id, cur)) return entry.Configuration.Id;
        }
        return null;
    }

    // False while the stack shows no object yet (its unit still in flight); the desk tries again next frame.
    private bool ShrinkAway(Storage desk, ItemId goods)
    {
        var objects = StackObjects(desk, goods);
        for (var i = 0; i < objects.Count; i++) objects[i].Transform.PlayScaleTo(0f, ShrinkSeconds);
        return objects.Count > 0;
    }

    private InvalidOperationException Missing(string what) => new($"InteractionConvert '{SceneObject.Name}' has no {what}.");
}
