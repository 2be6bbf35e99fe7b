using Platform.Diagnostics;
using Platform.Pooling;
using Platform.Timing;

namespace Platform.Routines;

/// <summary>
/// Holds every suspended wait and delayed call and resumes them inside the frame loop, in the order they
/// were registered. A wait never resumes in the frame it was registered in. Pending waits cost one
/// check per frame and no allocation.
/// </summary>
public sealed class RoutineScheduler
{
    private enum Kind : byte { GameSeconds, RealSeconds, Until, NextFrame, Call }

    private struct Entry
    {
        public Kind Kind;
        public double Due;
        public long Frame;
        public Func<bool>? Condition;
        public Action? Continuation;
        public CancellationToken Token;
    }

    private readonly FrameClock _clock;
    private readonly ILog _log;
    private Entry[] _entries = new Entry[64];
    private int _count;
    private bool _running;

    internal RoutineScheduler(FrameClock clock, ILog log)
    {
        _clock = clock;
        _log = log;
    }

    public int PendingCount => _count;

    internal void AddSeconds(float seconds, bool realTime, Action continuation, CancellationToken token) =>
        Add(new Entry
        {
            Kind = realTime ? Kind.RealSeconds : Kind.GameSeconds,
            Due = (realTime ? _clock.RealTime : _clock.Time) + seconds,
            Continuation = continuation,
            Token = token,
        });

    internal void AddUntil(Func<bool> condition, Action continuation, CancellationToken token) =>
        Add(new Entry { Kind = Kind.Until, Condition = condition, Continuation = continuation, Token = token });

    internal void AddNextFrame(Action continuation, CancellationToken token) =>
        Add(new Entry { Kind = Kind.NextFrame, Continuation = continuation, Token = token });

    /// <summary>Calls <paramref name="call"/> after <paramref name="seconds"/> of game time, unless the token is cancelled first.</summary>
    public void Invoke(Action call, float seconds, CancellationToken token = default) =>
        Add(new Entry { Kind = Kind.Call, Due = _clock.Time + seconds, Continuation = call, Token = token });

    private void Add(Entry e)
    {
        e.Frame = _clock.FrameCount;
        if (_count == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        _entries[_count++] = e;
    }

    /// <summary>Resumes what is due. Entries added while resuming wait for the next frame.</summary>
    internal void Run()
    {
        if (_running) return;
        _running = true;
        try
        {
            var end = _count;
            var write = 0;
            for (var read = 0; read < end; read++)
            {
                var e = _entries[read];
                var ready = e.Frame < _clock.FrameCount && IsReady(ref e);
                if (!ready)
                {
                    _entries[write++] = e;
                    continue;
                }
                _entries[read] = default;
                if (e.Kind == Kind.Call && e.Token.IsCancellationRequested) continue;
                Resume(e.Continuation!);
            }
            // Entries registered during this pass move down behind the kept ones.
            _count = PassCompaction.Close(_entries, end, write, _count);
        }
        finally
        {
            _running = false;
        }
    }

    private bool IsReady(ref Entry e)
    {
        if (e.Token.IsCancellationRequested) return true; // resumes only to end the routine
        switch (e.Kind)
        {
            case Kind.GameSeconds:
            case Kind.Call:
                return _clock.Time >= e.Due - 1e-9;
            case Kind.RealSeconds:
                return _clock.RealTime >= e.Due - 1e-9;
            case Kind.NextFrame:
                return true;
            case Kind.Until:
                try { return e.Condition!(); }
                catch (Exception ex)
                {
                    _log.Error($"Wait condition failed: {ex}");
                    return false;
                }
            default:
                return false;
        }
    }

    private void Resume(Action continuation)
    {
        try { continuation(); }
        catch (Exception ex)
        {
            _log.Error($"Routine failed: {ex}");
        }
    }
}
