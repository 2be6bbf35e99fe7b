using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>
/// The game's entry point for any backend: registers the scenes and templates with a world.
/// The window (or a test) then loads <see cref="StartScene"/>.
/// </summary>
public static class GameSetup
{
    public const string StartScene = "Scene/Game";

    public static void Register(World world)
    {
        world.RegisterScene(StartScene, BuildPlaceholderStore);
    }

    // Stands in for the store until its scene data lands: a floor, a player-sized box and the camera.
    private static void BuildPlaceholderStore(World world)
    {
        var floor = world.CreateObject("Floor");
        floor.AddComponent<Shape>().Kind = ShapeKind.Box;
        var floorShape = floor.GetComponent<Shape>()!;
        floorShape.Size = new Vector3(20, 0.1f, 20);
        floorShape.Offset = new Vector3(0, -0.05f, 0);
        floorShape.Colour = Rgba.FromHex("#C9B79C");
        floorShape.IsStatic = true;

        var player = world.CreateObject("Player");
        var body = player.AddComponent<Shape>();
        body.Kind = ShapeKind.Cylinder;
        body.Size = new Vector3(0.6f, 1.2f, 0.6f);
        body.Offset = new Vector3(0, 0.6f, 0);
        body.Colour = Rgba.FromHex("#2F6FDB");

        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 9, -8);
        camera.Transform.LocalEulerAngles = new Vector3(50, 0, 0);
        camera.AddComponent<CameraView>();
    }
}
