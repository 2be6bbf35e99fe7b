namespace Desktop.Rendering;

/// <summary>
/// Triangles in the window's right-handed frame, counter-clockwise seen from the front: positions and
/// normals as xyz triples, optional RGBA vertex colours, 16-bit indices.
/// </summary>
public sealed class MeshData
{
    public MeshData(float[] positions, float[] normals, ushort[] indices, byte[]? colours = null)
    {
        if (positions.Length % 3 != 0 || normals.Length != positions.Length)
            throw new ArgumentException("Positions and normals must be matching xyz triples.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triangles.");
        if (colours is not null && colours.Length != positions.Length / 3 * 4)
            throw new ArgumentException("Colours must be one RGBA quadruple per vertex.");
        Positions = positions;
        Normals = normals;
        Indices = indices;
        Colours = colours;
    }

    public float[] Positions { get; }
    public float[] Normals { get; }
    public ushort[] Indices { get; }
    public byte[]? Colours { get; }

    public int VertexCount => Positions.Length / 3;
    public int TriangleCount => Indices.Length / 3;
}
