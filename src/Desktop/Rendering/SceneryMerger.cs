using System.Numerics;
using Platform.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// Bakes static shapes into a few vertex-coloured meshes in the window's frame, split so that no mesh
/// passes the 16-bit index limit, and lit shapes apart from unlit ones.
/// </summary>
public static class SceneryMerger
{
    public const int MaxVerticesPerMesh = 60000;

    public readonly record struct Piece(ShapeKind Kind, Matrix4x4 World, Rgba Colour, bool Unlit);

    public static List<MeshData> Merge(IEnumerable<Piece> pieces, bool unlit)
    {
        var meshes = new List<MeshData>();
        MeshBuilder? builder = null;
        foreach (var piece in pieces)
        {
            if (piece.Unlit != unlit) continue;
            var unit = UnitMeshes.For(piece.Kind);
            if (builder is null || builder.VertexCount + unit.VertexCount > MaxVerticesPerMesh)
            {
                if (builder is not null) meshes.Add(builder.Build());
                builder = new MeshBuilder(withColours: true);
            }
            Append(builder, unit, piece);
        }
        if (builder is not null && builder.VertexCount > 0) meshes.Add(builder.Build());
        return meshes;
    }

    private static void Append(MeshBuilder builder, MeshData unit, in Piece piece)
    {
        var m = WindowSpace.FromWorld(piece.World);
        // Normals follow the inverse transpose, which keeps them square to faces under uneven scale.
        var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
        var rgba = Pack(piece.Colour);
        var first = builder.VertexCount;
        var p = unit.Positions;
        var n = unit.Normals;
        for (var v = 0; v < unit.VertexCount; v++)
        {
            var pos = Vector3.Transform(new Vector3(p[v * 3], p[v * 3 + 1], p[v * 3 + 2]), m);
            var normal = Vector3.TransformNormal(new Vector3(n[v * 3], n[v * 3 + 1], n[v * 3 + 2]), normalMatrix);
            var len = normal.Length();
            builder.AddVertex(pos, len > 1e-8f ? normal / len : Vector3.UnitY, rgba);
        }
        var idx = unit.Indices;
        for (var t = 0; t < idx.Length; t += 3) builder.AddTriangle(first + idx[t], first + idx[t + 1], first + idx[t + 2]);
    }

    private static uint Pack(Rgba colour)
    {
        var c = ColourConversion.ToColor(colour);
        return ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;
    }
}
