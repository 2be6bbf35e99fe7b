using Platform.Physics;
using Platform.Routines;

namespace Platform.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls the hooks below; a hook that a type does not
/// override costs nothing per frame.
/// Order: created (once, when the object is first active), enabled, started (once, before the first
/// physics step or frame after it was enabled), then every physics step, frame and after-frame; disabled;
/// destroyed (once, at the end of the frame of the destroy call).
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;
    private CancellationTokenSource? _lifetime;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform Transform => SceneObject.Transform;
    public World World => SceneObject.World;
    public bool IsAttached => _sceneObject is not null;

    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsStartPending { get; set; }
    internal bool IsEnabledCalled { get; set; }
    internal bool IsIndexed { get; set; }
    internal bool IsInActiveIndex { get; set; }
    public bool IsDestroyed { get; internal set; }
    internal long Sequence { get; private set; }
    internal ComponentHooks Hooks { get; private set; } = null!;

    /// <summary>Switches the component; enabled and disabled hooks follow while the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_sceneObject is not null && !IsDestroyed) World.Lifecycle.ComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _sceneObject is not null && _sceneObject.ActiveInHierarchy;

    /// <summary>Cancelled when the component is destroyed; routines tied to it end there.</summary>
    public CancellationToken Lifetime => (_lifetime ??= new CancellationTokenSource()).Token;

    /// <summary>False for null and for destroyed components or objects.</summary>
    public static bool Alive(Component? c) => c is not null && !c.IsDestroyed && c._sceneObject is not null && c._sceneObject.IsAlive;

    /// <summary>Waits for game seconds; the routine ends there when this component is destroyed first.</summary>
    protected WaitAwaitable WaitSeconds(float seconds) => Wait.Seconds(seconds, Lifetime);

    /// <summary>Waits for real seconds; the routine ends there when this component is destroyed first.</summary>
    protected WaitAwaitable WaitRealSeconds(float seconds) => Wait.RealSeconds(seconds, Lifetime);

    /// <summary>Waits until the condition holds; the routine ends there when this component is destroyed first.</summary>
    protected WaitAwaitable WaitUntil(Func<bool> condition) => Wait.Until(condition, Lifetime);

    /// <summary>Waits for the next frame; the routine ends there when this component is destroyed first.</summary>
    protected WaitAwaitable WaitNextFrame() => Wait.NextFrame(Lifetime);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T RequireComponent<T>() where T : class => SceneObject.RequireComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }

    internal void Attach(SceneObject obj)
    {
        _sceneObject = obj;
        Sequence = obj.World.NextSequence();
        Hooks = ComponentHooks.For(GetType());
    }

    // Back to the state of a component just attached, under a new sequence number, for a reused tree.
    internal void Renew(long sequence, bool enabled)
    {
        Sequence = sequence;
        _enabled = enabled;
        _lifetime = null;
        IsCreated = IsStarted = IsStartPending = IsEnabledCalled = IsIndexed = IsInActiveIndex = false;
        IsDestroyed = false;
        if (this is Physics.IBody) _sceneObject!.World.Physics.BodyAttached(this);
    }

    internal void CancelLifetime()
    {
        if (_lifetime is null) return;
        _lifetime.Cancel();
    }

    public override string ToString() => _sceneObject is null ? GetType().Name : $"{GetType().Name}({_sceneObject.Name})";
}
