using BenchmarkDotNet.Attributes;
using Platform.Diagnostics;
using Platform.Persistence;

namespace Bench.Persistence;

/// <summary>One save point: a 64 KB save document set and written atomically (temporary file, flush to disk, rename).</summary>
public class SaveDocumentFlushBenchmark
{
    private FileSettingsStore _store = null!;
    private string[] _documents = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        var path = Path.Combine(Path.GetTempPath(), "bench-settings-" + Guid.NewGuid().ToString("N"));
        _store = new FileSettingsStore(DataFolder.Open(path), new MemoryLog());
        var body = new string('x', 64 * 1024);
        _documents = ["{\"a\":\"" + body + "\"}", "{\"b\":\"" + body + "\"}"];
        _store.SetInt("FirstLaunch", 1);
    }

    [Benchmark(Description = "Settings flush of a 64 KB save document")]
    [Goal(Microseconds = 8000)]
    public void Run()
    {
        _store.SetString("save_data", _documents[_next ^= 1]);
        _store.FlushIfChanged();
    }
}
