/*
 * Converts doubles and keeps NaN and the infinities out in both directions, since JSON has no form
 * for them: writing puts 0 in their place with a warning, and reading refuses them.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform.Persistence.Json;

internal sealed class DoubleJsonConverter : JsonConverter<double>
{
    public override string Expected => "a finite number";
    public override bool CanRead(JsonTokenType token) => token == JsonTokenType.Number;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter writer, double value, JsonContext context)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
            return;
        }
        context.Warn($"{value} cannot be written as JSON; 0 is written instead");
        writer.WriteNumberValue(0);
    }

    public override void WriteEmpty(Utf8JsonWriter writer) => writer.WriteNumberValue(0);
    public override double CreateDefault() => 0;

    /// <summary>
    /// A literal too large for a double, such as 1e999, can parse as infinity, so a successful
    /// parse alone is not enough.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool TryReadValue(ref Utf8JsonReader reader, out double value, JsonContext context) =>
        reader.TryGetDouble(out value) && double.IsFinite(value);
}
