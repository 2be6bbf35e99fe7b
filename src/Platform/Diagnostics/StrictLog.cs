using System.Text;

namespace Platform.Diagnostics;

/// <summary>
/// A test's log: keeps every line as <see cref="MemoryLog"/> does, and <see cref="Verify"/> fails on every
/// error (and, with <see cref="WarningsFail"/>, every warning) that the test did not declare with
/// <see cref="Expect"/>. Component hooks, routines and tweens log their failures instead of throwing, so
/// this is how a test sees them.
/// </summary>
public sealed class StrictLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    private readonly List<string> _expected = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    /// <summary>Warnings count as failures too (errors always do).</summary>
    public bool WarningsFail { get; set; }

    public IEnumerable<string> Messages(LogLevel level) => _lines.Where(l => l.Level == level).Select(l => l.Message);

    public bool Contains(string fragment) => _lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>
    /// Declares that errors or warnings containing <paramref name="fragment"/> belong to the test; every such
    /// line passes, and at least one must come.
    /// </summary>
    public StrictLog Expect(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        _expected.Add(fragment);
        return this;
    }

    public void Info(string message) => _lines.Add((LogLevel.Info, message));
    public void Warning(string message) => _lines.Add((LogLevel.Warning, message));
    public void Error(string message) => _lines.Add((LogLevel.Error, message));

    /// <summary>Throws, naming each line, if an undeclared failure was logged or a declared one never came.</summary>
    public void Verify()
    {
        var report = new StringBuilder();
        foreach (var (level, message) in _lines)
        {
            if (level == LogLevel.Info || (level == LogLevel.Warning && !WarningsFail)) continue;
            if (_expected.Any(e => message.Contains(e, StringComparison.Ordinal))) continue;
            if (report.Length == 0) report.Append("The log holds lines that the test did not declare with Expect(...):");
            report.Append("\n  ").Append(LogLine.Name(level)).Append(' ').Append(message.Replace("\n", "\n      ", StringComparison.Ordinal));
        }
        foreach (var fragment in _expected)
        {
            if (_lines.Any(l => l.Level != LogLevel.Info && l.Message.Contains(fragment, StringComparison.Ordinal))) continue;
            if (report.Length > 0) report.Append('\n');
            report.Append("The test expected an error or warning containing \"").Append(fragment).Append("\", and none was logged.");
        }
        if (report.Length > 0) throw new InvalidOperationException(report.ToString());
    }
}
