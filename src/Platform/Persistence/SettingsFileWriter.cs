using System.Buffers;
using System.Runtime.ExceptionServices;

namespace Platform.Persistence;

/// <summary>
/// Writes the settings file on a thread of its own, so that a save costs the frame thread only the hand
/// over of a snapshot. Only the newest snapshot waiting is written (older ones are dropped unwritten), one
/// write at a time, so the last snapshot handed over is the one left on disk. The thread touches nothing
/// but the snapshot, its own buffer and the file; what happened is read back by the frame thread.
/// </summary>
internal sealed class SettingsFileWriter : IDisposable
{
    /// <summary>The end of one write: the snapshot's generation and the failure, if it failed.</summary>
    public readonly record struct Outcome(long Generation, Exception? Error);

    private readonly string _path;
    private readonly object _gate = new();
    private readonly Stack<SettingsSnapshot> _free = new();
    private readonly Queue<Outcome> _outcomes = new();
    private readonly ArrayBufferWriter<byte> _bytes = new(4 * 1024);
    private Thread? _thread;
    private SettingsSnapshot? _pending;
    private bool _writing;
    private bool _stopping;
    private volatile int _outcomeCount;
    private ExceptionDispatchInfo? _crash;
    private Action<Stream, ReadOnlyMemory<byte>>? _writeBytes;

    public SettingsFileWriter(string path) => _path = path;

    /// <summary>Writes the bytes into the temporary file; tests replace it to fail midway or to hold a write.</summary>
    public Action<Stream, ReadOnlyMemory<byte>>? WriteBytes
    {
        get => Volatile.Read(ref _writeBytes);
        set => Volatile.Write(ref _writeBytes, value);
    }

    /// <summary>A snapshot to fill and hand over; a reused one once writes have been done.</summary>
    public SettingsSnapshot Rent()
    {
        lock (_gate) return _free.Count > 0 ? _free.Pop() : new SettingsSnapshot();
    }

    /// <summary>Queues the snapshot for writing, in place of any older one still waiting; does not wait.</summary>
    public void Submit(SettingsSnapshot snapshot)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_stopping, this);
            if (_pending is not null) _free.Push(_pending);
            _pending = snapshot;
            _thread ??= StartThread();
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Blocks until every snapshot handed over has been written or has failed.</summary>
    public void WaitUntilIdle()
    {
        lock (_gate)
        {
            while (_pending is not null || _writing) Monitor.Wait(_gate);
            ThrowCrash();
        }
    }

    /// <summary>The next finished write not yet taken, oldest first; cheap when there is none.</summary>
    public bool TryTakeOutcome(out Outcome outcome)
    {
        outcome = default;
        if (_outcomeCount == 0) return false;
        lock (_gate)
        {
            ThrowCrash();
            if (!_outcomes.TryDequeue(out outcome)) return false;
            _outcomeCount = _outcomes.Count;
            return true;
        }
    }

    /// <summary>Finishes what was handed over, then stops the thread.</summary>
    public void Dispose()
    {
        Thread? thread;
        lock (_gate)
        {
            if (_stopping) return;
            _stopping = true;
            thread = _thread;
            Monitor.PulseAll(_gate);
        }
        thread?.Join();
    }

    private void ThrowCrash()
    {
        var crash = _crash;
        _crash = null;
        crash?.Throw();
    }

    private Thread StartThread()
    {
        // A background thread: a crash elsewhere must not leave the process hanging on it. Orderly exits
        // wait for it through Dispose.
        var thread = new Thread(Run) { IsBackground = true, Name = "Settings file writer" };
        thread.Start();
        return thread;
    }

    private void Run()
    {
        while (true)
        {
            SettingsSnapshot snapshot;
            lock (_gate)
            {
                while (_pending is null && !_stopping) Monitor.Wait(_gate);
                if (_pending is null) return;
                snapshot = _pending;
                _pending = null;
                _writing = true;
            }
            Exception? error = null;
            try
            {
                Write(snapshot);
            }
            catch (Exception ex)
            {
                error = ex;
            }
            lock (_gate)
            {
                // A fault of ours, not of the disk: it is thrown (once) on the frame thread, where it is seen.
                if (error is not null and not IOException and not UnauthorizedAccessException) _crash = ExceptionDispatchInfo.Capture(error);
                _outcomes.Enqueue(new Outcome(snapshot.Generation, error));
                _outcomeCount = _outcomes.Count;
                _free.Push(snapshot);
                _writing = false;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private void Write(SettingsSnapshot snapshot)
    {
        _bytes.ResetWrittenCount();
        SettingsFile.Write(snapshot, _bytes);
        AtomicFile.Write(_path, _bytes.WrittenMemory, WriteBytes);
    }
}
