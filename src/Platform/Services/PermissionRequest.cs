namespace Platform.Services;

/// <summary>A permission request whose answer is polled: pending until the service has one.</summary>
public sealed class PermissionRequest
{
    public PermissionStatus Status { get; internal set; } = PermissionStatus.Pending;
}
