/*
 * Dresses the store's fittings with their world-space price panels and connects those panels to
 * the constructions they sell. Build walks the fittings table once, and BuildPanel finds the parts
 * each fitting already has, hangs a bar over its offer and ties both to a view that reacts to the
 * construction and to its build zone. Racks listed for a skin upgrade go on to BuildSkinUpgrade,
 * which makes a second offer with its own zone and bar and attaches it to the same view. One
 * SkinController is shared by all the upgrades. The registry and the fittings' child objects must
 * exist before Build runs.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Interactions;
using Game.Scenes.Common;
using Game.Scenes.Store.Hud;
using General.Scripts.Systems.Interaction;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes.Store.Fittings;

/// <summary>
/// Gives every bought fitting its panel from <see cref="FittingPanels"/>: the offer (floor pad, outline
/// and a price with its bar that fills as the player pays) while offered, the fitting itself once built,
/// and for the stock racks of <see cref="FittingPanels.SkinUpgrades"/> an upgrade level that gives their
/// goods better looks, sold over a pay spot of its own. The panel grows while the player stands in its zone.
/// </summary>
public static class FittingPanelsBuilder
{
    public static void Build(World world, StoreRegistry registry)
    {
        world.Ui.SetSpriteSize(FittingPanels.PanelSprite, FittingPanels.PanelSize);
        var skins = world.CreateObject("Skins").AddComponent<SkinController>();
        foreach (var row in StoreFittings.Table)
        {
            // The list holds value tuples, so a fitting without an upgrade yields a default tuple
            // whose Fitting is null, not a null result. That is why Fitting is tested:
            // "rack_balls" passes on (Skin.ball, 60), while "cash_desk_1" passes on null.
            var upgrade = FittingPanels.SkinUpgrades.FirstOrDefault(u => u.Fitting == row.Id);
            BuildPanel(registry.Constructions.Get(row.Id), upgrade.Fitting is null ? null : (upgrade.Skin, upgrade.Cost), skins);
        }
    }

    /// <summary>
    /// Needs "Offer", "Look" and "Build Zone" under the construction's object; a missing one throws
    /// here. The view must exist before the upgrade step, which fills in its upgrade half.
    /// </summary>
    private static void BuildPanel(Construction construction, (Skin Skin, int Cost)? skinUpgrade, SkinController skins)
    {
        var root = construction.SceneObject;
        var offer = Child(root, "Offer");
        var look = Child(root, "Look");
        var buildBar = Bar(offer, FittingPanels.PanelAbove, FittingPanels.FillColour, out _);

        var view = root.AddComponent(new CostructuionView
        {
            Construction = construction,
            ViewObjects = new SceneObject?[] { look },
            UiBuild = offer,
            ItemBarViewBuild = { buildBar },
        });
        construction.Closed.AddListener(view.CloseForBuild); // the panel does not follow a withdrawn offer by itself
        var buildZone = Child(root, "Build Zone").RequireComponent<InteractionZone>();
        buildZone.CustomEnterEvent.AddListener(view.Zoom);
        buildZone.CustomExitEvent.AddListener(view.UnZoom);

        if (skinUpgrade is { } up) BuildSkinUpgrade(construction, view, up.Skin, up.Cost, skins);
    }

    private static void BuildSkinUpgrade(Construction construction, CostructuionView view, Skin skin, int cost, SkinController skins)
    {
        var root = construction.SceneObject;
        var level = new Upgrade { Level = 1, Cost = cost };
        // Skin.body is served by the default arm, so a further skin put in the upgrade list needs
        // an arm of its own or it would upgrade the jerseys.
        level.Upgraded.AddListener(skin switch
        {
            Skin.ball => skins.UpgradeStockBasketball,
            Skin.foot => skins.UpgradeStockSneakers,
            _ => skins.UpgradeBasketballJersey,
        });
        construction.Upgrades.Add(level);
        // The saved payment list takes the same cost as the level above, so the two have to change
        // together.
        construction.ConstructionSave.CurrentItemsForUpgrade.Add(new ItemBuild(ItemCatalogue.MainCurrency, cost));

        var spot = FittingPanels.UpgradeSpot;
        var size = FittingPanels.UpgradeSpotSize;
        // Centred on the spot, like the build offer, so that its zoom keeps the spot on its zone.
        var offer = root.CreateChild("Upgrade Offer", spot);
        SceneShapes.Add(offer, ShapeKind.Plane, new Vector3(size.X, 0, size.Y), new Vector3(0, 0.016f, 0), FittingPanels.UpgradeSpotColour, isStatic: false).Unlit = true;
        var zoneObj = offer.CreateChild("Upgrade Zone");
        var box = zoneObj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // With its centre at height 1, the 2-high box reaches from the floor to 2 and covers the
        // same 1 by 1 area as the coloured pad.
        box.Size = new Vector3(size.X, 2f, size.Y);
        box.Center = new Vector3(0, 1f, 0);
        var zone = zoneObj.AddComponent(new InteractionZone { IntercationTypeId = InteractionCatalogue.Upgrade, IsPlayerOnly = true });
        // The build zone is already there to be found, but this one is created here, so it has to
        // be added to the fitting's interaction object by hand.
        root.RequireComponent<InteractionObject>().Zones.Add(zone);

        var bar = Bar(offer, FittingPanels.PanelAbove, FittingPanels.UpgradeFillColour, out var panel);
        view.UiUpgrade = offer;
        view.ItemBarViewsUpgrade.Add(bar);
        Label(panel, "Level Prefix", new Vector2(1f, 1f), new Vector2(-40, -8), new Vector2(40, 36), FittingPanels.LevelFontSize).Text = FittingPanels.LevelPrefix;
        view.Level = Label(panel, "Level", new Vector2(1f, 1f), new Vector2(-6, -8), new Vector2(36, 36), FittingPanels.LevelFontSize);
        view.Level.Colour = FittingPanels.LevelColour;
        construction.ShowOnCameraOverrideUpgrade = zoneObj.Transform;
        // Being built is what opens the upgrade, so the rack itself is paid for first.
        construction.Builded.AddListener(construction.OpenUpgrade);
        zone.CustomEnterEvent.AddListener(view.ZoomUpgrade);
        zone.CustomExitEvent.AddListener(view.UnZoomUpgrade);
    }

    // A world panel: the price still to pay over a bar that fills with what is paid.
    private static ItemBarView Bar(SceneObject parent, Vector3 at, Rgba fillColour, out SceneObject panel)
    {
        // Both offers use this; the panel is handed out so that the upgrade can add its level
        // labels, and the build offer discards it. At 0.01 per unit, 250 by 86 comes to 2.5 by
        // 0.86 in the world.
        var canvas = parent.CreateChild("Panel", at).AddComponent<UiCanvas>();
        canvas.Mode = UiCanvasMode.World;
        canvas.Raycastable = false;
        canvas.UnitsPerPixel = FittingPanels.UnitsPerPixel;
        var size = FittingPanels.PanelSize;
        canvas.Rect.SizeDelta = size;
        panel = canvas.SceneObject;
        HudWidgets.Image(panel, "Back", HudWidgets.Centre, Vector2.Zero, size, FittingPanels.PanelSprite, FittingPanels.PanelColour);

        // A margin on both sides leaves 250 - 2 * 12 = 226 units. Track and fill share this size,
        // so a fill amount of 1 covers the track exactly.
        var barSize = new Vector2(size.X - 2 * FittingPanels.BarMargin, FittingPanels.BarHeight);
        var track = HudWidgets.Image(panel, "Track", new Vector2(0.5f, 0f), new Vector2(0, FittingPanels.BarMargin), barSize, FittingPanels.TrackSprite, FittingPanels.TrackColour);
        var fill = HudWidgets.Image(track.SceneObject, "Fill", HudWidgets.Centre, Vector2.Zero, barSize, FittingPanels.FillSprite, fillColour);
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = 0f;

        HudWidgets.Image(panel, "Coin", new Vector2(0f, 1f), new Vector2(FittingPanels.BarMargin, -10), FittingPanels.CoinSize, StoreHud.CoinSprite, FittingPanels.CoinColour);
        var price = Label(panel, "Price", new Vector2(0.5f, 1f), new Vector2(-8, -6), new Vector2(size.X - 136, 48), FittingPanels.PriceFontSize);
        // The view gets the fill and the price label by reference, so later changes to either must
        // keep these two objects.
        return panel.AddComponent(new ItemBarView { ItemId = ItemCatalogue.MainCurrency, FillImage = fill, CurrentCost = price });
    }

    /// <summary>
    /// Starts with empty text; the caller or the view that holds the label supplies it.
    /// </summary>
    private static UiText Label(SceneObject parent, string name, Vector2 at, Vector2 position, Vector2 size, int fontSize) =>
        HudWidgets.Label(parent, name, at, position, size, "", fontSize, FittingPanels.TextColour);

    /// <summary>
    /// Fails at once with the fitting's and child's names, rather than letting a null reach the
    /// view or the zone wiring.
    /// </summary>
    private static SceneObject Child(SceneObject root, string name) =>
        root.FindChild(name) ?? throw new InvalidOperationException($"Fitting '{root.Name}' has no '{name}' for its panel.");
}
