using Game.Core;
using Game.Save;
using Game.Scenes;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Scenes;

/// <summary>
/// The store started as a player's machine would start it, with every outside service one the test can
/// read, logging to the test's strict log: a settings store that outlives "processes", a wall clock set by hand in a zone three hours east
/// of UTC, local notifications and ads, a social SDK and analytics that record.
/// </summary>
internal sealed class ComebackRig
{
    public const string ApiKey = "0f8fad5b-d9cb-469f-a165-70867728950e";

    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Store Time", TimeSpan.FromHours(3), "Store Time", "Store Time");

    public readonly MemorySettingsStore Disk = new();
    public readonly ManualWallClock Clock;
    public readonly StrictLog Log = TestLog.Current;
    public LocalNotificationService Notifications;
    public LocalAdService Ads = new();
    public FakeSocialSdk Social = new();
    public RecordingAnalyticsService Analytics = new();

    public ComebackRig(int hour = 15, int minute = 0)
    {
        Clock = new ManualWallClock(new DateTimeOffset(2027, 3, 14, hour, minute, 0, TimeSpan.FromHours(3)), Zone);
        Notifications = new LocalNotificationService(Clock);
        // Saved dates are written before any world runs; they must read the same clock.
        GameProcess.Current.ClockOverride = Clock;
    }

    public readonly BuildSettings Build = new(new Dictionary<string, string> { ["AnalyticsApiKey"] = ApiKey });

    public DateTime Now => Clock.LocalNow();

    public World World { get; private set; } = null!;

    public void Saved(SaveData data) => Disk.SetString("save_data", JsonRecord.Write(data));

    public SaveData StoredDocument()
    {
        Assert.True(JsonRecord.TryRead<SaveData>(Disk.GetString("save_data"), out var data, out var error), error);
        return data;
    }

    /// <summary>Loads the store as a process start does, without running a frame.</summary>
    public World Load()
    {
        World = TestStore.Load(new PlatformServices
        {
            Settings = Disk,
            Clock = Clock,
            Log = Log,
            Notifications = Notifications,
            Ads = Ads,
            Social = Social,
            Analytics = Analytics,
            Build = Build,
        });
        return World;
    }

    /// <summary>A new process on the same machine: only the settings and the scheduled notifications are kept.</summary>
    public void Restart()
    {
        GameProcess.Current = new() { ClockOverride = Clock };
        Ads = new LocalAdService();
        Social = new FakeSocialSdk();
        Analytics = new RecordingAnalyticsService();
    }

    public void Seconds(float seconds) => World.StepFrames((int)MathF.Ceiling(seconds * 59f));
}
