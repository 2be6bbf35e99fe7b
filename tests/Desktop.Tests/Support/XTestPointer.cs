using System.Runtime.InteropServices;

namespace Desktop.Tests.Support;

/// <summary>
/// Sends pointer events to an X display as the input devices would (the XTEST extension): moves and
/// clicks whose press and release reach the window together, in one flush, as a touchpad tap does.
/// </summary>
public static partial class XTestPointer
{
    /// <summary>Moves the pointer to (<paramref name="x"/>, <paramref name="y"/>), then presses and releases button 1 with nothing between them.</summary>
    /// <param name="authority">The display's authority file (xvfb-run makes one), or null.</param>
    public static void Tap(string display, string? authority, int x, int y, Action afterMove)
    {
        // libX11 reads the authority file's name from the native environment only.
        if (authority is not null) setenv("XAUTHORITY", authority, 1);
        var connection = XOpenDisplay(display);
        if (connection == 0) throw new InvalidOperationException($"Cannot open the X display '{display}'.");
        try
        {
            XTestFakeMotionEvent(connection, -1, x, y, 0);
            XFlush(connection);
            afterMove();
            XTestFakeButtonEvent(connection, 1, 1, 0);
            XTestFakeButtonEvent(connection, 1, 0, 0);
            XFlush(connection);
            XSync(connection, 0);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>A variable of a process's environment (its DISPLAY, its XAUTHORITY).</summary>
    public static string? EnvironmentOf(int pid, string name)
    {
        try
        {
            foreach (var entry in File.ReadAllText($"/proc/{pid}/environ").Split('\0'))
                if (entry.StartsWith(name + "=", StringComparison.Ordinal)) return entry[(name.Length + 1)..];
        }
        catch (IOException) { }
        return null;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
