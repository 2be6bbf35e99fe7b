using DailyQuests.Model;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using General.Scripts.Systems.Interaction;

namespace General.Configs.Interactions;

/// <summary>Hands money from a pile (cash desks, dressing rooms) to the player, one unit per listed kind and physics step.</summary>
public sealed class InteractionMoney : Interaction
{
    /// <summary>Scene data: the kinds this zone hands out, as a rule the money kind.</summary>
    public List<ItemId> CanTakeFrom { get; set; } = new();

    public override void StayInteract(InteractionObjectData data)
    {
        if (data.Interactor.Owner is not Player player) return;
        var station = data.RequireStorage();
        var money = GameController.GetMainCurrency().Id;
        var kinds = CanTakeFrom;
        for (var i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            if (ReferenceEquals(kind, money) && station.GetItem(kind) is { } held && held.CurrentAmount.Value >= 1)
                DailyQuestTracker.Instance.TrackQuest(EDailyQuestTarget.ReceiveMoney, 1);
            player.Inventory.TransferItemFrom(kind, station);
        }
    }
}
