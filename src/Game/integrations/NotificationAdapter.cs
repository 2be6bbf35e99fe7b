using Platform.Routines;
using Platform.Scenes;
using Platform.Services;

namespace Integrations.Notifications;

/// <summary>The thin layer over the platform's local notifications: the channel, the permission request, scheduling and cancelling.</summary>
public static class NotificationAdapter
{
    public const string PermissionLogPrefix = "Notification permission result: ";

    public static readonly NotificationChannel Channel = new("default", "Notifications", "Main notifications");

    /// <summary>Start-up hook, once per process after the first scene has loaded: the channel, then the permission request.</summary>
    internal static void Initialize()
    {
        var service = Service();
        if (service is null) return;
        service.Initialize(Channel);
        GetPermission().Forget();
    }

    /// <summary>Schedules the notification to fire <paramref name="time"/> from now.</summary>
    public static void Schedule(string title, string text, TimeSpan time, int? id) =>
        Schedule(title, text, TimeProvider.GetTimeNow() + time, id);

    /// <summary>Schedules a one-shot notification at the local date and time <paramref name="time"/>.</summary>
    public static void Schedule(string title, string text, DateTime time, int? id) =>
        Service()?.Schedule(new Notification(title, text, time, id));

    public static void Cancel(int id) => Service()?.Cancel(id);

    // Only logged: scheduling neither waits for the answer nor depends on it.
    private static async Task GetPermission()
    {
        var world = World.Current!;
        var request = world.Services.Notifications.RequestPermission();
        await Wait.ProcessWideUntil(() => request.Status != PermissionStatus.Pending);
        world.Log.Info(PermissionLogPrefix + request.Status);
    }

    private static INotificationService? Service() => World.Current?.Services.Notifications;
}
