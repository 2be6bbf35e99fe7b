namespace Platform.Persistence;

/// <summary>
/// Replaces a file in one step: the bytes go to a temporary file beside it, are flushed to the disk, then
/// the temporary file is renamed over the old one, so a failure at any point leaves the old file whole.
/// A symbolic link is written through: its target is replaced and the link stays.
/// </summary>
internal static class AtomicFile
{
    public static string TemporaryPathOf(string path) => path + ".tmp";

    /// <param name="writeBytes">Writes the bytes to the open temporary file; tests replace it to fail midway.</param>
    public static void Write(string path, ReadOnlyMemory<byte> bytes, Action<Stream, ReadOnlyMemory<byte>>? writeBytes = null)
    {
        path = FinalTarget(path);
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

    // The rename would put a plain file in the link's place; the temporary file goes beside the target
    // instead, so that the rename stays on the target's file system.
    private static string FinalTarget(string path)
    {
        var file = new FileInfo(path);
        if (file.LinkTarget is null) return path;
        return file.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
