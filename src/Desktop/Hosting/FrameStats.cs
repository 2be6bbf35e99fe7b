using System.Diagnostics;

namespace Desktop.Hosting;

/// <summary>Frame timing of a run: when the first frame was presented and the frame rate after it.</summary>
public sealed class FrameStats
{
    private readonly Stopwatch _sinceFirst = new();
    private double _firstFrameMs = -1;
    private double _slowestMs;
    private double _lastMs;
    private int _frames;

    public void FramePresented()
    {
        _frames++;
        if (_frames == 1)
        {
            _firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            _sinceFirst.Start();
            return;
        }
        var now = _sinceFirst.Elapsed.TotalMilliseconds;
        _slowestMs = Math.Max(_slowestMs, now - _lastMs);
        _lastMs = now;
    }

    public string Summary()
    {
        var seconds = _sinceFirst.Elapsed.TotalSeconds;
        var fps = _frames > 1 && seconds > 0 ? (_frames - 1) / seconds : 0;
        return $"frames: {_frames}, first presented {_firstFrameMs:0} ms after start, then {fps:0.0} fps, slowest frame {_slowestMs:0.0} ms";
    }
}
