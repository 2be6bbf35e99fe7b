namespace Platform.Services;

/// <summary>The social-network SDK: initialised once, then told that the app was activated.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the initialisation; <paramref name="onCompleted"/> is called when it has finished, successfully or not.</summary>
    void Initialize(Action onCompleted);

    void ActivateApp();
}
