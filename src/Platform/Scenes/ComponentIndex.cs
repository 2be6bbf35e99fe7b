namespace Platform.Scenes;

/// <summary>
/// The world's components by type, so a search by type reads a list instead of walking the tree. Each
/// concrete type keeps two lists in the order the components were added: every live component, and
/// those on an active object. Adding, activation changes and destruction keep them current; a query type
/// (a base class or an interface) maps to the concrete lists it covers.
/// </summary>
internal sealed class ComponentIndex
{
    private readonly Dictionary<Type, TypeEntry> _byType = new();
    private readonly Dictionary<Type, TypeEntry[]> _queries = new();
    private readonly List<Component> _merge = new();

    public void Added(Component c)
    {
        var entry = EntryOf(c.GetType());
        Insert(entry.All, c);
        c.IsIndexed = true;
        if (c.SceneObject.ActiveInHierarchy) SetActive(c, true);
    }

    public void Removed(Component c)
    {
        if (!c.IsIndexed) return;
        var entry = EntryOf(c.GetType());
        Remove(entry.All, c);
        c.IsIndexed = false;
        SetActive(c, false);
    }

    /// <summary>Moves the component into or out of the active list (no-op when it is already right).</summary>
    public void SetActive(Component c, bool active)
    {
        if (c.IsInActiveIndex == active || (active && !c.IsIndexed)) return;
        var list = EntryOf(c.GetType()).Active;
        if (active) Insert(list, c);
        else Remove(list, c);
        c.IsInActiveIndex = active;
    }

    public T? First<T>(bool includeInactive) where T : class
    {
        Component? best = null;
        foreach (var entry in EntriesFor(typeof(T)))
        {
            var list = entry.Of(includeInactive);
            if (list.Count > 0 && (best is null || list[0].Sequence < best.Sequence)) best = list[0];
        }
        return best as T;
    }

    /// <summary>The first component on an active object, in adding order, that <paramref name="match"/> accepts.</summary>
    public T? FirstActive<T>(Func<T, bool> match) where T : class
    {
        Component? best = null;
        foreach (var entry in EntriesFor(typeof(T)))
        {
            var list = entry.Active;
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (best is not null && c.Sequence > best.Sequence) break;
                if (!match((T)(object)c)) continue;
                best = c;
                break;
            }
        }
        return best as T;
    }

    public void All<T>(List<T> results, bool includeInactive) where T : class
    {
        var entries = EntriesFor(typeof(T));
        if (entries.Length == 1)
        {
            var list = entries[0].Of(includeInactive);
            for (var i = 0; i < list.Count; i++) results.Add((T)(object)list[i]);
            return;
        }
        // Several concrete types: merged back into adding order.
        foreach (var entry in entries) _merge.AddRange(entry.Of(includeInactive));
        _merge.Sort(static (a, b) => a.Sequence.CompareTo(b.Sequence));
        foreach (var c in _merge) results.Add((T)(object)c);
        _merge.Clear();
    }

    private TypeEntry EntryOf(Type type)
    {
        if (_byType.TryGetValue(type, out var entry)) return entry;
        entry = new TypeEntry();
        _byType.Add(type, entry);
        _queries.Clear(); // a new type may belong to any query
        return entry;
    }

    private TypeEntry[] EntriesFor(Type query)
    {
        if (_queries.TryGetValue(query, out var entries)) return entries;
        var matching = new List<TypeEntry>();
        foreach (var (type, entry) in _byType)
            if (query.IsAssignableFrom(type)) matching.Add(entry);
        entries = matching.ToArray();
        _queries.Add(query, entries);
        return entries;
    }

    // Components arrive in sequence order almost always, so inserting is an append.
    private static void Insert(List<Component> list, Component c)
    {
        if (list.Count == 0 || list[^1].Sequence < c.Sequence) { list.Add(c); return; }
        list.Insert(~Find(list, c.Sequence), c);
    }

    private static void Remove(List<Component> list, Component c)
    {
        var i = Find(list, c.Sequence);
        if (i >= 0) list.RemoveAt(i);
    }

    // Binary search by sequence: the index when present, else the complement of where it belongs.
    private static int Find(List<Component> list, long sequence)
    {
        int lo = 0, hi = list.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var s = list[mid].Sequence;
            if (s == sequence) return mid;
            if (s < sequence) lo = mid + 1; else hi = mid - 1;
        }
        return ~lo;
    }

    private sealed class TypeEntry
    {
        public readonly List<Component> All = new();
        public readonly List<Component> Active = new();

        public List<Component> Of(bool includeInactive) => includeInactive ? All : Active;
    }
}
