namespace Platform.UI;

/// <summary>The outline a backend without image files draws a sprite as.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Disc,
    Ring,
}
