using Game.Core;
using Platform.Scenes;

namespace Game.Shell;

/// <summary>
/// Marks a pop-up window of the HUD, whose root it sits on: one window is open at a time. A window that
/// is opened while another is open, or while a press is going on, closes again at once and waits its turn;
/// once nothing is open and the pointer is up, the first waiting window opens. So a window never opens on
/// top of another, nor under a press meant for what was there before.
/// </summary>
public sealed class ModalWindow : Component
{
    /// <summary>Raised each time the window really opens (not when it is put to wait).</summary>
    public SceneEvent Opened { get; } = new();

    /// <summary>The window is waiting for its turn to open.</summary>
    public bool IsWaiting => GameProcess.Current.Windows.IsWaiting(this);

    protected override void OnEnabled()
    {
        var windows = GameProcess.Current.Windows;
        if (windows.MayOpen(this, World))
        {
            windows.Opening(this);
            Opened.Invoke();
            return;
        }
        windows.Defer(this, World);
        SceneObject.SetActive(false);
    }

    protected override void OnDisabled() => GameProcess.Current.Windows.Closed(this);

    protected override void OnDestroyed() => GameProcess.Current.Windows.Forget(this);
}
