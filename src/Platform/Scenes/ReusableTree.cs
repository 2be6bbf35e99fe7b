using System.Numerics;

namespace Platform.Scenes;

/// <summary>
/// What a tree of a reusable template was built as: its objects (parents first) with their placement,
/// activity and names, its components with their enabled flags and built state, and the order in which
/// all of them took their sequence numbers. A destroyed tree that is still whole goes back to this state
/// when reused; what was put into it in play from outside (units it carried) is not part of it.
/// </summary>
internal sealed class ReusableTree
{
    private readonly SceneObject[] _objects;
    private readonly int[] _parents;
    private readonly int[] _childCounts;
    private readonly int[] _siblingIndices;
    private readonly int[] _componentCounts;
    private readonly (Vector3 Position, Quaternion Rotation, Vector3 Scale)[] _placements;
    private readonly (string Name, string Tag, int Layer, bool Active)[] _looks;
    private readonly Component[] _components;
    private readonly bool[] _enabled;
    private readonly BuiltState[] _states;
    private readonly bool _hasColliders;
    // The phase lists its components are in, and how often each had been prepared when the tree was kept.
    private readonly PhaseList[] _lists;
    private readonly long[] _keptAtPrepare;
    private long _keptAtStep;
    // Objects (index >= 0) and components (~index) in the order they were numbered.
    private readonly int[] _numbering;

    private ReusableTree(Template template, SceneObject root)
    {
        Template = template;
        var objects = new List<SceneObject>();
        Collect(root, objects);
        _objects = objects.ToArray();
        _parents = new int[_objects.Length];
        _childCounts = new int[_objects.Length];
        _siblingIndices = new int[_objects.Length];
        _componentCounts = new int[_objects.Length];
        _placements = new (Vector3, Quaternion, Vector3)[_objects.Length];
        _looks = new (string, string, int, bool)[_objects.Length];
        var components = new List<Component>();
        for (var i = 0; i < _objects.Length; i++)
        {
            var obj = _objects[i];
            var t = obj.Transform;
            _parents[i] = i == 0 ? -1 : objects.IndexOf(t.Parent!.Owner);
            _siblingIndices[i] = i == 0 ? -1 : SiblingIndex(t);
            _childCounts[i] = t.ChildCount;
            _componentCounts[i] = obj.Components.Count;
            _placements[i] = (t.LocalPosition, t.LocalRotation, t.LocalScale);
            _looks[i] = (obj.Name, obj.Tag, obj.Layer, obj.ActiveSelf);
            if (i > 0 && obj.Reusable is not null)
                throw new InvalidOperationException($"Template '{template.Name}' is reusable but holds '{obj.Name}', the root of another reusable tree.");
            foreach (var c in obj.Components)
            {
                if (!c.Hooks.Passive && c is not IReusable)
                    throw new InvalidOperationException($"Template '{template.Name}' is reusable but {c} has hooks and is not {nameof(IReusable)}.");
                components.Add(c);
            }
        }
        _components = components.ToArray();
        _enabled = _components.Select(c => c.Enabled).ToArray();
        _states = _components.Select(c => new BuiltState(c)).ToArray();
        _hasColliders = _components.Any(c => c is Physics.Collider);
        var lifecycle = root.World.Lifecycle;
        _lists = new[]
        {
            (lifecycle.UpdateList, _components.Any(c => c.Hooks.Update)),
            (lifecycle.LateUpdateList, _components.Any(c => c.Hooks.LateUpdate)),
            (lifecycle.PhysicsList, _components.Any(c => c.Hooks.PhysicsStep)),
            (lifecycle.PauseList, _components.Any(c => c.Hooks.Pause)),
            (lifecycle.FocusList, _components.Any(c => c.Hooks.Focus)),
        }.Where(l => l.Item2).Select(l => l.Item1).ToArray();
        _keptAtPrepare = new long[_lists.Length];
        _numbering = Enumerable.Range(0, _objects.Length).Select(i => (Sequence: _objects[i].Sequence, Entry: i))
            .Concat(Enumerable.Range(0, _components.Length).Select(i => (Sequence: _components[i].Sequence, Entry: ~i)))
            .OrderBy(e => e.Sequence).Select(e => e.Entry).ToArray();
    }

