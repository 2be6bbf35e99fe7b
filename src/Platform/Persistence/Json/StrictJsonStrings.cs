using System.Text.Json;

namespace Platform.Persistence.Json;

/// <summary>
/// Strings and keys as the records read them. The reader decodes escapes only when asked, and an escaped
/// lone surrogate ("\ud800") then fails with an error of its own kind; it is malformed text, so it is
/// turned into the read error that every other malformed text gives.
/// </summary>
internal static class StrictJsonStrings
{
    public static string GetString(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString() ?? "";
        }
        catch (InvalidOperationException ex) when (reader.ValueIsEscaped)
        {
            throw NotText(ref reader, ex);
        }
    }

    public static bool NameEquals(ref Utf8JsonReader reader, ReadOnlySpan<byte> utf8Name)
    {
        try
        {
            return reader.ValueTextEquals(utf8Name);
        }
        catch (InvalidOperationException ex) when (reader.ValueIsEscaped)
        {
            throw NotText(ref reader, ex);
        }
    }

    private static JsonException NotText(ref Utf8JsonReader reader, InvalidOperationException inner) =>
        new($"the {(reader.TokenType == JsonTokenType.PropertyName ? "key" : "string")} at byte {reader.TokenStartIndex} "
            + "holds an escaped half of a character pair (a lone surrogate), which is not text", inner);
}
