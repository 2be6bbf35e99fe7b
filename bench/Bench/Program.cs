using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Order;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Bench;
using Perfolizer.Horology;

// Every benchmark of this assembly on a short job with the memory diagnoser, so the whole suite runs in
// a few minutes. A bare first argument is a part of the names to run ("camera"); BenchmarkDotNet's own
// options (--filter, --list flat, --job ...) work as usual.
var config = DefaultConfig.Instance
    .AddJob(Job.Default
        .WithId("Short")
        .WithLaunchCount(1)
        .WithWarmupCount(3)
        .WithIterationCount(7)
        .WithIterationTime(TimeInterval.FromMilliseconds(150)))
    .AddDiagnoser(MemoryDiagnoser.Default)
    .AddColumn(GoalColumn.Goal, GoalColumn.Met)
    .HideColumns(Column.Namespace, Column.Type, Column.Gen0, Column.Gen1, Column.Gen2)
    .WithSummaryStyle(SummaryStyle.Default.WithTimeUnit(TimeUnit.Microsecond))
    .WithOrderer(new DefaultOrderer(SummaryOrderPolicy.Declared))
    .WithOptions(ConfigOptions.JoinSummary);

// Two measured runs outside the harness: the store at the window's pace, and an hour of it.
if (args is ["paced", ..])
{
    Bench.Paced.PacedStoreRun.Paced(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 30,
        args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1);
    return;
}
if (args is ["fingerprint", var minutes])
{
    Bench.Paced.PacedStoreRun.Fingerprint(int.Parse(minutes, System.Globalization.CultureInfo.InvariantCulture));
    return;
}
if (args is ["hour"])
{
    Bench.Paced.PacedStoreRun.Hour();
    return;
}
if (args.Length == 0) args = ["--filter", "*"];
else if (!args[0].StartsWith('-')) args = ["--filter", $"*{args[0]}*", .. args[1..]];
BenchmarkSwitcher.FromAssembly(typeof(GoalAttribute).Assembly).Run(args, config);
