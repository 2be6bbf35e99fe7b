namespace Platform.Persistence;

/// <summary>The persistent key-value settings store: string and integer values, a has-key test.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    int GetInt(string key, int defaultValue = 0);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void DeleteKey(string key);

    /// <summary>Writes pending changes to lasting storage (no-op for memory stores).</summary>
    void Flush();
}
