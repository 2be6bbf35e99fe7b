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

    public static byte[] Write(IReadOnlyDictionary<string, string> strings, IReadOnlyDictionary<string, int> ints)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject(StringsMember);
            foreach (var key in strings.Keys.Order(StringComparer.Ordinal)) json.WriteString(key, strings[key]);
            json.WriteEndObject();
            json.WriteStartObject(IntsMember);
            foreach (var key in ints.Keys.Order(StringComparer.Ordinal)) json.WriteNumber(key, ints[key]);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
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
                switch (member.Name)
                {
                    case StringsMember: ReadStrings(member.Value, strings, ints, problems); break;
                    case IntsMember: ReadInts(member.Value, strings, ints, problems); break;
                    default: problems.Add($"unknown member '{member.Name}'"); break;
                }
            }
        }
    }

    private static void ReadStrings(JsonElement section, Dictionary<string, string> strings, Dictionary<string, int> ints, List<string> problems)
    {
        if (section.ValueKind != JsonValueKind.Object) { problems.Add($"'{StringsMember}' is {section.ValueKind}, not an object"); return; }
        foreach (var entry in section.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String) problems.Add($"string value '{entry.Name}' is {entry.Value.ValueKind}");
            else if (ints.ContainsKey(entry.Name) || !strings.TryAdd(entry.Name, entry.Value.GetString()!)) problems.Add($"key '{entry.Name}' appears twice");
        }
    }

    private static void ReadInts(JsonElement section, Dictionary<string, string> strings, Dictionary<string, int> ints, List<string> problems)
    {
        if (section.ValueKind != JsonValueKind.Object) { problems.Add($"'{IntsMember}' is {section.ValueKind}, not an object"); return; }
        foreach (var entry in section.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var value)) problems.Add($"integer value '{entry.Name}' is not a 32-bit integer");
            else if (strings.ContainsKey(entry.Name) || !ints.TryAdd(entry.Name, value)) problems.Add($"key '{entry.Name}' appears twice");
        }
    }
}
