namespace Platform.Pooling;

/// <summary>
/// Keeps returned objects for reuse. <c>create</c> makes a new object when none is idle; <c>onTake</c>
/// runs on every object handed out, <c>onReturn</c> on every object given back, and <c>onDestroy</c> on
/// an object given back while <c>maxSize</c> objects are already idle (it is then dropped).
/// Returning an object that is already idle in the pool is an error.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly Func<T> _create;
    private readonly Action<T>? _onTake;
    private readonly Action<T>? _onReturn;
    private readonly Action<T>? _onDestroy;
    private readonly Stack<T> _idle;
    private readonly HashSet<T> _idleSet;

    /// <param name="create">Makes a new object.</param>
    /// <param name="onTake">Runs on every object handed out.</param>
    /// <param name="onReturn">Runs on every object given back.</param>
    /// <param name="onDestroy">Runs on an object the pool drops.</param>
    /// <param name="initialCapacity">Room reserved for idle objects; none is made in advance.</param>
    /// <param name="maxSize">The most idle objects kept.</param>
    public ObjectPool(Func<T> create, Action<T>? onTake = null, Action<T>? onReturn = null, Action<T>? onDestroy = null,
        int initialCapacity = 10, int maxSize = 10000)
    {
        ArgumentNullException.ThrowIfNull(create);
        ArgumentOutOfRangeException.ThrowIfNegative(initialCapacity);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxSize, 1);
        _create = create;
        _onTake = onTake;
        _onReturn = onReturn;
        _onDestroy = onDestroy;
        MaxSize = maxSize;
        var room = Math.Min(initialCapacity, maxSize);
        _idle = new Stack<T>(room);
        _idleSet = new HashSet<T>(room, ReferenceEqualityComparer.Instance);
    }

    public int MaxSize { get; }

    /// <summary>Objects made by the pool and not dropped by it, handed out or idle.</summary>
    public int CountAll { get; private set; }

    public int CountIdle => _idle.Count;

    public int CountActive => CountAll - CountIdle;

    /// <summary>An idle object, or a new one; <c>onTake</c> runs on it either way.</summary>
    public T Take()
    {
        T item;
        if (_idle.Count > 0)
        {
            item = _idle.Pop();
            _idleSet.Remove(item);
        }
        else
        {
            item = _create() ?? throw new InvalidOperationException($"The pool of {typeof(T).Name} made a null object.");
            CountAll++;
        }
        _onTake?.Invoke(item);
        return item;
    }

    /// <summary>Gives <paramref name="item"/> back; throws when it is already idle in this pool.</summary>
    public void Return(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_idleSet.Contains(item))
            throw new InvalidOperationException($"{item} was returned to the pool of {typeof(T).Name} twice: it is already idle there.");
        _onReturn?.Invoke(item);
        if (_idle.Count < MaxSize)
        {
            _idle.Push(item);
            _idleSet.Add(item);
        }
        else
        {
            CountAll--;
            _onDestroy?.Invoke(item);
        }
    }

    /// <summary>Drops every idle object through <c>onDestroy</c>.</summary>
    public void Clear()
    {
        while (_idle.Count > 0)
        {
            var item = _idle.Pop();
            _idleSet.Remove(item);
            CountAll--;
            _onDestroy?.Invoke(item);
        }
    }
}
