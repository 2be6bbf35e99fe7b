/*
 * Checks the change from world space to the window's space, which mirrors z. FromWorld takes
 * points and matrices and the two must agree, ModelMatrix gives the transposed layout used for
 * drawing, and ShapeWorld adds a shape's size and offset.
 */
using System.Numerics;
using Desktop.Rendering;
using Platform.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class WindowSpaceTests
{
    /// <summary>
    /// Uneven scale, turns about three axes and a shift together, so a wrong order or sign shows
    /// up.
    /// </summary>
    private static readonly Matrix4x4 Placement =
        Matrix4x4.CreateScale(1, 2, 3)
        * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 0.2f)
        * Matrix4x4.CreateTranslation(4, 5, 6);

    [Fact]
    public void A_placed_point_lands_on_the_mirror_of_its_world_position()
    {
        var local = new Vector3(0.3f, -0.2f, 0.5f);
        var expected = WindowSpace.FromWorld(Vector3.Transform(local, Placement));

        var actual = Vector3.Transform(WindowSpace.FromWorld(local), WindowSpace.FromWorld(Placement));

        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"{actual} != {expected}");
    }

    [Fact]
    public void The_mirrored_matrix_keeps_handedness_so_triangles_keep_their_winding()
    {
        Assert.True(Placement.GetDeterminant() > 0);
        // Mirroring on both sides of the matrix multiplies the determinant by -1 twice, so its
        // sign stays; mirroring once would turn every triangle over.
        Assert.True(WindowSpace.FromWorld(Placement).GetDeterminant() > 0);
    }

    [Fact]
    public void The_model_matrix_is_in_raylibs_layout_with_the_translation_in_the_last_column()
    {
        var m = WindowSpace.ModelMatrix(Matrix4x4.CreateTranslation(4, 5, 6));

        Assert.Equal((4f, 5f, -6f), (m.M14, m.M24, m.M34));
        Assert.Equal((0f, 0f, 0f), (m.M41, m.M42, m.M43));
    }

    [Fact]
    public void World_right_stays_screen_right_and_world_forward_goes_into_the_screen()
    {
        // A camera at the origin looking along the world's +Z, as the store's cameras do.
        var eye = WindowSpace.FromWorld(Vector3.Zero);
        var forward = WindowSpace.FromWorld(Vector3.UnitZ) - eye;
        // (0, 0, -1) x (0, 1, 0) gives (1, 0, 0).
        var screenRight = Vector3.Cross(forward, Vector3.UnitY); // right-handed: forward x up

        Assert.Equal(Vector3.UnitX, screenRight);
    }

    [Fact]
    public void A_plane_keeps_a_unit_height_so_its_normal_survives()
    {
        // A height of 0 taken as the scale would flatten the upward normal to nothing.
        var world = WindowSpace.ShapeWorld(ShapeKind.Plane, new Vector3(2, 0, 3), Vector3.Zero, Matrix4x4.Identity);

        Assert.Equal(1f, world.M22);
    }
}
