namespace Bench.Persistence;

/// <summary>The writer thread's whole write of a 64 KB save document, waited for as at exit: serialise, temporary file, flush to disk, rename.</summary>
public sealed class SaveDocumentWriteBenchmark : SaveDocumentBenchmark
{
    public override string Name => "Settings write of a 64 KB save document, waited for";
    public override double? GoalMicroseconds => 8000;
    public override long? GoalBytes => null;

    public override void Run()
    {
        SetNextDocument();
        Store.Flush();
    }
}
