/*
 * Gather empties last frame's results, then descends from the world's roots, handing each object
 * the creature and curtain poses in force above it. Static shapes are only listed, since Scenery
 * bakes them; the rest are posed and added to a bucket straight away. The list and buckets are
 * reused, so their contents hold only until the next Gather.
 */
using Platform.Animation;
using Platform.Effects;
using Platform.Rendering;
using Platform.Scenes;

namespace Desktop.Rendering;

/// <summary>
/// Walks the active part of the scene once per frame: static shapes go to a list for the scenery, the
/// others into one instance bucket per mesh, lighting and transparency, posed by the animator above them;
/// the bits of playing particle effects go in with the unlit see-through cubes.
/// </summary>
public sealed class ShapeGatherer
{
    private static readonly int KindCount = Enum.GetValues<ShapeKind>().Length;

    /// <summary>
    /// Four buckets per kind: bit 0 of the offset means unlit, bit 1 transparent. Kind 2, unlit and
    /// opaque, is at 2 * 4 + 1 = 9. This needs ShapeKind values to run from 0 without gaps.
    /// </summary>
    private readonly InstanceBucket[] _buckets;
    private readonly List<Shape> _static = new();
    private double _time;

    public ShapeGatherer()
    {
        _buckets = new InstanceBucket[KindCount * 4];
        for (var k = 0; k < KindCount; k++)
        for (var flags = 0; flags < 4; flags++)
            _buckets[k * 4 + flags] = new InstanceBucket((ShapeKind)k, unlit: (flags & 1) != 0, transparent: (flags & 2) != 0);
    }

    public IReadOnlyList<Shape> StaticShapes => _static;
    public IReadOnlyList<InstanceBucket> Buckets => _buckets;

    public void Gather(World world)
    {
        _static.Clear();
        foreach (var b in _buckets) b.Clear();
        // Read once, so that all poses in a frame are taken at the same moment.
        _time = world.Clock.Time;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], CreaturePose.Still, CurtainPose.Open);
    }

    private void Visit(SceneObject obj, CreaturePose pose, CurtainPose curtain)
    {
        // Returning here leaves out the whole subtree, not just this object.
        if (!obj.ActiveSelf || !obj.IsAlive) return;
        var components = obj.Components;
        // Animators are handled in a pass of their own, so a shape listed before its animator is
        // still posed by it. An enabled animator replaces the inherited poses, and the last one
        // wins. The parameters are copies, so siblings are unaffected.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not AnimationParameters { Enabled: true } animator) continue;
            pose = CreaturePose.Of(animator, _time);
            curtain = CurtainPose.Of(animator, _time);
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleEffect { Enabled: true } fx)
            {
                ParticleBurst.AddTo(fx, obj.Transform.LocalToWorld, BucketFor(ShapeKind.Box, unlit: true, transparent: true));
                continue;
            }
            if (components[i] is not Shape { Enabled: true } shape) continue;
            // Static shapes leave before any pose is applied, so an animator does not move them.
            if (shape.IsStatic) { _static.Add(shape); continue; }
            var colour = shape.Colour;
            if (colour.A <= 0f) continue;
            var local = WindowSpace.ShapeLocal(shape.Kind, shape.Size, shape.Offset);
            // The curtain narrows in its object's own frame, so this must come before the pose and
            // the world matrix.
            if (shape.Limb == Limb.Curtain) local = curtain.Apply(local);
            var world = pose.Apply(local, obj.Transform.LocalToWorld, CreaturePose.IsArm(shape.Limb));
            BucketFor(shape.Kind, shape.Unlit, colour.A < 1f).Add(world, colour);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].Owner, pose, curtain);
    }

    /// <summary>
    /// Must use the same index layout as the constructor.
    /// </summary>
    private InstanceBucket BucketFor(ShapeKind kind, bool unlit, bool transparent) =>
        _buckets[(int)kind * 4 + (unlit ? 1 : 0) + (transparent ? 2 : 0)];
}
