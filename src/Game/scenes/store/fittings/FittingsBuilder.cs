using Game.Core;
using System.Numerics;
using Game.Constructions;
using Game.Interactions;
using Game.Scenes.Common;
using Game.Scenes.Store.Shell;
using General.Configs.Interactions;
using General.Scripts.Systems.Interaction;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Scenes.Store.Fittings;

/// <summary>
/// Builds the store's bought fittings from <see cref="StoreFittings.Table"/>, each a construction with its
/// build zone, the pad and the faint footprint shown while it is offered, its look once built (solid, with the
/// zone where it will be used and the floor marker there), plus the scene's interaction kinds and the
/// swinging door at the entrance. Returns the constructions for the save manager, in table order.
/// </summary>
public static class FittingsBuilder
{
    public static void Build(World world, StoreRegistry registry)
    {
        Validate(StoreFittings.Table);
        BuildInteractions(world);
        BuildDoor(world);

        var constructions = new List<Construction>(StoreFittings.Table.Count);
        foreach (var row in StoreFittings.Table) constructions.Add(BuildFitting(world, row, offered: constructions.Count == 0));
        // Each fitting built offers the next one; Open ignores one already offered or built.
        for (var i = 1; i < constructions.Count; i++) constructions[i - 1].Builded.AddListener(constructions[i].Open);
        foreach (var construction in constructions) registry.Constructions.Add(construction);
    }

