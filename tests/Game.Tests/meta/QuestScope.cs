using DailyQuests.Model;
using Game.Core;
using Game.Save;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Meta;

/// <summary>
/// A run of the application for the daily quests: a world on a wall clock set by hand in a chosen time
/// zone, recording analytics and settings that outlive <see cref="NewProcess"/>.
/// </summary>
public class QuestScope
{
    protected readonly ManualWallClock Clock = new(default, Zone(2));
    protected readonly RecordingAnalyticsService Analytics = new();
    protected readonly MemorySettingsStore Settings = new();
    protected static StrictLog Log => TestLog.Current;
    protected World World;

    protected QuestScope()
    {
        SetLocal(new DateTime(2027, 3, 14, 21, 30, 0));
        World = NewWorld();
    }

    protected static DailyQuestTracker Tracker => DailyQuestTracker.Instance;

    protected static TimeZoneInfo Zone(double hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"Quest{hours:+0.0;-0.0}", TimeSpan.FromHours(hours), $"Quest {hours}", $"Quest {hours}");

    /// <summary>Sets the clock to a reading of its current zone.</summary>
    protected void SetLocal(DateTime local) =>
        Clock.UtcNow = new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), Clock.TimeZone), TimeSpan.Zero);

    protected World NewWorld(bool developmentBuild = false) => new(Services(developmentBuild));

    /// <summary>The services of a new start, logging to the test's strict log.</summary>
    protected PlatformServices Services(bool developmentBuild = false)
    {
        return new PlatformServices
        {
            Clock = Clock,
            Analytics = Analytics,
            Settings = Settings,
            Log = Log,
            IsDevelopmentBuild = developmentBuild,
        };
    }

    /// <summary>A new start of the application: only the settings, the analytics record and the clock remain.</summary>
    protected void NewProcess(bool developmentBuild = false)
    {
        // The run before is checked now, and the next one logs afresh.
        TestLog.Current.Verify();
        TestLog.Current = new();
        GameProcess.Current = new();
        World = NewWorld(developmentBuild);
    }

    /// <summary>The quests as the full save writes them, read back from the stored text.</summary>
    protected static SaveData Saved()
    {
        var data = new SaveData
        {
            UnlockedQuests = Tracker.IsUnlocked,
            WhenToUpdateQuests = Tracker.WhenWillQuestsUpdate,
            QuestData = Tracker.GetRawData(),
        };
        Assert.True(JsonRecord.TryRead<SaveData>(JsonRecord.Write(data), out var read, out var error), error);
        return read;
    }

    /// <summary>The restore step of the save system.</summary>
    protected static void Restore(SaveData data) => Tracker.TrySetRawData(data.QuestData, data.WhenToUpdateQuests, data.UnlockedQuests);

    protected static void Track(EDailyQuestTarget target, int steps)
    {
        for (var i = 0; i < steps; i++) Tracker.TrackQuest(target, 1);
    }

    protected static int Collected(EDailyQuestTarget target) =>
        Tracker.Quests.Single(q => q.GetTarget() == target).GetProgress().Collected;

    protected IEnumerable<string?> TaskEvents() => Analytics.Events.Where(e => e.Name == "task").Select(e => e.JsonParameters);
}
