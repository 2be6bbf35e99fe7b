using Platform.Routines;
using Platform.Scenes;

namespace Game.Shell;

/// <summary>The open window and the windows waiting for their turn, in the order they asked to open.</summary>
public sealed class ModalWindowQueue
{
    private readonly List<ModalWindow> _open = new();
    private readonly List<ModalWindow> _waiting = new();
    private ModalWindow? _admitting;
    private bool _pumping;

    /// <summary>How many windows are open now; one at most, unless a scene opens its windows by other means.</summary>
    public int OpenCount
    {
        get
        {
            _open.RemoveAll(w => !Component.Alive(w));
            return _open.Count;
        }
    }

    public bool IsWaiting(ModalWindow window) => _waiting.Contains(window);

    internal bool MayOpen(ModalWindow window, World world) =>
        window == _admitting || (OpenCount == 0 && !world.Input.GetPointer(0));

    internal void Opening(ModalWindow window)
    {
        _waiting.Remove(window);
        if (!_open.Contains(window)) _open.Add(window);
    }

    internal void Defer(ModalWindow window, World world)
    {
        if (!_waiting.Contains(window)) _waiting.Add(window);
        if (_pumping) return;
        _pumping = true;
        OpenInTurn(world).Forget();
    }

    internal void Closed(ModalWindow window) => _open.Remove(window);

    internal void Forget(ModalWindow window)
    {
        _open.Remove(window);
        _waiting.Remove(window);
    }

    // Checked once a frame: the next window opens on the first frame with none open and the pointer up.
    private async Task OpenInTurn(World world)
    {
        try
        {
            while (true)
            {
                await Wait.ProcessWideNextFrame();
                _waiting.RemoveAll(w => !Component.Alive(w));
                if (_waiting.Count == 0) return;
                if (OpenCount > 0 || world.Input.GetPointer(0)) continue;
                var next = _waiting[0];
                _waiting.RemoveAt(0);
                _admitting = next;
                try { next.SceneObject.SetActive(true); }
                finally { _admitting = null; }
            }
        }
        finally
        {
            _pumping = false;
        }
    }
}
