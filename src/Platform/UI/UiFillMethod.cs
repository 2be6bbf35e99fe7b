namespace Platform.UI;

/// <summary>How much of an image is drawn for its fill amount.</summary>
public enum UiFillMethod
{
    /// <summary>The whole image; the fill amount is not used.</summary>
    None,
    /// <summary>From the left edge (the right edge when reversed).</summary>
    Horizontal,
    /// <summary>From the bottom edge (the top edge when reversed).</summary>
    Vertical,
    /// <summary>A sector from the top, clockwise (anticlockwise when reversed).</summary>
    Radial,
}
