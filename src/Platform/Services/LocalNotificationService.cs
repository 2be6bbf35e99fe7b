using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Scenes;

namespace Platform.Services;

/// <summary>
/// Local notifications kept by the game itself: scheduled ones are saved in the data folder (or kept in
/// memory for tests) and come due by the wall clock, to be shown in the game's window. Permission is
/// answered on the frame after it was asked for, with <see cref="PermissionAnswer"/>.
/// </summary>
public sealed class LocalNotificationService : INotificationService, IWorldAttachable, IDisposable
{
    public const string FileName = "notifications.json";

    private readonly IWallClock _clock;
    private readonly ILog? _log;
    private readonly DataFolder? _folder;
    private readonly List<ScheduledNotification> _entries = new();
    private readonly List<Notification> _scheduled = new();
    private readonly List<PermissionRequest> _pendingRequests = new();
    private World? _world;
    private bool _mustNotOverwrite;

    /// <summary>A service in memory only.</summary>
    public LocalNotificationService(IWallClock clock)
    {
        _clock = clock;
    }

    /// <summary>A service whose scheduled notifications survive restarts in the data folder.</summary>
    public LocalNotificationService(DataFolder folder, ILog log, IWallClock clock)
    {
        _clock = clock;
        _log = log;
        _folder = folder;
        FilePath = folder.Claim(FileName, nameof(LocalNotificationService));
        Load();
    }

    /// <summary>The file the notifications are saved in; null for a service in memory.</summary>
    public string? FilePath { get; }

    public NotificationChannel? Channel { get; private set; }

    /// <summary>How permission requests are answered; <see cref="PermissionStatus.Pending"/> leaves them unanswered.</summary>
    public PermissionStatus PermissionAnswer { get; set; } = PermissionStatus.Granted;

    public IReadOnlyList<Notification> Scheduled => _scheduled;

    public bool IsDisposed { get; private set; }

    public void Initialize(NotificationChannel channel) => Channel = channel;

    public PermissionRequest RequestPermission()
    {
        var request = new PermissionRequest();
        _pendingRequests.Add(request);
        return request;
    }

    public void Schedule(Notification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (notification.Id is { } id) RemoveId(id);
        var entry = new ScheduledNotification(notification, FireInstant(notification.FireTime));
        // Earliest first; equal times keep the order they were scheduled in.
        var at = _entries.FindIndex(e => e.FireUtc > entry.FireUtc);
        _entries.Insert(at < 0 ? _entries.Count : at, entry);
        Changed();
    }

    public void Cancel(int id)
    {
        if (RemoveId(id)) Changed();
    }

    public bool TryTakeDue(out Notification notification)
    {
        if (_entries.Count == 0 || _entries[0].FireUtc > _clock.UtcNow)
        {
            notification = null!;
            return false;
        }
        notification = _entries[0].Notification;
        _entries.RemoveAt(0);
        Changed();
        return true;
    }

    /// <summary>Answers the permission requests made so far; run at every frame end once attached.</summary>
    public void Poll()
    {
        if (_pendingRequests.Count == 0 || PermissionAnswer == PermissionStatus.Pending) return;
        foreach (var request in _pendingRequests) request.Status = PermissionAnswer;
        _pendingRequests.Clear();
    }

    public void AttachTo(World world)
    {
        if (_world is not null) _world.FrameEnded -= Poll;
        _world = world;
        world.FrameEnded += Poll;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        if (_world is not null) _world.FrameEnded -= Poll;
        _world = null;
        _folder?.Release(FileName);
    }

    private DateTimeOffset FireInstant(DateTime local)
    {
        local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        // A time skipped by a daylight-saving change fires at the first valid time after it.
        for (var i = 0; i < 8 && _clock.TimeZone.IsInvalidTime(local); i++) local = local.AddMinutes(30);
        return new DateTimeOffset(_clock.ToUtc(local), TimeSpan.Zero);
    }

    private bool RemoveId(int id) => _entries.RemoveAll(e => e.Notification.Id == id) > 0;

    private void Changed()
    {
        _scheduled.Clear();
        foreach (var entry in _entries) _scheduled.Add(entry.Notification);
        if (FilePath is null) return;
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (_mustNotOverwrite)
        {
            _log!.Error($"Notifications were not saved: '{FilePath}' could not be read nor moved aside, and writing would destroy it.");
            return;
        }
        try
        {
            AtomicFile.Write(FilePath, NotificationFile.Write(_entries));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log!.Error($"Notifications could not be saved to '{FilePath}': {ex.Message} They stay scheduled until the game exits.");
        }
    }

    private void Load()
    {
        if (FilePath is null || !File.Exists(FilePath)) return;
        var problems = new List<string>();
        try
        {
            NotificationFile.Read(File.ReadAllBytes(FilePath), _entries, problems);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problems.Add(ex.Message);
        }
        var ordered = _entries.OrderBy(e => e.FireUtc).ToList();
        _entries.Clear();
        _entries.AddRange(ordered);
        foreach (var entry in _entries) _scheduled.Add(entry.Notification);
        if (problems.Count == 0) return;
        try
        {
            var aside = UnreadableFile.KeepAside(FilePath, _clock);
            _log!.Error($"Notifications file '{FilePath}' could not be read ({string.Join("; ", problems)}). It was kept as '{aside}'; {_entries.Count} notifications were kept.");
            if (_entries.Count > 0) Changed();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _mustNotOverwrite = true;
            _log!.Error($"Notifications file '{FilePath}' could not be read ({string.Join("; ", problems)}) nor moved aside ({ex.Message}).");
        }
    }
}
