namespace Platform.Services;

/// <summary>The analytics service: activated once at start-up, then sent events by name, with or without parameters.</summary>
public interface IAnalyticsService
{
    bool IsActivated { get; }

    /// <param name="apiKey">The application's key at the service: a 36-character UUID text, a build setting.</param>
    /// <param name="isUpdate">True when this installation was launched before, so the activation counts as an update.</param>
    void Activate(string apiKey, bool isUpdate);

    void Report(string name);

    /// <param name="jsonParameters">One flat JSON object of the event's parameters.</param>
    void Report(string name, string jsonParameters);
}
