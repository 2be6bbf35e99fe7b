using System.Numerics;
using Game.Core;
using Game.Scenes;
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

    /// <summary>
    /// A world whose one scene, loaded under <paramref name="name"/>, is the store; <paramref name="add"/>
    /// runs inside the scene's build, after the store's own builders.
    /// </summary>
    public static World Store(string name, Action<World, StoreRegistry>? add = null)
    {
        var world = new World();
        GameSetup.Register(world);
        world.RegisterScene(name, w =>
        {
            var registry = StoreScene.Build(w);
            add?.Invoke(w, registry);
        });
        world.LoadSceneNow(name);
        return world;
    }

    /// <summary>Every fitting bought, as in a save of a store that has them all.</summary>
    public static void OpenAllFittings(StoreRegistry registry)
    {
        foreach (var fitting in registry.Constructions.Items) fitting.ConstructionSave.IsOpened = true;
    }
}
