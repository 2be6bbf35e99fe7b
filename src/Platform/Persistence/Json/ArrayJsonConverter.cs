/*
 * Converts arrays by passing the element loop to static helpers of ListJsonConverter<T>, along
 * with the converter for one element that the constructor receives.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform.Persistence.Json;

/// <summary>Arrays as JSON arrays in order; an absent array is written as [].</summary>
internal sealed class ArrayJsonConverter<T> : JsonConverter<T[]>
{
    private readonly JsonConverter<T> _element;

    public ArrayJsonConverter(JsonConverter<T> element) => _element = element;

    public override string Expected => "an array";
    public override bool CanRead(JsonTokenType token) => token == JsonTokenType.StartArray;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter writer, T[] value, JsonContext context) =>
        ListJsonConverter<T>.WriteElements(writer, value, _element, context);

    public override void WriteEmpty(Utf8JsonWriter writer)
    {
        writer.WriteStartArray();
        writer.WriteEndArray();
    }

    /// <summary>
    /// One shared instance serves every caller, which works because a zero-length array has nothing
    /// to change.
    /// </summary>
    public override T[] CreateDefault() => Array.Empty<T>();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool TryReadValue(ref Utf8JsonReader reader, out T[] value, JsonContext context)
    {
        // JSON gives no count ahead of the closing bracket, so the elements are gathered first and
        // then copied into an array of exact length.
        value = ListJsonConverter<T>.ReadElements(ref reader, _element, context).ToArray();
        return true;
    }
}
