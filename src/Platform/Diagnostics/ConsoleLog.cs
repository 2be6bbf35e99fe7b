using Platform.Services;

namespace Platform.Diagnostics;

/// <summary>Writes the debug log to standard error (or a given writer), one entry per line with time and level.</summary>
public sealed class ConsoleLog : ILog
{
    private readonly TextWriter? _writer;
    private readonly IWallClock _clock;

    public ConsoleLog(TextWriter? writer = null, IWallClock? clock = null)
    {
        _writer = writer;
        _clock = clock ?? new SystemWallClock();
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    // Console.Error is read at each write so that a redirected stderr is followed.
    private void Write(LogLevel level, string message) => (_writer ?? Console.Error).WriteLine(LogLine.Format(_clock, level, message));
}
