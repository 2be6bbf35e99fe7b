using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// A collider placed in the world: an upright prism over a footprint in the XZ plane (a rectangle that
/// may be turned about Y, or a circle) between two heights, plus its axis-aligned bounds.
/// Boxes turned about other axes are stood in for by their bounds.
/// </summary>
internal struct WorldShape
{
    private const float AxisTolerance = 1e-4f;

    public Vector3 Min;
    public Vector3 Max;
    public Vector2 Center;
    public Vector2 AxisU;
    public Vector2 AxisV;
    public float HalfU;
    public float HalfV;
    public float Radius;
    public bool IsCircle;

    public readonly float Bottom => Min.Y;
    public readonly float Top => Max.Y;

    /// <summary>A box of <paramref name="size"/> around the local <paramref name="center"/> under the world matrix <paramref name="m"/>.</summary>
    public static WorldShape Box(in Matrix4x4 m, Vector3 center, Vector3 size)
    {
        var ax = new Vector3(m.M11, m.M12, m.M13) * (size.X * 0.5f);
        var ay = new Vector3(m.M21, m.M22, m.M23) * (size.Y * 0.5f);
        var az = new Vector3(m.M31, m.M32, m.M33) * (size.Z * 0.5f);
        var c = Vector3.Transform(center, m);
        var ext = Vector3.Abs(ax) + Vector3.Abs(ay) + Vector3.Abs(az);
        var shape = new WorldShape { Min = c - ext, Max = c + ext, Center = new Vector2(c.X, c.Z) };

        var u = new Vector2(ax.X, ax.Z);
        var v = new Vector2(az.X, az.Z);
        var lu = u.Length();
        var lv = v.Length();
        var upright = Flat(ay.X, ay.Z, ay.Length()) && Flat(ax.Y, 0, ax.Length()) && Flat(az.Y, 0, az.Length());
        if (upright && lu > 0 && lv > 0 && MathF.Abs(Vector2.Dot(u, v)) <= AxisTolerance * lu * lv)
        {
            shape.AxisU = u / lu;
            shape.AxisV = v / lv;
            shape.HalfU = lu;
            shape.HalfV = lv;
        }
        else
        {
            shape.AxisU = Vector2.UnitX;
            shape.AxisV = Vector2.UnitY;
            shape.HalfU = ext.X;
            shape.HalfV = ext.Z;
        }
        return shape;
    }

    /// <summary>An upright cylinder of <paramref name="radius"/> and <paramref name="height"/> around <paramref name="center"/>.</summary>
    public static WorldShape Cylinder(Vector3 center, float radius, float height)
    {
        var half = new Vector3(radius, height * 0.5f, radius);
        return new WorldShape
        {
            Min = center - half,
            Max = center + half,
            Center = new Vector2(center.X, center.Z),
            AxisU = Vector2.UnitX,
            AxisV = Vector2.UnitY,
            HalfU = radius,
            HalfV = radius,
            Radius = radius,
            IsCircle = true,
        };
    }

    private static bool Flat(float a, float b, float length) =>
        MathF.Abs(a) <= AxisTolerance * length && MathF.Abs(b) <= AxisTolerance * length;

    public readonly bool BoundsOverlap(in WorldShape o) =>
        Min.X < o.Max.X && o.Min.X < Max.X &&
        Min.Y < o.Max.Y && o.Min.Y < Max.Y &&
        Min.Z < o.Max.Z && o.Min.Z < Max.Z;

    /// <summary>True when the two shapes share some volume (touching is not overlapping).</summary>
    public readonly bool Overlaps(in WorldShape o)
    {
        if (!BoundsOverlap(o)) return false;
        if (IsCircle && o.IsCircle)
        {
            var r = Radius + o.Radius;
            return Vector2.DistanceSquared(Center, o.Center) < r * r;
        }
        if (IsCircle) return o.DistanceSquaredXZ(Center) < Radius * Radius;
        if (o.IsCircle) return DistanceSquaredXZ(o.Center) < o.Radius * o.Radius;
        return !Separates(AxisU, o) && !Separates(AxisV, o) && !Separates(o.AxisU, o) && !Separates(o.AxisV, o);
    }

    private readonly bool Separates(Vector2 axis, in WorldShape o)
    {
        var ra = HalfU * MathF.Abs(Vector2.Dot(AxisU, axis)) + HalfV * MathF.Abs(Vector2.Dot(AxisV, axis));
        var rb = o.HalfU * MathF.Abs(Vector2.Dot(o.AxisU, axis)) + o.HalfV * MathF.Abs(Vector2.Dot(o.AxisV, axis));
        return MathF.Abs(Vector2.Dot(o.Center - Center, axis)) >= ra + rb;
    }

    /// <summary>The point of the footprint nearest to <paramref name="p"/> (p itself when inside).</summary>
    public readonly Vector2 ClosestPointXZ(Vector2 p)
    {
        if (IsCircle)
        {
            var d = p - Center;
            var len = d.Length();
            return len <= Radius ? p : Center + d * (Radius / len);
        }
        var rel = p - Center;
        var lu = Math.Clamp(Vector2.Dot(rel, AxisU), -HalfU, HalfU);
        var lv = Math.Clamp(Vector2.Dot(rel, AxisV), -HalfV, HalfV);
        return Center + AxisU * lu + AxisV * lv;
    }

    public readonly float DistanceSquaredXZ(Vector2 p) => Vector2.DistanceSquared(p, ClosestPointXZ(p));

    /// <summary>
    /// How to move a circle at <paramref name="p"/> of <paramref name="radius"/> so that it no longer cuts
    /// into this footprint; zero when it does not. A centre inside leaves by the nearest side.
    /// </summary>
    public readonly Vector2 PushOut(Vector2 p, float radius)
    {
        var rel = p - Center;
        var lu = Vector2.Dot(rel, AxisU);
        var lv = Vector2.Dot(rel, AxisV);
        if (MathF.Abs(lu) <= HalfU && MathF.Abs(lv) <= HalfV)
        {
            var du = HalfU - MathF.Abs(lu) + radius;
            var dv = HalfV - MathF.Abs(lv) + radius;
            return du <= dv
                ? AxisU * (lu >= 0 ? du : -du)
                : AxisV * (lv >= 0 ? dv : -dv);
        }
        var closest = Center + AxisU * Math.Clamp(lu, -HalfU, HalfU) + AxisV * Math.Clamp(lv, -HalfV, HalfV);
        var away = p - closest;
        var dist = away.Length();
        if (dist >= radius - Tolerance.Skin) return Vector2.Zero;
        return away * ((radius - dist) / dist);
    }

    /// <summary>True when the footprint contains <paramref name="p"/>.</summary>
    public readonly bool ContainsXZ(Vector2 p)
    {
        if (IsCircle) return Vector2.DistanceSquared(p, Center) < Radius * Radius;
        var rel = p - Center;
        return MathF.Abs(Vector2.Dot(rel, AxisU)) < HalfU && MathF.Abs(Vector2.Dot(rel, AxisV)) < HalfV;
    }
}
