using System.Numerics;

namespace Platform.Scenes;

/// <summary>
/// A node of the scene: a transform, an active flag and a list of components.
/// Created through <see cref="World.CreateObject"/> or by instantiating a <see cref="Template"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    // Kept rather than walked up on every read (the frame loop asks for every component, every frame):
    // this object and all its ancestors are active. Refreshed when an activity or a parent changes.
    private bool _activeInChain = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Sequence = world.NextSequence();
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>Physics layer (0..31), used by collision filters.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Some component overrides a trigger hook; contacts skip the objects with none.</summary>
    internal bool HasTriggerHooks { get; private set; }

    /// <summary>Kept when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; private set; }

    /// <summary>False once the object has been destroyed (at the end of the frame of the destroy call).</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsDestroyPending { get; internal set; }

    internal long Sequence { get; private set; }

    /// <summary>Set on the root of a tree from a reusable template: what it was built as.</summary>
    internal ReusableTree? Reusable { get; set; }

    // The physics' look-up of the nearest body above this object, kept for one pass over the colliders.
    internal int BodyPass { get; set; }
    internal SceneObject? BodyOwner { get; set; }
    internal Component? BodyFound { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active, and not destroyed.</summary>
    public bool ActiveInHierarchy => _activeInChain && IsAlive;

    /// <summary>Null-safe liveness test: false for null and for destroyed objects.</summary>
    public static bool Alive(SceneObject? obj) => obj is not null && obj.IsAlive;

    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (_activeSelf == value) return;
        var parentActive = Transform.Parent?.Owner.ActiveInHierarchy ?? true;
        _activeSelf = value;
        RefreshActivity();
        if (parentActive) World.Lifecycle.HierarchyActivationChanged(this, value);
    }

    public void KeepAcrossSceneLoads()
    {
        ThrowIfDestroyed();
        if (Transform.Parent is not null) Transform.SetParent(null);
        SurvivesSceneLoad = true;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built with its scene data; returns it as its own type.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ThrowIfDestroyed();
        if (component.IsAttached) throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.SceneObject.Name}'.");
        component.Attach(this);
        _components.Add(component);
        if (component.Hooks.Triggers) HasTriggerHooks = true;
        if (component is Physics.IBody) World.Physics.BodyAttached(component);
        if (component is Platform.UI.UiRect rect) Platform.UI.UiRect.Attached(rect);
        World.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The first component of type <typeparamref name="T"/>; throws naming the type and object when there is none.</summary>
    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new MissingComponentException(typeof(T), this, "on");

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>First component on this object or beneath it, depth first, children in order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        includeInactive || ActiveInHierarchy ? FirstBeneath<T>(includeInactive) : null;

    // Activity is checked once at the top; below it an inactive child closes its own subtree.
    // Index loops: a foreach over the read-only child list would allocate an enumerator per object.
    private T? FirstBeneath<T>(bool includeInactive) where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Owner;
            if (!includeInactive && !child._activeSelf) continue;
            var found = child.FirstBeneath<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T RequireComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentInChildren<T>(includeInactive) ?? throw new MissingComponentException(typeof(T), this, "on or beneath");

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy) AddBeneath(results, includeInactive);
    }

    private void AddBeneath<T>(List<T> results, bool includeInactive) where T : class
    {
        GetComponents(results);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Owner;
            if (includeInactive || child._activeSelf) child.AddBeneath(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>First component on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Owner.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Creates a child object placed at the given local position.</summary>
    public SceneObject CreateChild(string name, Vector3 localPosition = default)
    {
        var child = World.CreateObject(name, this);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public SceneObject? FindChild(string name)
    {
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).Owner.Name == name) return t.GetChild(i).Owner;
        return null;
    }

    /// <summary>Recomputes the kept activity of this object, and of its subtree where it changed.</summary>
    internal void RefreshActivity()
    {
        var parent = Transform.Parent;
        var active = _activeSelf && (parent is null || parent.Owner._activeInChain);
        if (active == _activeInChain) return;
        _activeInChain = active;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).Owner.RefreshActivity();
    }

    internal void RemoveComponent(Component component)
    {
        if (!_components.Remove(component) || !component.Hooks.Triggers) return;
        HasTriggerHooks = false;
        foreach (var c in _components)
            if (c.Hooks.Triggers) HasTriggerHooks = true;
    }

    internal void MarkDestroyed() => IsAlive = false;

    // A kept object back in play with its build-time state; the tree recomputes the chain activity after.
    internal void Revive(long sequence, string name, string tag, int layer, bool activeSelf)
    {
        Sequence = sequence;
        IsAlive = true;
        IsDestroyPending = false;
        Name = name;
        Tag = tag;
        Layer = layer;
        _activeSelf = activeSelf;
        BodyPass = 0;
        BodyOwner = null;
        BodyFound = null;
    }

    internal void SetChainActivity() =>
        _activeInChain = _activeSelf && (Transform.Parent is null || Transform.Parent.Owner._activeInChain);

    internal void OnParentChanged(bool wasActiveInHierarchy)
    {
        var nowActive = ActiveInHierarchy;
        if (nowActive != wasActiveInHierarchy) World.Lifecycle.HierarchyActivationChanged(this, nowActive);
        World.Lifecycle.ParentChanged(this);
    }

    internal void ThrowIfDestroyed()
    {
        if (!IsAlive) throw new ObjectDestroyedException(Name);
    }

    public override string ToString() => $"SceneObject({Name})";
}
