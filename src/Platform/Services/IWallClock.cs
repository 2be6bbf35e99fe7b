namespace Platform.Services;

/// <summary>The wall clock, read only for calendar rules; replaceable in tests.</summary>
public interface IWallClock
{
    /// <summary>The current instant.</summary>
    DateTimeOffset UtcNow { get; }

    /// <summary>The time zone that local readings use.</summary>
    TimeZoneInfo TimeZone { get; }
}
