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
/// read: a settings store that outlives "processes", a wall clock set by hand in a zone three hours east
/// of UTC, local notifications and ads, a social SDK and analytics that record.
/// </summary>
internal sealed class ComebackRig : IDisposable
{
    public const string ApiKey = "0f8fad5b-d9cb-469f-a165-70867728950e";

    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Store Time", TimeSpan.FromHours(3), "Store Time", "Store Time");

    public readonly MemorySettingsStore Disk = new();
    public readonly ManualWallClock Clock;
    public MemoryLog Log = new();
    public LocalNotificationService Notifications;
    public LocalAdService Ads = new();
    public FakeSocialSdk Social = new();
    public RecordingAnalyticsService Analytics = new();

    public ComebackRig(int hour = 15, int minute = 0)
    {
        GameStatics.Reset();
        Clock = new ManualWallClock(new DateTimeOffset(2027, 3, 14, hour, minute, 0, TimeSpan.FromHours(3)), Zone);
        Notifications = new LocalNotificationService(Clock);
        // Saved dates are written before any world runs; they must read the same clock.
        TimeProvider.ClockOverride = Clock;
    }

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
            Build = new BuildSettings(new Dictionary<string, string> { ["AnalyticsApiKey"] = ApiKey }),
        });
        return World;
    }

    /// <summary>A new process on the same machine: only the settings and the scheduled notifications are kept.</summary>
    public void Restart()
    {
        GameStatics.Reset();
        TimeProvider.ClockOverride = Clock;
        Log = new MemoryLog();
        Ads = new LocalAdService();
        Social = new FakeSocialSdk();
        Analytics = new RecordingAnalyticsService();
    }

    public void Seconds(float seconds) => World.StepFrames((int)MathF.Ceiling(seconds * 59f));

    public void AssertNoErrors() => Assert.Empty(Log.Messages(LogLevel.Error));

    public void Dispose() => GameStatics.Reset();
}
