using Platform.Scenes;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>Turns the window's focus and minimised state into the world's focus and pause callbacks.</summary>
public sealed class WindowStateWatcher
{
    private bool _focused = true;
    private bool _minimised;

    public bool IsMinimised => _minimised;

    public void Poll(World world)
    {
        var minimised = Raylib.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            world.SetPaused(minimised);
        }
        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            world.SetFocused(focused);
        }
    }
}
