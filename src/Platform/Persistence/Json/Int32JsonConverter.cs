/*
 * Converts 32-bit integers, leaving the range check to the reader.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform.Persistence.Json;

internal sealed class Int32JsonConverter : JsonConverter<int>
{
    public override string Expected => "a 32-bit integer";
    public override bool CanRead(JsonTokenType token) => token == JsonTokenType.Number;
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter writer, int value, JsonContext context) => writer.WriteNumberValue(value);
    public override void WriteEmpty(Utf8JsonWriter writer) => writer.WriteNumberValue(0);
    public override int CreateDefault() => 0;
    /// <summary>
    /// Returns false for a fraction such as 1.5 or a number out of range such as 2147483648; the
    /// inherited TryRead then warns and yields default.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool TryReadValue(ref Utf8JsonReader reader, out int value, JsonContext context) => reader.TryGetInt32(out value);
}
