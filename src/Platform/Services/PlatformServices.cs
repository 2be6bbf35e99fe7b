using Platform.Audio;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Scenes;

namespace Platform.Services;

/// <summary>
/// The outside services a world runs with. The defaults are headless: in memory, seeded, with recording
/// fakes that tests can read back.
/// </summary>
public sealed class PlatformServices
{
    private readonly INotificationService? _notifications;
    private INotificationService? _defaultNotifications;

    public ILog Log { get; init; } = new MemoryLog();
    public ISettingsStore Settings { get; init; } = new MemorySettingsStore();
    public IRandomSource Random { get; init; } = new RandomSource(12345);
    public IWallClock Clock { get; init; } = new ManualWallClock(new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero));
    public IAnalyticsService Analytics { get; init; } = new RecordingAnalyticsService();

    /// <summary>By default notifications in memory, coming due by <see cref="Clock"/>.</summary>
    public INotificationService Notifications
    {
        get => _notifications ?? (_defaultNotifications ??= new LocalNotificationService(Clock));
        init => _notifications = value;
    }

    public ISocialSdk Social { get; init; } = new LocalSocialSdk();
    public IAdService Ads { get; init; } = new LocalAdService();

    /// <summary>Keys and identifiers supplied with the build.</summary>
    public BuildSettings Build { get; init; } = BuildSettings.Empty;

    /// <summary>Where sounds are played; the silent default keeps the same timing without a device.</summary>
    public ISoundBackend SoundBackend { get; init; } = new SilentSoundBackend();

    /// <summary>True on phones and tablets; the desktop build is not one.</summary>
    public bool IsMobilePlatform { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    /// <summary>Hooks the services that follow the frame loop (the file store's flushing, notification polling) onto <paramref name="world"/>.</summary>
    public void AttachTo(World world)
    {
        (Settings as IWorldAttachable)?.AttachTo(world);
        (Notifications as IWorldAttachable)?.AttachTo(world);
    }
}
