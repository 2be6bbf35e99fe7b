/*
 * Scales float channels to bytes, rounding and then clamping: 0.5 gives 128, and 1.2 gives 306,
 * held to 255.
 */
using Platform.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

public static class ColourConversion
{
    public static Color ToColor(Rgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Color ToColor(Rgba c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
