using DailyQuests.Model;
using Game.Core;
using Game.Creatures;
using General.Scripts.Systems.Interaction;

namespace Game.Interactions;

/// <summary>Puts goods from a creature onto the station (shelves, the trash bin), one unit per listed kind and physics step.</summary>
public sealed class InteractionItemsEnter : Interaction
{
    private const string Basketball = "basketball";

    /// <summary>Scene data: the kinds this zone accepts.</summary>
    public List<ItemId> CanPutTo { get; set; } = new();

    public override void StayInteract(InteractionObjectData data)
    {
        var creature = data.Interactor.Owner;
        if (creature is null || creature is ICheckoutCustomer) return;
        var station = data.RequireStorage();

        // Counted while the player holds balls at a zone that takes them, whether or not one moves.
        if (creature is Player && AcceptsBalls() && creature.Inventory.RequireItem(Basketball).CurrentAmount.Value != 0)
            DailyQuestTracker.Instance.TrackQuest(EDailyQuestTarget.TransferBallsToShelfs, 1);

        var kinds = CanPutTo;
        for (var i = 0; i < kinds.Count; i++) station.TransferItemFrom(kinds[i], creature.Inventory);
    }

    private bool AcceptsBalls()
    {
        var kinds = CanPutTo;
        for (var i = 0; i < kinds.Count; i++)
            if (kinds[i].Id == Basketball) return true;
        return false;
    }
}
