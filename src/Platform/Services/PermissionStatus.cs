/*
 * Pending is zero, so an unset status counts as unanswered.
 */
namespace Platform.Services;

public enum PermissionStatus
{
    Pending,
    Granted,
    Denied,
}
