using Game.Core;
using Game.Creatures;
using Game.Save;
using Game.Scenes.Common;
using Platform.Scenes;

namespace Game.Scenes.Store.Shell;

/// <summary>
/// Builds the save service and the save manager. The manager reads the registry's storages (a live list,
/// so storages that builders register after this one are saved too) and the store's standing areas.
/// </summary>
public static class SaveBuilder
{
    public static SaveManager Build(World world, StoreRegistry registry, Player player)
    {
        world.CreateObject("SaveService").AddComponent<SaveService>();

        var save = world.CreateObject("SaveManager").AddComponent<SaveManager>();
        save.Player = player.Transform;
        save.PlayerInventory = player.Inventory;
        save.ItemIdPlayer = ItemCatalogue.MainCurrency;
        save.PlayerAreas = StoreLayout.PlayerAreas;
        save.storages = registry.Storages.Items;
        save.constructions = registry.Constructions.Items;
        save.UpgradeViewAss = registry.StaffUpgradePanels.Items;
        save.UpgradeViewPlayer = registry.PlayerUpgradePanels.Items;
        return save;
    }
}
