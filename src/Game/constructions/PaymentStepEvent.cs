using Game.Core;

namespace Game.Constructions;

/// <summary>
/// A scene-bindable event of one payment step: the entry's paid amount before the unit, its need, its paid
/// amount after the unit, and its kind. Listeners run in the order added.
/// </summary>
public sealed class PaymentStepEvent
{
    private Action<int, int, int, ItemId>? _listeners;

    public void AddListener(Action<int, int, int, ItemId> listener) => _listeners += listener;

    public void RemoveListener(Action<int, int, int, ItemId> listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke(int before, int need, int after, ItemId itemId) => _listeners?.Invoke(before, need, after, itemId);
}
