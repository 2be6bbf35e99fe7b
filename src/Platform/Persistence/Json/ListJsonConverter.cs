using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform.Persistence.Json;

/// <summary>Lists as JSON arrays in order; an element of the wrong kind reads as its default, keeping positions.</summary>
internal sealed class ListJsonConverter<T> : JsonConverter<List<T>>
{
    private readonly JsonConverter<T> _element;

    public ListJsonConverter(JsonConverter<T> element) => _element = element;

    public override string Expected => "an array";
    public override bool CanRead(JsonTokenType token) => token == JsonTokenType.StartArray;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter writer, List<T> value, JsonContext context) =>
        WriteElements(writer, value, _element, context);

    public override void WriteEmpty(Utf8JsonWriter writer)
    {
        writer.WriteStartArray();
        writer.WriteEndArray();
    }

    public override List<T> CreateDefault() => new();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool TryReadValue(ref Utf8JsonReader reader, out List<T> value, JsonContext context)
    {
        value = ReadElements(ref reader, _element, context);
        return true;
    }

    // Shared with the array converter; an absent sequence is written as [].
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void WriteElements(Utf8JsonWriter writer, IReadOnlyList<T>? values, JsonConverter<T> element, JsonContext context)
    {
        writer.WriteStartArray();
        if (values is not null)
        {
            for (var i = 0; i < values.Count; i++)
            {
                context.Push(i);
                element.Write(writer, values[i], context);
                context.Pop();
            }
        }
        writer.WriteEndArray();
    }

    internal static List<T> ReadElements(ref Utf8JsonReader reader, JsonConverter<T> element, JsonContext context)
    {
        var list = new List<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            context.Push(list.Count);
            list.Add(element.TryRead(ref reader, out var item, context) ? item : element.CreateDefault());
            context.Pop();
        }
        return list;
    }
}