    private static void Validate(IReadOnlyList<FittingRecord> table)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in table)
        {
            if (!ids.Add(row.Id)) throw new InvalidOperationException($"Fitting '{row.Id}' is listed twice.");
            if (row.Price < 1) throw new InvalidOperationException($"Fitting '{row.Id}' costs {row.Price}; a bought fitting costs at least 1.");
        }
    }

    private static void BuildInteractions(World world)
    {
        var obj = world.CreateObject("Interactions");
        var open = obj.AddComponent(new InteractionOpen { Id = InteractionCatalogue.Open });
        var upgrade = obj.AddComponent(new InteractionUpgrade { Id = InteractionCatalogue.Upgrade });
        obj.AddComponent(new InteractionController { Interactions = { open, upgrade } });
    }

    private static Construction BuildFitting(World world, FittingRecord row, bool offered)
    {
        var root = world.CreateObject(row.Id);
        root.Transform.Position = row.At;
        root.Transform.LocalEulerAngles = new Vector3(0, row.TurnDegrees, 0);
        var (zoneAt, zoneSize) = FittingLooks.Zone(row.Kind);

        var construction = root.AddComponent(new Construction
        {
            BuyAnalyticsKey = row.Id,
            UpgradeAnalyticsKey = row.Id + "_upgrade",
            DelayOpenedAction = StoreFittings.NextOfferDelay,
            ConstructionSave = new ConstructionSave
            {
                Id = row.Id,
                PossibleToBuild = offered,
                CurrentItemsForBuild = { new ItemBuild(ItemCatalogue.MainCurrency, row.Price) },
            },
        });

        var buildZone = Zone(root, "Build Zone", zoneAt, zoneSize, InteractionCatalogue.Open);
        construction.ShowOnCameraOverrideBuild = buildZone.Transform;

        // Centred on the pad, so that the offer's zoom grows the pad where it lies instead of pushing it off the zone.
        var pad = root.CreateChild("Offer", zoneAt);
        SceneShapes.Add(pad, ShapeKind.Plane, new Vector3(zoneSize.X, 0, zoneSize.Y), new Vector3(0, 0.015f, 0), FittingLooks.PadColour).Unlit = true;
        var footprint = FittingLooks.Footprint(row.Kind) with { Y = FittingLooks.GhostHeight };
        SceneShapes.Add(pad, ShapeKind.Box, footprint, new Vector3(-zoneAt.X, footprint.Y / 2, -zoneAt.Z), row.Accent.WithAlpha(FittingLooks.GhostAlpha), isStatic: false);
        pad.SetActive(false);

        var look = root.CreateChild("Look");
        AddLook(look, row);
        var useZone = Zone(look, "Use Zone", zoneAt, zoneSize, null);
        look.SetActive(false);

        var marker = root.CreateChild("Floor Marker", zoneAt + new Vector3(0, 0.02f, 0));
        marker.AddComponent<DownBorder>();
        AddOutline(marker, zoneSize);

        var station = row.Kind == FittingKind.DressingRoom ? new DressingRoomInteractionObject() : new InteractionObject();
        station.Construction = construction;
        station.Zones.AddRange(new[] { buildZone, useZone });
        root.AddComponent(station);

        // The panel (FittingPanelsBuilder) shows the offer or the look as the construction's state says.
        return construction;
    }

    internal static InteractionZone Zone(SceneObject parent, string name, Vector3 at, Vector2 size, Game.Core.InteractionId? kind)
    {
        var obj = parent.CreateChild(name, at);
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(size.X, 2f, size.Y);
        box.Center = new Vector3(0, 1f, 0);
        return obj.AddComponent(new InteractionZone { IntercationTypeId = kind });
    }

    private static void AddLook(SceneObject look, FittingRecord row)
    {
        var parts = FittingLooks.Parts(row.Kind);
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var colour = part.Colour ?? row.Accent;
            if (colour.A > 0f) SceneShapes.Add(look, part.Shape, part.Size, part.Offset, colour);
            if (!part.Solid) continue;
            var solid = look.CreateChild($"Solid {i}", part.Offset);
            solid.AddComponent<BoxCollider>().Size = part.Size;
        }
    }

    // Drawn at the size it has once the marker's start scale is applied.
    private static void AddOutline(SceneObject marker, Vector2 zoneSize)
    {
        var unit = 1f / DownBorder.StartScale;
        var w = (zoneSize.X + FittingLooks.MarkerMargin) * unit;
        var d = (zoneSize.Y + FittingLooks.MarkerMargin) * unit;
        var t = FittingLooks.MarkerLine * unit;
        var colour = FittingLooks.MarkerColour;
        SceneShapes.Add(marker, ShapeKind.Plane, new Vector3(w, 0, t), new Vector3(0, 0, d / 2), colour, isStatic: false).Unlit = true;
        SceneShapes.Add(marker, ShapeKind.Plane, new Vector3(w, 0, t), new Vector3(0, 0, -d / 2), colour, isStatic: false).Unlit = true;
        SceneShapes.Add(marker, ShapeKind.Plane, new Vector3(t, 0, d), new Vector3(w / 2, 0, 0), colour, isStatic: false).Unlit = true;
        SceneShapes.Add(marker, ShapeKind.Plane, new Vector3(t, 0, d), new Vector3(-w / 2, 0, 0), colour, isStatic: false).Unlit = true;
    }

    private static void BuildDoor(World world)
    {
        // Turned to face out, so that someone outside is on the door's +Z side and it opens inwards for them.
        var half = StoreLayout.DoorWidth / 2;
        BuildLeaf(world, "Door Left", hingeX: half, leafDirection: -1f);
        BuildLeaf(world, "Door Right", hingeX: -half, leafDirection: 1f);
    }

    private static void BuildLeaf(World world, string name, float hingeX, float leafDirection)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = StoreFittings.DoorwayCentre;
        obj.Transform.LocalEulerAngles = new Vector3(0, 180f, 0);
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = StoreFittings.DoorTriggerSize;
        trigger.Center = new Vector3(0, StoreFittings.DoorTriggerSize.Y / 2, 0);

        var leaf = obj.CreateChild("Leaf", new Vector3(hingeX, 0, 0));
        var size = StoreFittings.DoorLeafSize;
        SceneShapes.Add(leaf, ShapeKind.Box, size, new Vector3(leafDirection * size.X / 2, size.Y / 2, 0), StoreFittings.DoorLeafColour, isStatic: false);
        SceneShapes.Add(leaf, ShapeKind.Box, new Vector3(0.06f, size.Y, 0.08f), new Vector3(leafDirection * (size.X - 0.03f), size.Y / 2, 0), StoreFittings.DoorFrameColour, isStatic: false);

        // A leaf along -X turns its far edge inwards (-Z) with a negative angle, one along +X with a positive one.
        obj.AddComponent(new Door
        {
            ObjectToRotate = leaf.Transform,
            CloseAfterDelayTime = StoreFittings.DoorCloseAfter,
            OpenTime = StoreFittings.DoorOpenTime,
            CloseTime = StoreFittings.DoorCloseTime,
            OpenedInwardAngle = leafDirection * StoreFittings.DoorSwing,
            OpenedOutwardAngle = -leafDirection * StoreFittings.DoorSwing,
        });
    }
}
