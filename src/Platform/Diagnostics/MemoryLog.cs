/*
 * Keeps log entries in memory in the order they were logged, so that a test can query them by
 * level or by text.
 */
namespace Platform.Diagnostics;

/// <summary>Keeps every line; what tests read to check the log.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    /// <summary>
    /// A live view of the list, not a copy: later entries appear in it and Clear empties it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> Messages(LogLevel level) => _lines.Where(l => l.Level == level).Select(l => l.Message);

    public bool Contains(string fragment) => _lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Info(string message) => _lines.Add((LogLevel.Info, message));
    public void Warning(string message) => _lines.Add((LogLevel.Warning, message));
    public void Error(string message) => _lines.Add((LogLevel.Error, message));

    public void Clear() => _lines.Clear();
}
