/*
 * Converts any enumeration through its raw integer, without boxing it. The size and signedness of
 * the underlying type choose how the bits are read, widened to 64 bits for JSON and range-checked
 * on the way back. A number that does not fit, or that names no member of a non-flags enumeration,
 * makes TryReadValue return false, and the inherited TryRead then warns.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform.Persistence.Json;

/// <summary>Enumerations as their integer values; a number that names no value reads as the default.</summary>
internal sealed class EnumJsonConverter<T> : JsonConverter<T> where T : struct, Enum
{
    private static readonly bool IsFlags = typeof(T).IsDefined(typeof(FlagsAttribute), false);
    /// <summary>
    /// Signedness decides the 64-bit path: a ulong value above long.MaxValue would come out
    /// negative through ToInt64.
    /// </summary>
    private static readonly bool IsUnsigned = Type.GetTypeCode(Enum.GetUnderlyingType(typeof(T))) is
        TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64;

    public override string Expected => $"one of the integer values of {typeof(T).Name}";
    public override bool CanRead(JsonTokenType token) => token == JsonTokenType.Number;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter writer, T value, JsonContext context)
    {
        if (IsUnsigned) writer.WriteNumberValue(ToUInt64(value));
        else writer.WriteNumberValue(ToInt64(value));
    }

    public override void WriteEmpty(Utf8JsonWriter writer) => writer.WriteNumberValue(0);
    public override T CreateDefault() => default;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool TryReadValue(ref Utf8JsonReader reader, out T value, JsonContext context)
    {
        value = default;
        if (IsUnsigned)
        {
            // A negative number or a fraction already fails in TryGetUInt64.
            if (!reader.TryGetUInt64(out var u) || !Fits(u)) return false;
            value = FromBits(u);
        }
        else
        {
            if (!reader.TryGetInt64(out var s) || !Fits(s)) return false;
            // The cast keeps the two's complement bits, so -1 becomes all ones and its low byte,
            // read as an sbyte, is -1 again.
            value = FromBits(unchecked((ulong)s));
        }
        // Combined flags often have no name of their own, such as 3 for 1 | 2, so IsDefined would
        // reject them.
        return IsFlags || Enum.IsDefined(value);
    }

    private static long ToInt64(T value) => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, sbyte>(ref value),
        2 => Unsafe.As<T, short>(ref value),
        4 => Unsafe.As<T, int>(ref value),
        _ => Unsafe.As<T, long>(ref value),
    };

    private static ulong ToUInt64(T value) => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref value),
        2 => Unsafe.As<T, ushort>(ref value),
        4 => Unsafe.As<T, uint>(ref value),
        _ => Unsafe.As<T, ulong>(ref value),
    };

    /// <summary>
    /// Must run before FromBits, which drops the high bytes: for a byte enumeration 300 would
    /// otherwise turn into 44.
    /// </summary>
    private static bool Fits(long value) => Unsafe.SizeOf<T>() switch
    {
        1 => value is >= sbyte.MinValue and <= sbyte.MaxValue,
        2 => value is >= short.MinValue and <= short.MaxValue,
        4 => value is >= int.MinValue and <= int.MaxValue,
        _ => true,
    };

    private static bool Fits(ulong value) => Unsafe.SizeOf<T>() switch
    {
        1 => value <= byte.MaxValue,
        2 => value <= ushort.MaxValue,
        4 => value <= uint.MaxValue,
        _ => true,
    };

    // The low bytes of the value hold the enumeration's bits on every platform .NET runs on here (little-endian).
    private static T FromBits(ulong bits) => Unsafe.As<ulong, T>(ref bits);
}
