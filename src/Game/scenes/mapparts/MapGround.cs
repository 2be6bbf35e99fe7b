/*
 * Creates the map's scenery in one pass from the sizes, patches and trees in MapLayout. Drawn
 * shapes and box colliders are set up separately: the grass and trees get both, patches are only
 * drawn, and the four bounds only collide. Build adds new objects to the world it is given, so a
 * second call on the same world would double them.
 */
using System.Numerics;
using Game.Scenes.Common;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Scenes.MapParts;

/// <summary>Builds the map's ground: the grass with its solid floor, the paths and the pond, the trees, and unseen walls round the walkable square.</summary>
internal static class MapGround
{
    private const float BoundHeight = 4f;
    private const float BoundThickness = 1f;

    public static void Build(World world)
    {
        var ground = world.CreateObject("Ground");
        SceneShapes.Add(ground, ShapeKind.Plane, new Vector3(MapLayout.GrassSize, 0f, MapLayout.GrassSize), Vector3.Zero, MapLayout.GrassColour);
        var floor = ground.AddComponent<BoxCollider>();
        // The floor reaches exactly to the inner faces of the bounds, since both are placed from
        // HalfSize.
        floor.Size = new Vector3(2 * MapLayout.HalfSize, 1f, 2 * MapLayout.HalfSize);
        floor.Center = new Vector3(0f, -0.5f, 0f); // its top is the ground the body falls onto

        var n = 0;
        foreach (var patch in MapLayout.Patches)
        {
            var obj = world.CreateObject($"Patch {++n}");
            obj.Transform.Position = patch.Center;
            // A patch's Size is two-dimensional: its Y becomes the depth along Z.
            SceneShapes.Add(obj, ShapeKind.Plane, new Vector3(patch.Size.X, 0f, patch.Size.Y), Vector3.Zero, patch.Colour);
        }

        n = 0;
        foreach (var at in MapLayout.Trees) BuildTree(world, $"Tree {++n}", at);

        var s = MapLayout.HalfSize;
        // Each centre lies half a thickness outside the edge, so a wall 1 thick spans s to s + 1
        // and takes nothing from the walkable square; centring at half the height stands it on the
        // ground.
        Bound(world, "Bound North", new Vector3(0f, BoundHeight / 2, s + BoundThickness / 2), new Vector3(2 * s, BoundHeight, BoundThickness));
        Bound(world, "Bound South", new Vector3(0f, BoundHeight / 2, -s - BoundThickness / 2), new Vector3(2 * s, BoundHeight, BoundThickness));
        Bound(world, "Bound West", new Vector3(-s - BoundThickness / 2, BoundHeight / 2, 0f), new Vector3(BoundThickness, BoundHeight, 2 * s));
        Bound(world, "Bound East", new Vector3(s + BoundThickness / 2, BoundHeight / 2, 0f), new Vector3(BoundThickness, BoundHeight, 2 * s));
    }

    private static void BuildTree(World world, string name, Vector3 at)
    {
        var tree = world.CreateObject(name);
        tree.Transform.Position = at;
        SceneShapes.Add(tree, ShapeKind.Cylinder, new Vector3(0.35f, 1.2f, 0.35f), new Vector3(0f, 0.6f, 0f), MapLayout.TrunkColour);
        SceneShapes.Add(tree.CreateChild("Crown"), ShapeKind.Cone, new Vector3(1.9f, 2.6f, 1.9f), new Vector3(0f, 2.4f, 0f), MapLayout.CrownColour);
        // The collider runs from the ground to 2 high and is wider than the drawn trunk; the crown
        // has none of its own.
        var trunk = tree.AddComponent<BoxCollider>();
        trunk.Size = new Vector3(0.5f, 2f, 0.5f);
        trunk.Center = new Vector3(0f, 1f, 0f);
    }

    private static void Bound(World world, string name, Vector3 center, Vector3 size)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = center;
        obj.AddComponent<BoxCollider>().Size = size;
    }
}
