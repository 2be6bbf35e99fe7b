namespace Tests.Shared;

/// <summary>A fresh folder under the system's temporary folder, named after the test assembly, removed when disposed.</summary>
public sealed class TempFolder : IDisposable
{
    private static readonly string Prefix = typeof(TempFolder).Assembly.GetName().Name!.ToLowerInvariant().Replace('.', '-') + "-";

    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), Prefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
