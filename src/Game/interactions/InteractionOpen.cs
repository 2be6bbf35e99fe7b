using Game.Constructions;
using Game.Core;

namespace General.Configs.Interactions;

/// <summary>Pays the standing player's money into a construction that is not built yet.</summary>
public sealed class InteractionOpen : PayingInteraction
{
    private protected override bool IsPayable(ConstructionSave save) => !save.IsOpened;

    private protected override List<ItemBuild> PacedList(ConstructionSave save) => save.CurrentItemsForBuild;

    private protected override void Pay(Construction construction, Item money) => construction.Build(money);
}
