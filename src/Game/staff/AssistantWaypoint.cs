using System.Numerics;
using Game.Core;
using Platform.Scenes;

namespace Game.Staff;

/// <summary>A spot staff walk to: a shelf, a stock rack or the trash bin.</summary>
public abstract class AssistantWaypoint : Component
{
    /// <summary>Where the marker stands now; it follows its object.</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>
    /// The goods container of the marker's fitting: the first active storage on the marker's grandparent
    /// or beneath it. A marker placed anywhere else is a scene data fault.
    /// </summary>
    private protected Storage FittingStorage()
    {
        var fitting = Transform.Parent?.Parent
            ?? throw new InvalidOperationException($"{GetType().Name} '{SceneObject.Name}' does not sit two levels below a fitting.");
        return fitting.Owner.GetComponentInChildren<Storage>()
            ?? throw new InvalidOperationException($"{GetType().Name} '{SceneObject.Name}' finds no active storage under its fitting '{fitting.Owner.Name}'.");
    }
}
