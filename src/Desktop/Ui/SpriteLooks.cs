namespace Desktop.Ui;

/// <summary>
/// The window's stand-in for sprite images, chosen from words in the sprite's name: "ring" draws a
/// ring, round things ("circle", "knob", "coin") a disc, anything else a rounded panel; "sound" and
/// "coin" put a glyph on it, and "off" strikes it through.
/// </summary>
public static class SpriteLooks
{
    public static SpriteLook Of(string? sprite) => StyleOf(sprite).Look;

    public static SpriteStyle StyleOf(string? sprite)
    {
        if (string.IsNullOrEmpty(sprite)) return new SpriteStyle(SpriteLook.Rectangle);
        var s = sprite.ToLowerInvariant();
        var look = s.Contains("ring") || s.Contains("outline") ? SpriteLook.Ring
            : s.Contains("circle") || s.Contains("round") || s.Contains("knob") || s.Contains("dot") || s.Contains("coin") ? SpriteLook.Disc
            : SpriteLook.RoundedRectangle;
        var glyph = s.Contains("sound") || s.Contains("music") ? "\u266A"
            : s.Contains("coin") || s.Contains("money") ? "$"
            : null;
        var struck = s.EndsWith("off", StringComparison.Ordinal) || s.Contains("_off_") || s.Contains("mute");
        return new SpriteStyle(look, glyph, struck);
    }
}
