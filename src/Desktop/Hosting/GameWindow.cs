using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>Opens and closes the one window; raylib does not say when it cannot, so this checks first.</summary>
public static class GameWindow
{
    /// <summary>Opens the window, or returns the reason it could not.</summary>
    public static string? TryOpen(string title, int width, int height)
    {
        var problem = DisplayCheck.Problem();
        if (problem is not null) return problem;
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(width, height, title);
        }
        catch (DllNotFoundException ex)
        {
            return $"a native library is missing ({ex.Message})";
        }
        if (!Raylib.IsWindowReady()) return "no usable display or OpenGL";
        // Closing must go through the pause save; Esc would skip it.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        return null;
    }

    public static void Close() => Raylib.CloseWindow();
}
