/*
 * Tries out the start of an OpenGL window without opening one. Problem loads the X11 and GL
 * libraries and connects to the display, then ContextProblem looks for a window configuration and
 * creates a throwaway 3.3 core context. Each step depends on the one before, so the first that
 * fails supplies the reason. The display connection, the configuration list and the test context
 * are released again.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Asks X11 and GLX whether a window with an OpenGL 3.3 context can open, before raylib tries: raylib
/// carries on after a failed start and crashes in its first GL call, so the reason has to be found first.
/// </summary>
public static unsafe class DisplayCheck
{
    private const int GlxRenderType = 0x8011, GlxRgbaBit = 0x1, GlxDrawableType = 0x8010, GlxWindowBit = 0x1;
    private const int GlxDoubleBuffer = 5, GlxXRenderable = 0x8012;
    private const int ContextMajor = 0x2091, ContextMinor = 0x2092, ContextProfileMask = 0x9126, CoreProfileBit = 0x1;

    /// <summary>Null when a window can open; otherwise the reason in a few words.</summary>
    public static string? Problem()
    {
        // Other systems are not probed; null here means no problem was looked for.
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no display (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 library is missing (Debian package libx11-6)";
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return "OpenGL is missing (Debian package libgl1)";

        var openDisplay = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        // A null name makes Xlib take the display from DISPLAY, the variable checked above.
        var display = openDisplay(null);
        if (display == 0) return $"cannot connect to the display '{name}'";
        try
        {
            return ContextProblem(x11, gl, display, name);
        }
        finally
        {
            closeDisplay(display);
        }
    }

    /// <summary>
    /// Needs an open display, which the caller still owns and closes. Returns null only after a
    /// context was really created.
    /// </summary>
    private static string? ContextProblem(nint x11, nint gl, nint display, string name)
    {
        if (!NativeLibrary.TryGetExport(gl, "glXQueryExtension", out var query)
            || !NativeLibrary.TryGetExport(gl, "glXChooseFBConfig", out var choose)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var getProc)
            || !NativeLibrary.TryGetExport(gl, "glXDestroyContext", out var destroy))
            return "OpenGL has no GLX (its X11 binding)";
        int errorBase, eventBase;
        // The call needs somewhere to write both numbers, but only its result matters: zero means
        // the display lacks GLX.
        if (((delegate* unmanaged<nint, int*, int*, int>)query)(display, &errorBase, &eventBase) == 0)
            return $"the display '{name}' has no OpenGL (GLX)";

        var defaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var xFree = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x11, "XFree");
        var xSync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var setErrorHandler = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");

        // Pairs of name and value, ended by a single 0; without that end the library would read
        // past the array.
        var attributes = stackalloc int[] { GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0 };
        int count;
        var configs = ((delegate* unmanaged<nint, int, int*, int*, nint*>)choose)(display, defaultScreen(display), attributes, &count);
        if (configs is null || count == 0) return "OpenGL offers no window configuration";
        try
        {
            // The native lookup needs a zero-terminated byte string.
            var procName = "glXCreateContextAttribsARB\0"u8;
            nint createProc;
            fixed (byte* p = procName) createProc = ((delegate* unmanaged<byte*, nint>)getProc)(p);
            if (createProc == 0) return "OpenGL 3.3 is not available";

            // Asks for major 3, minor 3 and the core profile, again as pairs ended by 0.
            var contextAttributes = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ContextProfileMask, CoreProfileBit, 0 };
            // A refused context is reported as an X error, whose default handler would end the process.
            var previous = setErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&IgnoreXError);
            var context = ((delegate* unmanaged<nint, nint, nint, int, int*, nint>)createProc)(display, configs[0], 0, 1, contextAttributes);
            // X errors arrive asynchronously. Waiting for the server to answer brings a refusal in
            // while IgnoreXError is still installed; restoring the old handler sooner could let
            // the error end the process.
            xSync(display, 0);
            setErrorHandler(previous);
            if (context == 0) return "the display's OpenGL cannot give version 3.3";
            ((delegate* unmanaged<nint, nint, void>)destroy)(display, context);
            return null;
        }
        finally
        {
            // The library allocated this list, so XFree must release it, on success and on failure
            // alike.
            xFree(configs);
        }
    }

    /// <summary>
    /// Called from native code through a raw function pointer, hence the attribute and C calling
    /// convention. It drops the error because the zero context already tells the caller.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreXError(nint display, nint errorEvent) => 0;
}
