namespace Platform.Services;

/// <summary>The channel local notifications are posted on.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
