using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Save;
using Game.Scenes.Common;
using Game.Scenes.Store.Customers;
using Game.Scenes.Store.Fittings;
using Game.Scenes.Store.Goods;
using Game.Scenes.Store.Shell;
using Game.Staff;
using General.Scripts.Systems.Interaction;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Scenes.Store.Staff;

/// <summary>
/// Brings the staff into the store from <see cref="StaffLayout"/>: the stock racks' staff markers, the staff
/// controller with the templates of <see cref="StaffTemplates"/>, its spawn point and the busy assistants'
/// places at the desks, the building events that create the cleaner and the busy assistants, and the staff
/// pop-up with its panels (registered as the staff upgrade panels, in the order of the saved levels), opened
/// from a spot by the first desk, and the spot beside the bin where the staff drop what no shelf takes. The
/// save manager mirrors and restores the controller's positions.
/// </summary>
public static class StaffBuilder
{
    private const string Table = "Staff";

    public static AssistantController Build(World world, StoreRegistry registry, SaveManager save, Player player)
    {
        var fittings = registry.Constructions;
        Validate(fittings);
        foreach (var row in StoreFittings.Table)
            if (row.Kind == FittingKind.StockRack) CustomersBuilder.AddMarker<StockWaypoint>(fittings.Get(row.Id).SceneObject, row.Kind, StaffLayout.StockMarker);

        var staff = world.CreateObject("Staff");
        var spawn = staff.CreateChild("Hire Spawn");
        spawn.Transform.Position = StaffLayout.HireSpawn;
        var (popup, window) = Popup(world);
        var controller = staff.AddComponent(new AssistantController
        {
            AssistantPrefab = StaffTemplates.Assistant,
            CleanerPrefab = StaffTemplates.Cleaner,
            CleanerSpawnOffset = StaffLayout.CleanerFromBin,
            SpawnPoint = spawn.Transform,
            SpawnPointBusy1 = BusySpot(fittings.Get(StaffLayout.BusyDesk1)),
            SpawnPointBusy2 = BusySpot(fittings.Get(StaffLayout.BusyDesk2)),
            popupUpgradeAss = window,
        });
        save.assistantController = controller;
        foreach (var (fitting, _, create) in StaffLayout.Events)
            fittings.Get(fitting).Builded.AddListener(() => create(controller));

        var view = popup.AddComponent(new AssistantManagerView { AssistantView = window, AssistantController = controller });
        for (var i = 0; i < StaffLayout.Panels.Count; i++)
        {
            var (id, title, prices, buy) = StaffLayout.Panels[i];
            var panel = PlayerUpgradesBuilder.BuildRow(window, i, id, title, prices, player.Inventory);
            panel.OnUpgraded.AddListener(() => buy(view));
            registry.StaffUpgradePanels.Add(panel);
        }
        PopupZone(fittings.Get(StaffLayout.PopupDesk), view);
        BinDropZone(world, fittings.Get(StoreFittings.Table.Single(r => r.Kind == FittingKind.TrashBin).Id));
        return controller;
    }

    // The bin's marker stands in it; the player and the customers, on the default layer, never touch it.
    private static void BinDropZone(World world, Construction bin)
    {
        var zone = FittingsBuilder.Zone(bin.SceneObject, "Staff Drop Zone", StaffLayout.BinDropSpot, StaffLayout.BinDropSize, StoreGoods.PutInBin);
        zone.SceneObject.Layer = StaffLayout.StaffOnlyLayer;
        world.Physics.SetLayersInteract(0, StaffLayout.StaffOnlyLayer, false);
        bin.SceneObject.RequireComponent<InteractionObject>().Zones.Add(zone);
    }

    private static void Validate(RegistrySlot<Construction> fittings)
    {
        foreach (var desk in new[] { StaffLayout.BusyDesk1, StaffLayout.BusyDesk2, StaffLayout.PopupDesk })
            TableRows.Require(StoreFittings.Table.Any(r => r.Id == desk && r.Kind == FittingKind.CashDesk), Table, desk, "is no cash desk of the store");
        foreach (var (fitting, worker, _) in StaffLayout.Events)
            TableRows.Require(fittings.Items.Any(f => f.ConstructionSave.Id == fitting), Table, fitting, $"names no fitting of the store to bring in {worker}");
        TableRows.RequireUniqueNames(Table, StaffLayout.Panels.Select(p => p.Id));
        foreach (var (id, _, prices, _) in StaffLayout.Panels)
            TableRows.Require(prices.Length > 0 && prices.All(p => p > 0), Table, id, "needs at least one level, each with a positive price");
        var hires = StaffLayout.Panels.Single(p => p.Id == "staff_hire").Prices.Length;
        TableRows.Require(hires <= StaffLayout.MaxHires, Table, "staff_hire", $"offers {hires} hires; the save keeps {StaffLayout.MaxHires} assistant positions");
    }

    // In the desk's seller zone, turned to face the counter and the customer beyond it.
    private static Transform BusySpot(Construction desk)
    {
        var spot = desk.SceneObject.CreateChild("Busy Assistant Spot", FittingLooks.Zone(FittingKind.CashDesk).Centre);
        spot.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        return spot.Transform;
    }

    // The window is active when built, so that its panels replay their levels; the view closes it when it starts.
    private static (SceneObject Root, SceneObject Window) Popup(World world)
    {
        var canvas = HudWidgets.Canvas(world, "Staff Upgrades", PlayerUpgradesLayout.SortingOrder);
        var window = HudWidgets.Image(canvas.SceneObject, "Window", HudWidgets.Centre, StaffLayout.WindowAt, StaffLayout.WindowSize,
            PlayerUpgradesLayout.WindowSprite, PlayerUpgradesLayout.WindowColour, catchesPresses: true).SceneObject;
        return (canvas.SceneObject, window);
    }

    private static void PopupZone(Construction desk, AssistantManagerView view)
    {
        var look = desk.SceneObject.FindChild("Look") ?? throw new InvalidOperationException($"Fitting '{desk.ConstructionSave.Id}' has no look to put the staff spot in.");
        var (at, size) = StaffLayout.PopupZone;
        var zone = FittingsBuilder.Zone(look, "Staff Zone", at, size, null);
        SceneShapes.Add(zone.SceneObject, ShapeKind.Plane, new Vector3(size.X, 0f, size.Y), new Vector3(0f, 0.015f, 0f), StaffLayout.PopupZoneColour).Unlit = true;
        desk.SceneObject.RequireComponent<InteractionObject>().Zones.Add(zone);
        zone.CustomEnterEvent.AddListener(view.OpenPopUp);
        zone.CustomExitEvent.AddListener(view.ClosePopUp);
    }
}
