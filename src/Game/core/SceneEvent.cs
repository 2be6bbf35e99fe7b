namespace Game.Core;

/// <summary>An argument-less event whose listeners the scene data binds; listeners run in the order added.</summary>
public sealed class SceneEvent
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke() => _listeners?.Invoke();

    // What a reused owner notes when built and puts back.
    internal Action? Listeners
    {
        get => _listeners;
        set => _listeners = value;
    }
}
