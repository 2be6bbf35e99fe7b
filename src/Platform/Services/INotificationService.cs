namespace Platform.Services;

/// <summary>
/// Local notifications: one channel, a polled permission request, one-shot notifications at a local
/// time, cancellation by id. Notifications that have come due are taken by the game to be shown.
/// </summary>
public interface INotificationService
{
    NotificationChannel? Channel { get; }

    void Initialize(NotificationChannel channel);

    PermissionRequest RequestPermission();

    /// <summary>Schedules a notification; one with the id of a scheduled one replaces it.</summary>
    void Schedule(Notification notification);

    /// <summary>Cancels the scheduled notification with this id, if there is one.</summary>
    void Cancel(int id);

    /// <summary>The notifications not yet taken, earliest first.</summary>
    IReadOnlyList<Notification> Scheduled { get; }

    /// <summary>Takes the earliest notification whose time has come by the wall clock.</summary>
    bool TryTakeDue(out Notification notification);
}
