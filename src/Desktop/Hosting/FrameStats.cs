using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Desktop.Hosting;

/// <summary>
/// Frame timing of a run with a frame count (smoke tests, benchmarks): when the first frame was
/// presented after the process started, then the rate and steadiness of the frames after it, and how
/// long the work of a frame (tick, drawing and the finished GL work) took apart from the pacing wait.
/// </summary>
public sealed class FrameStats
{
    // Ten minutes of frames reserved up front keep a measured run from allocating while it records.
    private const int ReservedFrames = 60 * 59 * 10;

    private readonly Stopwatch _clock = new();
    private readonly List<double> _intervals;
    private readonly List<double> _busy;
    private double _firstFrameMs = -1;
    private double _lastPresent;
    private double _frameStart;
    private double _storeOpenedMs = -1;
    private long _jitAtOpening;
    private TimeSpan _processCpuAtFirst;
    private double _threadCpuAtFirst;

    public FrameStats(int expectedFrames)
    {
        var room = Math.Min(expectedFrames, ReservedFrames);
        _intervals = new List<double>(room);
        _busy = new List<double>(room);
    }

    public int Frames { get; private set; }

    /// <summary>The start scene is about to be built.</summary>
    public void StoreOpening() => _jitAtOpening = JitInfo.GetCompiledMethodCount();

    /// <summary>The start scene was built and ran its first frame's logic in <paramref name="ms"/>.</summary>
    public void StoreOpened(double ms)
    {
        _storeOpenedMs = ms;
        _jitAtOpening = JitInfo.GetCompiledMethodCount() - _jitAtOpening;
    }

    public void FrameStarted() => _frameStart = _clock.Elapsed.TotalMilliseconds;

    /// <summary>Called when the frame's work is done, before it is presented and paced.</summary>
    public void WorkDone()
    {
        if (Frames > 0) _busy.Add(_clock.Elapsed.TotalMilliseconds - _frameStart);
    }

    public void FramePresented()
    {
        Frames++;
        if (Frames == 1)
        {
            _firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            _processCpuAtFirst = Process.GetCurrentProcess().TotalProcessorTime;
            _threadCpuAtFirst = ThreadCpuMs();
            _clock.Start();
            return;
        }
        var now = _clock.Elapsed.TotalMilliseconds;
        _intervals.Add(now - _lastPresent);
        _lastPresent = now;
    }

    /// <summary>One line: start-up, frame rate, frame times, work per frame and CPU use; called on the loop's thread.</summary>
    public string Summary(int targetFps)
    {
        if (_intervals.Count == 0) return $"frames: {Frames}, first presented {_firstFrameMs:0} ms after start, store opened in {_storeOpenedMs:0} ms ({_jitAtOpening} methods compiled)";
        var wall = _clock.Elapsed.TotalMilliseconds;
        var process = (Process.GetCurrentProcess().TotalProcessorTime - _processCpuAtFirst).TotalMilliseconds / wall;
        var thread = (ThreadCpuMs() - _threadCpuAtFirst) / wall;
        var sorted = _intervals.Order().ToList();
        var fps = _intervals.Count / (_intervals.Sum() / 1000.0);
        var late = targetFps > 0 ? _intervals.Count(i => i > 1500.0 / targetFps) : 0;
        var busy = _busy.Count > 0 ? _busy.Average() : 0;
        return $"frames: {Frames}, first presented {_firstFrameMs:0} ms after start, store opened in {_storeOpenedMs:0} ms ({_jitAtOpening} methods compiled), then {fps:0.0} fps; "
               + $"frame time median {Percentile(sorted, 0.5):0.0} ms, 99th percentile {Percentile(sorted, 0.99):0.0} ms, "
               + $"slowest {sorted[^1]:0.0} ms, {late} late; work per frame {busy:0.0} ms; "
               + $"CPU {process:P0} of a core for the process, {(double.IsNaN(thread) ? "?" : thread.ToString("P0", CultureInfo.InvariantCulture))} for the loop's thread";
    }

    // The calling thread's user and system time from the kernel (clock ticks of 10 ms); NaN where there is no /proc.
    private static double ThreadCpuMs()
    {
        try
        {
            var stat = File.ReadAllText("/proc/thread-self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) * 10.0;
        }
        catch (IOException) { return double.NaN; }
        catch (UnauthorizedAccessException) { return double.NaN; }
    }

    private static double Percentile(List<double> sorted, double p) => sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
}
