/*
 * Keeps a snapshot of the static shapes and the meshes baked from them. Update compares the
 * incoming list with the snapshot, and on a difference replaces both; Draw then issues the lit
 * meshes and the unlit ones as separate groups. It owns the GPU meshes and frees them on rebuild
 * and on Dispose.
 */
using System.Numerics;
using Platform.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The static shapes as merged meshes. They are rebuilt only when the set of static shapes or their
/// look changes (a fitting built, a scene loaded), never per frame.
/// </summary>
public sealed class Scenery : IDisposable
{
    /// <summary>
    /// Runs parallel to _shapes: entry i is the baked form of shape i as of the last rebuild.
    /// </summary>
    private readonly List<SceneryMerger.Piece> _pieces = new();
    private readonly List<Shape> _shapes = new();
    private readonly List<GpuMesh> _lit = new();
    private readonly List<GpuMesh> _unlit = new();

    public int Rebuilds { get; private set; }
    public int MeshCount => _lit.Count + _unlit.Count;

    /// <summary>Rebuilds the meshes if the static shapes differ from last time.</summary>
    public void Update(IReadOnlyList<Shape> shapes)
    {
        if (!Changed(shapes)) return;
        _shapes.Clear();
        _pieces.Clear();
        for (var i = 0; i < shapes.Count; i++)
        {
            _shapes.Add(shapes[i]);
            _pieces.Add(PieceOf(shapes[i]));
        }
        // Old meshes must be freed and the lists emptied before new ones are added, or stale
        // scenery would be drawn too.
        Release();
        foreach (var data in SceneryMerger.Merge(_pieces, unlit: false)) _lit.Add(new GpuMesh(data));
        foreach (var data in SceneryMerger.Merge(_pieces, unlit: true)) _unlit.Add(new GpuMesh(data));
        Rebuilds++;
    }

    public void Draw(LitShader shader)
    {
        if (_lit.Count > 0)
        {
            shader.SetSceneryUnlit(false);
            // The merger has already baked placement and the window's frame into the vertices, so
            // the model matrix is identity.
            foreach (var mesh in _lit) Raylib.DrawMesh(mesh.Mesh, shader.Scenery, Matrix4x4.Identity);
        }
        if (_unlit.Count > 0)
        {
            shader.SetSceneryUnlit(true);
            foreach (var mesh in _unlit) Raylib.DrawMesh(mesh.Mesh, shader.Scenery, Matrix4x4.Identity);
        }
    }

    public void Dispose() => Release();

    private bool Changed(IReadOnlyList<Shape> shapes)
    {
        if (shapes.Count != _shapes.Count) return true;
        // Order counts as well as identity. Comparing pieces by value catches a shape that was
        // moved, resized or recoloured in place, at the cost of working out each piece's matrix
        // per call.
        for (var i = 0; i < shapes.Count; i++)
            if (!ReferenceEquals(shapes[i], _shapes[i]) || PieceOf(shapes[i]) != _pieces[i]) return true;
        return false;
    }

    private static SceneryMerger.Piece PieceOf(Shape s) =>
        new(s.Kind, WindowSpace.ShapeWorld(s.Kind, s.Size, s.Offset, s.Transform.LocalToWorld), s.Colour, s.Unlit);

    private void Release()
    {
        foreach (var m in _lit) m.Dispose();
        foreach (var m in _unlit) m.Dispose();
        _lit.Clear();
        _unlit.Clear();
    }
}
