namespace Platform.Scenes;

/// <summary>
/// Destruction: objects and components marked during a frame are destroyed at its end, with their
/// destroyed hooks; destroying at once is there for tools and tests.
/// </summary>
internal sealed class DestroyQueue
{
    private readonly World _world;
    // Marked during the frame; swapped with the flushing lists so hooks can mark more while a flush runs.
    private List<SceneObject> _destroyObjects = new();
    private List<Component> _destroyComponents = new();
    private List<SceneObject> _flushObjects = new();
    private List<Component> _flushComponents = new();

    public DestroyQueue(World world) => _world = world;

    public void Mark(SceneObject obj)
    {
        obj.IsDestroyPending = true;
        _destroyObjects.Add(obj);
    }

    public void Mark(Component c) => _destroyComponents.Add(c);

    /// <summary>Destroys the object and everything beneath it now, children first.</summary>
    public void DestroyTree(SceneObject obj)
    {
        DestroyRecursive(obj);
        obj.Transform.DetachForDestroy();
        _world.RemoveRoot(obj);
    }

    // A whole tree of a reusable template goes through the same callbacks, then out of the hierarchy and
    // into its template's keeping; it stays dead, as any destroyed object, until it is handed out again.
    private void DestroyRecursive(SceneObject obj)
    {
        var keep = obj.Reusable is { } tree && tree.IsWhole() ? tree : null;
        for (var i = obj.Transform.ChildCount - 1; i >= 0; i--)
            DestroyRecursive(obj.Transform.GetChild(i).Owner);
        for (var i = obj.Components.Count - 1; i >= 0; i--)
            _world.Lifecycle.DestroyComponent(obj.Components[i]);
        obj.MarkDestroyed();
        if (keep is null) return;
        keep.Keep(_world);
        obj.Transform.DetachForDestroy();
        _world.RemoveRoot(obj);
        _world.KeepForReuse(keep);
    }

    /// <summary>Destroys what was marked, and what the destroyed hooks mark in turn.</summary>
    public void Flush()
    {
        while (_destroyComponents.Count > 0 || _destroyObjects.Count > 0)
        {
            if (_destroyComponents.Count > 0)
            {
                (_destroyComponents, _flushComponents) = (_flushComponents, _destroyComponents);
                foreach (var c in _flushComponents)
                {
                    if (c.IsDestroyed) continue;
                    _world.Lifecycle.DestroyComponent(c);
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
