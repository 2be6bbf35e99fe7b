using Platform.Scenes;

namespace Integrations.Analytics;

/// <summary>Initialises the social-network SDK once the first scene has loaded and, when that succeeds, reports the app activation.</summary>
public static class SocialSdkActivator
{
    public const string FailedLogLine = "The social SDK failed to initialise.";

    /// <summary>Start-up hook, once per process after the first scene has loaded.</summary>
    internal static void Activate() => World.Current?.Services.Social.Initialize(InitCallback);

    private static void InitCallback()
    {
        var world = World.Current;
        if (world is null) return;
        var social = world.Services.Social;
        if (social.IsInitialized) social.ActivateApp();
        else world.Log.Error(FailedLogLine);
    }
}
