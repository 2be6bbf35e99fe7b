/*
 * Adds the goals to the BenchmarkDotNet report, with one class serving both columns: the private
 * constructor leaves just the two static instances, and _verdict tells them apart. For each table
 * cell GetValue reads the attribute from the benchmark's method, then either prints the goal
 * through Describe or compares it with the measured result.
 */
using System.Reflection;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>Two report columns: the goal of each benchmark (from its <see cref="GoalAttribute"/>) and whether the run met it.</summary>
public sealed class GoalColumn : IColumn
{
    public static readonly IColumn Goal = new GoalColumn(verdict: false);
    public static readonly IColumn Met = new GoalColumn(verdict: true);

    private readonly bool _verdict;

    private GoalColumn(bool verdict) => _verdict = verdict;

    /// <summary>
    /// The two instances need different ids for the report to treat them as separate columns.
    /// </summary>
    public string Id => _verdict ? "GoalMet" : "Goal";
    public string ColumnName => _verdict ? "Met" : "Goal";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => _verdict ? 1 : 0;
    public bool IsNumeric => false;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => _verdict ? "Whether the mean time and the allocation met the goal" : "Time and allocation per operation the benchmark must stay within";

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        var goal = benchmarkCase.Descriptor.WorkloadMethod.GetCustomAttribute<GoalAttribute>();
        if (goal is null) return "-";
        if (!_verdict) return Describe(goal);
        var report = summary[benchmarkCase];
        // Without statistics, as when the benchmark failed to run, there is nothing to judge.
        if (report?.ResultStatistics is not { } stats) return "?";
        // Mean is in nanoseconds and the goal in microseconds: a mean of 48,000 becomes 48 and
        // meets a goal of 50.
        var timeOk = double.IsNaN(goal.Microseconds) || stats.Mean / 1000 <= goal.Microseconds;
        var bytes = report.GcStats.GetBytesAllocatedPerOperation(benchmarkCase);
        // An unmeasured allocation (null) does not count as a miss; the explicit test is needed
        // because a comparison with null is false.
        var memOk = goal.Bytes < 0 || bytes is null || bytes <= goal.Bytes;
        return timeOk && memOk ? "yes" : "MISSED";
    }

    /// <summary>
    /// Microseconds = 50 with Bytes = 0 gives "&lt; 50 us, 0 B". Zero bytes is a real goal; only a
    /// negative value means none.
    /// </summary>
    private static string Describe(GoalAttribute goal)
    {
        var parts = new List<string>(2);
        if (!double.IsNaN(goal.Microseconds)) parts.Add($"< {goal.Microseconds:0.###} us");
        if (goal.Bytes >= 0) parts.Add($"{goal.Bytes} B");
        return parts.Count == 0 ? "-" : string.Join(", ", parts);
    }

    public override string ToString() => ColumnName;
}
