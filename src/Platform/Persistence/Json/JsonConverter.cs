using System.Text.Json;

namespace Platform.Persistence.Json;

/// <summary>Untyped face of a converter, for the cache.</summary>
internal abstract class JsonConverter
{
    /// <summary>What the converter reads, for messages ("an object", "a 32-bit integer").</summary>
    public abstract string Expected { get; }

    /// <summary>Whether a value starting with <paramref name="token"/> can be read at all.</summary>
    public abstract bool CanRead(JsonTokenType token);

    /// <summary>Resolves what the converter depends on; run once it is cached, so that types may nest themselves.</summary>
    internal virtual void Initialize() { }
}

/// <summary>
/// Writes and reads one kind of value. Reading starts on the value's first token and ends on its last;
/// a value of the wrong kind is skipped with a warning and reported as not read, so the caller keeps
/// its default. Saves are rare in play, so the converters' write and read methods are compiled optimised
/// at once instead of waiting to be tiered up.
/// </summary>
internal abstract class JsonConverter<T> : JsonConverter
{
    public abstract void Write(Utf8JsonWriter writer, T value, JsonContext context);

    /// <summary>The empty form: 0, false, "", [] or a record of empty forms.</summary>
    public abstract void WriteEmpty(Utf8JsonWriter writer);

    /// <summary>The value a list element of the wrong kind reads as.</summary>
    public abstract T CreateDefault();

    public bool TryRead(ref Utf8JsonReader reader, out T value, JsonContext context)
    {
        if (CanRead(reader.TokenType) && TryReadValue(ref reader, out value, context)) return true;
        context.WrongValue(ref reader, Expected);
        value = default!;
        return false;
    }

    /// <summary>Reads a value whose first token <see cref="JsonConverter.CanRead"/> accepted; false when its content does not fit.</summary>
    protected abstract bool TryReadValue(ref Utf8JsonReader reader, out T value, JsonContext context);
}
