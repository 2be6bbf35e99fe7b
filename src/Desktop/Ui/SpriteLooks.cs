namespace Desktop.Ui;

/// <summary>
/// The window's stand-in for sprite images, chosen from words in the sprite's name: "ring" draws a
/// ring, round things ("circle", "knob", "coin") a disc, anything else a rounded panel; "sound" and
/// "coin" put a glyph on it, and "off" strikes it through. Goods icons ("ball", "sneakers", "jersey",
/// "box", "trash", "money") are emblems of their own.
/// </summary>
public static class SpriteLooks
{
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
        return new SpriteStyle(look, glyph, struck, EmblemOf(s));
    }

    // Order matters: a "basketball_jersey" is a shirt, not a ball.
    private static Emblem EmblemOf(string s)
    {
        if (!s.Contains("icon")) return Emblem.None;
        if (s.Contains("jersey") || s.Contains("shirt")) return Emblem.Shirt;
        if (s.Contains("sneaker") || s.Contains("shoe")) return Emblem.Shoe;
        if (s.Contains("ball")) return Emblem.Ball;
        if (s.Contains("box")) return Emblem.Box;
        if (s.Contains("trash") || s.Contains("garbage")) return Emblem.Bag;
        if (s.Contains("money") || s.Contains("cash")) return Emblem.Bill;
        return Emblem.None;
    }
}
