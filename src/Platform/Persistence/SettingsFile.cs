using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Platform.Persistence;

/// <summary>
/// The settings file's format: one JSON object with a "strings" and an "ints" member, each an object of
/// key to value. Read member by member: whatever is understood is kept, the rest is listed as problems.
/// </summary>
internal static class SettingsFile
{
    private const string StringsMember = "strings";
    private const string IntsMember = "ints";
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The file's bytes: UTF-8, indented, keys in ordinal order, strings escaped only where JSON requires it
    /// (<see cref="PlainJsonStrings"/>), so that a player can read and edit the file.
    /// </summary>
    public static byte[] Write(IReadOnlyDictionary<string, string> strings, IReadOnlyDictionary<string, int> ints)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        WriteSection(text, StringsMember, strings, static (t, value) => PlainJsonStrings.Append(t, value));
        text.Append(",\n");
        WriteSection(text, IntsMember, ints, static (t, value) => t.Append(value.ToString(CultureInfo.InvariantCulture)));
        text.Append("\n}\n");
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    private static void WriteSection<T>(StringBuilder text, string name, IReadOnlyDictionary<string, T> values, Action<StringBuilder, T> writeValue)
    {
        text.Append("  ");
        PlainJsonStrings.Append(text, name);
        text.Append(": {");
        var first = true;
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            text.Append(first ? "\n    " : ",\n    ");
            first = false;
            PlainJsonStrings.Append(text, key);
            text.Append(": ");
            writeValue(text, values[key]);
        }
        text.Append(first ? "}" : "\n  }");
    }

    public static void Read(byte[] bytes, Dictionary<string, string> strings, Dictionary<string, int> ints, List<string> problems)
    {
        var text = bytes.AsMemory();
        // A byte-order mark from a hand edit is not an error.
        if (text.Span.StartsWith(Utf8Bom)) text = text[Utf8Bom.Length..];
        if (!Utf8.IsValid(text.Span))
        {
            problems.Add("not valid UTF-8 text");
            return;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException ex)
        {
            problems.Add($"not valid JSON: {ex.Message}");
            return;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"the top level is {root.ValueKind}, not an object");
                return;
            }
            foreach (var member in root.EnumerateObject())
            {
                switch (Name(member))
                {
                    case StringsMember: ReadStrings(member.Value, strings, ints, problems); break;
                    case IntsMember: ReadInts(member.Value, strings, ints, problems); break;
                    default: problems.Add($"unknown member '{Name(member)}'"); break;
                }
            }
        }
    }

    private static void ReadStrings(JsonElement section, Dictionary<string, string> strings, Dictionary<string, int> ints, List<string> problems)
    {
        if (section.ValueKind != JsonValueKind.Object) { problems.Add($"'{StringsMember}' is {section.ValueKind}, not an object"); return; }
        foreach (var entry in section.EnumerateObject())
        {
            var key = Name(entry);
            if (entry.Value.ValueKind != JsonValueKind.String) problems.Add($"string value '{key}' is {entry.Value.ValueKind}");
            else if (ints.ContainsKey(key) || !strings.TryAdd(key, Text(entry.Value))) problems.Add($"key '{key}' appears twice");
        }
    }

    private static void ReadInts(JsonElement section, Dictionary<string, string> strings, Dictionary<string, int> ints, List<string> problems)
    {
        if (section.ValueKind != JsonValueKind.Object) { problems.Add($"'{IntsMember}' is {section.ValueKind}, not an object"); return; }
        foreach (var entry in section.EnumerateObject())
        {
            var key = Name(entry);
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var value)) problems.Add($"integer value '{key}' is not a 32-bit integer");
            else if (strings.ContainsKey(key) || !ints.TryAdd(key, value)) problems.Add($"key '{key}' appears twice");
        }
    }

    // Names and strings are decoded from their raw form: the parser's own decoding fails on a lone
    // surrogate escape, which this file may hold (see PlainJsonStrings).
    private static string Name(JsonProperty member) => PlainJsonStrings.Read(JsonMarshal.GetRawUtf8PropertyName(member));

    private static string Text(JsonElement value) => PlainJsonStrings.Read(JsonMarshal.GetRawUtf8Value(value)[1..^1]);
}
