using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// How a named sprite is drawn without image files: a shape, or an emblem in its place (a filled image
/// keeps the shape); a glyph in the middle; a strike across it. The game registers one per sprite
/// with <see cref="UiSystem.SetSpriteLook"/>. <paramref name="Tint"/> is the sprite's own colour, which the image's
/// colour multiplies as it would a picture's pixels (white when absent), so swapping sprites can change colour.
/// </summary>
public readonly record struct SpriteLook(SpriteShape Shape, string? Glyph = null, bool Struck = false, SpriteEmblem Emblem = SpriteEmblem.None, Rgba? Tint = null)
{
    /// <summary>An image without a sprite: plain colour.</summary>
    public static SpriteLook Plain => new(SpriteShape.Rectangle);

    /// <summary>A sprite whose look was never registered: a plain panel.</summary>
    public static SpriteLook Unknown => new(SpriteShape.RoundedRectangle);
}
