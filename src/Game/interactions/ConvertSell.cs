using Game.Creatures;
using General.Configs.Interactions;
using General.Scripts.Systems.Interaction;

namespace Game.Interactions;

/// <summary>The seller zone of a cash desk: whoever may serve and stands still in it is the desk's seller.</summary>
public sealed class ConvertSell : Interaction
{
    private InteractionConvert? _interaction;

    /// <summary>Scene data: the checkout of the desk this zone belongs to.</summary>
    public InteractionConvert Interaction
    {
        get => _interaction ?? throw new InvalidOperationException($"ConvertSell '{SceneObject.Name}' belongs to no cash desk.");
        set => _interaction = value;
    }

    // Whoever stood still last in the step is the seller.
    public override void StayInteract(InteractionObjectData data)
    {
        if (data.Interactor.Owner is { } creature && Alive(creature) && !creature.IsMoving && IsSeller(creature))
            Interaction.Seller = creature;
    }

    // Clears the seller even when another creature is serving; one still standing here sets itself again next step.
    public override void EndInteract(InteractionObjectData data)
    {
        if (data.Interactor.Owner is { } creature && Alive(creature) && IsSeller(creature)) Interaction.Seller = null;
    }

    /// <summary>The player serves at the desks; assistants join it when the staff comes in.</summary>
    internal static bool IsSeller(Creature creature) => creature is Player;
}
