using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Platform.Persistence.Json;

/// <summary>
/// JSON for plain records: an object of the public fields in declaration order, enumerations as integers,
/// lists and arrays as arrays, no indentation; an absent text, list or record is written in its empty
/// form ("", [], a record of empty forms). Reading is tolerant: unknown keys are skipped, missing keys
/// keep the record's defaults, and a value of the wrong kind keeps the default with a warning (a list
/// element of the wrong kind reads as the element's default, so positions stay). Only text that is not
/// JSON at all, whose root is of the wrong kind, or whose read strings or keys are not text (an escaped
/// lone surrogate), fails the read.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonReaderOptions ReaderOptions = new() { CommentHandling = JsonCommentHandling.Disallow, MaxDepth = 64 };

    /// <summary>The record's JSON text. Values JSON cannot hold (NaN, infinity) are written as 0 and reported.</summary>
    public static string Write<T>(T record, Action<string>? onWarning = null)
    {
        var converter = JsonConverters.For<T>();
        var pooled = PooledJsonWriter.Rent();
        string text;
        string[]? warnings = null;
        try
        {
            converter.Write(pooled.Writer, record, pooled.Context);
            if (pooled.Context.MissedWarning)
            {
                pooled.Restart(tracksPath: true);
                converter.Write(pooled.Writer, record, pooled.Context);
            }
            text = pooled.ToText();
            if (pooled.Context.Warnings.Count > 0) warnings = pooled.Context.Warnings.ToArray();
        }
        finally
        {
            pooled.Return();
        }
        if (warnings is not null && onWarning is not null)
            foreach (var warning in warnings) onWarning(warning);
        return text;
    }

    /// <summary>
    /// Reads a record. False, with <paramref name="error"/> saying why, when the text is not valid JSON or
    /// its root is not of the record's kind; warnings are reported only for a read that succeeds.
    /// </summary>
    public static bool TryRead<T>(string? text, [MaybeNullWhen(false)] out T record, [NotNullWhen(false)] out string? error, Action<string>? onWarning = null)
    {
        var converter = JsonConverters.For<T>();
        record = default;
        if (string.IsNullOrEmpty(text))
        {
            error = "the text is empty";
            return false;
        }
        var context = new JsonContext();
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(text));
        try
        {
            var length = Encoding.UTF8.GetBytes(text, bytes);
            var reader = new Utf8JsonReader(bytes.AsSpan(0, length), ReaderOptions);
            reader.Read();
            if (!converter.CanRead(reader.TokenType))
            {
                error = $"the text holds {JsonContext.Describe(reader.TokenType)} where {converter.Expected} was expected";
                return false;
            }
            converter.TryRead(ref reader, out var value, context);
            if (reader.Read())
            {
                error = "more text follows the JSON value";
                return false;
            }
            record = value;
        }
        catch (JsonException ex)
        {
            error = "the text is not valid JSON: " + ex.Message;
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
        if (onWarning is not null)
            foreach (var warning in context.Warnings) onWarning(warning);
        error = null;
        return true;
    }
}
