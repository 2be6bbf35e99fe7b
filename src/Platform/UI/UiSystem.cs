using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// The UI of a world (<c>world.Ui</c>): the canvases in use, the pointer raycast, the sizes and looks
/// of the sprites the game names, and the pointer step that presses and clicks buttons. The frame loop runs
/// the pointer step at the start of every frame, before the physics steps and the frame update, so a
/// click's listeners run before the components' frame hooks; at the end of every frame the layout is
/// written into the UI objects' local positions, so transforms agree with rects when the frame is drawn.
/// </summary>
public sealed class UiSystem
{
    private readonly World _world;
    private readonly List<UiCanvas> _canvases = new();
    private readonly Dictionary<string, Vector2> _spriteSizes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteLook> _spriteLooks = new(StringComparer.Ordinal);
    private readonly UiRaycaster _raycaster = new();
    private readonly List<UiRect> _hits = new();
    private readonly List<UiRect> _queued = new();
    private UiButton? _pressed;
    private UiButton? _hovered;
    private Vector2 _lastPointer = new(float.NaN);

    internal UiSystem(World world)
    {
        _world = world;
        world.ComponentEnabled += OnComponentEnabled;
        world.ComponentDisabled += OnComponentGone;
        world.ComponentDestroyed += OnComponentGone;
        world.ComponentDestroyed += OnComponentDestroyed;
        world.HierarchyChanged += OnHierarchyChanged;
        world.FrameEnded += WriteLayout;
    }

    /// <summary>Enabled canvases (nested ones included), in the order they were enabled.</summary>
    public IReadOnlyList<UiCanvas> Canvases => _canvases;

    /// <summary>The button that holds the current press, if any.</summary>
    public UiButton? PressedButton => _pressed;

    /// <summary>Registers the pixel size of a sprite, used for native sizes.</summary>
    public void SetSpriteSize(string sprite, Vector2 size) => _spriteSizes[sprite] = size;

    public bool TryGetSpriteSize(string sprite, out Vector2 size) => _spriteSizes.TryGetValue(sprite, out size);

    /// <summary>Registers how a backend without image files draws a sprite.</summary>
    public void SetSpriteLook(string sprite, SpriteLook look) => _spriteLooks[sprite] = look;

    /// <summary>The registered look of <paramref name="sprite"/>; <see cref="SpriteLook.Plain"/> for none, <see cref="SpriteLook.Unknown"/> for one never registered.</summary>
    public SpriteLook LookOf(string? sprite) =>
        string.IsNullOrEmpty(sprite) ? SpriteLook.Plain : _spriteLooks.TryGetValue(sprite, out var look) ? look : SpriteLook.Unknown;

    public bool TryGetSpriteLook(string sprite, out SpriteLook look) => _spriteLooks.TryGetValue(sprite, out look);

    /// <summary>Fills <paramref name="into"/> with the root canvases to draw, in draw order: world canvases, then overlays by ascending sorting order.</summary>
    public void CollectCanvases(List<UiCanvas> into)
    {
        into.Clear();
        foreach (var c in _canvases)
        {
            if (!c.IsActiveAndEnabled || !c.IsRoot) continue;
            var i = into.Count;
            while (i > 0 && DrawsAfter(into[i - 1], c)) i--;
            into.Insert(i, c);
        }
    }

    /// <summary>
    /// Every rect under <paramref name="screenPoint"/> (pixels from the bottom-left) that catches the pointer,
    /// topmost first, into <paramref name="results"/> (cleared first). An element catches it when it carries
    /// a graphic marked as raycast target or a button, and no group above it lets the pointer through.
    /// </summary>
    public void Raycast(Vector2 screenPoint, List<UiRect> results) =>
        _raycaster.Raycast(_canvases, CameraView.Main(_world), screenPoint, ScreenSize, results);

    /// <summary>The window size in pixels (at least one pixel each way).</summary>
    internal Vector2 ScreenSize
    {
        get
        {
            var input = _world.Input;
            return new Vector2(Math.Max(1, input.ScreenWidth), Math.Max(1, input.ScreenHeight));
        }
    }

    /// <summary><see cref="Raycast"/> at the pointer's position.</summary>
    public void RaycastPointer(List<UiRect> results) => Raycast(_world.Input.PointerPosition, results);

