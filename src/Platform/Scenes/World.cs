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
/// This is the face the game sees; loading, destruction and the frame itself live in their own parts.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? _current;

    private readonly List<SceneObject> _roots = new();
    private readonly LoopSynchronizationContext _syncContext;
    private readonly FrameLoop _frameLoop;
    // Oldest first: the longest kept is the first ready to be handed out again.
    private readonly Dictionary<Template, Queue<ReusableTree>> _keptTrees = new();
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
        Loader = new SceneLoader(this);
        Destruction = new DestroyQueue(this);
        _frameLoop = new FrameLoop(this, _syncContext);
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
    internal SceneLoader Loader { get; }
    internal DestroyQueue Destruction { get; }
    internal ComponentIndex Index { get; } = new();

    /// <summary>The name of the scene loaded last ("" before any).</summary>
    public string ActiveSceneName => Loader.ActiveSceneName;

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

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal void AddRevivedRoot(SceneObject obj) => _roots.Add(obj);

    internal void RaiseRevivedChild(SceneObject obj) => HierarchyChanged?.Invoke(obj);

    internal void KeepForReuse(ReusableTree tree)
    {
        if (!_keptTrees.TryGetValue(tree.Template, out var kept)) _keptTrees.Add(tree.Template, kept = new Queue<ReusableTree>());
        kept.Enqueue(tree);
    }

    /// <summary>How many destroyed trees of <paramref name="template"/> wait to be reused.</summary>
    public int KeptCount(Template template) => _keptTrees.TryGetValue(template, out var kept) ? kept.Count : 0;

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
            root = Revived(template) ?? Built(template, rootsBefore);
            if (parent is not null) root.Transform.SetParent(parent.Transform, keepWorld: false);
            root.Transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            Lifecycle.EndBuild();
        }
        return root;
    }

    private SceneObject? Revived(Template template)
    {
        if (!template.IsReusable || !_keptTrees.TryGetValue(template, out var kept) || kept.Count == 0 || !kept.Peek().IsReady(this)) return null;
        var tree = kept.Dequeue();
        tree.Revive(this);
        return tree.Root;
    }

    private SceneObject Built(Template template, int rootsBefore)
    {
        SceneObject? root;
        try
        {
            root = template.Build(this);
            if (root is not null && template.IsReusable) ReusableTree.Record(template, root);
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
        return root;
    }

    // A template that failed halfway leaves nothing behind: what it built is destroyed before any of it was created.
    private void DiscardPartialBuild(int rootsBefore)
    {
        for (var i = _roots.Count - 1; i >= rootsBefore; i--) Destruction.DestroyTree(_roots[i]);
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
        Destruction.Mark(obj);
    }

    /// <summary>Marks one component for destruction at the end of the frame.</summary>
    public void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyed) return;
        Destruction.Mark(c);
    }

    /// <summary>Destroys at once, with the same callbacks; for tools and tests.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive) return;
        Destruction.DestroyTree(obj);
    }

    // ---- scenes and resources -----------------------------------------------------------------

    /// <summary>Registers the code that builds a scene under its name.</summary>
    public void RegisterScene(string name, Action<World> build) => Loader.RegisterScene(name, build);

    public bool HasScene(string name) => Loader.HasScene(name);

    /// <summary>Registers a template that can be loaded by its resource name.</summary>
    public void RegisterResource(Template template) => Loader.RegisterResource(template);

    /// <summary>The template registered under <paramref name="name"/>; throws naming it when there is none.</summary>
    public Template LoadResource(string name) => Loader.LoadResource(name);

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void LoadScene(string name) => Loader.LoadAtFrameEnd(name);

    /// <summary>Replaces the current scene now (used to boot before the first frame).</summary>
    public void LoadSceneNow(string name)
    {
        Loader.LoadNow(name);
        SceneLoaded?.Invoke(name);
    }

    // ---- search ------------------------------------------------------------------------------

    // Searches read the component index, not the tree. Order is the order the components were added
    // (re-parenting does not change it). "Active" means on an active object, enabled or not, as the
    // searches beneath an object count it; includeInactive adds the components of inactive objects.

    /// <summary>The first component of type T in the world, in the order the components were added.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class => Index.First<T>(includeInactive);

    public T RequireFirst<T>(bool includeInactive = false) where T : class =>
        FindFirst<T>(includeInactive) ?? throw new InvalidOperationException($"No component of type {typeof(T).Name} in the scene '{ActiveSceneName}'.");

    /// <summary>Every component of type T in the world, in the order they were added.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Index.All(list, includeInactive);
        return list;
    }

    /// <summary>Adds every component of type T to <paramref name="results"/>; collects nothing itself.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class => Index.All(results, includeInactive);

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
        _frameLoop.RunPauseHooks(paused);
        PauseChanged?.Invoke(paused);
    }

    public void SetFocused(bool focused)
    {
        _focused = focused;
        _frameLoop.RunFocusHooks(focused);
        FocusChanged?.Invoke(focused);
    }

    // ---- the frame loop ----------------------------------------------------------------------

    /// <summary>
    /// One frame: physics steps from the accumulator, frame update, routines, tweens, after-frame update,
    /// deferred destruction, scene load, then <see cref="FrameEnded"/>.
    /// </summary>
    public void Tick(float realSeconds)
    {
        _frameLoop.Tick(realSeconds);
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
}
