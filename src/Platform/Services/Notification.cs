namespace Platform.Services;

/// <summary>
/// A one-shot local notification. <see cref="FireTime"/> is a local date and time of the wall clock's
/// zone. Without an <see cref="Id"/> it cannot be cancelled or replaced.
/// </summary>
public sealed record Notification(string Title, string Text, DateTime FireTime, int? Id = null);