    public Template Template { get; }

    public SceneObject Root => _objects[0];

    /// <summary>Records <paramref name="root"/> as just built from <paramref name="template"/>.</summary>
    public static void Record(Template template, SceneObject root) => root.Reusable = new ReusableTree(template, root);

    /// <summary>
    /// Still the tree that was built: none of its objects or components destroyed, removed or moved, no
    /// component added; objects put under it in play come after its own children.
    /// </summary>
    public bool IsWhole()
    {
        var c = 0;
        for (var i = 0; i < _objects.Length; i++)
        {
            var obj = _objects[i];
            var t = obj.Transform;
            if (!obj.IsAlive || t.ChildCount < _childCounts[i] || obj.Components.Count != _componentCounts[i]) return false;
            if (i > 0 && (t.Parent?.Owner != _objects[_parents[i]] || t.Parent.GetChild(_siblingIndices[i]) != t)) return false;
            var components = obj.Components;
            for (var k = 0; k < components.Count; k++)
                if (components[k].IsDestroyed || components[k] != _components[c++]) return false;
        }
        return true;
    }

    /// <summary>
    /// Takes the destroyed tree into keeping: what was put under it in play goes (destroyed with it), and
    /// its tweens stop now, as a destroyed object's would on their next step.
    /// </summary>
    public void Keep(World world)
    {
        for (var i = 0; i < _objects.Length; i++)
        {
            var t = _objects[i].Transform;
            for (var k = t.ChildCount - 1; k >= _childCounts[i]; k--) t.GetChild(k).DetachForDestroy();
            world.Tweens.Kill(_objects[i]);
        }
        _keptAtStep = world.Physics.StepCount;
        for (var i = 0; i < _lists.Length; i++) _keptAtPrepare[i] = _lists[i].Prepared;
    }

    /// <summary>
    /// Ready to be handed out: a tree with colliders waits for a physics step after it was kept, so the
    /// contacts it was in end, and the sweep lets go of it, as for any destroyed collider; a tree with
    /// per-frame hooks waits until each of its phase lists has dropped its destroyed entries.
    /// </summary>
    public bool IsReady(World world)
    {
        if (_hasColliders && world.Physics.StepCount <= _keptAtStep) return false;
        for (var i = 0; i < _lists.Length; i++)
            if (_lists[i].Prepared <= _keptAtPrepare[i]) return false;
        return true;
    }

    /// <summary>
    /// Brings the tree back as a fresh build of it leaves it before its components are created: numbered in
    /// the same order, placed and active as built, the root a new root of the world.
    /// </summary>
    public void Revive(World world)
    {
        foreach (var entry in _numbering)
        {
            if (entry >= 0)
            {
                var look = _looks[entry];
                _objects[entry].Revive(world.NextSequence(), look.Name, look.Tag, look.Layer, look.Active);
            }
            else _components[~entry].Renew(world.NextSequence(), _enabled[~entry]);
        }
        foreach (var state in _states) state.Restore();
        for (var i = 0; i < _objects.Length; i++)
        {
            var t = _objects[i].Transform;
            var (position, rotation, scale) = _placements[i];
            t.LocalPosition = position;
            t.LocalRotation = rotation;
            t.LocalScale = scale;
            _objects[i].SetChainActivity();
        }
        world.AddRevivedRoot(Root);
        // A fresh build parents each child as it makes it, and adds each component as it makes it.
        foreach (var entry in _numbering)
        {
            if (entry > 0) world.RaiseRevivedChild(_objects[entry]);
            else if (entry < 0) world.Lifecycle.ComponentAdded(_components[~entry]);
        }
    }

    private static int SiblingIndex(Transform t)
    {
        var parent = t.Parent!;
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i) == t) return i;
        return -1;
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).Owner, into);
    }
}
