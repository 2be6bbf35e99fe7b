namespace Tests.Shared;

/// <summary>A test that needs a <see cref="ReadOnlyFolder"/>: skipped, with the reason, where none can be made.</summary>
public sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    public ReadOnlyFolderFactAttribute()
    {
        if (ReadOnlyFolder.Unavailable is { } reason) Skip = "No read-only folder can be made: " + reason;
    }
}
