using Platform.Rendering;
using Raylib_cs;

namespace Desktop.Tests.Support;

/// <summary>
/// Matches a drawn pixel against a scene colour whatever the shading: lighting scales a colour, so its
/// chromaticity (each channel's share of the sum) stays.
/// </summary>
public static class LitColour
{
    public static Func<Color, bool> Matches(Rgba colour, double tolerance = 0.025)
    {
        var sum = colour.R + colour.G + colour.B;
        var (r, g) = (colour.R / sum, colour.G / sum);
        return c =>
        {
            var s = c.R + c.G + c.B;
            if (s < 60) return false;
            return Math.Abs((double)c.R / s - r) < tolerance && Math.Abs((double)c.G / s - g) < tolerance;
        };
    }
}
