namespace Desktop.Ui;

public static class SpriteLooks
{
    /// <summary>No sprite: a plain rectangle; "ring" or "circle outline": a ring; round things: a disc; anything else: a rounded panel.</summary>
    public static SpriteLook Of(string? sprite)
    {
        if (string.IsNullOrEmpty(sprite)) return SpriteLook.Rectangle;
        var s = sprite.ToLowerInvariant();
        if (s.Contains("ring") || s.Contains("outline")) return SpriteLook.Ring;
        if (s.Contains("circle") || s.Contains("round") || s.Contains("knob") || s.Contains("dot") || s.Contains("coin")) return SpriteLook.Disc;
        return SpriteLook.RoundedRectangle;
    }
}
