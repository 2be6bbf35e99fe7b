using Game.Constructions;
using Platform.Scenes;
using Platform.Tweens;

namespace Game.Core;

/// <summary>One lane of the delivery car: the rack it feeds, the fitting that must be built first, and its throws.</summary>
public sealed class CarItem
{
    public const Ease JumpEase = Ease.Linear;
    public const float JumpPower = 5f;
    public const float JumpDurationAnimation = 0.5f;
    public const int NumJumps = 1;

    /// <summary>The landing of this lane's throws, made once.</summary>
    internal Action<SceneObject>? Landed { get; set; }

    /// <summary>The lane's timer; it stands still while the lane is passed over.</summary>
    public float CurrentTime;

    /// <summary>Scene data: the thrown unit.</summary>
    public required Template Prefab { get; init; }

    /// <summary>Scene data: the lane works once this fitting is built.</summary>
    public required Construction Construction { get; init; }

    /// <summary>Scene data: the rack; the lane pauses while it is full.</summary>
    public required Storage Storage { get; init; }

    /// <summary>Scene data: adds the goods to the rack when a thrown unit lands.</summary>
    public required StorageCreator StorageCreator { get; init; }

    public required Transform StartPoint { get; init; }

    public required Transform EndPoint { get; init; }

    /// <summary>Scene data: seconds between two throws of this lane.</summary>
    public float TimeSpawn { get; init; } = 0.5f;
}
