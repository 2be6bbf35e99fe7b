namespace Game.Core;

/// <summary>
/// An event's listeners kept in a list that adding and removing change in place, where a multicast delegate
/// would copy its whole invocation list each time. A raise walks the list as it was when the raise began:
/// a change made while raising moves to a copy first.
/// </summary>
internal sealed class ListenerList<T> where T : Delegate
{
    private List<T> _items = new();
    private int _raising;

    public void Add(T? listener)
    {
        if (listener is null) return;
        Detach();
        _items.Add(listener);
    }

    /// <summary>Removes the last one equal to <paramref name="listener"/>, as removing from an event does.</summary>
    public void Remove(T? listener)
    {
        if (listener is null) return;
        var i = _items.LastIndexOf(listener);
        if (i < 0) return;
        Detach();
        _items.RemoveAt(i);
    }

    /// <summary>The listeners to call, in the order added; hand the same list to <see cref="EndRaise"/>.</summary>
    public List<T> BeginRaise()
    {
        _raising++;
        return _items;
    }

    public void EndRaise(List<T> raised)
    {
        if (ReferenceEquals(raised, _items)) _raising--;
    }

    private void Detach()
    {
        if (_raising == 0) return;
        _items = new List<T>(_items);
        _raising = 0;
    }
}
