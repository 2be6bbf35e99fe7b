using System.Numerics;

namespace Desktop.Ui;

/// <summary>A rectangle in window pixels, y down from the top-left, with the pixels per canvas unit it was drawn at.</summary>
public readonly record struct ScreenBox(float X, float Y, float Width, float Height, float PixelsPerUnit)
{
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>From a box in pixels from the bottom-left, y up (the platform's screen space).</summary>
    public static ScreenBox FromBottomUp(float x, float y, float width, float height, float screenHeight, float pixelsPerUnit) =>
        new(x, screenHeight - (y + height), width, height, pixelsPerUnit);
}
