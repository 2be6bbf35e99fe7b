namespace Platform.UI;

public enum UiCanvasMode
{
    /// <summary>Drawn over the screen, above the 3D view; ordered by sorting order.</summary>
    Overlay,
    /// <summary>A flat panel placed in the scene by its object's transform.</summary>
    World,
}
