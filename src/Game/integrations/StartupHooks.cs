using Integrations.Analytics;
using Integrations.Notifications;
using Platform.Scenes;

namespace Integrations;

/// <summary>
/// The start-up hooks that no scene object calls: analytics is activated before the first scene loads;
/// the social SDK and the notification channel come up once that scene has loaded.
/// </summary>
internal static class StartupHooks
{
    public static void Install(World world)
    {
        world.MakeCurrent();
        AnalyticsSdkActivator.Activate();
        world.SceneLoaded += AfterFirstScene;

        void AfterFirstScene(string scene)
        {
            world.SceneLoaded -= AfterFirstScene;
            SocialSdkActivator.Activate();
            NotificationAdapter.Initialize();
        }
    }
}
