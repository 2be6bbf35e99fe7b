using System.Numerics;
using Game.Core;
using Platform.Rendering;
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
        QuestsBuilder.Build(world);                              // the daily quests, their window and button
        CameraBuilder.Build(world, player.Transform);
        JoystickBuilder.Build(world);
        var fittings = FittingsBuilder.Build(world);             // the bought fittings and the door
        save.constructions = fittings;
        CustomersBuilder.Build(world, registry, fittings);       // their containers, the walk grid, the customers' route
        return registry;
    }

    internal static Shape AddShape(SceneObject obj, ShapeKind kind, Vector3 size, Vector3 offset, Rgba colour, bool isStatic = true) =>
        SceneShapes.Add(obj, kind, size, offset, colour, isStatic);
}
