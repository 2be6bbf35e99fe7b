using System.Numerics;
using Platform.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// The game's frame is left-handed (+Z forward), the window's right-handed. Mirroring Z maps one onto
/// the other and keeps +X on the right of the screen.
/// </summary>
public static class WindowSpace
{
    public static Vector3 FromWorld(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>
    /// A world matrix (System.Numerics row-vector form) mirrored on both sides: the same placement in the
    /// window's frame, and a proper transform again, so winding and normals survive.
    /// </summary>
    public static Matrix4x4 FromWorld(in Matrix4x4 m) => new(
        m.M11, m.M12, -m.M13, m.M14,
        m.M21, m.M22, -m.M23, m.M24,
        -m.M31, -m.M32, m.M33, -m.M34,
        m.M41, m.M42, -m.M43, m.M44);

    /// <summary>The same as <see cref="FromWorld(in Matrix4x4)"/> in raylib's (column-vector) layout.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 world) => Matrix4x4.Transpose(FromWorld(world));

    /// <summary>The world matrix of a shape: its unit mesh scaled to its size, moved to its offset, then placed.</summary>
    public static Matrix4x4 ShapeWorld(ShapeKind kind, Vector3 size, Vector3 offset, in Matrix4x4 localToWorld) =>
        ShapeLocal(kind, size, offset) * localToWorld;

    /// <summary>The unit mesh scaled to the shape's size and moved to its offset, in its object's frame.</summary>
    public static Matrix4x4 ShapeLocal(ShapeKind kind, Vector3 size, Vector3 offset)
    {
        // A plane has no thickness; a zero height would flatten its normal away.
        if (kind == ShapeKind.Plane) size.Y = 1f;
        return Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(offset);
    }
}
