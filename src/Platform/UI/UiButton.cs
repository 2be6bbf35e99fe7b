using Platform.Rendering;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// Catches the pointer on its object's rect and, while interactable, calls its click listeners in the
/// order they were added when the primary pointer button is pressed and released over it.
/// The pointer step of <see cref="UiSystem"/> runs it at the start of every frame.
/// </summary>
public sealed class UiButton : Component
{
    private static readonly Rgba PressedTint = new(0.78f, 0.78f, 0.78f);
    private static readonly Rgba HighlightTint = new(0.96f, 0.96f, 0.96f);
    private static readonly Rgba DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    private readonly List<Action> _listeners = new();
    private UiRect? _rect;

    /// <summary>False: the button still catches the pointer (it is there) but does not click.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Holds the press that began on it and the pointer is still over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The pointer is over it (the topmost element under the pointer belongs to it).</summary>
    public bool IsHighlighted { get; internal set; }

    public UiRect Rect => _rect ??= UiRect.Of(SceneObject);

    public int ListenerCount => _listeners.Count;

    /// <summary>Interactable, enabled and active: a press and release would click it now.</summary>
    public bool CanClick => Interactable && IsActiveAndEnabled;

    /// <summary>The colour multiplier of its state, applied to the graphics on the same object.</summary>
    public Rgba Tint => !Interactable ? DisabledTint : IsPressed ? PressedTint : IsHighlighted ? HighlightTint : Rgba.White;

    public void AddClickListener(Action listener) => _listeners.Add(listener);

    public void RemoveClickListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllClickListeners() => _listeners.Clear();

    /// <summary>Clicks it as the pointer would: nothing unless <see cref="CanClick"/>. A failing listener is logged and the rest still run.</summary>
    public void Click()
    {
        if (!CanClick || _listeners.Count == 0) return;
        foreach (var listener in _listeners.ToArray())
        {
            try { listener(); }
            catch (Exception ex) { World.Log.Error($"Click listener of button '{SceneObject.Name}' failed: {ex}"); }
        }
    }

    protected internal override void OnCreated() => _ = Rect;

    protected internal override void OnDisabled()
    {
        IsPressed = false;
        IsHighlighted = false;
    }
}
