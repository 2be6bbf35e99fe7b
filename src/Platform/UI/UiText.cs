namespace Platform.UI;

/// <summary>A text label drawn inside its object's rect.</summary>
public sealed class UiText : UiGraphic
{
    public string Text { get; set; } = "";

    /// <summary>Letter height in canvas units (scaled to pixels like the rect).</summary>
    public float FontSize { get; set; } = 32f;

    public UiTextAlignment Alignment { get; set; } = UiTextAlignment.Center;
}
