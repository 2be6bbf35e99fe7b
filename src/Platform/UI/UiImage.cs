namespace Platform.UI;

/// <summary>
/// A rectangle of colour, or a sprite named by the game and tinted by the colour, optionally filled
/// only in part (progress bars).
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float _fillAmount = 1f;

    /// <summary>The sprite's name; null draws plain colour.</summary>
    public string? Sprite { get; set; }

    public UiFillMethod FillMethod { get; set; } = UiFillMethod.None;

    /// <summary>The drawn share, 0..1, when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fills from the opposite side (or direction).</summary>
    public bool FillReversed { get; set; }

    /// <summary>The part of <paramref name="full"/> that a horizontal or vertical fill draws; all of it otherwise.</summary>
    public UiBox FillBox(UiBox full)
    {
        var f = _fillAmount;
        switch (FillMethod)
        {
            case UiFillMethod.Horizontal:
                var w = full.Width * f;
                return new UiBox(FillReversed ? full.X + full.Width - w : full.X, full.Y, w, full.Height);
            case UiFillMethod.Vertical:
                var h = full.Height * f;
                return new UiBox(full.X, FillReversed ? full.Y + full.Height - h : full.Y, full.Width, h);
            default:
                return full;
        }
    }

    /// <summary>
    /// Sizes the rect to the sprite's own size (registered with <see cref="UiSystem.SetSpriteSize"/>) and
    /// joins its anchors, as a fixed-size element. Without a sprite nothing changes.
    /// </summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        if (!World.Ui.TryGetSpriteSize(Sprite, out var size))
            throw new InvalidOperationException($"Image '{SceneObject.Name}' shows sprite '{Sprite}', whose size was never registered.");
        var rect = Rect;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = size;
    }
}
