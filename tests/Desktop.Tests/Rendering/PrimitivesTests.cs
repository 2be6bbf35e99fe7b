/*
 * Checks the meshes that Primitives.For returns for the shape kinds: their winding, their extent,
 * their normals and, for the sphere, their triangle count. Two theories take their cases from
 * Kinds, and Vertex unpacks positions from the flat float array.
 */
using System.Numerics;
using Desktop.Rendering;
using Platform.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class PrimitivesTests
{
    /// <summary>
    /// Read from the enum, so a newly added kind is tested without a change here.
    /// </summary>
    public static TheoryData<ShapeKind> Kinds() => new(Enum.GetValues<ShapeKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_triangle_faces_outwards_counter_clockwise(ShapeKind kind)
    {
        var mesh = Primitives.For(kind);

        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (Vertex(mesh, mesh.Indices[t * 3]), Vertex(mesh, mesh.Indices[t * 3 + 1]), Vertex(mesh, mesh.Indices[t * 3 + 2]));
            var faceNormal = Vector3.Cross(b - a, c - a);
            if (faceNormal.LengthSquared() < 1e-12f) continue; // degenerate slivers at the poles
            // For a convex solid round the origin, a triangle's centre points outwards. The
            // plane's triangles lie in y = 0, where that direction would be at right angles to the
            // normal, so up is used.
            var outwards = kind == ShapeKind.Plane ? Vector3.UnitY : (a + b + c) / 3;
            Assert.True(Vector3.Dot(faceNormal, outwards) > 0, $"{kind} triangle {t} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Primitives_fill_the_unit_cube_around_the_origin_with_unit_normals(ShapeKind kind)
    {
        var mesh = Primitives.For(kind);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var p = Vertex(mesh, v);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            var n = new Vector3(mesh.Normals[v * 3], mesh.Normals[v * 3 + 1], mesh.Normals[v * 3 + 2]);
            Assert.InRange(n.Length(), 0.999f, 1.001f);
        }
        // The plane has no thickness, so both its lowest and highest y are 0.
        var expectedY = kind == ShapeKind.Plane ? 0f : 0.5f;
        Assert.True(Vector3.Distance(max, new Vector3(0.5f, expectedY, 0.5f)) < 0.02f, $"{kind} max {max}");
        Assert.True(Vector3.Distance(min, new Vector3(-0.5f, -expectedY, -0.5f)) < 0.02f, $"{kind} min {min}");
    }

    [Fact]
    public void Spheres_stay_low_detail_for_software_rendering()
    {
        Assert.InRange(Primitives.For(ShapeKind.Sphere).TriangleCount, 50, 200);
    }

    /// <summary>
    /// Three floats make a vertex: vertex 2 is at 6, 7 and 8.
    /// </summary>
    private static Vector3 Vertex(MeshData mesh, int i) => new(mesh.Positions[i * 3], mesh.Positions[i * 3 + 1], mesh.Positions[i * 3 + 2]);
}
