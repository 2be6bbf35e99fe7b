/*
 * Moves a MeshData's managed arrays into memory that raylib allocates, uploads them to the GPU in
 * the constructor, and exposes the result by read-only reference for drawing. Dispose releases
 * both sides once.
 */
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>A <see cref="MeshData"/> uploaded to the GPU; raylib owns the copied arrays and frees them on unload.</summary>
public sealed unsafe class GpuMesh : IDisposable
{
    private Mesh _mesh;
    private bool _loaded;

    public GpuMesh(MeshData data)
    {
        // Colours stays unset when the data has none, as with the unit meshes.
        var mesh = new Mesh
        {
            VertexCount = data.VertexCount,
            TriangleCount = data.TriangleCount,
            Vertices = Copy(data.Positions),
            Normals = Copy(data.Normals),
            Indices = Copy(data.Indices),
        };
        if (data.Colours is not null) mesh.Colors = Copy(data.Colours);
        Raylib.UploadMesh(ref mesh, false);
        _mesh = mesh;
        _loaded = true;
        TriangleCount = data.TriangleCount;
    }

    public int TriangleCount { get; }

    public ref readonly Mesh Mesh => ref _mesh;

    public void Dispose()
    {
        // The flag makes a second Dispose harmless; unloading twice would free the same pointers
        // twice.
        if (!_loaded) return;
        _loaded = false;
        Raylib.UnloadMesh(_mesh);
    }

    private static T* Copy<T>(T[] source) where T : unmanaged
    {
        // UnloadMesh frees these pointers with raylib's allocator, so they must come from
        // MemAlloc, not from pinned managed arrays.
        var bytes = (uint)(source.Length * sizeof(T));
        var target = (T*)Raylib.MemAlloc(bytes);
        source.AsSpan().CopyTo(new Span<T>(target, source.Length));
        return target;
    }
}
