using BenchmarkDotNet.Attributes;
using Platform.Diagnostics;
using Platform.Persistence;

namespace Bench.Persistence;

/// <summary>A file store on a fresh data folder and two 64 KB save documents, set in turn so that each operation is a change.</summary>
public abstract class SaveDocumentBenchmark
{
    private string[] _documents = null!;
    private int _next;

    protected FileSettingsStore Store { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        var path = Path.Combine(Path.GetTempPath(), "bench-settings-" + Guid.NewGuid().ToString("N"));
        Store = new FileSettingsStore(DataFolder.Open(path), new MemoryLog());
        var body = new string('x', 64 * 1024);
        _documents = ["{\"a\":\"" + body + "\"}", "{\"b\":\"" + body + "\"}"];
        Store.SetInt("FirstLaunch", 1);
    }

    protected void SetNextDocument() => Store.SetString("save_data", _documents[_next ^= 1]);
}
