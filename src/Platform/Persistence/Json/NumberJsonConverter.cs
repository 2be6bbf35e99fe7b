using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform.Persistence.Json;

/// <summary>
/// The numbers a record may hold: int, long, float and double. Floats are written in their shortest
/// form that reads back to the same value. JSON has no NaN or infinity, so such a value is written as 0
/// with a warning (a broken coordinate must not stop the whole save) and is never read back.
/// </summary>
internal sealed class NumberJsonConverter<T> : JsonConverter<T> where T : struct, INumberBase<T>
{
    public NumberJsonConverter(string expected)
    {
        // The reads below reinterpret T as one of these four, so any other type would be misread.
        if (typeof(T) != typeof(int) && typeof(T) != typeof(long) && typeof(T) != typeof(float) && typeof(T) != typeof(double))
            throw new NotSupportedException($"{typeof(T).Name} is not a JSON number type here.");
        Expected = expected;
    }

    public override string Expected { get; }
    public override bool CanRead(JsonTokenType token) => token == JsonTokenType.Number;

    // The type tests are constants for each T, so every instantiation compiles down to one call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter writer, T value, JsonContext context)
    {
        if (!T.IsFinite(value))
        {
            context.Warn($"{value} cannot be written as JSON; 0 is written instead");
            value = T.Zero;
        }
        if (typeof(T) == typeof(int)) writer.WriteNumberValue(Unsafe.As<T, int>(ref value));
        else if (typeof(T) == typeof(long)) writer.WriteNumberValue(Unsafe.As<T, long>(ref value));
        else if (typeof(T) == typeof(float)) writer.WriteNumberValue(Unsafe.As<T, float>(ref value));
        else writer.WriteNumberValue(Unsafe.As<T, double>(ref value));
    }

    public override void WriteEmpty(Utf8JsonWriter writer) => writer.WriteNumberValue(0);
    public override T CreateDefault() => T.Zero;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool TryReadValue(ref Utf8JsonReader reader, out T value, JsonContext context)
    {
        value = default;
        var read = typeof(T) == typeof(int) ? reader.TryGetInt32(out Unsafe.As<T, int>(ref value))
            : typeof(T) == typeof(long) ? reader.TryGetInt64(out Unsafe.As<T, long>(ref value))
            : typeof(T) == typeof(float) ? reader.TryGetSingle(out Unsafe.As<T, float>(ref value))
            : reader.TryGetDouble(out Unsafe.As<T, double>(ref value));
        return read && T.IsFinite(value);
    }
}
