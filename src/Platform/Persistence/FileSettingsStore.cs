using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;

namespace Platform.Persistence;

/// <summary>
/// The settings store kept in one file of the data folder. Changes stay in memory until the end of the
/// frame that made them, a pause, a focus loss or disposal; then a snapshot goes to a writer thread, which
/// replaces the whole file atomically while the frame goes on. <see cref="Flush"/> and disposal wait for it.
/// A file that cannot be read is kept aside and the store starts with what could be read of it. A write
/// that fails leaves the last good file, is logged once until a write succeeds again, and is tried again
/// at the next change, pause, focus loss or exit.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore, IWorldAttachable, IDisposable
{
    public const string FileName = "settings.json";

    private readonly DataFolder _folder;
    private readonly ILog _log;
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly SettingsFileWriter _writer;
    private World? _world;
    // Generations of the values: the latest change, the latest handed to the writer, the latest on disk.
    private long _changed;
    private long _handedOver;
    private long _written;
    private bool _failing;
    private bool _mustNotOverwrite;
    private bool _refusalLogged;

    public FileSettingsStore(DataFolder folder, ILog log, IWallClock? clock = null)
    {
        _folder = folder;
        _log = log;
        FilePath = folder.Claim(FileName, nameof(FileSettingsStore));
        _writer = new SettingsFileWriter(FilePath);
        Load(clock ?? new SystemWallClock());
    }

    public string FilePath { get; }

    /// <summary>True while some change is not known to have reached the file.</summary>
    public bool HasUnsavedChanges => _written != _changed;

    public bool IsDisposed { get; private set; }

    /// <summary>Successful file writes so far.</summary>
    internal int FileWriteCount { get; private set; }

    /// <summary>Writes the bytes into the temporary file, on the writer thread; tests replace it to fail or to hold a write.</summary>
    internal Action<Stream, ReadOnlyMemory<byte>>? WriteBytes
    {
        get => _writer.WriteBytes;
        set => _writer.WriteBytes = value;
    }

    public bool HasKey(string key) => _strings.ContainsKey(Checked(key)) || _ints.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(Checked(key), out var v) ? v : defaultValue;

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(Checked(key), out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        ThrowIfDisposed();
        if (_strings.TryGetValue(Checked(key), out var old) && old == value) return;
        _ints.Remove(key);
        _strings[key] = value;
        MarkChanged();
    }

    public void SetInt(string key, int value)
    {
        ThrowIfDisposed();
        if (_ints.TryGetValue(Checked(key), out var old) && old == value) return;
        _strings.Remove(key);
        _ints[key] = value;
        MarkChanged();
    }

    public void DeleteKey(string key)
    {
        ThrowIfDisposed();
        if (_strings.Remove(Checked(key)) | _ints.Remove(key)) MarkChanged();
    }

    /// <summary>Writes unsaved changes and waits until they are on disk (exit; blocks the caller).</summary>
    public void Flush()
    {
        if (IsDisposed) return;
        WaitForWrites();
        if (!HasUnsavedChanges) return;
        HandOver();
        WaitForWrites();
    }

    /// <summary>The end-of-frame flush: hands the values over only when something changed since the last hand-over.</summary>
    public void FlushIfChanged()
    {
        if (IsDisposed) return;
        TakeOutcomes();
        if (_changed != _handedOver) HandOver();
    }

    /// <summary>Blocks until what was handed over is written (or has failed) and reports how it went.</summary>
    internal void WaitForWrites()
    {
        _writer.WaitUntilIdle();
        TakeOutcomes();
    }

    public void AttachTo(World world)
    {
        ThrowIfDisposed();
        Detach();
        _world = world;
        world.FrameEnded += FlushIfChanged;
        world.PauseChanged += OnPauseChanged;
        world.FocusChanged += OnFocusChanged;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        Flush();
        Detach();
        IsDisposed = true;
        _writer.Dispose();
        _folder.Release(FileName);
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused) HandOverUnsaved();
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused) HandOverUnsaved();
    }

    // A pause or focus loss also retries a write that failed, without waiting for it.
    private void HandOverUnsaved()
    {
        if (IsDisposed) return;
        TakeOutcomes();
        if (HasUnsavedChanges && (_changed != _handedOver || _failing)) HandOver();
    }

    private void Detach()
    {
        if (_world is null) return;
        _world.FrameEnded -= FlushIfChanged;
        _world.PauseChanged -= OnPauseChanged;
        _world.FocusChanged -= OnFocusChanged;
        _world = null;
    }

    private void MarkChanged() => _changed++;

    private void HandOver()
    {
        _handedOver = _changed;
        if (_mustNotOverwrite)
        {
            if (!_refusalLogged) _log.Error($"Settings were not written: '{FilePath}' could not be read nor moved aside, and writing would destroy it.");
            _refusalLogged = true;
            return;
        }
        var snapshot = _writer.Rent();
        snapshot.Fill(_strings, _ints, _changed);
        _writer.Submit(snapshot);
    }

    // The log is told of a failure once, and again only after a write has succeeded in between: a full
    // disk must not fill the log with a line a frame.
    private void TakeOutcomes()
    {
        while (_writer.TryTakeOutcome(out var outcome))
        {
            if (outcome.Error is null)
            {
                _written = Math.Max(_written, outcome.Generation);
                FileWriteCount++;
                if (_failing) _log.Info($"Settings were written to '{FilePath}' again.");
                _failing = false;
            }
            else
            {
                // The changes stay in memory and are written at the next change, pause, focus loss or exit.
                if (!_failing) _log.Error($"Settings could not be written to '{FilePath}': {outcome.Error.Message} The previous file is unchanged; the game goes on and writes again at its next save.");
                _failing = true;
            }
        }
    }

    private void Load(IWallClock clock)
    {
        if (!File.Exists(FilePath)) return;
        var problems = new List<string>();
        try
        {
            SettingsFile.Read(File.ReadAllBytes(FilePath), _strings, _ints, problems);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problems.Add(ex.Message);
        }
        if (problems.Count == 0) return;

        var kept = _strings.Count + _ints.Count;
        var start = kept == 0 ? "starts with empty settings" : $"starts with the {kept} values that could be read";
        var reasons = string.Join("; ", problems);
        try
        {
            var aside = UnreadableFile.KeepAside(FilePath, clock);
            _log.Error($"Settings file '{FilePath}' could not be read ({reasons}). It was kept as '{aside}' and the game {start}.");
            // What was salvaged goes into a fresh file at the next flush.
            if (kept > 0) MarkChanged();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _mustNotOverwrite = true;
            _log.Error($"Settings file '{FilePath}' could not be read ({reasons}) nor moved aside ({ex.Message}). The game {start} and will not overwrite it.");
        }
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(IsDisposed, this);

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
