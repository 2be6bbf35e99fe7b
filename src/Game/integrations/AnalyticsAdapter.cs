/*
 * Turns what happens in the game into named events with optional properties. The public methods
 * only pick the event name and the property values; the private ReportEvent overloads fetch the
 * world, write the log entry and send. An event without properties goes out as a bare name, the
 * others with one flat JSON object built by ToJson. The class holds no changing state itself: the
 * verbose flag lives in GameProcess.Current and the quest count in the world's settings.
 */
using System.Globalization;
using System.Text;
using Game.Core;
using Platform.Persistence.Json;

namespace Integrations.Analytics;

/// <summary>
/// Names and sends every analytics event of the game. Each report writes one debug log entry while
/// <see cref="Verbose"/> holds, then hands the event to the analytics service of the running world.
/// </summary>
public static class AnalyticsAdapter
{
    public const string QuestsCompletedKey = "QuestsCompleted";
    private const string LogPrefix = "[Analytics] ";

    /// <summary>
    /// The asterisk is the slot that Fill replaces with a number: phase 2 gives
    /// "train_phase_2_start".
    /// </summary>
    private static readonly string _tutorialPhaseStartKey = "train_phase_*_start";
    private static readonly string _tutorialPhaseEndKey = "train_phase_*_end";
    private static readonly string _tutorialStepEndKey = "train_*";
    private static readonly string _timeSpentKey = "time_spent";

    /// <summary>Log every event before it is sent; nothing in the game turns it off.</summary>
    public static bool Verbose
    {
        get => GameProcess.Current.AnalyticsVerbose;
        set => GameProcess.Current.AnalyticsVerbose = value;
    }

    public static void ReportTutorialPhaseStart(int phase) =>
        ReportEvent(Fill(_tutorialPhaseStartKey, phase));

    public static void ReportTutorialPhaseEnd(int time, int phase) =>
        ReportEvent(Fill(_tutorialPhaseEndKey, phase), _timeSpentKey, time);

    public static void ReportTutorialStepEnd(int step, int time) =>
        ReportEvent(Fill(_tutorialStepEndKey, step), _timeSpentKey, time);

    /// <summary>
    /// The time is turned into text here, so time_spent is passed on as a string such as "2.5",
    /// while the tutorial phase and step reports pass it as an int.
    /// </summary>
    public static void ReportCleaningTutorialStep(int step, float time) =>
        ReportEvent("train_cleaning_" + Text(step), _timeSpentKey, Text(time));

    public static void ReportUpgradeTutorialStep(int step, float time) =>
        ReportEvent("train_upgrade_" + Text(step), _timeSpentKey, Text(time));

    public static void ReportBuilding(string buyAnalyticsKey) =>
        ReportEvent("build", "name", buyAnalyticsKey);

    /// <summary>Sends "task" with the lifetime count of completed quests, this one included, and stores that count.</summary>
    public static void ReportQuestCompleted(int id)
    {
        var world = GameProcess.RequireWorld("Analytics");
        // A missing key reads as 0, so the first completed quest is sent as number 1.
        var number = world.Settings.GetInt(QuestsCompletedKey, 0) + 1;
        ReportEvent("task", new[] { "id_task", "number" }, new object[] { id, number });
        // Stored only after the report returns: if sending throws, the count stays put and the
        // next quest uses the same number.
        world.Settings.SetInt(QuestsCompletedKey, number);
    }

    public static void ReportQuestWindowOpen(int count) =>
        ReportEvent("task_open", "count", count);

    private static void ReportEvent(string name)
    {
        var world = GameProcess.RequireWorld("Analytics");
        if (Verbose) world.Log.Info(LogPrefix + name);
        world.Services.Analytics.Report(name);
    }

    private static void ReportEvent(string name, string property, object value)
    {
        var world = GameProcess.RequireWorld("Analytics");
        // The prefix is joined on before formatting and so is part of the format string; a brace
        // in it would be read as a placeholder.
        if (Verbose) world.Log.Info(string.Format(CultureInfo.InvariantCulture, LogPrefix + "{0} : {1} = {2}", name, property, ValueText(value)));
        world.Services.Analytics.Report(name, ToJson(new[] { property }, new[] { value }));
    }

    /// <summary>
    /// The arrays are matched by index, and the length of properties rules: a shorter values array
    /// throws, extra values are ignored.
    /// </summary>
    private static void ReportEvent(string name, string[] properties, object[] values)
    {
        var world = GameProcess.RequireWorld("Analytics");
        if (Verbose)
        {
            var line = new StringBuilder(LogPrefix).Append(name).Append(" : ");
            for (var i = 0; i < properties.Length; i++)
                line.Append(properties[i]).Append(" = ").Append(ValueText(values[i])).Append('\n');
            world.Log.Info(line.ToString());
        }
        world.Services.Analytics.Report(name, ToJson(properties, values));
    }

    private static string Fill(string template, int number) => template.Replace("*", Text(number), StringComparison.Ordinal);

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string Text(float number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Serves the log only; the JSON is built from the raw values.
    /// </summary>
    private static string ValueText(object value) => value switch
    {
        int n => Text(n),
        string s => s,
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    private static string ToJson(string[] properties, object[] values)
    {
        var members = new KeyValuePair<string, object?>[properties.Length];
        for (var i = 0; i < members.Length; i++) members[i] = new(properties[i], values[i]);
        return JsonFlatObject.Write(members);
    }
}
