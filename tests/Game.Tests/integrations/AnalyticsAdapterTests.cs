/*
 * Checks the analytics events the game reports: their names, their JSON parameters and the log
 * line that goes with each. The constructor creates a world around a recording service and an
 * in-memory settings store, and the static adapter reaches both through it. A test then calls a
 * report method and compares what was recorded. Completed quests also keep a running number in the
 * settings, so those tests check the stored counter too.
 */
using System.Text.Json;
using Integrations.Analytics;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Integrations;

public class AnalyticsAdapterTests
{
    private readonly RecordingAnalyticsService _analytics = new();
    private readonly StrictLog _log = TestLog.Current;
    private readonly MemorySettingsStore _settings = new();

    public AnalyticsAdapterTests()
    {
        // The world is created only for its effect: it makes these services the current ones.
        // Without it the adapter would not send to the recorder the tests read.
        _ = new World(new PlatformServices { Analytics = _analytics, Log = _log, Settings = _settings });
    }

    /// <summary>
    /// Each row holds a call, the event name, its parameters and the log line. Argument order
    /// differs between the methods: the phase end takes the time first, so (37, 1) is 37 s in phase
    /// 1, while the step end takes the step first. Whole seconds are sent as JSON numbers, but the
    /// float times of the cleaning and upgrade steps as strings, such as "3.5". An event without
    /// parameters sends null, and an empty name is still sent.
    /// </summary>
    public static TheoryData<Action, string, string?, string> Catalogue => new()
    {
        { () => AnalyticsAdapter.ReportTutorialPhaseStart(2), "train_phase_2_start", null, "[Analytics] train_phase_2_start" },
        { () => AnalyticsAdapter.ReportTutorialPhaseEnd(37, 1), "train_phase_1_end", "{\"time_spent\":37}", "[Analytics] train_phase_1_end : time_spent = 37" },
        { () => AnalyticsAdapter.ReportTutorialStepEnd(0, 5), "train_0", "{\"time_spent\":5}", "[Analytics] train_0 : time_spent = 5" },
        { () => AnalyticsAdapter.ReportTutorialStepEnd(6, 120), "train_6", "{\"time_spent\":120}", "[Analytics] train_6 : time_spent = 120" },
        { () => AnalyticsAdapter.ReportCleaningTutorialStep(0, 12f), "train_cleaning_0", "{\"time_spent\":\"12\"}", "[Analytics] train_cleaning_0 : time_spent = 12" },
        { () => AnalyticsAdapter.ReportUpgradeTutorialStep(1, 3.5f), "train_upgrade_1", "{\"time_spent\":\"3.5\"}", "[Analytics] train_upgrade_1 : time_spent = 3.5" },
        { () => AnalyticsAdapter.ReportBuilding("cash_desk_2"), "build", "{\"name\":\"cash_desk_2\"}", "[Analytics] build : name = cash_desk_2" },
        { () => AnalyticsAdapter.ReportBuilding(""), "build", "{\"name\":\"\"}", "[Analytics] build : name = " },
        { () => AnalyticsAdapter.ReportQuestWindowOpen(4), "task_open", "{\"count\":4}", "[Analytics] task_open : count = 4" },
    };

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Each_report_sends_its_event_and_logs_one_line(Action report, string name, string? json, string logLine)
    {
        report();

        // Assert.Single also rejects a second event or log line from the same call.
        var sent = Assert.Single(_analytics.Events);
        Assert.Equal(name, sent.Name);
        Assert.Equal(json, sent.JsonParameters);
        var line = Assert.Single(_log.Lines);
        Assert.Equal((LogLevel.Info, logLine), line);
    }

    [Fact]
    public void A_completed_quest_counts_from_one_on_a_new_installation_and_keeps_counting()
    {
        AnalyticsAdapter.ReportQuestCompleted(3);
        AnalyticsAdapter.ReportQuestCompleted(5);

        // The number counts completions across all quests, whatever their id, and the last one is
        // what remains stored.
        Assert.Equal(
            new[] { new AnalyticsEvent("task", "{\"id_task\":3,\"number\":1}"), new AnalyticsEvent("task", "{\"id_task\":5,\"number\":2}") },
            _analytics.Events);
        Assert.Equal(2, _settings.GetInt(AnalyticsAdapter.QuestsCompletedKey));
    }

    [Fact]
    public void The_quest_count_goes_on_from_the_stored_counter()
    {
        // The key is written out here on purpose of the check: a renamed constant would lose
        // counters already stored, and this test would fail. From 41 the next completion is number
        // 42.
        _settings.SetInt("QuestsCompleted", 41);
        AnalyticsAdapter.ReportQuestCompleted(0);
        Assert.Equal("{\"id_task\":0,\"number\":42}", _analytics.Events[0].JsonParameters);
        Assert.Equal(42, _settings.GetInt("QuestsCompleted"));
    }

    [Fact]
    public void A_task_log_entry_holds_one_line_per_pair_each_ending_with_a_break()
    {
        AnalyticsAdapter.ReportQuestCompleted(3);
        // With two parameters the prefix stands only before the first pair and each pair ends with
        // a line break, unlike the single-pair entries above, which have none.
        Assert.Equal("[Analytics] task : id_task = 3\nnumber = 1\n", Assert.Single(_log.Lines).Message);
    }

    [Fact]
    public void Without_verbose_events_are_sent_but_not_logged()
    {
        AnalyticsAdapter.Verbose = false;
        AnalyticsAdapter.ReportTutorialPhaseStart(1);
        AnalyticsAdapter.ReportBuilding("shelf");
        // The quest report is included because it logs in a format of its own and must respect the
        // switch as well.
        AnalyticsAdapter.ReportQuestCompleted(1);
        Assert.Equal(3, _analytics.Events.Count);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Texts_are_escaped_in_the_parameter_object()
    {
        const string name = "say \"hi\" \\ caf\u00e9";
        AnalyticsAdapter.ReportBuilding(name);
        // The parameters are parsed instead of compared as text, so any valid JSON escaping of the
        // quotes, the backslash and the accented letter passes. The log line, in contrast, must
        // carry the name unescaped.
        using var json = JsonDocument.Parse(_analytics.Events[0].JsonParameters!);
        Assert.Equal(name, json.RootElement.GetProperty("name").GetString());
        Assert.Equal("[Analytics] build : name = " + name, _log.Lines[0].Message);
    }
}
