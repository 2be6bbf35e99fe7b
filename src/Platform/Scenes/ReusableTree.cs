using System.Numerics;

namespace Platform.Scenes;

/// <summary>
/// What a tree of a reusable template was built as: its objects (parents first) with their placement,
/// activity and names, its components and their enabled flags, and the order in which all of them took
/// their sequence numbers. A destroyed tree that is still whole goes back to this state when reused.
/// </summary>
internal sealed class ReusableTree
{
    private readonly SceneObject[] _objects;
    private readonly int[] _parents;
    private readonly int[] _childCounts;
    private readonly int[] _componentCounts;
    private readonly (Vector3 Position, Quaternion Rotation, Vector3 Scale)[] _placements;
    private readonly (string Name, string Tag, int Layer, bool Active)[] _looks;
    private readonly Component[] _components;
    private readonly bool[] _enabled;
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
        _componentCounts = new int[_objects.Length];
        _placements = new (Vector3, Quaternion, Vector3)[_objects.Length];
        _looks = new (string, string, int, bool)[_objects.Length];
        var components = new List<Component>();
        for (var i = 0; i < _objects.Length; i++)
        {
            var obj = _objects[i];
            var t = obj.Transform;
            _parents[i] = i == 0 ? -1 : objects.IndexOf(t.Parent!.Owner);
            _childCounts[i] = t.ChildCount;
            _componentCounts[i] = obj.Components.Count;
            _placements[i] = (t.LocalPosition, t.LocalRotation, t.LocalScale);
            _looks[i] = (obj.Name, obj.Tag, obj.Layer, obj.ActiveSelf);
            if (i > 0 && obj.Reusable is not null)
                throw new InvalidOperationException($"Template '{template.Name}' is reusable but holds '{obj.Name}', the root of another reusable tree.");
            foreach (var c in obj.Components)
            {
                if (!c.Hooks.Passive)
                    throw new InvalidOperationException($"Template '{template.Name}' is reusable but {c} has hooks: only trees of components without hooks are reused.");
                components.Add(c);
            }
        }
        _components = components.ToArray();
        _enabled = _components.Select(c => c.Enabled).ToArray();
        _numbering = Enumerable.Range(0, _objects.Length).Select(i => (Sequence: _objects[i].Sequence, Entry: i))
            .Concat(Enumerable.Range(0, _components.Length).Select(i => (Sequence: _components[i].Sequence, Entry: ~i)))
            .OrderBy(e => e.Sequence).Select(e => e.Entry).ToArray();
    }

    public Template Template { get; }

    public SceneObject Root => _objects[0];

    /// <summary>Records <paramref name="root"/> as just built from <paramref name="template"/>.</summary>
    public static void Record(Template template, SceneObject root) => root.Reusable = new ReusableTree(template, root);

    /// <summary>Still exactly the tree that was built: nothing destroyed, added, removed or moved out of it.</summary>
    public bool IsWhole()
    {
        var c = 0;
        for (var i = 0; i < _objects.Length; i++)
        {
            var obj = _objects[i];
            var t = obj.Transform;
            if (!obj.IsAlive || t.ChildCount != _childCounts[i] || obj.Components.Count != _componentCounts[i]) return false;
            if (i > 0 && t.Parent?.Owner != _objects[_parents[i]]) return false;
            foreach (var component in obj.Components)
                if (component.IsDestroyed || component != _components[c++]) return false;
        }
        return true;
    }

    /// <summary>Kills what still animates the tree's objects: a destroyed object's tweens would stop on their next step.</summary>
    public void StopTweens(World world)
    {
        foreach (var obj in _objects) world.Tweens.Kill(obj);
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

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).Owner, into);
    }
}
