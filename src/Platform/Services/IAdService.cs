namespace Platform.Services;

/// <summary>The ad service; the game uses only its rate-us prompt.</summary>
public interface IAdService
{
    /// <summary>Asks for the rate-us prompt; returns at once, nothing comes back.</summary>
    void ShowRateUs();
}
