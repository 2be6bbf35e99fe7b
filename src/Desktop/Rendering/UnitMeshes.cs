using Platform.Rendering;

namespace Desktop.Rendering;

/// <summary>One shared copy of each unit primitive's triangles.</summary>
public static class UnitMeshes
{
    private static readonly MeshData[] Meshes =
        Enum.GetValues<ShapeKind>().Select(Primitives.For).ToArray();

    public static MeshData For(ShapeKind kind) => Meshes[(int)kind];
}
