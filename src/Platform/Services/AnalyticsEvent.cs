namespace Platform.Services;

/// <summary>One reported analytics event; <see cref="JsonParameters"/> is null for an event without parameters.</summary>
public sealed record AnalyticsEvent(string Name, string? JsonParameters);
