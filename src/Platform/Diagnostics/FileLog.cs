using System.Text;
using Platform.Persistence;
using Platform.Services;

namespace Platform.Diagnostics;

/// <summary>
/// The debug log file in the data folder. The previous run's file is kept as one backup; each entry is
/// flushed as it is written so that a crash keeps everything up to it.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "debug.log";
    public const string PreviousFileName = "debug.previous.log";

    private readonly DataFolder _folder;
    private readonly IWallClock _clock;
    private StreamWriter? _writer;

    public FileLog(DataFolder folder, IWallClock? clock = null)
    {
        _folder = folder;
        _clock = clock ?? new SystemWallClock();
        FilePath = folder.Claim(FileName, nameof(FileLog));
        PreviousFilePath = folder.FileOf(PreviousFileName);
        if (File.Exists(FilePath)) File.Move(FilePath, PreviousFilePath, overwrite: true);
        var stream = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read);
        _writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    public string FilePath { get; }

    public string PreviousFilePath { get; }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Close();
        _folder.Release(FileName);
    }

    private void Close()
    {
        try { _writer?.Dispose(); }
        catch (IOException) { }
        _writer = null;
    }

    private void Write(LogLevel level, string message)
    {
        if (_writer is null) return;
        try
        {
            _writer.WriteLine(LogLine.Format(_clock, level, message));
        }
        catch (IOException ex)
        {
            // The log cannot report its own failure; say it once where someone may see it, then stop.
            Console.Error.WriteLine($"The log file '{FilePath}' could not be written ({ex.Message}); file logging stops.");
            Close();
        }
    }
}