    /// <summary>
    /// The pointer step: pointer button 0 pressed over an interactable button starts a press; released over
    /// the same button, still interactable, it clicks. Called by the frame loop at the start of a frame.
    /// </summary>
    internal void ProcessPointer()
    {
        var input = _world.Input;
        var down = input.GetPointerDown(0);
        var up = input.GetPointerUp(0);
        var position = input.PointerPosition;
        if (_pressed is not null && !Component.Alive(_pressed)) _pressed = null;
        if (down || up || position != _lastPointer || (_hovered is not null && !Component.Alive(_hovered)))
        {
            _lastPointer = position;
            Raycast(position, _hits);
            SetHovered(_hits.Count > 0 ? ButtonOf(_hits[0]) : null);
        }
        if (down) _pressed = _hovered is { CanClick: true } ? _hovered : null;
        if (_pressed is null) return;
        _pressed.IsPressed = input.GetPointer(0) && _hovered == _pressed;
        if (!up) return;
        var button = _pressed;
        _pressed = null;
        button.IsPressed = false;
        if (button == _hovered) button.Click();
    }

    private void SetHovered(UiButton? button)
    {
        if (_hovered == button) return;
        if (_hovered is not null)
        {
            _hovered.IsHighlighted = false;
            _hovered.IsPressed = false;
        }
        _hovered = button;
        if (button is not null) button.IsHighlighted = true;
    }

    /// <summary>The button that a press on <paramref name="rect"/> reaches: on it or its nearest rect ancestor.</summary>
    private static UiButton? ButtonOf(UiRect rect)
    {
        for (var r = rect; r is not null; r = r.ParentRect)
        {
            var button = r.GetComponent<UiButton>();
            if (button is { Enabled: true }) return button;
        }
        return null;
    }

    /// <summary>True when <paramref name="a"/> is drawn over <paramref name="b"/>; the raycast tries canvases in the reverse order.</summary>
    internal static bool DrawsAfter(UiCanvas a, UiCanvas b)
    {
        var aOverlay = a.Mode == UiCanvasMode.Overlay;
        var bOverlay = b.Mode == UiCanvasMode.Overlay;
        if (aOverlay != bOverlay) return aOverlay;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        return a.Sequence > b.Sequence;
    }

    private void OnComponentEnabled(Component c)
    {
        if (c is not UiCanvas canvas) return;
        canvas.LaidOutSize = new Vector2(float.NaN);
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    private void OnComponentGone(Component c)
    {
        if (c is UiCanvas canvas) _canvases.Remove(canvas);
    }

    private static void OnComponentDestroyed(Component c)
    {
        if (c is UiRect rect) rect.Destroyed();
    }

    private static void OnHierarchyChanged(SceneObject obj) => obj.Transform.Rect?.SyncSubtree();

    /// <summary>Lays out <paramref name="rect"/> and the rects beneath it at the end of the frame.</summary>
    internal void QueueLayout(UiRect rect)
    {
        if (rect.IsQueued) return;
        rect.IsQueued = true;
        _queued.Add(rect);
    }

    /// <summary>
    /// Keeps the local positions of the rects on the enabled root canvases equal to their layout. The rects'
    /// own setters lay out at once, so only what they do not see is done here: a canvas whose root size
    /// changed (the window, its reference size) or that was just enabled is laid out whole, and so are the
    /// rects that were added or moved by hand since the last frame.
    /// </summary>
    private void WriteLayout()
    {
        foreach (var c in _canvases)
        {
            if (!c.IsRoot || !c.SceneObject.ActiveInHierarchy)
            {
                c.LaidOutSize = new Vector2(float.NaN);
                continue;
            }
            var root = c.Rect;
            var size = root.Size;
            if (size == c.LaidOutSize) continue;
            c.LaidOutSize = size;
            root.SyncChildren(size);
        }
        for (var i = 0; i < _queued.Count; i++)
        {
            var rect = _queued[i];
            rect.IsQueued = false;
            if (Component.Alive(rect) && OnLaidOutCanvas(rect)) rect.SyncSubtree();
        }
        _queued.Clear();
    }

    /// <summary>True when the rect hangs beneath an enabled root canvas that is active.</summary>
    private bool OnLaidOutCanvas(UiRect rect)
    {
        var root = rect.RootRect;
        foreach (var c in _canvases)
            if (c.Rect == root && c.SceneObject.ActiveInHierarchy) return true;
        return false;
    }
}
