using System.Collections.ObjectModel;

namespace Game.Core;

/// <summary>
/// One kind of object in a scene's registry, each under its own key (a storage under its save id), in
/// the order the builders registered them. A second object under a taken key, or one object twice, is a
/// fault of the scene's tables and fails at once, naming both.
/// </summary>
public sealed class RegistrySlot<T> where T : class
{
    private readonly List<T> _items = new();
    private readonly Dictionary<string, T> _byKey = new(StringComparer.Ordinal);
    private readonly HashSet<T> _registered = new(ReferenceEqualityComparer.Instance);
    private readonly Func<T, string> _keyOf;

    /// <param name="kind">What the slot holds, for the messages ("storage").</param>
    /// <param name="keyOf">The key an object is registered under, read when it is added.</param>
    public RegistrySlot(string kind, Func<T, string> keyOf)
    {
        Kind = kind;
        _keyOf = keyOf;
        Items = new ReadOnlyCollection<T>(_items);
    }

    public string Kind { get; }

    /// <summary>A live view in registration order: a reader handed it early sees what later builders add.</summary>
    public IReadOnlyList<T> Items { get; }

    public int Count => _items.Count;

    public void Add(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var key = _keyOf(item);
        if (string.IsNullOrWhiteSpace(key))
            throw new InvalidOperationException($"A {Kind} ({item}) is registered without a key.");
        if (_registered.Contains(item))
            throw new InvalidOperationException($"The {Kind} '{key}' ({item}) is registered twice.");
        if (_byKey.TryGetValue(key, out var taken))
            throw new InvalidOperationException($"Two {Kind}s are registered under '{key}': {taken} and {item}.");
        _byKey.Add(key, item);
        _registered.Add(item);
        _items.Add(item);
    }

    /// <summary>True when this very object is registered.</summary>
    public bool Contains(T item) => _registered.Contains(item);

    /// <summary>The object under <paramref name="key"/>; throws naming it when there is none.</summary>
    public T Get(string key) =>
        _byKey.TryGetValue(key, out var item) ? item : throw new KeyNotFoundException($"No {Kind} is registered under '{key}'.");
}
