/*
 * Takes each component from being added through created, enabled, started and disabled to
 * destroyed, with flags on the component guarding against repeated calls. Creation happens at
 * once, at the close of the outermost build, or when the object first becomes active. Enabling
 * queues the start, which RunPendingStarts carries out when the frame loop calls it. Create also
 * enters the component in the phase lists that the frame loop walks. Hooks may re-enter this
 * class, so flags are set before a hook runs and conditions are tested again after it.
 */
namespace Platform.Scenes;

/// <summary>
/// Calls the component hooks in order. Components created while a build is open (a scene load or a
/// template being instantiated) wait until the build closes, then are created in run order, so that a
/// whole scene is wired before any of it runs.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Equal run orders fall back to adding order: (0, seq 7) runs before (0, seq 9), and (-1, seq
    /// 12) before both.
    /// </summary>
    private static readonly Comparison<Component> ByOrder = (a, b) =>
    {
        var c = a.Hooks.Order.CompareTo(b.Hooks.Order);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly World _world;
    private readonly List<Component> _building = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    // Builds and activations nest (a created hook instantiates a template, an enabled hook activates
    // another object), so each level takes its own list.
    private readonly Stack<List<Component>> _spareLists = new();
    private int _buildDepth;

    public Lifecycle(World world) => _world = world;

    internal PhaseList UpdateList { get; } = new();
    internal PhaseList LateUpdateList { get; } = new();
    internal PhaseList PhysicsList { get; } = new();
    internal PhaseList PauseList { get; } = new();
    internal PhaseList FocusList { get; } = new();

    public bool IsBuilding => _buildDepth > 0;

    public void BeginBuild() => _buildDepth++;

    /// <summary>
    /// Closing an inner build only lowers the depth, from 2 to 1 for example; its components wait
    /// for the outermost one.
    /// </summary>
    public void EndBuild()
    {
        if (--_buildDepth > 0) return;
        if (_building.Count == 0) return;
        var batch = RentList();
        try
        {
            // The shared list is emptied before any hook runs, because a created hook may open a
            // build of its own and fill it again.
            batch.AddRange(_building);
            _building.Clear();
            batch.Sort(ByOrder);
            // An earlier hook in the batch may have destroyed or deactivated this one. If merely
            // inactive, it is created on activation.
            foreach (var c in batch)
                if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy) Create(c);
        }
        finally { ReturnList(batch); }
    }

    public void ComponentAdded(Component c)
    {
        // Indexed even during a build, so searches find components whose created hook has not run
        // yet.
        _world.Index.Added(c);
        if (IsBuilding) { _building.Add(c); return; }
        if (c.SceneObject.ActiveInHierarchy) Create(c);
    }

    public void ComponentEnabledChanged(Component c)
    {
        // Nothing is lost by returning: Create and activation read Enabled themselves when their
        // turn comes.
        if (!c.IsCreated || !c.SceneObject.ActiveInHierarchy) return;
        if (c.Enabled) Enable(c); else Disable(c);
    }

    public void HierarchyActivationChanged(SceneObject root, bool active)
    {
        var list = RentList();
        try { ChangeActivation(root, active, list); }
        finally { ReturnList(list); }
    }

    private List<Component> RentList() => _spareLists.Count > 0 ? _spareLists.Pop() : new List<Component>();

    private void ReturnList(List<Component> list)
    {
        list.Clear();
        _spareLists.Push(list);
    }

    private void ChangeActivation(SceneObject root, bool active, List<Component> list)
    {
        Collect(root, list);
        // The index first: hooks below may search, and may change activity again (which re-indexes).
        foreach (var c in list)
            if (!c.IsDestroyed) _world.Index.SetActive(c, c.SceneObject.ActiveInHierarchy);
        if (active)
        {
            list.Sort(ByOrder);
            foreach (var c in list)
            {
                if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) continue;
                if (!c.IsCreated)
                {
                    // It may already be waiting from ComponentAdded.
                    if (IsBuilding) { if (!_building.Contains(c)) _building.Add(c); }
                    else Create(c);
                }
                else if (c.Enabled) Enable(c);
            }
        }
        else
        {
            // Deactivation follows the collected order, parents before children, not run order.
            foreach (var c in list)
                if (c.IsCreated && c.IsEnabledCalled) Disable(c);
        }
    }

    public void ParentChanged(SceneObject obj) => _world.RaiseHierarchyChanged(obj);

    /// <summary>
    /// Skips children that are switched off themselves: their effective activity does not change
    /// with the root's.
    /// </summary>
    private static void Collect(SceneObject obj, List<Component> into)
    {
        if (!obj.IsAlive) return;
        into.AddRange(obj.Components);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).Owner.ActiveSelf) Collect(t.GetChild(i).Owner, into);
    }

    private void Create(Component c)
    {
        if (c.IsCreated) return;
        // Set before the hook, so an activation from inside OnCreated cannot create the component
        // twice.
        c.IsCreated = true;
        var h = c.Hooks;
        if (h.Update) UpdateList.Add(c);
        if (h.LateUpdate) LateUpdateList.Add(c);
        if (h.PhysicsStep) PhysicsList.Add(c);
        if (h.Pause) PauseList.Add(c);
        if (h.Focus) FocusList.Add(c);
        Invoke(c, static x => x.OnCreated(), "created");
        // OnCreated may have destroyed, disabled or deactivated the component.
        if (!c.IsDestroyed && c.Enabled && c.SceneObject.ActiveInHierarchy) Enable(c);
    }

    private void Enable(Component c)
    {
        if (c.IsEnabledCalled) return;
        c.IsEnabledCalled = true;
        _world.RaiseComponentEnabled(c);
        Invoke(c, static x => x.OnEnabled(), "enabled");
        // Start happens once in a lifetime. The pending flag keeps a component that is switched
        // off and on before the next pass from being queued twice.
        if (!c.IsStarted && !c.IsStartPending)
        {
            c.IsStartPending = true;
            _pendingStart.Add(c);
        }
    }

    private void Disable(Component c)
    {
        if (!c.IsEnabledCalled) return;
        c.IsEnabledCalled = false;
        _world.RaiseComponentDisabled(c);
        Invoke(c, static x => x.OnDisabled(), "disabled");
    }

    /// <summary>Starts every component that was enabled since the last call, in run order.</summary>
    public void RunPendingStarts()
    {
        // Started hooks may enable further components; these land in the emptied queue and start
        // in another round of the same call.
        while (_pendingStart.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            _startBatch.Sort(ByOrder);
            foreach (var c in _startBatch)
            {
                // Cleared even when the start is skipped below, otherwise the next enable would
                // not queue it again.
                c.IsStartPending = false;
                if (c.IsDestroyed || c.IsStarted) continue;
                if (!c.IsActiveAndEnabled) continue; // started on its next enable
                c.IsStarted = true;
                Invoke(c, static x => x.OnStarted(), "started");
            }
            _startBatch.Clear();
        }
    }

    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        // Runs while the component still counts as alive, so OnDisabled comes before the destroyed
        // flag, the index removal and the cancelled lifetime.
        if (c.IsCreated && c.IsEnabledCalled) Disable(c);
        var wasCreated = c.IsCreated;
        c.IsDestroyed = true;
        _world.Index.Removed(c);
        c.CancelLifetime();
        // A component that was never created gets no destroyed hook, but the world's destroyed
        // notice below is still raised.
        if (wasCreated)
        {
            // Only the lists it was added to need sweeping.
            var h = c.Hooks;
            if (h.Update) UpdateList.MarkDead();
            if (h.LateUpdate) LateUpdateList.MarkDead();
            if (h.PhysicsStep) PhysicsList.MarkDead();
            if (h.Pause) PauseList.MarkDead();
            if (h.Focus) FocusList.MarkDead();
            Invoke(c, static x => x.OnDestroyed(), "destroyed");
        }
        _world.RaiseComponentDestroyed(c);
    }

    /// <summary>
    /// A throwing hook is logged and goes no further, so the rest of a batch still runs and the
    /// caller's state changes complete.
    /// </summary>
    public void Invoke(Component c, Action<Component> hook, string what)
    {
        try { hook(c); }
        catch (Exception ex) { _world.Log.Error($"{c} failed when {what}: {ex}"); }
    }
}
