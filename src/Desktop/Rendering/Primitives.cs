/*
 * Generates the triangles for each shape kind through a MeshBuilder. The cylinder and cone are
 * assembled from AddSide and AddCap, while the box, plane and sphere lay out their own vertices.
 * Vertices are shared only where the normal is shared, so edges between faces stay sharp and
 * curved sides shade smoothly. UnitMeshes calls For once per kind and keeps the results, which
 * both the GPU meshes and the scenery merger use.
 */
using System.Numerics;
using Platform.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// Unit primitives centred on the origin, each within -0.5..0.5 on every axis. They are symmetric under
/// z mirroring, so the same mesh serves the game's left-handed frame and the window's right-handed one.
/// Detail is kept low: software GL pays for every triangle.
/// </summary>
public static class Primitives
{
    /// <summary>
    /// At 16 slices a cylinder has 70 vertices and 64 triangles; the 8 by 12 sphere has 117 and
    /// 168. Merged scenery repeats these for each static piece.
    /// </summary>
    public const int RoundSlices = 16;
    public const int SphereRings = 8;
    public const int SphereSlices = 12;

    /// <summary>
    /// A new ShapeKind needs a case here, because UnitMeshes builds all kinds in its static
    /// initialiser and would fail on the throw.
    /// </summary>
    public static MeshData For(ShapeKind kind) => kind switch
    {
        ShapeKind.Box => Box(),
        ShapeKind.Cylinder => Cylinder(RoundSlices),
        ShapeKind.Sphere => Sphere(SphereRings, SphereSlices),
        ShapeKind.Plane => Plane(),
        ShapeKind.Cone => Cone(RoundSlices),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No mesh for this shape kind."),
    };

    public static MeshData Box()
    {
        var b = new MeshBuilder();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two axes spanning the face so that u x v = n (counter-clockwise seen from outside).
            var u = MathF.Abs(n.Y) > 0.5f ? new Vector3(n.Y, 0, 0) : Vector3.UnitY;
            // The first u only has to be square to n, or the cross product would vanish. For n =
            // +X, u is +Y and v becomes +Z; for n = +Y, u is +X and v becomes -Z. Both give u x v
            // = n.
            var v = Vector3.Cross(n, u);
            u = Vector3.Cross(v, n);
            var c = n * 0.5f;
            var i0 = b.AddVertex(c - u * 0.5f - v * 0.5f, n);
            var i1 = b.AddVertex(c + u * 0.5f - v * 0.5f, n);
            var i2 = b.AddVertex(c + u * 0.5f + v * 0.5f, n);
            var i3 = b.AddVertex(c - u * 0.5f + v * 0.5f, n);
            b.AddQuad(i0, i1, i2, i3);
        }
        return b.Build();
    }

    public static MeshData Plane()
    {
        var b = new MeshBuilder();
        var n = Vector3.UnitY;
        // Lies at y = 0 with a single face, whose front is seen from +Y.
        var i0 = b.AddVertex(new Vector3(-0.5f, 0, -0.5f), n);
        var i1 = b.AddVertex(new Vector3(-0.5f, 0, 0.5f), n);
        var i2 = b.AddVertex(new Vector3(0.5f, 0, 0.5f), n);
        var i3 = b.AddVertex(new Vector3(0.5f, 0, -0.5f), n);
        b.AddQuad(i0, i1, i2, i3);
        return b.Build();
    }

    public static MeshData Cylinder(int slices)
    {
        var b = new MeshBuilder();
        AddSide(b, slices, bottomRadius: 0.5f, topRadius: 0.5f);
        AddCap(b, slices, y: 0.5f, up: true);
        AddCap(b, slices, y: -0.5f, up: false);
        return b.Build();
    }

    public static MeshData Cone(int slices)
    {
        var b = new MeshBuilder();
        AddSide(b, slices, bottomRadius: 0.5f, topRadius: 0f);
        AddCap(b, slices, y: -0.5f, up: false);
        return b.Build();
    }

    public static MeshData Sphere(int rings, int slices)
    {
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings; // 0 at the top
            // The first column is repeated at s = slices, so s + 1 below never has to wrap round.
            for (var s = 0; s <= slices; s++)
            {
                var n = Around(s, slices) * MathF.Sin(polar) + Vector3.UnitY * MathF.Cos(polar);
                b.AddVertex(n * 0.5f, n);
            }
        }
        var row = slices + 1;
        for (var r = 0; r < rings; r++)
        for (var s = 0; s < slices; s++)
        {
            var a = r * row + s;
            var below = a + row;
            // All vertices of a pole's row coincide, so the triangle with two corners there would
            // have no area. The top row skips its first triangle and the bottom row its second.
            if (r > 0) b.AddTriangle(a, below, a + 1);
            if (r < rings - 1) b.AddTriangle(a + 1, below, below + 1);
        }
        return b.Build();
    }

    // A point on the unit circle in XZ; increasing s turns counter-clockwise seen from +Y.
    private static Vector3 Around(int s, int slices)
    {
        // s = 0 points along +Z and a quarter turn along +X: with 16 slices, s = 4 gives (1, 0,
        // 0).
        var a = 2f * MathF.PI * s / slices;
        return new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
    }

    private static void AddSide(MeshBuilder b, int slices, float bottomRadius, float topRadius)
    {
        // The side normal leans up by the slope of a cone; it is flat for a cylinder.
        var slope = bottomRadius - topRadius;
        // Vertices go in as bottom and top pairs, so slice s has its bottom at start + 2s and its
        // top right after.
        var start = b.VertexCount;
        for (var s = 0; s <= slices; s++)
        {
            var dir = Around(s, slices);
            // The side is 1 high, so the radius difference is its slope. For the cone that is 0.5,
            // giving about 0.894 outward and 0.447 up.
            var n = Vector3.Normalize(dir + Vector3.UnitY * slope);
            b.AddVertex(dir * bottomRadius - Vector3.UnitY * 0.5f, n);
            b.AddVertex(dir * topRadius + Vector3.UnitY * 0.5f, n);
        }
        for (var s = 0; s < slices; s++)
        {
            var bottom = start + s * 2;
            var top = bottom + 1;
            var nextBottom = bottom + 2;
            var nextTop = bottom + 3;
            // At a zero top radius, top and nextTop fall on the same point, so one triangle closes
            // the slice. The apex is still stored per slice, each copy with its own normal.
            if (topRadius > 0) b.AddQuad(bottom, nextBottom, nextTop, top);
            else b.AddTriangle(bottom, nextBottom, top);
        }
    }

    private static void AddCap(MeshBuilder b, int slices, float y, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = b.AddVertex(new Vector3(0, y, 0), n);
        var first = b.VertexCount;
        // The rim repeats the side's positions because the cap needs a flat normal.
        for (var s = 0; s <= slices; s++) b.AddVertex(Around(s, slices) * 0.5f + new Vector3(0, y, 0), n);
        for (var s = 0; s < slices; s++)
        {
            // The underside is seen from below, which reverses the turning direction, so its
            // corners swap.
            if (up) b.AddTriangle(centre, first + s, first + s + 1);
            else b.AddTriangle(centre, first + s + 1, first + s);
        }
    }
}
