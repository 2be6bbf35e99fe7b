using System.Globalization;

namespace Game.Core;

/// <summary>
/// Decimal texts of small numbers, made once each: labels that count every frame (a price going down)
/// then write without making a new string each time.
/// </summary>
internal static class DecimalText
{
    private const int Cached = 10_000;
    private static readonly string?[] Texts = new string?[Cached];

    public static string Of(int value)
    {
        if ((uint)value >= Cached) return value.ToString(CultureInfo.InvariantCulture);
        return Texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
