using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// A walking character's body: an upright cylinder that moves only when told to, sliding along static
/// solids and stopping at them. It is its own collider, so it takes part in trigger contacts.
/// </summary>
public sealed class CharacterBody : Collider, IBody
{
    private const int MaxSubsteps = 256;
    private const int PushPasses = 4;

    private Vector3 _center = new(0, 1, 0);
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Centre of the cylinder in local space; the default puts its bottom at the object's origin.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0, value); ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = MathF.Max(0, value); ShapeChanged(); }
    }

    internal override WorldShape ComputeShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        return WorldShape.Cylinder(Transform.TransformPoint(_center), _radius * MathF.Max(scale.X, scale.Z), _height * scale.Y);
    }

    /// <summary>
    /// Moves by <paramref name="delta"/> at once: up or down until a solid is met, then sideways in small
    /// steps, each pushed back out of the solids it cuts into, so the body slides along walls and never
    /// passes through them.
    /// </summary>
    public BodyContacts Move(Vector3 delta)
    {
        var physics = World.Physics;
        physics.SyncStatics();
        var start = Transform.Position;
        var shape = ComputeShape();
        var r = shape.Radius;
        var bottom = shape.Bottom;
        var top = shape.Top;
        var p = shape.Center;
        var horizontal = new Vector2(delta.X, delta.Z);
        var layer = SceneObject.Layer;

        var candidates = physics.Scratch;
        candidates.Clear();
        var reach = r + horizontal.Length() + Tolerance.Skin;
        physics.CollectSolids(
            new Vector3(p.X - reach, MathF.Min(bottom, bottom + delta.Y) - Tolerance.Skin, p.Y - reach),
            new Vector3(p.X + reach, MathF.Max(top, top + delta.Y) + Tolerance.Skin, p.Y + reach),
            layer, candidates);

        var contacts = BodyContacts.None;
        var dy = Vertical(candidates, p, r, bottom, top, delta.Y, ref contacts);
        bottom += dy;
        top += dy;

        var length = horizontal.Length();
        if (length > 0)
        {
            var stepLength = MathF.Max(r * 0.5f, 0.01f);
            var steps = Math.Clamp((int)MathF.Ceiling(length / stepLength), 1, MaxSubsteps);
            var step = horizontal / steps;
            for (var i = 0; i < steps; i++)
            {
                p += step;
                for (var pass = 0; pass < PushPasses; pass++)
                {
                    var pushed = false;
                    foreach (var c in candidates)
                    {
                        ref readonly var s = ref c.Shape;
                        if (s.Top <= bottom + Tolerance.Floor || s.Bottom >= top - Tolerance.Skin) continue;
                        var push = s.PushOut(p, r);
                        if (push == Vector2.Zero) continue;
                        p += push;
                        pushed = true;
                        contacts |= BodyContacts.Sides;
                    }
                    if (!pushed) break;
                }
            }
        }
        candidates.Clear();

        var moved = new Vector2(p.X - shape.Center.X, p.Y - shape.Center.Y);
        Transform.Position = new Vector3(start.X + moved.X, start.Y + dy, start.Z + moved.Y);
        return contacts;
    }

    /// <summary>How far the body may go up or down before it meets a solid straight above or below.</summary>
    private static float Vertical(List<Collider> candidates, Vector2 p, float r, float bottom, float top, float dy, ref BodyContacts contacts)
    {
        if (dy == 0) return 0;
        var reach = r - Tolerance.Skin;
        foreach (var c in candidates)
        {
            ref readonly var s = ref c.Shape;
            if (s.DistanceSquaredXZ(p) >= reach * reach) continue;
            if (dy < 0 && s.Top <= bottom + Tolerance.Floor && s.Top > bottom + dy)
            {
                dy = s.Top - bottom;
                contacts |= BodyContacts.Below;
            }
            else if (dy > 0 && s.Bottom >= top - Tolerance.Skin && s.Bottom < top + dy)
            {
                dy = s.Bottom - top;
                contacts |= BodyContacts.Above;
            }
        }
        return dy;
    }
}
