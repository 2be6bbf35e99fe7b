namespace Desktop.Ui;

/// <summary>How a named sprite is drawn without image files: a shape or an emblem, a glyph on it, a strike across it.</summary>
public readonly record struct SpriteStyle(SpriteLook Look, string? Glyph = null, bool Struck = false, Emblem Emblem = Emblem.None);
