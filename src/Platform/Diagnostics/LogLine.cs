using System.Globalization;
using System.Text;
using Platform.Services;

namespace Platform.Diagnostics;

/// <summary>
/// The text form of one log entry: local time with its offset, the level, the message. Further lines of
/// a message (stack traces) are indented, so every entry starts on a line of its own with a time.
/// </summary>
public static class LogLine
{
    public static string Format(IWallClock clock, LogLevel level, string message)
    {
        var local = TimeZoneInfo.ConvertTime(clock.UtcNow, clock.TimeZone);
        var text = new StringBuilder(message.Length + 48);
        text.Append(local.ToString("yyyy-MM-dd HH:mm:ss.fff zzz", CultureInfo.InvariantCulture))
            .Append(' ').Append(Name(level)).Append(' ');
        var lines = message.TrimEnd('\r', '\n').Split('\n');
        text.Append(lines[0].TrimEnd('\r'));
        for (var i = 1; i < lines.Length; i++) text.Append('\n').Append("    ").Append(lines[i].TrimEnd('\r'));
        return text.ToString();
    }

    public static string Name(LogLevel level) => level switch
    {
        LogLevel.Info => "[info]",
        LogLevel.Warning => "[warning]",
        _ => "[error]",
    };
}
