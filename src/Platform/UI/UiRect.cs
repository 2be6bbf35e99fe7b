using System.Numerics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// The rectangle of a UI object, laid out inside the rect of its parent object. Anchors are fractions of
/// the parent's rectangle (0..1); when both anchors meet the size is <see cref="SizeDelta"/>, when they
/// spread it grows with the parent by the difference. <see cref="AnchoredPosition"/> is where the pivot
/// sits relative to the anchor point. A rect whose parent object has no rect is a root: a canvas's rect
/// (an overlay spans the screen, a world canvas is <see cref="SizeDelta"/> large) or a loose rect.
/// Units are canvas units; the x and y of the object's local position follow the layout (the layout
/// writes them), its local scale scales the rect about its pivot, its rotation is not used by the layout.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private bool _writing;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; SyncSubtree(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; SyncSubtree(); } }

    /// <summary>The point of the rect (fractions of its size) that its position and scale refer to.</summary>
    public Vector2 Pivot { get => _pivot; set { _pivot = value; SyncSubtree(); } }

    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; SyncSubtree(); } }

    /// <summary>Size beyond the span of the anchors: the whole size when they meet, a margin when they spread.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; SyncSubtree(); } }

    /// <summary>The rect on the parent object; null for a root.</summary>
    public UiRect? ParentRect => Transform.Parent?.Rect;

    /// <summary>Waiting in the UI's list of rects to lay out at the end of the frame.</summary>
    internal bool IsQueued { get; set; }

    /// <summary>The topmost rect of this rect's chain of parent rects (itself for a root).</summary>
    public UiRect RootRect
    {
        get
        {
            var r = this;
            for (var p = r.ParentRect; p is not null; p = p.ParentRect) r = p;
            return r;
        }
    }

    /// <summary>The canvas this rect is laid out on: the one on its root rect, or null for loose UI.</summary>
    public UiCanvas? Canvas => RootRect.GetComponent<UiCanvas>();

    /// <summary>Width and height in this rect's own units.</summary>
    public Vector2 Size
    {
        get
        {
            Resolve(out var size, out _, out _);
            return size;
        }
    }

    /// <summary>The rectangle in this rect's own space, whose origin is the pivot.</summary>
    public UiBox Rect
    {
        get
        {
            var size = Size;
            return new UiBox(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>
    /// The pivot's place in the parent's space (origin at the parent's pivot); z is the object's own.
    /// Setting it moves the rect there by changing <see cref="AnchoredPosition"/>.
    /// </summary>
    public Vector3 LocalPosition
    {
        get
        {
            var z = Transform.LocalPosition.Z;
            var parent = ParentRect;
            if (parent is null) return Transform.LocalPosition;
            var p = ReferencePoint(parent.Size, parent._pivot) + _anchoredPosition;
            return new Vector3(p, z);
        }
        set
        {
            var parent = ParentRect;
            var lp = Transform.LocalPosition;
            if (parent is null)
            {
                Transform.LocalPosition = value;
                return;
            }
            if (lp.Z != value.Z) Transform.LocalPosition = lp with { Z = value.Z };
            AnchoredPosition = new Vector2(value.X, value.Y) - ReferencePoint(parent.Size, parent._pivot);
        }
    }

    /// <summary>The rectangle in the root rect's space (canvas units, origin at the root's pivot).</summary>
    public UiBox CanvasBox
    {
        get
        {
            Resolve(out var size, out var scale, out var offset);
            return BoxIn(size, scale, offset);
        }
    }

    /// <summary>
    /// On an overlay canvas: the rectangle in screen pixels from the bottom-left corner, y up.
    /// Elsewhere: <see cref="CanvasBox"/> (use <see cref="GetWorldCorners"/> to place world-canvas UI).
    /// </summary>
    public UiBox ScreenRect
    {
        get
        {
            Resolve(out var size, out var scale, out var offset);
            var box = BoxIn(size, scale, offset);
            var root = RootRect;
            var canvas = root.GetComponent<UiCanvas>();
            if (canvas is null || canvas.Mode != UiCanvasMode.Overlay) return box;
            var f = canvas.ScaleFactor;
            var origin = root._pivot * canvas.ScreenSize;
            return new UiBox(box.X * f + origin.X, box.Y * f + origin.Y, box.Width * f, box.Height * f);
        }
    }

    /// <summary>Pixels per unit of this rect's own space on an overlay canvas (canvas scale times local scales).</summary>
    public Vector2 ScreenScale
    {
        get
        {
            Resolve(out _, out var scale, out _);
            var canvas = Canvas;
            return canvas is { Mode: UiCanvasMode.Overlay } ? scale * canvas.ScaleFactor : scale;
        }
    }

    /// <summary>
    /// The four corners in world space, placed by the root rect's transform (for world canvases):
    /// bottom-left, top-left, top-right, bottom-right.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var box = CanvasBox;
        var root = RootRect.Transform;
        corners[0] = root.TransformPoint(new Vector3(box.X, box.Y, 0));
        corners[1] = root.TransformPoint(new Vector3(box.X, box.Y + box.Height, 0));
        corners[2] = root.TransformPoint(new Vector3(box.X + box.Width, box.Y + box.Height, 0));
        corners[3] = root.TransformPoint(new Vector3(box.X + box.Width, box.Y, 0));
    }

    /// <summary>Fills the parent: anchors at its corners, no margin, no offset.</summary>
    public void StretchToParent()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        SyncSubtree();
    }

    /// <summary>The rect of <paramref name="obj"/>, added when it has none.</summary>
    public static UiRect Of(SceneObject obj) => obj.GetComponent<UiRect>() ?? obj.AddComponent<UiRect>();

    protected internal override void OnEnabled() => SyncSubtree();

    /// <summary>A new rect is its object's rect unless it already has one; it and what it now reaches are laid out at the frame's end.</summary>
    internal static void Attached(UiRect rect)
    {
        var t = rect.Transform;
        t.Rect ??= rect;
        rect.World.Ui.QueueLayout(t.Rect);
    }

    /// <summary>A destroyed rect hands its object over to the next rect on it, if there is one.</summary>
    internal void Destroyed()
    {
        var t = Transform;
        if (t.Rect != this) return;
        t.Rect = SceneObject.GetComponent<UiRect>();
        if (t.Rect is not null) World.Ui.QueueLayout(t.Rect);
    }

    /// <summary>Someone other than the layout moved the object: the layout puts it back at the frame's end.</summary>
    internal void PositionWritten()
    {
        if (!_writing && !IsQueued) World.Ui.QueueLayout(this);
    }
    /// <summary>Size, and the map from this rect's space to its root's space: root = scale * local + offset.</summary>
    internal void Resolve(out Vector2 size, out Vector2 scale, out Vector2 offset)
    {
        var parent = ParentRect;
        if (parent is null)
        {
            size = RootSize();
            scale = Vector2.One;
            offset = Vector2.Zero;
            return;
        }
        parent.Resolve(out var parentSize, out var parentScale, out var parentOffset);
        ResolveChild(parentSize, parent._pivot, parentScale, parentOffset, out size, out scale, out offset);
    }

    /// <summary>The same as <see cref="Resolve"/> from the parent's already resolved values.</summary>
    internal void ResolveChild(Vector2 parentSize, Vector2 parentPivot, Vector2 parentScale, Vector2 parentOffset,
        out Vector2 size, out Vector2 scale, out Vector2 offset)
    {
        size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        var local = ReferencePoint(parentSize, parentPivot) + _anchoredPosition;
        var ls = Transform.LocalScale;
        scale = parentScale * new Vector2(ls.X, ls.Y);
        offset = parentOffset + parentScale * local;
    }

    internal UiBox BoxIn(Vector2 size, Vector2 scale, Vector2 offset)
    {
        var min = -_pivot * size;
        return UiBox.FromCorners(offset + scale * min, offset + scale * (min + size));
    }

    /// <summary>Writes the layout into the local positions of this rect (if it has a parent rect) and of the rects beneath it.</summary>
    internal void SyncSubtree()
    {
        if (!IsAttached) return;
        var parent = ParentRect;
        Vector2 size;
        if (parent is null) size = RootSize();
        else
        {
            var parentSize = parent.Size;
            size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
            Write(ReferencePoint(parentSize, parent._pivot) + _anchoredPosition);
        }
        SyncChildren(size);
    }

    internal void SyncChildren(Vector2 size)
    {
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Rect;
            if (child is null) continue;
            child.Write(child.ReferencePoint(size, _pivot) + child._anchoredPosition);
            child.SyncChildren(size * (child._anchorMax - child._anchorMin) + child._sizeDelta);
        }
    }

    private void Write(Vector2 p)
    {
        var lp = Transform.LocalPosition;
        if (lp.X == p.X && lp.Y == p.Y) return;
        _writing = true;
        Transform.LocalPosition = new Vector3(p, lp.Z);
        _writing = false;
    }

    /// <summary>The point, in the parent's space, that <see cref="AnchoredPosition"/> is measured from.</summary>
    private Vector2 ReferencePoint(Vector2 parentSize, Vector2 parentPivot)
    {
        var parentMin = -parentPivot * parentSize;
        var a = parentMin + _anchorMin * parentSize;
        var b = parentMin + _anchorMax * parentSize;
        return a + (b - a) * _pivot;
    }

    private Vector2 RootSize()
    {
        var canvas = GetComponent<UiCanvas>();
        return canvas is { Mode: UiCanvasMode.Overlay } ? canvas.ScreenSize / canvas.ScaleFactor : _sizeDelta;
    }
}
