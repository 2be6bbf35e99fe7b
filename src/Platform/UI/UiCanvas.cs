using System.Numerics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// The root of a UI tree: the rects on its object's children are laid out in it, drawn in hierarchy
/// order (parents under children, later siblings on top) and hit by the pointer raycast.
/// An overlay spans the screen: its canvas units are pixels of <see cref="ReferenceSize"/> scaled to the
/// window by <see cref="ScaleFactor"/>; overlays are drawn above the 3D view in ascending
/// <see cref="SortingOrder"/>. A world canvas is a flat panel in its object's local XY plane (seen from
/// the side its forward axis points away from), <see cref="UiRect.SizeDelta"/> canvas units large; its
/// object's transform places it and its scale is the world size of one canvas unit.
/// A canvas beneath another canvas's rects is laid out as a plain rect of the outer one.
/// </summary>
public sealed class UiCanvas : Component
{
    private UiRect? _rect;
    private UiCanvasMode _mode = UiCanvasMode.Overlay;

    public UiCanvasMode Mode
    {
        get => _mode;
        set
        {
            _mode = value;
            if (IsAttached) Rect.SyncSubtree();
        }
    }

    /// <summary>Overlays with a higher order are drawn over, and catch the pointer before, those with a lower one.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The screen size the overlay's layout is authored for.</summary>
    public Vector2 ReferenceSize { get; set; } = new(1280f, 720f);

    /// <summary>How the overlay scales to the window: 0 follows the width, 1 the height, between mixes them.</summary>
    public float MatchHeight { get; set; } = 1f;

    /// <summary>False: the pointer raycast passes through this canvas (labels-only panels).</summary>
    public bool Raycastable { get; set; } = true;

    public UiRect Rect => _rect ??= UiRect.Of(SceneObject);

    /// <summary>The root size the layout last wrote this canvas's tree for; NaN when it must be written whole.</summary>
    internal Vector2 LaidOutSize { get; set; } = new(float.NaN);

    /// <summary>True when no rect lies above this canvas, so it lays out and draws its own tree.</summary>
    public bool IsRoot => Rect.ParentRect is null;

    /// <summary>World units per canvas unit of a world canvas: its object's uniform local scale.</summary>
    public float UnitsPerPixel
    {
        get => Transform.LocalScale.X;
        set => Transform.LocalScale = new Vector3(value);
    }

    /// <summary>The window size in pixels (at least one pixel each way).</summary>
    public Vector2 ScreenSize => World.Ui.ScreenSize;

    /// <summary>Screen pixels per canvas unit of an overlay; 1 for a world canvas.</summary>
    public float ScaleFactor
    {
        get
        {
            if (_mode != UiCanvasMode.Overlay) return 1f;
            var reference = ReferenceSize;
            if (reference.X <= 0 || reference.Y <= 0) return 1f;
            var screen = ScreenSize;
            var match = Math.Clamp(MatchHeight, 0f, 1f);
            var logWidth = MathF.Log2(screen.X / reference.X);
            var logHeight = MathF.Log2(screen.Y / reference.Y);
            return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
        }
    }

    /// <summary>Adds the active, enabled graphics of this canvas to <paramref name="into"/> in draw order, skipping groups at alpha 0.</summary>
    public void CollectGraphics(List<UiGraphic> into)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        Collect(SceneObject, into);
    }

    protected internal override void OnCreated() => _ = Rect;

    private static void Collect(SceneObject obj, List<UiGraphic> into)
    {
        if (!obj.ActiveSelf || obj.Transform.Rect is null) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiGroup { Enabled: true, IsDestroyed: false, Alpha: <= 0f }) return;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiGraphic { Enabled: true, IsDestroyed: false } g) into.Add(g);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).Owner, into);
    }
}
