using System.Diagnostics;
using System.Runtime;
using Bench.Staff;
using Platform.Scenes;

namespace Bench.Paced;

/// <summary>
/// The staffed full store's logic at the window's pace: one frame every 16.9 ms with the thread asleep in
/// between, as the window runs it, so caches are cold and the clock's tiering sees real gaps. Reports the
/// median, 99th and 99.9th percentiles of a frame's logic, the bytes a frame allocates, the gen0
/// collections and the methods the runtime compiled while the frames were measured; several runs follow
/// one another on the same store. A second mode steps an hour of the same store back to back and counts
/// the collections after its first minute. Run with `dotnet run -c Release --project bench/Bench -- paced
/// [SECONDS [RUNS]]` or `-- hour`.
/// </summary>
internal static class PacedStoreRun
{
    private const double PaceMs = 16.9;
    private const int FramesPerMinute = 59 * 60;

    public static void Paced(int seconds, int runs)
    {
        var world = StaffStore.Open();
        WarmUp(world);
        var frames = (int)(seconds * 1000 / PaceMs);
        Console.WriteLine($"paced: {runs} x {frames} frames of the staffed full store, one every {PaceMs} ms (goal: 99th percentile under 0.25 ms)");
        for (var run = 1; run <= runs; run++) Measure(world, frames, run);
    }

    // A minute at full speed takes a few milliseconds of the clock, and the runtime recompiles hot code
    // on a background thread only once new compilation has paused for a while: played straight through,
    // the measured frames would start on the first, unoptimized code, which the window, a minute into
    // play, has long left behind. So the minute is played in parts with pauses between them.
    private static void WarmUp(World world)
    {
        const int parts = 12;
        for (var part = 0; part < parts; part++)
        {
            world.StepFrames(FramesPerMinute / parts);
            Thread.Sleep(150);
        }
    }

    private static void Measure(World world, int frames, int run)
    {
        var times = new double[frames];
        var compiled = JitInfo.GetCompiledMethodCount();
        var gen0 = GC.CollectionCount(0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var pace = Stopwatch.StartNew();
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            world.Tick(1f / 59f);
            times[i] = clock.Elapsed.TotalMilliseconds;
            var next = (i + 1) * PaceMs;
            var wait = next - pace.Elapsed.TotalMilliseconds;
            if (wait > 0) Thread.Sleep(TimeSpan.FromMilliseconds(wait));
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        gen0 = GC.CollectionCount(0) - gen0;
        compiled = JitInfo.GetCompiledMethodCount() - compiled;
        Array.Sort(times);
        Console.WriteLine($"paced run {run}: frame logic median {Percentile(times, 0.5):F3} ms, 99th percentile {Percentile(times, 0.99):F3} ms, 99.9th {Percentile(times, 0.999):F3} ms, max {times[^1]:F3} ms; "
            + $"{allocated / (double)frames:F0} B allocated per frame, {gen0} gen0 collections, {compiled} methods compiled meanwhile");
    }

    public static void Hour()
    {
        var world = StaffStore.Open();
        world.StepFrames(FramesPerMinute);
        var gen0 = GC.CollectionCount(0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var paused = GC.GetTotalPauseDuration();
        var minutes = new List<int>();
        var allocating = new List<string>();
        for (var minute = 1; minute < 60; minute++)
        {
            var before = GC.CollectionCount(0);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            world.StepFrames(FramesPerMinute);
            if (GC.CollectionCount(0) > before) minutes.Add(minute + 1);
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (bytes > 0) allocating.Add($"{minute + 1} ({bytes / 1024.0:F1} KB)");
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        gen0 = GC.CollectionCount(0) - gen0;
        paused = GC.GetTotalPauseDuration() - paused;
        Console.WriteLine($"hour: the staffed full store, minutes 2-60: {allocated / (59.0 * FramesPerMinute):F1} B allocated per frame, {gen0} gen0 collections"
            + (minutes.Count > 0 ? $" (in minutes {string.Join(", ", minutes)}), {paused.TotalMilliseconds:F1} ms of pauses in all" : ""));
        Console.WriteLine($"hour: {59 - allocating.Count} of the 59 minutes allocated nothing"
            + (allocating.Count > 0 ? $"; minutes that did: {string.Join(", ", allocating)}" : ""));
    }

    /// <summary>The staffed store after some game minutes, as a digest of what shows (to compare two builds).</summary>
    public static void Fingerprint(int minutes)
    {
        var world = StaffStore.Open();
        for (var minute = 1; minute <= minutes; minute++)
        {
            world.StepFrames(FramesPerMinute);
            var (objects, digest) = StoreFingerprint.Of(world);
            Console.WriteLine($"fingerprint: minute {minute}: {objects} active objects, digest {digest:x16}");
        }
    }

    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
}
