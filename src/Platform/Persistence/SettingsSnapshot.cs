namespace Platform.Persistence;

/// <summary>
/// The store's values at one moment, handed from the frame thread to the file writer. The strings are
/// immutable, so a copy of the references is all the frame thread pays; snapshots are reused.
/// </summary>
internal sealed class SettingsSnapshot
{
    public List<KeyValuePair<string, string>> Strings { get; } = new();
    public List<KeyValuePair<string, int>> Ints { get; } = new();

    /// <summary>Which change of the store this is: later snapshots have higher numbers.</summary>
    public long Generation { get; private set; }

    public void Fill(Dictionary<string, string> strings, Dictionary<string, int> ints, long generation)
    {
        Strings.Clear();
        Ints.Clear();
        foreach (var entry in strings) Strings.Add(entry);
        foreach (var entry in ints) Ints.Add(entry);
        Generation = generation;
    }
}
