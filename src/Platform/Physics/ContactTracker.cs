using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// Finds the overlapping pairs that make trigger contacts (sort and sweep along X over all colliders)
/// and tells both objects of each pair, every step: enter for a new pair, then stay for every pair
/// (a new one too), then exit for pairs that ended, also when one side was disabled or destroyed.
/// Buffers are kept between steps, so a steady step allocates nothing.
/// </summary>
internal sealed class ContactTracker
{
    private enum Kind { Enter, Stay, Exit }

    private readonly World _world;
    private readonly List<Collider> _incoming = new();
    private Collider[] _sweep = new Collider[64];
    // For each place in the sweep, the place of the first collider with a body at or after it (the count if none).
    private int[] _nextMoving = new int[65];
    private int _sweepCount;
    private PairList _current = new();
    private PairList _previous = new();

    public ContactTracker(World world) => _world = world;

    public void Add(Collider c)
    {
        if (c.InSweep) return;
        c.InSweep = true;
        _incoming.Add(c);
    }

    public void Run(PhysicsWorld physics)
    {
        RefreshSweep();
        FindPairs(physics);

        for (var i = 0; i < _current.Count; i++)
        {
            ref var p = ref _current[i];
            if (_previous.Contains(p.Key)) continue;
            if (!p.A.IsRegistered || !p.B.IsRegistered) { _current.Drop(i); continue; }
            Notify(p.A, p.B, Kind.Enter);
            Notify(p.B, p.A, Kind.Enter);
        }
        for (var i = 0; i < _current.Count; i++)
        {
            ref var p = ref _current[i];
            if (p.Dropped || !p.A.IsRegistered || !p.B.IsRegistered) continue;
            Notify(p.A, p.B, Kind.Stay);
            Notify(p.B, p.A, Kind.Stay);
        }
        for (var i = 0; i < _previous.Count; i++)
        {
            ref var p = ref _previous[i];
            if (p.Dropped || _current.Contains(p.Key)) continue;
            Notify(p.A, p.B, Kind.Exit);
            Notify(p.B, p.A, Kind.Exit);
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    /// <summary>Drops colliders that left the registry, adds new ones, and re-sorts by the left edge (nearly sorted already).</summary>
    private void RefreshSweep()
    {
        var n = 0;
        for (var i = 0; i < _sweepCount; i++)
        {
            var c = _sweep[i];
            if (c.IsRegistered) _sweep[n++] = c;
            else c.InSweep = false;
        }
        for (var i = n; i < _sweepCount; i++) _sweep[i] = null!;
        foreach (var c in _incoming)
        {
            if (!c.IsRegistered) { c.InSweep = false; continue; }
            if (n == _sweep.Length) Array.Resize(ref _sweep, n * 2);
            _sweep[n++] = c;
        }
        _incoming.Clear();
        _sweepCount = n;

        for (var i = 1; i < n; i++)
        {
            var c = _sweep[i];
            var x = c.Shape.Min.X;
            var j = i - 1;
            while (j >= 0 && _sweep[j].Shape.Min.X > x)
            {
                _sweep[j + 1] = _sweep[j];
                j--;
            }
            _sweep[j + 1] = c;
        }
    }

    // Pairs come out in sweep order (left edge of the first, then of the second), as a plain sweep gives
    // them; a static collider only meets the colliders with a body, so the statics in between are skipped.
    private void FindPairs(PhysicsWorld physics)
    {
        var n = _sweepCount;
        if (_nextMoving.Length < n + 1) _nextMoving = new int[_sweep.Length + 1];
        _nextMoving[n] = n;
        for (var i = n - 1; i >= 0; i--) _nextMoving[i] = _sweep[i].IsStatic ? _nextMoving[i + 1] : i;

        for (var i = 0; i < n; i++)
        {
            var a = _sweep[i];
            var maxX = a.Shape.Max.X;
            var aStatic = a.IsStatic;
            for (var j = aStatic ? _nextMoving[i + 1] : i + 1; j < n; j = aStatic ? _nextMoving[j + 1] : j + 1)
            {
                var b = _sweep[j];
                if (b.Shape.Min.X >= maxX) break;
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.BodyObject == b.BodyObject) continue; // parts of one body
                if (!physics.LayersInteract(a.SceneObject.Layer, b.SceneObject.Layer)) continue;
                if (!a.Shape.Overlaps(b.Shape)) continue;
                if (a.Id < b.Id) _current.Add(a, b);
                else _current.Add(b, a);
            }
        }
    }

    private void Notify(Collider self, Collider other, Kind kind)
    {
        var obj = self.SceneObject;
        if (!obj.IsAlive || !obj.HasTriggerHooks) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Hooks.Triggers || !c.IsStarted || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter: c.OnTriggerEnter(other); break;
                    case Kind.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                _world.Log.Error($"{c} failed in trigger {kind.ToString().ToLowerInvariant()}: {ex}");
            }
        }
    }
}
