using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform.Persistence.Json;

/// <summary>Floats are written in their shortest form that reads back to the same 32-bit value.</summary>
internal sealed class SingleJsonConverter : JsonConverter<float>
{
    public override string Expected => "a finite 32-bit number";
    public override bool CanRead(JsonTokenType token) => token == JsonTokenType.Number;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter writer, float value, JsonContext context)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
            return;
        }
        // JSON has no NaN or infinity; a broken coordinate must not stop the whole save.
        context.Warn($"{value} cannot be written as JSON; 0 is written instead");
        writer.WriteNumberValue(0);
    }

    public override void WriteEmpty(Utf8JsonWriter writer) => writer.WriteNumberValue(0);
    public override float CreateDefault() => 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool TryReadValue(ref Utf8JsonReader reader, out float value, JsonContext context) =>
        reader.TryGetSingle(out value) && float.IsFinite(value);
}
