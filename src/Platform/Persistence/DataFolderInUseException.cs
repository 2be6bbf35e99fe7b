namespace Platform.Persistence;

/// <summary>The data folder is held by another copy of the game (or another opener in this process).</summary>
public sealed class DataFolderInUseException : IOException
{
    public DataFolderInUseException(string folder, Exception inner)
        : base($"Another copy of the game is using the data folder '{folder}'. Close it, or start with another data folder. (Its lock could not be taken: {inner.Message})", inner)
    {
        Folder = folder;
    }

    public string Folder { get; }
}
