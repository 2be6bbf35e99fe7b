using System.Text.Json;

namespace Platform.Persistence.Json;

/// <summary>One flat JSON object from ordered pairs: members in the given order, no whitespace.</summary>
public static class JsonFlatObject
{
    /// <summary>
    /// Integers become JSON numbers, texts JSON strings, flags true or false, absent values null;
    /// finite fractions become numbers. Any other value is refused, naming its key.
    /// </summary>
    public static string Write<TValue>(IEnumerable<KeyValuePair<string, TValue>> members)
    {
        var pooled = PooledJsonWriter.Rent();
        try
        {
            var writer = pooled.Writer;
            writer.WriteStartObject();
            foreach (var (key, value) in members)
            {
                writer.WritePropertyName(key);
                WriteValue(writer, key, value is null ? null : (object)value);
            }
            writer.WriteEndObject();
            return pooled.ToText();
        }
        finally
        {
            pooled.Return();
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, string key, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string text: writer.WriteStringValue(text); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case int n: writer.WriteNumberValue(n); break;
            case long n: writer.WriteNumberValue(n); break;
            case short n: writer.WriteNumberValue(n); break;
            case sbyte n: writer.WriteNumberValue(n); break;
            case byte n: writer.WriteNumberValue(n); break;
            case ushort n: writer.WriteNumberValue(n); break;
            case uint n: writer.WriteNumberValue(n); break;
            case ulong n: writer.WriteNumberValue(n); break;
            case float f when float.IsFinite(f): writer.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): writer.WriteNumberValue(d); break;
            case decimal m: writer.WriteNumberValue(m); break;
            default: throw new ArgumentException($"The value of '{key}' ({value}) cannot be written as a flat JSON member.", nameof(value));
        }
    }
}
