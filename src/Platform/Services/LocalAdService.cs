namespace Platform.Services;

/// <summary>The desktop's ad service: a rate-us request opens a prompt that the game's window shows and closes.</summary>
public sealed class LocalAdService : IAdService
{
    public event Action? RateUsRequested;

    public bool IsRateUsPromptOpen { get; private set; }

    public int RateUsRequestCount { get; private set; }

    public void ShowRateUs()
    {
        RateUsRequestCount++;
        IsRateUsPromptOpen = true;
        RateUsRequested?.Invoke();
    }

    public void CloseRateUsPrompt() => IsRateUsPromptOpen = false;
}
