/*
 * Turns each reported event into a UTF-8 JSON line and either appends it to a claimed file or
 * queues it in memory. A report passes through the parameter check, then the line builder, which
 * reads the activation flag to choose between file and queue. Activation flips that flag, writes
 * its own line and drains the queue. The line buffer, queue and stream are shared without a lock,
 * so calls must come one at a time.
 */
using System.Globalization;
using System.Text.Json;
using Platform.Diagnostics;
using Platform.Persistence;

namespace Platform.Services;

/// <summary>
/// The local analytics service: every event becomes one JSON line {time, name, parameters} appended to a
/// file in the data folder. The API key is checked but never written or logged. Events reported before
/// the activation are kept (the latest <see cref="MaxKeptBeforeActivation"/>, with the time they were
/// reported) and written once it is done, after its own line.
/// </summary>
public sealed class FileAnalyticsService : IAnalyticsService, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const int MaxKeptBeforeActivation = 1000;

    private readonly DataFolder _folder;
    private readonly ILog _log;
    private readonly IWallClock _clock;
    private readonly FileStream _stream;
    private readonly MemoryStream _line = new();
    /// <summary>
    /// Holds finished lines, newline included, oldest first, so draining needs no further
    /// formatting.
    /// </summary>
    private readonly Queue<byte[]> _beforeActivation = new();

    public FileAnalyticsService(DataFolder folder, ILog log, IWallClock? clock = null)
    {
        _folder = folder;
        _log = log;
        _clock = clock ?? new SystemWallClock();
        FilePath = folder.Claim(FileName, nameof(FileAnalyticsService));
        // Append mode keeps the lines of earlier runs; other handles may read the file meanwhile
        // but not write to it.
        _stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    public string FilePath { get; }

    public bool IsActivated { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Events reported before the activation and not written yet.</summary>
    public int KeptCount => _beforeActivation.Count;

    public void Activate(string apiKey, bool isUpdate)
    {
        if (IsActivated)
        {
            _log.Warning("Analytics is already activated; the second activation is ignored.");
            return;
        }
        if (!ApiKeyFormat.IsUuidText(apiKey))
        {
            _log.Error("Analytics was not activated: its API key setting is not a 36-character UUID text.");
            return;
        }
        // Set before Append, which would otherwise queue the activation line behind the earlier
        // events instead of writing it first.
        IsActivated = true;
        Append(json =>
        {
            json.WriteBoolean("activated", true);
            json.WriteBoolean("update", isUpdate);
        });
        while (_beforeActivation.Count > 0) Write(_beforeActivation.Dequeue());
    }

    public void Report(string name) => Append(name, null);

    public void Report(string name, string jsonParameters) => Append(name, jsonParameters);

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        // An IOException while closing is swallowed so that the claim on the file name is still
        // released.
        try { _stream.Dispose(); }
        catch (IOException) { }
        _folder.Release(FileName);
    }

    private void Append(string name, string? jsonParameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        var parameters = Parse(name, jsonParameters);
        try
        {
            Append(json =>
            {
                json.WriteString("name", name);
                if (parameters is not null)
                {
                    // Re-serialising the parsed object drops line breaks from the caller's text,
                    // which keeps the event on one line.
                    json.WritePropertyName("parameters");
                    parameters.RootElement.WriteTo(json);
                }
                else if (jsonParameters is not null)
                {
                    json.WriteString("parameters_text", jsonParameters);
                }
            });
        }
        finally
        {
            parameters?.Dispose();
        }
    }

    /// <summary>
    /// Null means either no parameters or unusable ones; the caller tells them apart by
    /// jsonParameters. For example, [1,2] parses but is an array, so it ends up as parameters_text.
    /// </summary>
    private JsonDocument? Parse(string name, string? jsonParameters)
    {
        if (jsonParameters is null) return null;
        try
        {
            var document = JsonDocument.Parse(jsonParameters);
            if (document.RootElement.ValueKind == JsonValueKind.Object) return document;
            document.Dispose();
        }
        catch (JsonException) { }
        // Written as text so that one bad event cannot break the file's one-object-per-line form.
        _log.Warning($"Analytics event '{name}' has parameters that are not one JSON object; they are kept as text.");
        return null;
    }

    private void Append(Action<Utf8JsonWriter> members)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        _line.SetLength(0);
        // The writer must be disposed before the newline is added, because disposal flushes its
        // remaining bytes into the buffer.
        using (var json = new Utf8JsonWriter(_line))
        {
            json.WriteStartObject();
            var local = TimeZoneInfo.ConvertTime(_clock.UtcNow, _clock.TimeZone);
            json.WriteString("time", local.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture));
            members(json);
            json.WriteEndObject();
        }
        _line.WriteByte((byte)'\n');
        if (IsActivated)
        {
            // The underlying array can be longer than the line, hence the slice.
            Write(_line.GetBuffer().AsSpan(0, (int)_line.Length));
            return;
        }
        // At 1000 kept lines the oldest is dropped to make room for the new one.
        if (_beforeActivation.Count == MaxKeptBeforeActivation) _beforeActivation.Dequeue();
        // Copied because the next event overwrites the shared buffer.
        _beforeActivation.Enqueue(_line.ToArray());
    }

    private void Write(ReadOnlySpan<byte> line)
    {
        // A line that fails with an IOException is logged and not retried, and the caller carries
        // on.
        try
        {
            _stream.Write(line);
            _stream.Flush();
        }
        catch (IOException ex)
        {
            _log.Error($"Analytics event could not be written to '{FilePath}': {ex.Message}");
        }
    }
}
