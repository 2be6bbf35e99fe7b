using Platform.Scenes;

namespace Integrations.Notifications;

/// <summary>
/// Schedules the reminders: once per installation, at its first start, the new daily tasks at the next
/// local midnight, a new event a day later and the offline profit eight hours later; the offline-profit
/// one again at every claim of the offline reward.
/// </summary>
public sealed class NotificationLauncher : Component
{
    public const int OfflineProfitId = 100;
    public static readonly TimeSpan OfflineProfitDelay = TimeSpan.FromHours(8);

    private readonly string _firstLaunchNotificationsKey = "ScheduledFirstLaunchNotifications";

    /// <summary>Moves the offline-profit reminder to eight hours from now; at most one is pending.</summary>
    public static void ScheduleOfflineProfitNotification()
    {
        NotificationAdapter.Cancel(OfflineProfitId);
        NotificationAdapter.Schedule("Sales have grown", "While you were away, we sold out all the goods in the store.", OfflineProfitDelay, OfflineProfitId);
    }

    /// <summary>For a button or scene event; no code calls it.</summary>
    public void ScheduleTestNotification(float timeSeconds) =>
        NotificationAdapter.Schedule("Test", "Not test", TimeSpan.FromSeconds(timeSeconds), null);

    protected override void OnStarted()
    {
        var settings = World.Settings;
        if (settings.HasKey(_firstLaunchNotificationsKey)) return;
        // Marked before scheduling: a launch stopped in between does not schedule them twice.
        settings.SetInt(_firstLaunchNotificationsKey, 1);
        ScheduleQuestUpdateNotification();
        ScheduleTimeEventNotification();
        ScheduleOfflineProfitNotification();
    }

    private static void ScheduleQuestUpdateNotification() =>
        NotificationAdapter.Schedule("Task update!", "We've received new assignments!", TimeProvider.GetTimeToday() + TimeSpan.FromHours(24), null);

    private static void ScheduleTimeEventNotification() =>
        NotificationAdapter.Schedule("New event!", "The trucks are waiting for loading.", TimeSpan.FromHours(24), null);
}
