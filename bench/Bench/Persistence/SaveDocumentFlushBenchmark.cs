using BenchmarkDotNet.Attributes;

namespace Bench.Persistence;

/// <summary>
/// One save point as the frame thread sees it: a 64 KB save document set and handed to the writer thread
/// at the frame's end. The file write itself (temporary file, flush to disk, rename) goes on off the frame.
/// </summary>
public class SaveDocumentFlushBenchmark : SaveDocumentBenchmark
{
    [Benchmark(Description = "Settings flush of a 64 KB save document, frame thread")]
    [Goal(Microseconds = 20, Bytes = 0)]
    public void Run()
    {
        SetNextDocument();
        Store.FlushIfChanged();
    }
}
