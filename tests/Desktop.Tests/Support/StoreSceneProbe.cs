using System.Numerics;
using Desktop.Rendering;
using Game.Creatures;
using Game.Scenes;
using Platform.Rendering;
using Platform.Scenes;
using Raylib_cs;

namespace Desktop.Tests.Support;

/// <summary>
/// What the start scene is known to draw, read from the scene itself run headless: the floor (the
/// static shape with the largest footprint), the player's body, and where the camera shows it.
/// </summary>
public sealed class StoreSceneProbe
{
    private StoreSceneProbe(Rgba floorColour, Rgba playerColour, Vector3 playerCentre, Camera3D camera)
    {
        FloorColour = floorColour;
        PlayerColour = playerColour;
        PlayerCentre = playerCentre;
        Camera = camera;
    }

    public Rgba FloorColour { get; }
    public Rgba PlayerColour { get; }
    public Vector3 PlayerCentre { get; }
    public Camera3D Camera { get; }

    public static StoreSceneProbe Run(int frames)
    {
        var world = new World();
        GameSetup.Register(world);
        world.LoadSceneNow(GameSetup.StartScene);
        world.StepFrames(frames);

        var floor = world.FindAll<Shape>()
            .Where(s => s.IsStatic && s.IsActiveAndEnabled)
            .MaxBy(s => Footprint(s)) ?? throw new InvalidOperationException("The start scene has no static shape to be its floor.");
        var player = world.FindFirst<Player>() ?? throw new InvalidOperationException("The start scene has no player.");
        var body = player.SceneObject.GetComponentsInChildren<Shape>()
            .MaxBy(s => Volume(s)) ?? throw new InvalidOperationException("The player has no shape.");
        var camera = CameraView.Main(world) ?? throw new InvalidOperationException("The start scene has no main camera.");
        var centre = body.Transform.TransformPoint(body.Offset);
        return new StoreSceneProbe(floor.Colour, body.Colour, centre, CameraMapping.ToCamera3D(camera));
    }

    /// <summary>Where the player's body appears in a screenshot of the given size (pixels from the top-left).</summary>
    public Vector2 PlayerOnScreen(int width, int height) =>
        Raylib.GetWorldToScreenEx(WindowSpace.FromWorld(PlayerCentre), Camera, width, height);

    private static float Footprint(Shape s)
    {
        var scale = s.Transform.LossyScale;
        return MathF.Abs(s.Size.X * scale.X * s.Size.Z * scale.Z);
    }

    private static float Volume(Shape s)
    {
        var scale = s.Transform.LossyScale;
        return MathF.Abs(s.Size.X * scale.X * s.Size.Y * scale.Y * s.Size.Z * scale.Z);
    }
}
