namespace Platform.Persistence;

/// <summary>
/// The data folder, or a file the game keeps in it, cannot be used for a reason other than another copy
/// holding it: the folder is read-only, access is denied, the path is not a folder.
/// </summary>
public sealed class DataFolderUnusableException : IOException
{
    // errno values as .NET reports them in HResult on Unix.
    private const int ReadOnlyFileSystem = 30;
    private const int AlreadyExists = 17;
    private const int NotADirectory = 20;

    public DataFolderUnusableException(string folder, Exception inner)
        : this(folder, CauseOf(folder, inner), inner)
    {
    }

    private DataFolderUnusableException(string folder, string cause, Exception inner)
        : base($"The data folder '{folder}' cannot be used: {cause} ({inner.Message}). Make it writable, or start with another data folder.", inner)
    {
        Folder = folder;
        Cause = cause;
    }

    public string Folder { get; }

    /// <summary>The cause in a few words: "it is read-only", "permission denied", "it is not a folder", or the system's own text.</summary>
    public string Cause { get; }

    private static string CauseOf(string folder, Exception ex)
    {
        if (File.Exists(folder) || IsUnderAFile(folder) || ex.HResult is AlreadyExists or NotADirectory) return "it is not a folder";
        if (ex.HResult == ReadOnlyFileSystem) return "it is read-only";
        if (ex is UnauthorizedAccessException) return "permission denied";
        return "it cannot be written";
    }

    private static bool IsUnderAFile(string folder)
    {
        for (var parent = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
            if (File.Exists(parent)) return true;
        return false;
    }
}
