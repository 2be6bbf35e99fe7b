using Platform.Scenes;

namespace TimeEvents;

/// <summary>Unlocks the event countdown; a scene event calls <see cref="Unlock"/>.</summary>
public sealed class TimeEventUnlocker : Component
{
    public void Unlock() => TimeEventTracker.Instance.Unlock();
}
