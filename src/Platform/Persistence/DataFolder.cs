namespace Platform.Persistence;

/// <summary>
/// The user's data folder, held for the life of the process: an exclusive lock file keeps a second copy
/// of the game (or a second opener in this one) from racing this one over the same files.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private const string LockFileName = "instance.lock";

    private readonly FileStream _lock;
    private readonly HashSet<string> _claimed = new(StringComparer.Ordinal);

    private DataFolder(string path, FileStream lockStream)
    {
        Path = path;
        _lock = lockStream;
    }

    /// <summary>The full path of the folder.</summary>
    public string Path { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Creates the folder if needed and takes its lock; throws <see cref="DataFolderInUseException"/> when
    /// another holder has it, and <see cref="DataFolderUnusableException"/> when the folder cannot be used at all.
    /// </summary>
    public static DataFolder Open(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        var lockPath = System.IO.Path.Combine(full, LockFileName);
        try
        {
            Directory.CreateDirectory(full);
            // FileShare.None is an OS-level exclusive lock (flock on Unix), released when the process dies.
            var stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolder(full, stream);
        }
        catch (IOException ex) when (IsHeldLock(ex))
        {
            throw new DataFolderInUseException(full, ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Only a lock that someone holds is another copy; a read-only or unreachable folder is not.
            throw new DataFolderUnusableException(full, ex);
        }
    }

    // The lock's own refusal: EWOULDBLOCK from flock on Linux (EAGAIN on macOS), a sharing or lock violation on Windows.
    private static bool IsHeldLock(IOException ex) =>
        ex.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    /// <summary>
    /// The default folder for an application: $XDG_DATA_HOME/&lt;name&gt; or ~/.local/share/&lt;name&gt; on Linux,
    /// the local application data folder elsewhere.
    /// </summary>
    public static string DefaultPath(string appFolderName) =>
        DefaultPath(appFolderName, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string DefaultPath(string appFolderName, Func<string, string?> env, bool isLinux, string home, string localAppData)
    {
        if (!IsPlainFileName(appFolderName)) throw new ArgumentException($"'{appFolderName}' is not a plain folder name.", nameof(appFolderName));
        if (!isLinux) return System.IO.Path.Combine(localAppData, appFolderName);
        // The XDG rules ignore a relative value.
        var xdg = env("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg) ? xdg : System.IO.Path.Combine(home, ".local", "share");
        return System.IO.Path.Combine(root, appFolderName);
    }

    /// <summary>The path of a file directly in the folder; the name must be a plain file name.</summary>
    public string FileOf(string fileName)
    {
        if (!IsPlainFileName(fileName)) throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        return System.IO.Path.Combine(Path, fileName);
    }

    /// <summary>Makes the caller the only owner of a file in the folder; a second claim is refused.</summary>
    public string Claim(string fileName, string owner)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var path = FileOf(fileName);
        if (!_claimed.Add(fileName))
            throw new InvalidOperationException($"{owner}: '{path}' is already in use by another service of this data folder.");
        return path;
    }

    internal void Release(string fileName) => _claimed.Remove(fileName);

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        _claimed.Clear();
        _lock.Dispose();
    }

    internal static bool IsPlainFileName(string name) =>
        !string.IsNullOrWhiteSpace(name)
        && name != "." && name != ".."
        && name.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) < 0
        && name.IndexOf('/') < 0 && name.IndexOf('\\') < 0;
}
