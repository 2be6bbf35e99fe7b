/*
 * Appends reports to a list in call order, while activation raises a count and keeps only the
 * latest key and update flag.
 */
namespace Platform.Services;

/// <summary>Keeps what the game sent to analytics, in memory, for tests to read.</summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    private readonly List<AnalyticsEvent> _events = new();

    /// <summary>
    /// A live view, so it empties when Clear runs.
    /// </summary>
    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public bool IsActivated => ActivationCount > 0;

    public int ActivationCount { get; private set; }

    public string? ApiKey { get; private set; }

    public bool? IsUpdate { get; private set; }

    public void Activate(string apiKey, bool isUpdate)
    {
        ActivationCount++;
        ApiKey = apiKey;
        IsUpdate = isUpdate;
    }

    public void Report(string name) => _events.Add(new AnalyticsEvent(name, null));

    public void Report(string name, string jsonParameters) => _events.Add(new AnalyticsEvent(name, jsonParameters));

    /// <summary>
    /// The activation count, key and update flag stay.
    /// </summary>
    public void Clear() => _events.Clear();
}
