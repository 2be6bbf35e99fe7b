/*
 * Gives the player two ways to the map: a trigger volume on the ground and a button on screen.
 * Build makes both from TravelLayout's values; they share no state, and each carries its own
 * loader component.
 */
using System.Numerics;
using Game.Scenes.Common;
using Game.Scenes.Store.Hud;
using Map;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes.Store.Travel;

/// <summary>Builds the store's ways to the map: the exit volume with its marked patch and signpost, and the map button.</summary>
public static class TravelBuilder
{
    public static void Build(World world)
    {
        BuildExit(world);
        BuildMapButton(world);
    }

    private static void BuildExit(World world)
    {
        var exit = world.CreateObject("Exit To Map");
        exit.Transform.Position = TravelLayout.ExitCenter;
        var size = TravelLayout.ExitSize;
        var trigger = exit.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        // Raises the box by half its height: 2 high, centred at 1, it spans 0 to 2 above the
        // ground.
        trigger.Center = new Vector3(0f, size.Y / 2, 0f);
        exit.AddComponent<MapLoaderOnExitShop>();

        // A green patch with a pale border, so the exit reads as a place to step on.
        SceneShapes.Add(exit.CreateChild("Border", new Vector3(0f, 0.005f, 0f)), ShapeKind.Plane, new Vector3(size.X, 0f, size.Z), Vector3.Zero, TravelLayout.ExitStripeColour);
        // Lies 0.005 above the border so the two planes don't coincide, and is 0.3 smaller each
        // way, leaving a 0.15 rim.
        SceneShapes.Add(exit.CreateChild("Mark", new Vector3(0f, 0.01f, 0f)), ShapeKind.Plane, new Vector3(size.X - 0.3f, 0f, size.Z - 0.3f), Vector3.Zero, TravelLayout.ExitMarkColour);

        // The tutorial finds this object by name through TutorialLayout.GatedObjects and throws if
        // it is absent, so keep the names equal and build this first.
        var post = world.CreateObject("Map Signpost");
        post.Transform.Position = TravelLayout.SignpostAt;
        var h = TravelLayout.SignpostHeight;
        SceneShapes.Add(post, ShapeKind.Cylinder, new Vector3(0.14f, h, 0.14f), new Vector3(0f, h / 2, 0f), TravelLayout.PostColour);
        // Centred 0.3 below the post's top and 0.6 tall, the board ends level with it, at 2.6.
        SceneShapes.Add(post.CreateChild("Board"), ShapeKind.Box, new Vector3(1.9f, 0.6f, 0.08f), new Vector3(0f, h - 0.3f, -0.1f), TravelLayout.SignColour);
        var label = post.CreateChild("Label", new Vector3(0f, h - 0.3f, -0.2f));
        var canvas = label.AddComponent<UiCanvas>();
        canvas.Mode = UiCanvasMode.World;
        // At this scale the 190 by 56 rect measures 1.9 by 0.56, fitting the board's 1.9 by 0.6
        // face.
        canvas.UnitsPerPixel = 0.01f;
        canvas.Raycastable = false;
        canvas.Rect.SizeDelta = new Vector2(190, 56);
        HudButton.AddLabel(label, TravelLayout.SignText, 38, Rgba.FromHex("#2A2A33"));
    }

    private static void BuildMapButton(World world)
    {
        var canvas = world.CreateObject("Map Button Canvas").AddComponent<UiCanvas>();
        canvas.SortingOrder = StoreHud.SortingOrder;
        var loader = canvas.SceneObject.AddComponent<MapLoader>();
        var button = HudButton.Build(canvas.SceneObject, "Map Button", new Vector2(0f, 1f), TravelLayout.MapButtonAt,
            TravelLayout.MapButtonSize, TravelLayout.MapButtonSprite, TravelLayout.MapButtonColour, "Map");
        // The loader sits on the canvas object, so the button and its click target belong to the
        // same hierarchy.
        button.AddClickListener(loader.LoadMap);
    }
}
