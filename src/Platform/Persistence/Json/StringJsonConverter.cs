using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform.Persistence.Json;

/// <summary>Texts; an absent text is written as the empty string.</summary>
internal sealed class StringJsonConverter : JsonConverter<string>
{
    public override string Expected => "a string";
    public override bool CanRead(JsonTokenType token) => token == JsonTokenType.String;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter writer, string value, JsonContext context) => writer.WriteStringValue(value ?? "");

    public override void WriteEmpty(Utf8JsonWriter writer) => writer.WriteStringValue("");
    public override string CreateDefault() => "";

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool TryReadValue(ref Utf8JsonReader reader, out string value, JsonContext context)
    {
        value = StrictJsonStrings.GetString(ref reader);
        return true;
    }
}
