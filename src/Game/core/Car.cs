using System.Numerics;
using Platform.Animation;
using Platform.Scenes;
using Platform.Tweens;

namespace Game.Core;

/// <summary>
/// The delivery car: its thrower tosses one unit at a time to the first lane whose fitting is built and
/// whose rack has room; the rack's producer adds the goods when the unit lands. Later lanes wait until
/// every earlier one is full or not built.
/// </summary>
public sealed class Car : Component
{
    private static readonly int Throw = AnimationParameters.IdOf("Throw");

    private AnimationParameters? _throwerAnimator;

    /// <summary>Scene data: the lanes, in priority order.</summary>
    public List<CarItem> CarItems { get; set; } = new();

    /// <summary>Scene data: the thrower figure's animator.</summary>
    public AnimationParameters ThrowerAnimator
    {
        get => _throwerAnimator ?? throw new InvalidOperationException($"Car '{SceneObject.Name}' has no thrower animator.");
        set => _throwerAnimator = value;
    }

    // The racks fill only by throws.
    protected override void OnStarted()
    {
        foreach (var lane in CarItems) lane.StorageCreator.IsAuto = false;
    }

    protected override void OnUpdate()
    {
        if (FirstServedLane() is not { } lane) return;
        if (!StorageCycle.Advance(ref lane.CurrentTime, lane.TimeSpawn, World.Clock.DeltaTime)) return;
        ThrowerAnimator.SetTrigger(Throw);
        ThrowUnit(lane);
    }

    private CarItem? FirstServedLane()
    {
        var lanes = CarItems;
        for (var i = 0; i < lanes.Count; i++)
        {
            var lane = lanes[i];
            if (lane.Construction.ConstructionSave.IsOpened && !lane.Storage.IsFull()) return lane;
        }
        return null;
    }

    // A unit in flight always lands and produces; the rack's capacity cuts what it adds.
    private void ThrowUnit(CarItem lane)
    {
        var unit = World.Instantiate(lane.Prefab, lane.StartPoint.Position, Quaternion.Identity);
        unit.Transform.PlayJumpTo(lane.EndPoint.Position, CarItem.JumpPower, CarItem.NumJumps, CarItem.JumpDurationAnimation, local: false,
            CarItem.JumpEase, lane.Landed ??= LandingOf(lane));
    }

    // Apart from the throw, so a throw whose lane has its landing already makes no closure.
    private static Action<SceneObject> LandingOf(CarItem lane) => landed =>
    {
        lane.StorageCreator.Create();
        landed.World.Destroy(landed);
    };
}
