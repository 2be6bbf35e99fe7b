using System.Numerics;
using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// Keeps the enabled colliders and bodies of its world (through the world's component and hierarchy
/// events, never by scanning the scene), moves the dynamic bodies once per physics step and then
/// reports trigger contacts. Layers filter both blocking and contacts.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _staticSolids = new();
    private readonly List<DynamicBody> _dynamics = new();
    private readonly uint[] _layerMasks = new uint[32];
    private readonly ContactTracker _contacts;
    // The objects at whose level, since the last pass, a parent changed or a body came or went: only the
    // colliders beneath them can have another body now.
    private readonly List<SceneObject> _bodyChanges = new();
    private bool _tooManyBodyChanges;
    private int _liveDynamicBodies;
    private bool _bodiesDirty;
    private int _bodyPass;
    private bool _staticListDirty;
    private int _nextId;

    internal PhysicsWorld(World world)
    {
        _world = world;
        Array.Fill(_layerMasks, uint.MaxValue);
        _contacts = new ContactTracker(world);
        world.ComponentEnabled += OnEnabled;
        world.ComponentDisabled += OnDisabled;
        world.ComponentDestroyed += OnDestroyed;
        world.HierarchyChanged += OnHierarchyChanged;
    }

    internal World World => _world;

    /// <summary>Grows whenever a static solid appears, goes, moves or changes; the walk grid rebuilds on it.</summary>
    internal int StaticVersion { get; private set; }

    /// <summary>A reusable list for one query at a time.</summary>
    internal List<Collider> Scratch { get; } = new();

    /// <summary>Whether objects on these two layers block each other and report contacts (all do by default).</summary>
    public bool LayersInteract(int a, int b) => (_layerMasks[a & 31] & (1u << (b & 31))) != 0;

    public void SetLayersInteract(int a, int b, bool interact)
    {
        if (interact)
        {
            _layerMasks[a & 31] |= 1u << (b & 31);
            _layerMasks[b & 31] |= 1u << (a & 31);
        }
        else
        {
            _layerMasks[a & 31] &= ~(1u << (b & 31));
            _layerMasks[b & 31] &= ~(1u << (a & 31));
        }
    }

    /// <summary>Fixed steps run so far; a kept collider is reused only once a step has let go of it.</summary>
    internal long StepCount { get; private set; }

    /// <summary>One fixed step: dynamic bodies move, shapes follow their transforms, then trigger contacts are delivered.</summary>
    internal void Step(float dt)
    {
        StepCount++;
        SyncStatics();
        for (var i = 0; i < _dynamics.Count; i++) _dynamics[i].Step(dt, this);
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.IsStatic) c.Shape = c.ComputeShape();
        }
        _contacts.Run(this);
    }

    /// <summary>Brings static shapes up to date with their transforms (cheap when nothing moved).</summary>
    internal void SyncStatics()
    {
        if (_bodiesDirty) SyncBodies();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.IsStatic) continue;
            if (c.PlacementVersion() == c.PlacementStamp && c.SceneObject.Layer == c.CachedLayer) continue;
            c.Refresh();
            UpdateStaticSolid(c);
        }
    }

    /// <summary>The static solids, up to date as of the last <see cref="SyncStatics"/>.</summary>
    internal List<Collider> StaticSolids
    {
        get
        {
            if (_staticListDirty)
            {
                _staticSolids.Clear();
                foreach (var c in _colliders)
                    if (c.CachedStaticSolid) _staticSolids.Add(c);
                _staticListDirty = false;
            }
            return _staticSolids;
        }
    }

    /// <summary>Adds the static solids whose bounds reach into the box and whose layer interacts with <paramref name="layer"/>.</summary>
    internal void CollectSolids(Vector3 min, Vector3 max, int layer, List<Collider> into)
    {
        var solids = StaticSolids;
        for (var i = 0; i < solids.Count; i++)
        {
            var c = solids[i];
            ref readonly var s = ref c.Shape;
            if (s.Min.X > max.X || s.Max.X < min.X || s.Min.Z > max.Z || s.Max.Z < min.Z || s.Min.Y > max.Y || s.Max.Y < min.Y) continue;
            if (!LayersInteract(layer, c.CachedLayer)) continue;
            into.Add(c);
        }
    }

    private void OnEnabled(Component component)
    {
        if (component is IBody) _bodiesDirty = true;
        if (component is DynamicBody body && !_dynamics.Contains(body)) _dynamics.Add(body);
        if (component is Collider collider) Register(collider);
    }

    private void OnDisabled(Component component)
    {
        if (component is IBody) _bodiesDirty = true;
        if (component is DynamicBody body) _dynamics.Remove(body);
        if (component is Collider collider) Unregister(collider);
    }

    private void OnDestroyed(Component component)
    {
        if (component is IBody) NoteBodyChange(component.SceneObject);
        if (component is DynamicBody) _liveDynamicBodies--;
        OnDisabled(component);
    }

    private void OnHierarchyChanged(SceneObject moved)
    {
        _bodiesDirty = true;
        NoteBodyChange(moved);
    }

    /// <summary>A body was attached to an object, or came back with a reused tree (enabled or not, it counts as its object's body).</summary>
    internal void BodyAttached(Component body)
    {
        NoteBodyChange(body.SceneObject);
        if (body is DynamicBody) _liveDynamicBodies++;
    }

    private void NoteBodyChange(SceneObject obj)
    {
        // With more changes than colliders, the next pass looks at every collider instead.
        if (_bodyChanges.Count < _colliders.Count) _bodyChanges.Add(obj);
        else _tooManyBodyChanges = true;
    }

    private void Register(Collider c)
    {
        if (c.IsRegistered) return;
        if (c.Id == 0) c.Id = ++_nextId;
        c.RegistryIndex = _colliders.Count;
        _colliders.Add(c);
        AssignBody(c);
        c.Refresh();
        UpdateStaticSolid(c);
        _contacts.Add(c);
    }

    private void Unregister(Collider c)
    {
        if (!c.IsRegistered) return;
        var last = _colliders[^1];
        _colliders[c.RegistryIndex] = last;
        last.RegistryIndex = c.RegistryIndex;
        _colliders.RemoveAt(_colliders.Count - 1);
        c.RegistryIndex = -1;
        if (c.CachedStaticSolid)
        {
            c.CachedStaticSolid = false;
            StaticsChanged();
        }
        c.Dynamic?.Colliders.Remove(c);
        c.Dynamic = null;
    }

    private void UpdateStaticSolid(Collider c)
    {
        var solid = c.IsStatic && !c.IsTrigger;
        if (solid || c.CachedStaticSolid) StaticsChanged();
        c.CachedStaticSolid = solid;
    }

    private void StaticsChanged()
    {
        StaticVersion++;
        _staticListDirty = true;
    }

    /// <summary>Re-reads which body moves each collider after bodies or the hierarchy changed.</summary>
    private void SyncBodies()
    {
        _bodiesDirty = false;
        _bodyPass++;
        // Without dynamic bodies no collider list is rebuilt, so only the colliders beneath a change are
        // looked at again; the rest would get the answer they have.
        var tooMany = _tooManyBodyChanges;
        _tooManyBodyChanges = false;
        if (_liveDynamicBodies == 0 && !tooMany)
        {
            for (var i = 0; i < _bodyChanges.Count; i++) ReassignBeneath(_bodyChanges[i]);
            _bodyChanges.Clear();
            return;
        }
        _bodyChanges.Clear();
        foreach (var d in _dynamics) d.Colliders.Clear();
        foreach (var c in _colliders) Reassign(c);
    }

    private void ReassignBeneath(SceneObject obj)
    {
        // Each subtree once per pass: a walked object's whole subtree has been walked.
        var t = obj.Transform;
        if (t.BodyWalk == _bodyPass) return;
        t.BodyWalk = _bodyPass;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsRegistered: true } c) Reassign(c);
        for (var i = 0; i < t.ChildCount; i++) ReassignBeneath(t.GetChild(i).Owner);
    }

    private void Reassign(Collider c)
    {
        var wasStatic = c.IsStatic;
        AssignBodyInPass(c);
        if (wasStatic == c.IsStatic) return;
        c.Refresh();
        UpdateStaticSolid(c);
    }

    // The same answer as AssignBody, with each object's nearest body looked up once per pass: colliders
    // share their ancestors, and a pass runs after every change in the hierarchy.
    private void AssignBodyInPass(Collider c)
    {
        var owner = BodyOf(c.SceneObject);
        c.BodyObject = owner;
        c.Dynamic = owner?.BodyFound as DynamicBody;
        if (c.Dynamic is not null && !c.Dynamic.Colliders.Contains(c)) c.Dynamic.Colliders.Add(c);
    }

    /// <summary>The nearest object at or above <paramref name="obj"/> with a body, its first body kept on it as <see cref="SceneObject.BodyFound"/>.</summary>
    private SceneObject? BodyOf(SceneObject obj)
    {
        if (obj.BodyPass == _bodyPass) return obj.BodyOwner;
        SceneObject? owner = null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IBody || components[i].IsDestroyed) continue;
            owner = obj;
            obj.BodyFound = components[i];
            break;
        }
        if (owner is null && obj.Transform.Parent is { } parent) owner = BodyOf(parent.Owner);
        obj.BodyOwner = owner;
        obj.BodyPass = _bodyPass;
        return owner;
    }

    private static void AssignBody(Collider c)
    {
        c.BodyObject = null;
        c.Dynamic = null;
        for (var t = c.Transform; t is not null && c.BodyObject is null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not IBody || components[i].IsDestroyed) continue;
                c.BodyObject = t.Owner;
                c.Dynamic = components[i] as DynamicBody;
                break;
            }
        }
        if (c.Dynamic is not null && !c.Dynamic.Colliders.Contains(c)) c.Dynamic.Colliders.Add(c);
    }
}
