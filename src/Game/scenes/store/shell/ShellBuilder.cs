/*
 * Checks both tables in full, then creates one scene object per row, so the table checks come
 * before any part of the shell exists. Grounds receive only a flat shape here, while blocks
 * receive a box collider and, if they have a colour, a visible box of the same size. Rows are
 * built in list order and nothing is returned or kept.
 */
using System.Numerics;
using Game.Scenes.Common;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Scenes.Store.Shell;

/// <summary>Builds the store's shell from its tables: the grounds as flat planes, then each block as a solid box.</summary>
public static class ShellBuilder
{
    public static void Build(World world, IReadOnlyList<StoreGround> grounds, IReadOnlyList<StoreBlock> blocks)
    {
        Validate(grounds, blocks);
        foreach (var ground in grounds)
        {
            var obj = world.CreateObject(ground.Name);
            obj.Transform.Position = ground.Center;
            // A ground's size is two-dimensional, and its Y is the depth along z: the floor's (20,
            // 16) becomes (20, 0, 16).
            SceneShapes.Add(obj, ShapeKind.Plane, new Vector3(ground.Size.X, 0f, ground.Size.Y), Vector3.Zero, ground.Colour);
        }
        foreach (var block in blocks)
        {
            var obj = world.CreateObject(block.Name);
            obj.Transform.Position = block.Center;
            obj.AddComponent<BoxCollider>().Size = block.Size;
            // A null colour skips the shape and leaves the collider alone, which is how the kerbs
            // block the player unseen.
            if (block.Colour is { } colour) SceneShapes.Add(obj, ShapeKind.Box, block.Size, Vector3.Zero, colour);
        }
    }

    private static void Validate(IReadOnlyList<StoreGround> grounds, IReadOnlyList<StoreBlock> blocks)
    {
        // Names must be unique across both tables together, so a block may not reuse a ground's
        // name.
        TableRows.RequireUniqueNames("Shell", grounds.Select(g => g.Name).Concat(blocks.Select(b => b.Name)));
        foreach (var ground in grounds)
        {
            TableRows.Require(TableRows.IsFinite(ground.Center), "Shell", ground.Name, $"stands at {ground.Center}");
            TableRows.Require(TableRows.IsPositive(ground.Size.X) && TableRows.IsPositive(ground.Size.Y), "Shell", ground.Name, $"has a size {ground.Size} that is not positive");
        }
        foreach (var block in blocks)
        {
            TableRows.Require(TableRows.IsFinite(block.Center), "Shell", block.Name, $"stands at {block.Center}");
            // All three sides must be positive, unlike a ground's two. Colour goes unchecked
            // because null is a valid choice for a block.
            TableRows.Require(TableRows.IsPositive(block.Size.X) && TableRows.IsPositive(block.Size.Y) && TableRows.IsPositive(block.Size.Z), "Shell", block.Name, $"has a size {block.Size} that is not positive");
        }
    }
}
