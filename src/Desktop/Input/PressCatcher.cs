using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// Remembers every mouse-button press the window receives, so a press and release that arrive between two
/// frames (a touchpad tap, a fast click) still count as a press. Raylib keeps only each button's state at
/// the end of its event poll, which loses such a click; this sits in front of its button callback in the
/// window library (linked into the raylib binary, its functions found by name) and passes every event on.
/// Without that library's symbols nothing is hooked and only the end-of-poll state is read.
/// </summary>
public static unsafe class PressCatcher
{
    private const int Press = 1;
    private const int Buttons = 3;

    private static readonly bool[] Pressed = new bool[Buttons];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _next;
    private static bool _tried;

    public static bool IsInstalled { get; private set; }

    /// <summary>Hooks the open window's button events, once: later calls only say whether the hook is in place.</summary>
    public static bool Install()
    {
        if (_tried) return IsInstalled;
        _tried = true;
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0 || FindSetCallback() is not { } setCallback) return false;
        var set = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setCallback;
        _next = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)set(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        IsInstalled = true;
        return true;
    }

    /// <summary>Whether <paramref name="button"/> was pressed since the last call; the next call says no until it is pressed again.</summary>
    public static bool TakePress(int button)
    {
        if ((uint)button >= Buttons || !Pressed[button]) return false;
        Pressed[button] = false;
        return true;
    }

    /// <summary>Records a press as the window library reports it (button, action); for the callback and for tests.</summary>
    public static void Record(int button, int action)
    {
        if (action == Press && (uint)button < Buttons) Pressed[button] = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        Record(button, action);
        if (_next != null) _next(window, button, action, mods);
    }

    // The load base is where an exported function lies minus its offset in the file.
    private static nint? FindSetCallback()
    {
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return null;
            if (!NativeLibrary.TryGetExport(library, nameof(Raylib.IsMouseButtonDown), out var exported)) return null;
            if (LibraryFileOf(exported) is not { } path) return null;
            var symbols = ElfSymbols.Find(File.ReadAllBytes(path), nameof(Raylib.IsMouseButtonDown), "glfwSetMouseButtonCallback");
            if (!symbols.TryGetValue(nameof(Raylib.IsMouseButtonDown), out var known) || !symbols.TryGetValue("glfwSetMouseButtonCallback", out var wanted)) return null;
            return (nint)((ulong)exported - known + wanted);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or BadImageFormatException)
        {
            return null;
        }
    }

    // The file mapped at the address, from the process's memory map (Linux).
    private static string? LibraryFileOf(nint address)
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps)) return null;
        var at = (ulong)address;
        foreach (var line in File.ReadLines(maps))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            if (!ulong.TryParse(line.AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber, null, out var from)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), System.Globalization.NumberStyles.HexNumber, null, out var to)) continue;
            if (at < from || at >= to) continue;
            var slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }
}
