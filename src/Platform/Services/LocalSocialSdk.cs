namespace Platform.Services;

/// <summary>The desktop's social SDK: there is no network to reach, so it initialises at once and counts activations.</summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public int ActivationCount { get; private set; }

    public void Initialize(Action onCompleted)
    {
        IsInitialized = true;
        onCompleted();
    }

    public void ActivateApp() => ActivationCount++;
}
