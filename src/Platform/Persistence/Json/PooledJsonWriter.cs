using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Platform.Persistence.Json;

/// <summary>A writer and its buffer kept per thread, so that writing a document allocates only its text.</summary>
internal sealed class PooledJsonWriter
{
    [ThreadStatic] private static PooledJsonWriter? _cached;

    private readonly ArrayBufferWriter<byte> _buffer = new(16 * 1024);

    private PooledJsonWriter() =>
        Writer = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = false, SkipValidation = true });

    public Utf8JsonWriter Writer { get; }
    public JsonContext Context { get; } = new(tracksPath: false);

    public static PooledJsonWriter Rent()
    {
        var writer = _cached;
        _cached = null; // a nested write (from a warning callback, say) gets its own
        return writer ?? new PooledJsonWriter();
    }

    public string ToText()
    {
        Writer.Flush();
        return Encoding.UTF8.GetString(_buffer.WrittenSpan);
    }

    /// <summary>Starts over, for a second run that tracks the path of its warnings.</summary>
    public void Restart(bool tracksPath)
    {
        _buffer.ResetWrittenCount();
        Writer.Reset(_buffer);
        Context.Clear(tracksPath);
    }

    public void Return()
    {
        Restart(tracksPath: false);
        _cached = this;
    }
}
