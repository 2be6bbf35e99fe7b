using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Platform.Persistence.Json;

/// <summary>The path to the value being written or read, and the warnings met on the way.</summary>
internal sealed class JsonContext
{
    private readonly List<(string? Name, int Index)> _path = new();

    public JsonContext(bool tracksPath = true) => TracksPath = tracksPath;

    public List<string> Warnings { get; } = new();

    /// <summary>
    /// Writing runs without the path (it costs time on every value); a warning then only marks the run,
    /// and the writer runs again with the path to say where.
    /// </summary>
    public bool TracksPath { get; set; }

    public bool MissedWarning { get; private set; }

    public void Push(string name)
    {
        if (TracksPath) _path.Add((name, -1));
    }

    public void Push(int index)
    {
        if (TracksPath) _path.Add((null, index));
    }

    public void Pop()
    {
        if (TracksPath) _path.RemoveAt(_path.Count - 1);
    }

    public void Clear(bool tracksPath)
    {
        _path.Clear();
        Warnings.Clear();
        MissedWarning = false;
        TracksPath = tracksPath;
    }

    public void Warn(string message)
    {
        if (TracksPath) Warnings.Add($"{Path()}: {message}");
        else MissedWarning = true;
    }

    /// <summary>Skips a value of the wrong kind and notes it.</summary>
    public void WrongValue(ref Utf8JsonReader reader, string expected)
    {
        Warn($"expected {expected}, found {Describe(ref reader)}; the default is kept");
        if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) reader.Skip();
    }

    public string Path()
    {
        if (_path.Count == 0) return "(root)";
        var text = new StringBuilder();
        foreach (var (name, index) in _path)
        {
            if (name is null) text.Append('[').Append(index).Append(']');
            else
            {
                if (text.Length > 0) text.Append('.');
                text.Append(name);
            }
        }
        return text.ToString();
    }

    /// <summary>The kind of value a token starts ("an object", "a number"), for messages.</summary>
    public static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        _ => token.ToString(),
    };

    // Numbers are shown, cut short: they carry no secrets and say what was out of range.
    private static string Describe(ref Utf8JsonReader reader) => reader.TokenType == JsonTokenType.Number
        ? "the number " + Shorten(Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan))
        : Describe(reader.TokenType);

    private static string Shorten(string text) => text.Length <= 32 ? text : text[..32] + "...";
}
