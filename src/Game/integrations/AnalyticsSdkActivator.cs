using Platform.Scenes;

namespace Integrations.Analytics;

/// <summary>
/// Activates the analytics service before the first scene loads, telling it whether this installation
/// was launched before. The API key is a setting supplied with the build, never written in code or logged.
/// </summary>
public static class AnalyticsSdkActivator
{
    /// <summary>The build setting that holds the application's key at the analytics service.</summary>
    public const string ApiKeySetting = "AnalyticsApiKey";

    public const string FirstLaunchKey = "FirstLaunch";

    /// <summary>Start-up hook, once per process before the first scene loads.</summary>
    internal static void Activate()
    {
        var world = World.Current;
        if (world is null) return;
        // Asked first: a launch whose activation fails still counts as the first.
        var isUpdate = !IsFirstLaunch();
        var services = world.Services;
        // A build made without a key (a developer's) plays on with analytics off; that is no fault of the game.
        if (!services.Build.Has(ApiKeySetting))
        {
            world.Log.Info($"This build has no {ApiKeySetting} setting: analytics stays off.");
            return;
        }
        services.Analytics.Activate(services.Build.Get(ApiKeySetting), isUpdate);
    }

    /// <summary>True on the first launch on this installation, which it marks as launched.</summary>
    private static bool IsFirstLaunch()
    {
        var settings = World.Current!.Settings;
        if (settings.HasKey(FirstLaunchKey)) return false;
        settings.SetInt(FirstLaunchKey, 1);
        return true;
    }
}
