namespace Platform.Diagnostics;

/// <summary>Sends every entry to several logs (standard error and the log file).</summary>
public sealed class TeeLog : ILog
{
    private readonly ILog[] _logs;

    public TeeLog(params ILog[] logs) => _logs = logs;

    public void Info(string message)
    {
        foreach (var log in _logs) log.Info(message);
    }

    public void Warning(string message)
    {
        foreach (var log in _logs) log.Warning(message);
    }

    public void Error(string message)
    {
        foreach (var log in _logs) log.Error(message);
    }
}
