using System.Diagnostics;
using System.Reflection;
using Bench;

// Runs every benchmark of this assembly (or those whose name contains the first argument) and prints
// time and allocation per operation against its goal.
var filter = args.Length > 0 ? args[0] : "";
var cases = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .OrderBy(t => t.FullName, StringComparer.Ordinal)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .Where(b => b.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
    .ToList();

Console.WriteLine($"{"benchmark",-58} {"us/op",10} {"p50",8} {"p99",8} {"goal",8} {"B/op",10} {"goal",8}");
var failed = false;
foreach (var b in cases)
{
    b.Setup();
    var (us, bytes) = Measure(b);
    var (p50, p99) = SingleOps(b);
    var timeOk = b.GoalMicroseconds is null || us <= b.GoalMicroseconds;
    var memOk = b.GoalBytes is null || bytes <= b.GoalBytes;
    failed |= !(timeOk && memOk);
    Console.WriteLine($"{b.Name,-58} {us,10:0.000} {p50,8:0.0} {p99,8:0.0} {Fmt(b.GoalMicroseconds),8} {bytes,10:0} {Fmt(b.GoalBytes),8} {(timeOk && memOk ? "" : "MISSED")}");
}
return failed && args.Contains("--strict") ? 1 : 0;

// The median and 99th percentile of single operations timed one by one (up to 10,000, or about 500 ms of them).
static (double P50, double P99) SingleOps(IBenchmark b)
{
    var times = new List<double>();
    var sw = Stopwatch.StartNew();
    while (times.Count < 10_000 && (sw.ElapsedMilliseconds < 500 || times.Count < 10))
    {
        var t0 = Stopwatch.GetTimestamp();
        b.Run();
        times.Add((Stopwatch.GetTimestamp() - t0) * 1e6 / Stopwatch.Frequency);
    }
    times.Sort();
    return (times[times.Count / 2], times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))]);
}

static string Fmt(double? v) => v is null ? "-" : v.Value.ToString("0.###");

static (double Microseconds, double Bytes) Measure(IBenchmark b)
{
    // Warm up (tiered compilation), then take the median of several timed batches.
    var sw = Stopwatch.StartNew();
    var warm = 0;
    while (sw.ElapsedMilliseconds < 300 || warm < 20) { b.Run(); warm++; }
    var perBatch = Math.Max(1, (int)(warm / Math.Max(0.3, sw.Elapsed.TotalSeconds) * 0.1)); // ~100 ms batches
    var times = new List<double>();
    long allocated = 0, ops = 0;
    for (var batch = 0; batch < 7; batch++)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var t0 = Stopwatch.GetTimestamp();
        for (var i = 0; i < perBatch; i++) b.Run();
        var t1 = Stopwatch.GetTimestamp();
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        ops += perBatch;
        times.Add((t1 - t0) * 1e6 / Stopwatch.Frequency / perBatch);
    }
    times.Sort();
    return (times[times.Count / 2], (double)allocated / ops);
}
