using System.Diagnostics;

namespace Tests.Shared;

/// <summary>
/// A real folder that cannot be written. Root ignores a folder's write bits, so as root it is a read-only
/// bind mount of a temporary folder; as another user the folder's write bits are taken away. Where neither
/// can be had, <see cref="Unavailable"/> says why, and <see cref="ReadOnlyFolderFactAttribute"/> skips.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private static readonly Lazy<string?> Probe = new(ProbeOnce);

    private readonly TempFolder _temp = new();
    private readonly bool _mounted;

    /// <param name="fill">Writes what the folder holds before it turns read-only.</param>
    public ReadOnlyFolder(Action<string>? fill = null)
    {
        if (Unavailable is { } reason || OperatingSystem.IsWindows()) throw new InvalidOperationException(Unavailable);
        var source = _temp.File("source");
        Directory.CreateDirectory(source);
        fill?.Invoke(source);
        if (IsRoot)
        {
            Path = _temp.File("read-only");
            Directory.CreateDirectory(Path);
            Mount(source, Path);
            _mounted = true;
        }
        else
        {
            Path = source;
            File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
        }
    }

    /// <summary>Why no read-only folder can be made on this machine, or null when one can.</summary>
    public static string? Unavailable => Probe.Value;

    /// <summary>The read-only folder.</summary>
    public string Path { get; }

    /// <summary>The cause the game names for it: a read-only file system as root, denied permission otherwise.</summary>
    public string Cause => _mounted ? "it is read-only" : "permission denied";

    public void Dispose()
    {
        if (_mounted) Run("umount", Path);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        _temp.Dispose();
    }

    private static bool IsRoot => Environment.UserName == "root";

    private static string? ProbeOnce()
    {
        if (!OperatingSystem.IsLinux()) return "a read-only folder is made only on Linux";
        if (!IsRoot) return null;
        using var temp = new TempFolder();
        var source = temp.File("source");
        var target = temp.File("target");
        Directory.CreateDirectory(source);
        Directory.CreateDirectory(target);
        try
        {
            Mount(source, target);
        }
        catch (Exception ex)
        {
            return $"the tests run as root, which ignores a folder's write bits, and a read-only bind mount cannot be made here: {ex.Message}";
        }
        try
        {
            File.WriteAllText(System.IO.Path.Combine(target, "probe"), "");
            return "a read-only bind mount was made but could still be written";
        }
        catch (IOException)
        {
            return null;
        }
        finally
        {
            Run("umount", target);
        }
    }

    private static void Mount(string source, string target)
    {
        Run("mount", "--bind", source, target);
        try
        {
            Run("mount", "-o", "remount,ro,bind", target);
        }
        catch
        {
            Run("umount", target);
            throw;
        }
    }

    private static void Run(string command, params string[] args)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"'{command}' could not be started.");
        var error = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"'{command} {string.Join(' ', args)}' failed with code {process.ExitCode}: {error.Trim()}");
    }
}
