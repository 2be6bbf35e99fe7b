using Game.Core;
using Game.Creatures;
using General.Scripts.Systems.Interaction;

namespace Game.Interactions;

/// <summary>
/// Hands goods from the station (stock racks) to a creature, one unit per listed kind and physics step. The
/// player takes nothing while it carries trash, and only more of the kind it already carries.
/// </summary>
public sealed class InteractionItemsExit : Interaction
{
    private const string Trash = "trash";

    /// <summary>Scene data: the kinds this zone hands out.</summary>
    public List<ItemId> CanTakeFrom { get; set; } = new();

    public override void StayInteract(InteractionObjectData data)
    {
        var creature = data.Interactor.Owner;
        if (creature is null) return;
        var station = data.RequireStorage();
        var inventory = creature.Inventory;

        if (creature is Player)
        {
            if (inventory.RequireItem(Trash).CurrentAmount.Value > 0) return;
            if (inventory.TryGetRandomItemIdThatIsNotEmptyAndNotInfinite(out var carried)
                && station.TryGetRandomItemIdThatIsNotEmptyAndNotInfinite(out var held)
                && !ReferenceEquals(carried, held)) return;
        }

        var kinds = CanTakeFrom;
        for (var i = 0; i < kinds.Count; i++) inventory.TransferItemFrom(kinds[i], station);
    }
}
