using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;

namespace Platform.Persistence;

/// <summary>
/// The settings store kept in one file of the data folder. Changes stay in memory until the end of the
/// frame that made them, a pause, a focus loss or disposal, then the whole file is replaced atomically.
/// A file that cannot be read is kept aside and the store starts with what could be read of it.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore, IWorldAttachable, IDisposable
{
    public const string FileName = "settings.json";

    private readonly DataFolder _folder;
    private readonly ILog _log;
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private World? _world;
    private bool _dirty;
    private bool _changedSinceLastAttempt;
    private bool _mustNotOverwrite;

    public FileSettingsStore(DataFolder folder, ILog log, IWallClock? clock = null)
    {
        _folder = folder;
        _log = log;
        FilePath = folder.Claim(FileName, nameof(FileSettingsStore));
        Load(clock ?? new SystemWallClock());
    }

    public string FilePath { get; }

    /// <summary>True while some change has not reached the file.</summary>
    public bool HasUnsavedChanges => _dirty;

    public bool IsDisposed { get; private set; }

    /// <summary>Successful file writes so far.</summary>
    internal int FileWriteCount { get; private set; }

    /// <summary>Writes the bytes into the temporary file; tests replace it to fail midway.</summary>
    internal Action<Stream, byte[]>? WriteBytes { get; set; }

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

    /// <summary>Writes unsaved changes now (pause, focus loss, exit).</summary>
    public void Flush()
    {
        if (_dirty && !IsDisposed) Write();
    }

    /// <summary>The end-of-frame flush: writes only when something changed since the last write attempt.</summary>
    public void FlushIfChanged()
    {
        if (_changedSinceLastAttempt && !IsDisposed) Write();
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
        _folder.Release(FileName);
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused) Flush();
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused) Flush();
    }

    private void Detach()
    {
        if (_world is null) return;
        _world.FrameEnded -= FlushIfChanged;
        _world.PauseChanged -= OnPauseChanged;
        _world.FocusChanged -= OnFocusChanged;
        _world = null;
    }

    private void MarkChanged()
    {
        _dirty = true;
        _changedSinceLastAttempt = true;
    }

    private void Write()
    {
        _changedSinceLastAttempt = false;
        if (_mustNotOverwrite)
        {
            _log.Error($"Settings were not written: '{FilePath}' could not be read nor moved aside, and writing would destroy it.");
            return;
        }
        try
        {
            AtomicFile.Write(FilePath, SettingsFile.Write(_strings, _ints), WriteBytes);
            _dirty = false;
            FileWriteCount++;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The changes stay in memory and are written at the next change, pause, focus loss or exit.
            _log.Error($"Settings could not be written to '{FilePath}': {ex.Message} The previous file is unchanged.");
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
