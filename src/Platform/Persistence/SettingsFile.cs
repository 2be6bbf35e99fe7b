using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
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
    /// Writes the file's bytes: UTF-8, indented, keys in ordinal order (the snapshot's lists are sorted in
    /// place), strings escaped only where JSON requires it (<see cref="PlainJsonStrings"/>), so that a
    /// player can read and edit the file.
    /// </summary>
    public static void Write(SettingsSnapshot values, IBufferWriter<byte> output)
    {
        values.Strings.Sort(ByKey<string>.Instance);
        values.Ints.Sort(ByKey<int>.Instance);
        output.Write("{\n"u8);
        WriteSection(output, StringsMember, values.Strings, static (o, value) => PlainJsonStrings.Append(o, value));
        output.Write(",\n"u8);
        WriteSection(output, IntsMember, values.Ints, static (o, value) =>
        {
            value.TryFormat(o.GetSpan(11), out var written, provider: CultureInfo.InvariantCulture);
            o.Advance(written);
        });
        output.Write("\n}\n"u8);
    }

    private static void WriteSection<T>(IBufferWriter<byte> output, string name, List<KeyValuePair<string, T>> values, Action<IBufferWriter<byte>, T> writeValue)
    {
        output.Write("  "u8);
        PlainJsonStrings.Append(output, name);
        output.Write(": {"u8);
        var first = true;
        foreach (var (key, value) in values)
        {
            output.Write(first ? "\n    "u8 : ",\n    "u8);
            first = false;
            PlainJsonStrings.Append(output, key);
            output.Write(": "u8);
            writeValue(output, value);
        }
        output.Write(first ? "}"u8 : "\n  }"u8);
    }

    private sealed class ByKey<T> : IComparer<KeyValuePair<string, T>>
    {
        public static readonly ByKey<T> Instance = new();

        public int Compare(KeyValuePair<string, T> x, KeyValuePair<string, T> y) => string.CompareOrdinal(x.Key, y.Key);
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
