/*
 * Checks the analytics service that writes events to a file in the data folder, one JSON object
 * per line. Run plays one run of the game: it opens the folder and the service, hands the service
 * to the test and disposes both, so tests read the file with Lines afterwards and a second Run
 * acts as a restart. An activation writes a line of its own, and events reported before it are
 * held back until then. The manual clock makes the written times exact, and the memory log shows
 * which problems were reported.
 */
using System.Text.Json;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Services;

namespace Platform.Tests.Services;

public class FileAnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// Has the UUID form that Activate demands; with another form the service would stay inactive.
    /// </summary>
    private const string Key = "0f8fad5b-d9cb-469f-a165-70867728950e";

    private readonly TempFolder _temp = new();
    private readonly MemoryLog _log = new();
    private readonly ManualWallClock _clock = new(new DateTimeOffset(2027, 2, 3, 10, 0, 0, TimeSpan.Zero));

    public void Dispose() => _temp.Dispose();

    private void Run(Action<FileAnalyticsService> use)
    {
        using var folder = DataFolder.Open(_temp.Path);
        // Disposed before the folder, as using declarations end in reverse order, so the service
        // can finish its work while the folder is still open.
        using var analytics = new FileAnalyticsService(folder, _log, _clock);
        use(analytics);
    }

    /// <summary>
    /// Parsing throws on a line that is not one complete JSON value, so reading also checks the
    /// format. Clone makes each element independent of the document it was parsed from.
    /// </summary>
    private List<JsonElement> Lines() =>
        File.ReadAllLines(_temp.File(FileAnalyticsService.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement.Clone())
            .ToList();

    [Fact]
    public void Each_event_is_one_json_line_with_time_name_and_parameters()
    {
        Run(analytics =>
        {
            analytics.Activate(Key, isUpdate: false);
            analytics.Report("train_phase_2_start");
            analytics.Report("task", "{\"id_task\":3,\"number\":1}");
        });

        var lines = Lines();
        // The activation takes the first line, so two reports make three lines.
        Assert.Equal(3, lines.Count);
        Assert.True(lines[0].GetProperty("activated").GetBoolean());
        Assert.False(lines[0].GetProperty("update").GetBoolean());
        Assert.Equal("2027-02-03T10:00:00.000+00:00", lines[1].GetProperty("time").GetString());
        Assert.Equal("train_phase_2_start", lines[1].GetProperty("name").GetString());
        // An event without parameters has no such property at all, not one that is null.
        Assert.False(lines[1].TryGetProperty("parameters", out _));
        Assert.Equal("task", lines[2].GetProperty("name").GetString());
        Assert.Equal(3, lines[2].GetProperty("parameters").GetProperty("id_task").GetInt32());
        Assert.Equal(1, lines[2].GetProperty("parameters").GetProperty("number").GetInt32());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_later_run_appends_to_the_same_file()
    {
        Run(analytics => { analytics.Activate(Key, isUpdate: false); analytics.Report("build", "{\"name\":\"shelf\"}"); });
        Run(analytics => { analytics.Activate(Key, isUpdate: true); analytics.Report("build", "{\"name\":\"desk\"}"); });

        // Activation lines have no parameters and are filtered out. Both names in this order show
        // that the second run did not overwrite the first.
        Assert.Equal(new[] { "shelf", "desk" }, Lines().Where(l => l.TryGetProperty("parameters", out _)).Select(l => l.GetProperty("parameters").GetProperty("name").GetString()));
    }

    [Fact]
    public void Events_reported_before_the_activation_are_kept_and_written_after_it_with_their_own_time()
    {
        Run(analytics =>
        {
            analytics.Report("train_phase_1_start");
            // Moves the clock between the events, so they carry 10:00:00 and 10:00:02 although
            // both are written at 10:00:03.
            _clock.Advance(TimeSpan.FromSeconds(2));
            analytics.Report("train_0", "{\"time_spent\":2}");
            Assert.Equal(2, analytics.KeptCount);
            // Before the activation the file may be missing or empty; either will do.
            Assert.False(File.Exists(_temp.File(FileAnalyticsService.FileName)) && Lines().Count > 0);
            _clock.Advance(TimeSpan.FromSeconds(1));

            analytics.Activate(Key, isUpdate: false);
            analytics.Report("train_1");
        });

        var lines = Lines();
        // The activation line has no name and becomes an empty string here. It comes first
        // although the two events after it are older.
        Assert.Equal(new[] { "", "train_phase_1_start", "train_0", "train_1" }, lines.Select(l => l.TryGetProperty("name", out var n) ? n.GetString() : ""));
        Assert.True(lines[0].GetProperty("activated").GetBoolean());
        Assert.Equal("2027-02-03T10:00:00.000+00:00", lines[1].GetProperty("time").GetString());
        Assert.Equal("2027-02-03T10:00:02.000+00:00", lines[2].GetProperty("time").GetString());
        Assert.Equal(2, lines[2].GetProperty("parameters").GetProperty("time_spent").GetInt32());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_run_never_activated_keeps_only_the_latest_events_and_logs_nothing()
    {
        Run(analytics =>
        {
            // Reports five events more than the limit, and the count must stop at the limit.
            for (var i = 0; i < FileAnalyticsService.MaxKeptBeforeActivation + 5; i++) analytics.Report("tick");
            Assert.Equal(FileAnalyticsService.MaxKeptBeforeActivation, analytics.KeptCount);
        });

        // Lines reads the file without checking for it, so it must exist, and be empty, even after
        // a run that was never activated.
        Assert.Empty(Lines());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_api_key_is_checked_and_never_written_or_logged()
    {
        Run(analytics =>
        {
            // A refused key leaves the service inactive but does not prevent a later activation
            // with a good one.
            analytics.Activate("not-a-key", isUpdate: true);
            Assert.False(analytics.IsActivated);
            analytics.Activate(Key, isUpdate: true);
            Assert.True(analytics.IsActivated);
        });

        Assert.Contains("36-character UUID", Assert.Single(_log.Messages(LogLevel.Error)));
        var text = File.ReadAllText(_temp.File(FileAnalyticsService.FileName));
        Assert.DoesNotContain(Key, text);
        Assert.DoesNotContain("not-a-key", text);
        Assert.DoesNotContain(_log.Lines, l => l.Message.Contains(Key) || l.Message.Contains("not-a-key"));
    }

    /// <summary>
    /// Covers empty text, text that is not JSON, an array, and two objects with a line break
    /// between them. Written raw, the last would break the rule of one line per event.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"a\":1}\n{\"b\":2}")]
    public void Parameters_that_are_not_one_object_are_kept_as_text_on_one_line(string parameters)
    {
        Run(analytics =>
        {
            analytics.Activate(Key, isUpdate: false);
            analytics.Report("odd", parameters);
        });

        // Index 0 is the activation, so the event is at 1. Its text must read back unchanged, line
        // break included.
        var line = Lines()[1];
        Assert.Equal(parameters, line.GetProperty("parameters_text").GetString());
        Assert.Single(_log.Messages(LogLevel.Warning));
    }
}
