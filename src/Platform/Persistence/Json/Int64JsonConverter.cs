/*
 * Converts 64-bit integers, leaving the range check to the reader.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform.Persistence.Json;

internal sealed class Int64JsonConverter : JsonConverter<long>
{
    public override string Expected => "a 64-bit integer";
    public override bool CanRead(JsonTokenType token) => token == JsonTokenType.Number;
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter writer, long value, JsonContext context) => writer.WriteNumberValue(value);
    public override void WriteEmpty(Utf8JsonWriter writer) => writer.WriteNumberValue(0);
    public override long CreateDefault() => 0;
    /// <summary>
    /// Returns false for a fraction or for 9223372036854775808, one past long.MaxValue; the
    /// inherited TryRead then warns and reports the value as not read.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool TryReadValue(ref Utf8JsonReader reader, out long value, JsonContext context) => reader.TryGetInt64(out value);
}
