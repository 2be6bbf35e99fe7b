using System.Numerics;
using Platform.Audio;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Persistence;
using Platform.Physics;
using Platform.Routines;
using Platform.Services;
using Platform.Timing;
using Platform.Tweens;
using Platform.UI;

namespace Platform.Scenes;

/// <summary>
/// The scene runtime: the objects of the loaded scene (and those kept across loads), the frame loop and
/// its clocks, routines, tweens, physics and the outside services. <see cref="Tick"/> runs one frame.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? _current;

    private readonly List<SceneObject> _roots = new();
    private readonly Dictionary<string, Action<World>> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> _resources = new(StringComparer.Ordinal);
    // Marked during the frame; swapped with the flushing lists so hooks can mark more while a flush runs.
    private List<SceneObject> _destroyObjects = new();
    private List<Component> _destroyComponents = new();
    private List<SceneObject> _flushObjects = new();
    private List<Component> _flushComponents = new();
    private readonly LoopSynchronizationContext _syncContext;
    private string? _pendingScene;
    private long _sequence;
    private bool _paused;
    private bool _focused = true;

    public World(PlatformServices? services = null)
    {
        Services = services ?? new PlatformServices();
        Clock = new FrameClock();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(Clock, Log);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Sound = new SoundMixer(this, Services.SoundBackend);
        _syncContext = new LoopSynchronizationContext(ex => Log.Error($"Routine failed: {ex}"));
        Services.AttachTo(this);
        MakeCurrent();
    }

    /// <summary>The world of this thread's frame loop (the last one created or ticked on it).</summary>
    public static World? Current => _current;

    public PlatformServices Services { get; }
    public ILog Log => Services.Log;
    public ISettingsStore Settings => Services.Settings;
    public IRandomSource Random => Services.Random;
    public IWallClock WallClock => Services.Clock;
    public InputState Input { get; } = new();

    public FrameClock Clock { get; }
    public RoutineScheduler Routines { get; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }
    public SoundMixer Sound { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>The name of the scene loaded last ("" before any).</summary>
    public string ActiveSceneName { get; private set; } = "";

    public IReadOnlyList<SceneObject> Roots => _roots;

    public bool IsPaused => _paused;
    public bool IsFocused => _focused;

    /// <summary>Raised at the very end of every frame; the settings store flushes here.</summary>
    public event Action? FrameEnded;

    /// <summary>Raised after the components have been told of a pause (true) or resume (false).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised after the components have been told of a focus change.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised when a component becomes enabled and active, disabled, or destroyed; modules keep their registries with it.</summary>
    public event Action<Component>? ComponentEnabled;
    public event Action<Component>? ComponentDisabled;
    public event Action<Component>? ComponentDestroyed;
    public event Action<SceneObject>? HierarchyChanged;

    /// <summary>Raised after a scene has been built and its components created.</summary>
    public event Action<string>? SceneLoaded;

    internal long NextSequence() => ++_sequence;

    /// <summary>
    /// Makes this world the current one of the calling thread: waits register with it, and awaited
    /// tasks resume on its frame loop. The constructor and every frame do this.
    /// </summary>
    public void MakeCurrent()
    {
        _current = this;
        if (SynchronizationContext.Current != _syncContext) SynchronizationContext.SetSynchronizationContext(_syncContext);
    }

    // ---- objects -------------------------------------------------------------------------------

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (parent is null) _roots.Add(obj);
        else
        {
            parent.ThrowIfDestroyed();
            obj.Transform.SetParent(parent.Transform, keepWorld: false);
        }
        return obj;
    }

    internal void RootChanged(SceneObject obj)
    {
        if (obj.Transform.Parent is null) { if (!_roots.Contains(obj)) _roots.Add(obj); }
        else _roots.Remove(obj);
    }

    internal void RaiseHierarchyChanged(SceneObject obj)
    {
        RootChanged(obj);
        HierarchyChanged?.Invoke(obj);
    }

    internal void RaiseComponentEnabled(Component c) => ComponentEnabled?.Invoke(c);
    internal void RaiseComponentDisabled(Component c) => ComponentDisabled?.Invoke(c);

    internal void RaiseComponentDestroyed(Component c) => ComponentDestroyed?.Invoke(c);

    /// <summary>Builds <paramref name="template"/> and places it. Its components are created in run order once the whole tree is built.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject root;
        var rootsBefore = _roots.Count;
        Lifecycle.BeginBuild();
        try
        {
            try
            {
                root = template.Build(this);
            }
            catch (Exception ex)
            {
                DiscardPartialBuild(rootsBefore);
                throw new TemplateException(template.Name, ex);
            }
            if (root is null)
            {
                DiscardPartialBuild(rootsBefore);
                throw new TemplateException(template.Name, new InvalidOperationException("The template built no object."));
            }
            if (parent is not null) root.Transform.SetParent(parent.Transform, keepWorld: false);
            root.Transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            Lifecycle.EndBuild();
        }
        return root;
    }

    // A template that failed halfway leaves nothing behind: what it built is destroyed before any of it was created.
    private void DiscardPartialBuild(int rootsBefore)
    {
        for (var i = _roots.Count - 1; i >= rootsBefore; i--) DestroyTree(_roots[i]);
    }

    public SceneObject Instantiate(Template template, SceneObject? parent = null)
    {
        var at = parent?.Transform.Position ?? Vector3.Zero;
        var rot = parent?.Transform.Rotation ?? Quaternion.Identity;
        return Instantiate(template, at, rot, parent);
    }

    /// <summary>Marks an object and its children for destruction at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null || !obj.IsAlive || obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        _destroyObjects.Add(obj);
    }

    /// <summary>Marks one component for destruction at the end of the frame.</summary>
    public void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyed) return;
        _destroyComponents.Add(c);
    }

    /// <summary>Destroys at once, with the same callbacks; for tools and tests.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive) return;
        DestroyTree(obj);
    }

    private void DestroyTree(SceneObject obj)
    {
        DestroyRecursive(obj);
        obj.Transform.DetachForDestroy();
        _roots.Remove(obj);
    }

    private void DestroyRecursive(SceneObject obj)
    {
        for (var i = obj.Transform.ChildCount - 1; i >= 0; i--)
            DestroyRecursive(obj.Transform.GetChild(i).Owner);
        for (var i = obj.Components.Count - 1; i >= 0; i--)
            Lifecycle.DestroyComponent(obj.Components[i]);
        obj.MarkDestroyed();
    }

    // ---- scenes and resources -----------------------------------------------------------------

    /// <summary>Registers the code that builds a scene under its name.</summary>
    public void RegisterScene(string name, Action<World> build) => _scenes[name] = build;

    public bool HasScene(string name) => _scenes.ContainsKey(name);

    /// <summary>Registers a template that can be loaded by its resource name.</summary>
    public void RegisterResource(Template template) => _resources[template.Name] = template;

    /// <summary>The template registered under <paramref name="name"/>; throws naming it when there is none.</summary>
    public Template LoadResource(string name) =>
        _resources.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"No resource named '{name}'.");

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!_scenes.ContainsKey(name)) throw new KeyNotFoundException($"No scene named '{name}'.");
        _pendingScene = name;
    }

    /// <summary>Replaces the current scene now (used to boot before the first frame).</summary>
    public void LoadSceneNow(string name)
    {
        if (!_scenes.TryGetValue(name, out var build)) throw new KeyNotFoundException($"No scene named '{name}'.");
        _pendingScene = null;
        MakeCurrent();
        foreach (var root in _roots.ToArray())
            if (!root.SurvivesSceneLoad && root.IsAlive) DestroyTree(root);
        ActiveSceneName = name;
        Lifecycle.BeginBuild();
        try { build(this); }
        finally { Lifecycle.EndBuild(); }
        SceneLoaded?.Invoke(name);
    }

    // ---- search ------------------------------------------------------------------------------

    /// <summary>The first component of type T in the world, roots in creation order, depth first.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T RequireFirst<T>(bool includeInactive = false) where T : class =>
        FindFirst<T>(includeInactive) ?? throw new InvalidOperationException($"No component of type {typeof(T).Name} in the scene '{ActiveSceneName}'.");

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots) root.GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public SceneObject? FindObject(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindByName(root, name);
            if (found is not null) return found;
        }
        return null;
    }

    private static SceneObject? FindByName(SceneObject obj, string name)
    {
        if (obj.Name == name) return obj;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = FindByName(t.GetChild(i).Owner, name);
            if (found is not null) return found;
        }
        return null;
    }

    // ---- application state -------------------------------------------------------------------

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        _paused = paused;
        RunOnList(Lifecycle.PauseList, paused, static (c, v) => c.OnApplicationPause(v), "paused");
        PauseChanged?.Invoke(paused);
    }

    public void SetFocused(bool focused)
    {
        _focused = focused;
        RunOnList(Lifecycle.FocusList, focused, static (c, v) => c.OnApplicationFocus(v), "focus changed");
        FocusChanged?.Invoke(focused);
    }

    private void RunOnList(PhaseList list, bool value, Action<Component, bool> hook, string what)
    {
        MakeCurrent();
        list.Prepare();
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsCreated || !c.IsActiveAndEnabled) continue;
            try { hook(c, value); }
            catch (Exception ex) { Log.Error($"{c} failed when {what}: {ex}"); }
        }
    }

    // ---- the frame loop ----------------------------------------------------------------------

    /// <summary>
    /// One frame: physics steps from the accumulator, frame update, routines, tweens, after-frame update,
    /// deferred destruction, scene load, then <see cref="FrameEnded"/>.
    /// </summary>
    public void Tick(float realSeconds)
    {
        MakeCurrent();
        Clock.BeginFrame(realSeconds);
        Input.BeginFrame();
        Lifecycle.RunPendingStarts();
        Ui.ProcessPointer();

        Clock.PhysicsAccumulator += Clock.DeltaTime;
        var step = Clock.FixedDeltaTime;
        while (Clock.PhysicsAccumulator >= step - 1e-6f)
        {
            Clock.PhysicsAccumulator -= step;
            Clock.BeginPhysicsStep();
            try
            {
                RunPhase(Lifecycle.PhysicsList, Phase.Physics);
                Physics.Step(step);
            }
            finally { Clock.EndPhysicsStep(); }
            Lifecycle.RunPendingStarts();
        }

        RunPhase(Lifecycle.UpdateList, Phase.Update);
        Routines.Run();
        _syncContext.Drain();
        Tweens.Advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Lifecycle.RunPendingStarts();
        RunPhase(Lifecycle.LateUpdateList, Phase.LateUpdate);

        FlushDestroys();
        if (_pendingScene is not null) LoadSceneNow(_pendingScene);
        FrameEnded?.Invoke();
    }

    /// <summary>Ticks <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public void StepFrames(int frames, float seconds = 1f / 59f)
    {
        for (var i = 0; i < frames; i++) Tick(seconds);
    }

    /// <summary>Ticks until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds, float frameSeconds = 1f / 59f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / frameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Tick(frameSeconds);
        }
        return condition();
    }

    private enum Phase { Update, LateUpdate, Physics }

    private void RunPhase(PhaseList list, Phase phase)
    {
        list.Prepare();
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var c = list[i];
            if (!c.IsStarted || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Update: c.OnUpdate(); break;
                    case Phase.LateUpdate: c.OnLateUpdate(); break;
                    default: c.OnPhysicsStep(); break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"{c} failed in {phase}: {ex}");
            }
        }
    }

    private void FlushDestroys()
    {
        while (_destroyComponents.Count > 0 || _destroyObjects.Count > 0)
        {
            if (_destroyComponents.Count > 0)
            {
                (_destroyComponents, _flushComponents) = (_flushComponents, _destroyComponents);
                foreach (var c in _flushComponents)
                {
                    if (c.IsDestroyed) continue;
                    Lifecycle.DestroyComponent(c);
                    c.SceneObject.RemoveComponent(c);
                }
                _flushComponents.Clear();
            }
            if (_destroyObjects.Count > 0)
            {
                (_destroyObjects, _flushObjects) = (_flushObjects, _destroyObjects);
                foreach (var o in _flushObjects)
                    if (o.IsAlive) DestroyTree(o);
                _flushObjects.Clear();
            }
        }
    }
}
