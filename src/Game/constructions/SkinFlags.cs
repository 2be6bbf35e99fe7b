namespace Game.Constructions;

/// <summary>The skin-upgrade flags of the process and who hears of a new one; held by the process state.</summary>
internal sealed class SkinFlags
{
    // Every unit on show listens from its start to its end: a list, where a multicast delegate would copy
    // all of them on every arrival and departure.
    private readonly List<Action<Skin>> _listeners = new();

    public bool IsBasketBallSkins;
    public bool IsSneakersSkins;
    public bool IsBasketballJerseySkins;

    public void Listen(Action<Skin>? listener)
    {
        if (listener is not null) _listeners.Add(listener);
    }

    // The last subscription of it goes, as with an event.
    public void StopListening(Action<Skin>? listener)
    {
        if (listener is null) return;
        var i = _listeners.LastIndexOf(listener);
        if (i >= 0) _listeners.RemoveAt(i);
    }

    /// <summary>Tells those listening when it is raised, in the order they began, as an event's invocation does.</summary>
    public void Raise(Skin skin)
    {
        foreach (var listener in _listeners.ToArray()) listener(skin);
    }
}
