/*
 * Copies a position into three plain float fields and back, singly or as whole lists, with the
 * argument type picking the direction.
 */
using System.Numerics;

namespace Game.Save;

/// <summary>The saved form of a position.</summary>
public struct SerializableVector3
{
    public float x;
    public float y;
    public float z;

    public SerializableVector3(Vector3 vector)
    {
        x = vector.X;
        y = vector.Y;
        z = vector.Z;
    }

    /// <summary>
    /// Built anew from the fields on each read, so changing the result leaves the saved value
    /// alone.
    /// </summary>
    public readonly Vector3 Vector => new(x, y, z);

    public static List<SerializableVector3> GetSerializableList(IReadOnlyList<Vector3> vectors)
    {
        var list = new List<SerializableVector3>(vectors.Count);
        foreach (var vector in vectors) list.Add(new SerializableVector3(vector));
        return list;
    }

    /// <summary>
    /// Keeps the order; an empty list gives an empty one, and null throws at Count.
    /// </summary>
    public static List<Vector3> GetSerializableList(IReadOnlyList<SerializableVector3> saved)
    {
        var list = new List<Vector3>(saved.Count);
        foreach (var position in saved) list.Add(position.Vector);
        return list;
    }

    public override readonly string ToString() => $"({x}, {y}, {z})";
}
