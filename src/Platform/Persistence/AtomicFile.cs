namespace Platform.Persistence;

/// <summary>
/// Replaces a file in one step: the bytes go to a temporary file beside it, are flushed to the disk, then
/// the temporary file is renamed over the old one, so a failure at any point leaves the old file whole.
/// </summary>
internal static class AtomicFile
{
    public static string TemporaryPathOf(string path) => path + ".tmp";

    /// <param name="writeBytes">Writes the bytes to the open temporary file; tests replace it to fail midway.</param>
    public static void Write(string path, ReadOnlyMemory<byte> bytes, Action<Stream, ReadOnlyMemory<byte>>? writeBytes = null)
    {
        var temporary = TemporaryPathOf(path);
        try
        {
            // No stream buffer: the bytes are written in one call.
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                if (writeBytes is null) stream.Write(bytes.Span);
                else writeBytes(stream, bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
