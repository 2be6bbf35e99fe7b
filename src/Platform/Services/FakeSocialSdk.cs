namespace Platform.Services;

/// <summary>A social SDK for tests: it succeeds or fails as told, at once or when the test completes it.</summary>
public sealed class FakeSocialSdk : ISocialSdk
{
    private Action? _pendingCallback;

    public bool InitializationSucceeds { get; set; } = true;

    /// <summary>False holds the completion callback until <see cref="CompleteInitialization"/>.</summary>
    public bool CompletesAtOnce { get; set; } = true;

    public bool IsInitialized { get; private set; }

    public int InitializeCount { get; private set; }

    public int ActivationCount { get; private set; }

    public bool IsInitializationPending => _pendingCallback is not null;

    public void Initialize(Action onCompleted)
    {
        InitializeCount++;
        _pendingCallback = onCompleted;
        if (CompletesAtOnce) CompleteInitialization();
    }

    public void CompleteInitialization()
    {
        var callback = _pendingCallback ?? throw new InvalidOperationException("No initialisation is pending.");
        _pendingCallback = null;
        IsInitialized = InitializationSucceeds;
        callback();
    }

    public void ActivateApp() => ActivationCount++;
}
