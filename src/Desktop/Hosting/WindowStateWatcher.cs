using Platform.Scenes;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>Turns the window's focus and minimised state into the world's focus and pause callbacks.</summary>
public sealed class WindowStateWatcher
{
    private bool _focused = true;
    private bool _minimised;

    public bool IsMinimised => _minimised;

    public void Poll(World world) => Apply(world, Raylib.IsWindowMinimized(), Raylib.IsWindowFocused());

    /// <summary>Tells the world of each change since the last call; a minimised window is a paused application.</summary>
    public void Apply(World world, bool minimised, bool focused)
    {
        if (minimised != _minimised)
        {
            _minimised = minimised;
            world.SetPaused(minimised);
        }
        if (focused != _focused)
        {
            _focused = focused;
            world.SetFocused(focused);
        }
    }
}
