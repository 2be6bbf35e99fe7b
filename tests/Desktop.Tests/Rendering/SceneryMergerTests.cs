/*
 * Checks that SceneryMerger.Merge bakes many placed pieces into a few meshes with their positions,
 * normals and colours already in window space. Each call picks either the lit or the unlit pieces
 * from the list, so drawing everything takes two calls. Box supplies pieces at z = 10, which the
 * window's mirrored z turns into -10.
 */
using System.Numerics;
using Desktop.Rendering;
using Platform.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class SceneryMergerTests
{
    private static SceneryMerger.Piece Box(float x, Rgba colour, bool unlit = false) =>
        new(ShapeKind.Box, Matrix4x4.CreateTranslation(x, 0, 10), colour, unlit);

    [Fact]
    public void Static_boxes_become_one_mesh_placed_in_the_window_frame_with_their_colours()
    {
        var red = new Rgba(1, 0, 0);
        var meshes = SceneryMerger.Merge([Box(0, red), Box(5, Rgba.White)], unlit: false);

        var mesh = Assert.Single(meshes);
        // Two boxes of 24 vertices each.
        Assert.Equal(48, mesh.VertexCount);
        // Colours are four bytes a vertex, so the first four belong to the first piece, the red
        // one.
        Assert.Equal((255, 0, 0, 255), (mesh.Colours![0], mesh.Colours[1], mesh.Colours[2], mesh.Colours[3]));
        var zs = Enumerable.Range(0, mesh.VertexCount).Select(v => mesh.Positions[v * 3 + 2]).ToArray();
        // A unit box centred on z = 10 spans 9.5 to 10.5, and the mirror negates both ends.
        Assert.Equal((-10.5f, -9.5f), (zs.Min(), zs.Max()));
    }

    [Fact]
    public void Lit_and_unlit_shapes_go_to_separate_meshes()
    {
        Rgba c = Rgba.White;
        var pieces = new[] { Box(0, c), Box(1, c, unlit: true), Box(2, c) };

        Assert.Equal(48, Assert.Single(SceneryMerger.Merge(pieces, unlit: false)).VertexCount);
        Assert.Equal(24, Assert.Single(SceneryMerger.Merge(pieces, unlit: true)).VertexCount);
    }

    [Fact]
    public void Many_shapes_are_split_so_no_mesh_passes_the_16_bit_index_limit()
    {
        // 6000 boxes of 24 vertices make 144,000, while a 16-bit index reaches 65,536 at most, so
        // at least three meshes are needed.
        var pieces = Enumerable.Range(0, 6000).Select(i => Box(i, Rgba.White)).ToList();

        var meshes = SceneryMerger.Merge(pieces, unlit: false);

        Assert.True(meshes.Count > 1);
        Assert.All(meshes, m => Assert.True(m.VertexCount <= SceneryMerger.MaxVerticesPerMesh));
        // The total shows that no box was dropped or repeated where the meshes split.
        Assert.Equal(6000 * 24, meshes.Sum(m => m.VertexCount));
    }

    [Fact]
    public void Normals_stay_square_to_faces_under_uneven_scale()
    {
        var stretched = new SceneryMerger.Piece(ShapeKind.Box,
            Matrix4x4.CreateScale(4, 1, 1) * Matrix4x4.CreateRotationY(0.5f), Rgba.White, false);

        var mesh = Assert.Single(SceneryMerger.Merge([stretched], unlit: false));

        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            int i0 = mesh.Indices[t * 3], i1 = mesh.Indices[t * 3 + 1], i2 = mesh.Indices[t * 3 + 2];
            Vector3 P(int i) => new(mesh.Positions[i * 3], mesh.Positions[i * 3 + 1], mesh.Positions[i * 3 + 2]);
            // The face direction comes from the winding, so triangles turned inside out by the
            // mirroring would fail here as well.
            var face = Vector3.Normalize(Vector3.Cross(P(i1) - P(i0), P(i2) - P(i0)));
            var n = new Vector3(mesh.Normals[i0 * 3], mesh.Normals[i0 * 3 + 1], mesh.Normals[i0 * 3 + 2]);
            // Only the face vector is normalised in this test, so a stored normal that came out
            // too short fails too.
            Assert.True(Vector3.Dot(face, n) > 0.999f, $"triangle {t}: normal {n}, face {face}");
        }
    }
}
