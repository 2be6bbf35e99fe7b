using Platform.Scenes;

namespace Game.Core;

/// <summary>The description of one kind of goods; authored in the scene data, never changed in play.</summary>
public sealed class ItemConfiguration
{
    public required ItemId Id { get; init; }

    /// <summary>Sprite name of the kind's picture.</summary>
    public string Icon { get; init; } = "";

    /// <summary>The template of one unit, built by the stacked views and the flying-money pool.</summary>
    public Template? Prefab { get; init; }

    /// <summary>A unit fills its carrier alone.</summary>
    public bool IsOccupiesAllSlots { get; init; }

    /// <summary>Not counted toward a storage's capacity and never cut by it (money).</summary>
    public bool IsInfinity { get; init; }

    /// <summary>Clip played when a unit of this kind moves.</summary>
    public string IdAudioClip { get; init; } = "";

    /// <summary>Customers may try it on in a dressing room.</summary>
    public bool IsTryOn { get; init; }

    public override string ToString() => $"ItemConfiguration({Id.Id})";
}
