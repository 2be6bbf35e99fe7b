using System.Numerics;
using Platform.Physics;
using Platform.Scenes;

namespace Bench;

/// <summary>Pieces the benchmark scenes share.</summary>
internal static class BenchScene
{
    /// <summary>A static box collider: floor, wall or fitting.</summary>
    public static SceneObject Solid(World world, Vector3 center, Vector3 size)
    {
        var obj = world.CreateObject("solid");
        obj.Transform.Position = center;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }
}
