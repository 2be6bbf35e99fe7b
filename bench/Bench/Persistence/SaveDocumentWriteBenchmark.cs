using BenchmarkDotNet.Attributes;

namespace Bench.Persistence;

/// <summary>The writer thread's whole write of a 64 KB save document, waited for as at exit: serialise, temporary file, flush to disk, rename.</summary>
public class SaveDocumentWriteBenchmark : SaveDocumentBenchmark
{
    [Benchmark(Description = "Settings write of a 64 KB save document, waited for")]
    [Goal(Microseconds = 8000)]
    public void Run()
    {
        SetNextDocument();
        Store.Flush();
    }
}
