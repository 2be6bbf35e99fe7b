/*
 * Checks how rows of grounds and blocks become scene objects, and that a bad row stops the build.
 * Both tests run ShellBuilder inside a bare test scene with one shared ground, and differ only in
 * the blocks they pass.
 */
using System.Numerics;
using Game.Scenes.Store.Shell;
using Game.Tests.Creatures;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Tests.Scenes.Store.Shell;

public sealed class ShellBuilderTests
{
    /// <summary>
    /// The bad row called twice reuses this name, which shows that a block may not share a name
    /// with a ground either.
    /// </summary>
    private static readonly StoreGround Ground = new("Ground", Vector3.Zero, new Vector2(4f, 4f), Rgba.FromHex("#808080"));

    /// <summary>
    /// The centre sits at height 1, so a block 2 high stands on the floor from 0 to 2. The colour
    /// is null unless a test sets it.
    /// </summary>
    private static StoreBlock Block(string name, Vector3 size, float x = 0f) => new(name, new Vector3(x, 1f, 0f), size, null);

    [Fact]
    public void Blocks_stand_as_static_boxes_and_only_coloured_ones_are_drawn()
    {
        var world = TestScene.Load(w => ShellBuilder.Build(w, new[] { Ground }, new[]
        {
            Block("Bound", new Vector3(1f, 2f, 1f)),
            Block("Wall", new Vector3(1f, 2f, 1f), x: 3f) with { Colour = Rgba.FromHex("#FFFFFF") },
        }));

        Assert.Equal(new Vector3(1f, 2f, 1f), world.FindObject("Bound")!.RequireComponent<BoxCollider>().Size);
        // A block without a colour still stops bodies through its collider but gets no shape.
        Assert.Null(world.FindObject("Bound")!.GetComponent<Shape>());
        Assert.Equal(ShapeKind.Box, world.FindObject("Wall")!.RequireComponent<Shape>().Kind);
        Assert.Equal(ShapeKind.Plane, world.FindObject("Ground")!.RequireComponent<Shape>().Kind);
    }

    /// <summary>
    /// Each row breaks one rule: a zero size, a negative size, a centre that is not a number, and a
    /// repeated name. The third column is the start of the expected message.
    /// </summary>
    public static TheoryData<string, StoreBlock, string> BadRows => new()
    {
        { "flat", Block("Kerb Flat", new Vector3(1f, 0f, 1f)), "Shell row 'Kerb Flat' has a size" },
        { "negative", Block("Kerb Inside Out", new Vector3(-1f, 2f, 1f)), "Shell row 'Kerb Inside Out' has a size" },
        { "nowhere", Block("Kerb Lost", new Vector3(1f)) with { Center = new Vector3(float.NaN, 0f, 0f) }, "Shell row 'Kerb Lost' stands at" },
        { "twice", Block("Ground", new Vector3(1f)), "Shell row 'Ground' is listed twice" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_wrong_row_fails_the_build_naming_the_row(string why, StoreBlock row, string message)
    {
        var error = Assert.Throws<InvalidOperationException>(() => TestScene.Load(w => ShellBuilder.Build(w, new[] { Ground }, new[] { row })));
        // Only the start is compared, so the rest of the message may change freely as long as the
        // row is named first.
        Assert.True(error.Message.StartsWith(message, StringComparison.Ordinal), $"{why}: {error.Message}");
    }
}
