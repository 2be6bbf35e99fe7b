/*
 * Runs the same checks against the in-memory settings store and the one on disk, so that code
 * written to ISettingsStore can use either. The flag of each theory picks the store in Create, and
 * xUnit builds a new test object per case, so no key is carried from one case to the next.
 */
using Platform.Diagnostics;
using Platform.Persistence;

namespace Platform.Tests.Persistence;

/// <summary>The rules every settings store keeps, in memory and on disk alike.</summary>
public class SettingsStoreContractTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private DataFolder? _folder;
    private FileSettingsStore? _file;

    public void Dispose()
    {
        // The store goes before the folder it was opened on. The in-memory cases leave both fields
        // null.
        _file?.Dispose();
        _folder?.Dispose();
        _temp.Dispose();
    }

    private ISettingsStore Create(bool onDisk)
    {
        if (!onDisk) return new MemorySettingsStore();
        _folder = DataFolder.Open(_temp.Path);
        return _file = new FileSettingsStore(_folder, new MemoryLog());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Absent_keys_read_as_the_given_default(bool onDisk)
    {
        var store = Create(onDisk);
        Assert.False(store.HasKey("QuestsCompleted"));
        Assert.Equal(0, store.GetInt("QuestsCompleted"));
        Assert.Equal(-1, store.GetInt("QuestsCompleted", -1));
        Assert.Equal("", store.GetString("save_data"));
        Assert.Equal("none", store.GetString("save_data", "none"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_key_holds_one_value_of_one_kind(bool onDisk)
    {
        var store = Create(onDisk);
        store.SetString("k", "text");
        store.SetInt("k", 3);

        Assert.True(store.HasKey("k"));
        Assert.Equal(3, store.GetInt("k"));
        // The number replaced the text, so a string read now gives the default instead of "text"
        // or "3".
        Assert.Equal("", store.GetString("k"));

        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
    }
}
