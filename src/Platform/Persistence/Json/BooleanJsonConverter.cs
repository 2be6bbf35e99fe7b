/*
 * Converts booleans from the token type alone, because JSON has separate tokens for true and false
 * and no content is left to parse.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform.Persistence.Json;

internal sealed class BooleanJsonConverter : JsonConverter<bool>
{
    public override string Expected => "true or false";
    public override bool CanRead(JsonTokenType token) => token is JsonTokenType.True or JsonTokenType.False;
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter writer, bool value, JsonContext context) => writer.WriteBooleanValue(value);
    public override void WriteEmpty(Utf8JsonWriter writer) => writer.WriteBooleanValue(false);
    public override bool CreateDefault() => false;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool TryReadValue(ref Utf8JsonReader reader, out bool value, JsonContext context)
    {
        // The inherited TryRead has already checked CanRead, so a token that is not True must be
        // False, and this read cannot fail.
        value = reader.TokenType == JsonTokenType.True;
        return true;
    }
}
