namespace Bench.Persistence;

/// <summary>
/// One save point as the frame thread sees it: a 64 KB save document set and handed to the writer thread
/// at the frame's end. The file write itself (temporary file, flush to disk, rename) goes on off the frame.
/// </summary>
public sealed class SaveDocumentFlushBenchmark : SaveDocumentBenchmark
{
    public override string Name => "Settings flush of a 64 KB save document, frame thread";
    public override double? GoalMicroseconds => 20;
    public override long? GoalBytes => 0;

    public override void Run()
    {
        SetNextDocument();
        Store.FlushIfChanged();
    }
}
