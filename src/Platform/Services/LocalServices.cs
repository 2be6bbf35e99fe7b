using Platform.Audio;
using Platform.Diagnostics;
using Platform.Persistence;

namespace Platform.Services;

/// <summary>
/// The file-backed services of one data folder, opened in the order that keeps it safe: the folder's lock
/// first (a second copy is refused before it touches any file), then the log, then everything that may
/// log. Disposing writes what is unsaved and releases the folder.
/// </summary>
public sealed class LocalServices : IDisposable
{
    private readonly List<IDisposable> _opened;

    private LocalServices(DataFolder folder, FileLog fileLog, PlatformServices services, List<IDisposable> opened)
    {
        Folder = folder;
        FileLog = fileLog;
        Services = services;
        _opened = opened;
    }

    public DataFolder Folder { get; }

    public FileLog FileLog { get; }

    public PlatformServices Services { get; }

    /// <summary>
    /// Opens the data folder at <paramref name="folderPath"/>; throws <see cref="DataFolderInUseException"/> when another copy holds it
    /// and <see cref="DataFolderUnusableException"/> when the folder or one of its files cannot be used.
    /// <paramref name="soundBackend"/> is the device the window plays on (silent when null).
    /// </summary>
    public static LocalServices Open(string folderPath, BuildSettings? build = null, bool isDevelopmentBuild = false, TextWriter? console = null,
        ISoundBackend? soundBackend = null)
    {
        var clock = new SystemWallClock();
        var folder = DataFolder.Open(folderPath);
        var opened = new List<IDisposable> { folder };
        try
        {
            var fileLog = new FileLog(folder, clock);
            opened.Add(fileLog);
            var log = new TeeLog(new ConsoleLog(console, clock), fileLog);
            var settings = new FileSettingsStore(folder, log, clock);
            opened.Add(settings);
            var analytics = new FileAnalyticsService(folder, log, clock);
            opened.Add(analytics);
            var notifications = new LocalNotificationService(folder, log, clock);
            opened.Add(notifications);
            var ads = new LocalAdService(folder, log);
            opened.Add(ads);
            var services = new PlatformServices
            {
                Log = log,
                Settings = settings,
                Random = new RandomSource(),
                Clock = clock,
                Analytics = analytics,
                Notifications = notifications,
                Social = new LocalSocialSdk(),
                Ads = ads,
                Build = build ?? BuildSettings.Empty,
                IsMobilePlatform = false,
                IsDevelopmentBuild = isDevelopmentBuild,
                SoundBackend = soundBackend ?? new SilentSoundBackend(),
            };
            return new LocalServices(folder, fileLog, services, opened);
        }
        catch (Exception ex)
        {
            for (var i = opened.Count - 1; i >= 0; i--) opened[i].Dispose();
            // A log or analytics file that cannot be opened makes the folder unusable, not "in use".
            if (ex is IOException or UnauthorizedAccessException) throw new DataFolderUnusableException(folder.Path, ex);
            throw;
        }
    }

    /// <summary>Writes unsaved settings, closes the files (the log last) and releases the folder.</summary>
    public void Dispose()
    {
        for (var i = _opened.Count - 1; i >= 0; i--) _opened[i].Dispose();
        _opened.Clear();
    }
}
