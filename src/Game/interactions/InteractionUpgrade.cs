using Game.Constructions;
using Game.Core;

namespace General.Configs.Interactions;

/// <summary>Pays the standing player's money into a construction's offered upgrade, never slower than a unit per 6 steps.</summary>
public sealed class InteractionUpgrade : PayingInteraction
{
    private const int MaxStepsSkipped = 5;

    private protected override bool IsPayable(ConstructionSave save) => save.PossibleToUpgrade;

    private protected override List<ItemBuild> PacedList(ConstructionSave save) => save.CurrentItemsForUpgrade;

    private protected override void Pay(Construction construction, Item money) => construction.Upgrade(money);

    private protected override int MaxSkipped(int skipped) => Math.Clamp(skipped, 0, MaxStepsSkipped);
}
