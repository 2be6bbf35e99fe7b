/*
 * Grows flat lists of vertex and index data that Build copies into a checked MeshData. Callers add
 * vertices first, keep the indices AddVertex returns, and pass them to AddTriangle or AddQuad.
 */
using System.Numerics;

namespace Desktop.Rendering;

/// <summary>Collects vertices and triangles, then hands out a <see cref="MeshData"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<float> _positions = new();
    private readonly List<float> _normals = new();
    private readonly List<byte> _colours = new();
    private readonly List<ushort> _indices = new();
    private readonly bool _withColours;

    public MeshBuilder(bool withColours = false) => _withColours = withColours;

    public int VertexCount => _positions.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, uint rgba = 0xFFFFFFFF)
    {
        // With 65536 vertices present the last index is 65535, the largest a ushort holds, so one
        // more is refused.
        if (VertexCount > ushort.MaxValue) throw new InvalidOperationException("A mesh holds at most 65536 vertices.");
        _positions.Add(position.X); _positions.Add(position.Y); _positions.Add(position.Z);
        _normals.Add(normal.X); _normals.Add(normal.Y); _normals.Add(normal.Z);
        if (_withColours)
        {
            // Red sits in the top byte: 0xFF000080 is stored as 255, 0, 0, 128.
            _colours.Add((byte)(rgba >> 24)); _colours.Add((byte)(rgba >> 16));
            _colours.Add((byte)(rgba >> 8)); _colours.Add((byte)rgba);
        }
        return VertexCount - 1;
    }

    /// <summary>A triangle, counter-clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        // The casts do not check the range; indices must be ones that AddVertex returned.
        _indices.Add((ushort)a); _indices.Add((ushort)b); _indices.Add((ushort)c);
    }

    /// <summary>A quad a-b-c-d, counter-clockwise seen from its front.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public MeshData Build() =>
        new(_positions.ToArray(), _normals.ToArray(), _indices.ToArray(), _withColours ? _colours.ToArray() : null);
}
