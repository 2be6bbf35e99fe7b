using Game.Core;
using Game.Scenes.Common;
using Game.Scenes.Store.Comeback;
using Game.Scenes.Store.Customers;
using Game.Scenes.Store.Fittings;
using Game.Scenes.Store.Goods;
using Game.Scenes.Store.Hud;
using Game.Scenes.Store.Quests;
using Game.Scenes.Store.Shell;
using Game.Scenes.Store.Staff;
using Game.Scenes.Store.Travel;
using Game.Scenes.Store.Tutorial;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>
/// Builds "Scene/Game", the store, one builder per part; each reads its table in scenes/ and registers
/// what others must find in the scene's <see cref="StoreRegistry"/>. Creation order comes from the
/// components' run orders (save service, game root, camera, save manager, upgrade panels, then the
/// rest), not from the order of building below.
/// </summary>
public static class StoreScene
{
    /// <returns>The scene's registry, for tests and tools that check the scene against it.</returns>
    public static StoreRegistry Build(World world)
    {
        var registry = new StoreRegistry();                       // what the save manager and controllers read
        var player = PlayerBuilder.Build(world);
        GameRootBuilder.Build(world, player);
        var save = SaveBuilder.Build(world, registry, player);
        ShellBuilder.Build(world, StoreLayout.Grounds, StoreLayout.Blocks); // floor, pavement, walls, kerbs
        SettingsBuilder.Build(world);
        SceneSound.Build(world);
        HudBuilder.Build(world, player);
        var quests = QuestsBuilder.Build(world);                  // the daily quests, their window and button
        CameraBuilder.Build(world, player.Transform);
        JoystickBuilder.Build(world);
        TravelBuilder.Build(world);                               // the exit volume and the map button
        FittingsBuilder.Build(world, registry);                   // the fittings on sale, their zones, and the door
        CustomersBuilder.Build(world, registry);                  // the fittings' containers, the walk grid, the customers' route
        GoodsBuilder.Build(world, registry);                      // racks and bin, goods zones, producers, the desks' checkout
        CarBuilder.Build(world, registry);                        // the delivery car behind the back wall
        FittingPanelsBuilder.Build(world, registry);                 // their panels, bars and rack upgrades
        GoodsStacksBuilder.Build(world, registry, player);        // goods stacked on racks, shelves and in hand
        PlayerUpgradesBuilder.Build(world, registry, player);     // the upgrade room's speed and capacity
        StaffBuilder.Build(world, registry, save, player);        // assistants, the cleaner, busy sellers, the staff pop-up
        var comeback = ComebackBuilder.Build(world);              // the event, the reminders, the rate-us dialog
        OffersBuilder.Build(world, player.Inventory);             // the timed offers after the tutorial
        var tutorial = TutorialBuilder.Build(world, registry, player); // the first money, the arrows, the finger and the steps
        tutorial.Completed.AddListener(quests.Unlocker.Unlock);   // a new player meets the quests and the event
        tutorial.Completed.AddListener(comeback.Unlocker.Unlock); // once the tutorial is over; saves keep them open
        return registry;
    }
}
