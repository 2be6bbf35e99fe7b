using System.Numerics;
using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// A body driven by its owner: each physics step it takes the rotation it was handed and moves by
/// <see cref="Velocity"/> × the step, stopped by static solids. It has no forces, no gravity and no
/// acceleration of its own. Its shape is the bounds of the solid colliders on its object and beneath it.
/// </summary>
public sealed class DynamicBody : Component, IBody
{
    private Quaternion _nextRotation;
    private bool _hasNextRotation;

    /// <summary>The colliders this body moves (its solids give it its shape).</summary>
    internal List<Collider> Colliders { get; } = new();

    /// <summary>Units per second; kept as set (a blocked move does not change it).</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>The world rotation the body takes at the start of the coming physics step.</summary>
    public void RotateTo(Quaternion rotation)
    {
        _nextRotation = rotation;
        _hasNextRotation = true;
    }

    internal void Step(float dt, PhysicsWorld physics)
    {
        if (_hasNextRotation)
        {
            Transform.Rotation = _nextRotation;
            _hasNextRotation = false;
        }
        var delta = Velocity * dt;
        if (delta == Vector3.Zero) return;

        var position = Transform.Position;
        var min = position;
        var max = position;
        var first = true;
        foreach (var c in Colliders)
        {
            if (c.IsTrigger) continue;
            var s = c.ComputeShape();
            min = first ? s.Min : Vector3.Min(min, s.Min);
            max = first ? s.Max : Vector3.Max(max, s.Max);
            first = false;
        }

        var candidates = physics.Scratch;
        candidates.Clear();
        physics.CollectSolids(Vector3.Min(min, min + delta) - new Vector3(Tolerance.Skin), Vector3.Max(max, max + delta) + new Vector3(Tolerance.Skin), SceneObject.Layer, candidates);

        var moved = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            // Up and down first, so a body resting on the floor slides over it.
            var a = axis == 0 ? 1 : axis == 1 ? 0 : 2;
            var d = Sweep(candidates, min, max, a, delta[a]);
            min[a] += d;
            max[a] += d;
            moved[a] = d;
        }
        candidates.Clear();
        Transform.Position = position + moved;
    }

    /// <summary>The part of <paramref name="d"/> along <paramref name="axis"/> that meets no solid face.</summary>
    private static float Sweep(List<Collider> candidates, Vector3 min, Vector3 max, int axis, float d)
    {
        if (d == 0) return 0;
        var o1 = (axis + 1) % 3;
        var o2 = (axis + 2) % 3;
        foreach (var c in candidates)
        {
            ref readonly var s = ref c.Shape;
            if (s.Min[o1] >= max[o1] - Tolerance.Skin || s.Max[o1] <= min[o1] + Tolerance.Skin) continue;
            if (s.Min[o2] >= max[o2] - Tolerance.Skin || s.Max[o2] <= min[o2] + Tolerance.Skin) continue;
            if (d > 0 && s.Min[axis] >= max[axis] - Tolerance.Skin && s.Min[axis] < max[axis] + d)
                d = MathF.Max(0, s.Min[axis] - max[axis]);
            else if (d < 0 && s.Max[axis] <= min[axis] + Tolerance.Skin && s.Max[axis] > min[axis] + d)
                d = MathF.Min(0, s.Max[axis] - min[axis]);
        }
        return d;
    }
}
