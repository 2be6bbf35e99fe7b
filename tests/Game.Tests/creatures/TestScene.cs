using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Tests.Creatures;

/// <summary>Builds a small scene the way a scene load does, so its components are created in run order.</summary>
internal static class TestScene
{
    public static World Load(Action<World> build)
    {
        var world = new World();
        world.RegisterScene("Test", build);
        world.LoadSceneNow("Test");
        return world;
    }

    /// <summary>A main camera at <paramref name="position"/> turned by the Euler angles <paramref name="euler"/>.</summary>
    public static CameraView Camera(World world, Vector3 position, Vector3 euler)
    {
        var obj = world.CreateObject("Main Camera");
        obj.Transform.Position = position;
        obj.Transform.LocalEulerAngles = euler;
        return obj.AddComponent<CameraView>();
    }
}
