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
        var services = World.Current?.Services;
        if (services is null) return;
        // Asked first: a launch whose activation fails still counts as the first.
        var isUpdate = !IsFirstLaunch();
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
