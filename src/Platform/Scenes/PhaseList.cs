namespace Platform.Scenes;

/// <summary>
/// Components of one per-frame phase in run order. Additions during a pass are merged before the next
/// pass; destroyed components are dropped lazily, so a pass allocates nothing.
/// </summary>
internal sealed class PhaseList
{
    private readonly List<Component> _items = new();
    private readonly List<Component> _incoming = new();
    private bool _hasDead;

    public int Count => _items.Count;

    /// <summary>How many times the list was prepared: once it has been since a destruction, it holds nothing destroyed then.</summary>
    public long Prepared { get; private set; }

    public void Add(Component c) => _incoming.Add(c);

    public void MarkDead() => _hasDead = true;

    /// <summary>Brings additions in and drops destroyed entries; call before a pass.</summary>
    public void Prepare()
    {
        Prepared++;
        if (_hasDead)
        {
            _items.RemoveAll(static c => c.IsDestroyed);
            _hasDead = false;
        }
        if (_incoming.Count == 0) return;
        foreach (var c in _incoming)
        {
            if (c.IsDestroyed) continue;
            var i = _items.Count;
            // Most arrivals belong at the end: walk back from there.
            while (i > 0 && Compare(_items[i - 1], c) > 0) i--;
            _items.Insert(i, c);
        }
        _incoming.Clear();
    }

    public Component this[int index] => _items[index];

    private static int Compare(Component a, Component b)
    {
        var c = a.Hooks.Order.CompareTo(b.Hooks.Order);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
