using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>Waits for the GL work queued so far, so that a frame's drawing can be timed apart from the pacing wait.</summary>
public static unsafe class GlFinish
{
    private static readonly delegate* unmanaged<void> Finish = Load();

    public static void Wait()
    {
        if (Finish is not null) Finish();
    }

    private static delegate* unmanaged<void> Load() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out var gl) && NativeLibrary.TryGetExport(gl, "glFinish", out var f)
            ? (delegate* unmanaged<void>)f
            : null;
}
