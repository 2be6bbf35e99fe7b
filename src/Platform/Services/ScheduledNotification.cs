namespace Platform.Services;

/// <summary>A notification with the instant it fires, fixed when it was scheduled.</summary>
internal sealed record ScheduledNotification(Notification Notification, DateTimeOffset FireUtc);
