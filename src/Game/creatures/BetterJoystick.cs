using System.Numerics;
using Game.Creatures;
using Platform.UI;

namespace Inputs;

/// <summary>
/// The floating on-screen stick: a ring and knob appear where the first touch goes down (unless it goes
/// down on the UI), and the stick reports the unit direction from ring to knob while the touch is held.
/// </summary>
public sealed class BetterJoystick : PlayerInput
{
    private const float NormalizeEpsilon = 0.00001f;

    private readonly List<UiRect> _results = new();
    private bool _isFixed;
    private UiRect? _base;
    private UiRect? _background;
    private UiRect? _handle;
    private bool _isDragging;

    /// <summary>True: the ring stays where the touch began. False: the ring follows the finger past its rim.</summary>
    public bool IsFixed
    {
        get => _isFixed;
        set => _isFixed = value;
    }

    /// <summary>The area in which touches are measured, centred on the ring's parent origin.</summary>
    public UiRect? Base
    {
        get => _base;
        set => _base = value;
    }

    public UiRect? Background
    {
        get => _background;
        set => _background = value;
    }

    public UiRect? Handle
    {
        get => _handle;
        set => _handle = value;
    }

    public float Horizontal { get; private set; }
    public float Vertical { get; private set; }

    public bool IsDragging => _isDragging;

    public override Vector2 InputValue
    {
        get
        {
            var v = new Vector2(Horizontal, Vertical);
            var length = v.Length();
            return length > NormalizeEpsilon ? v / length : Vector2.Zero;
        }
    }

    public override void Disable()
    {
        Enabled = false;
        Hide();
    }

    public override void Enable() => Enabled = true;

    public void Hide()
    {
        _isDragging = false;
        Ring.SceneObject.SetActive(false);
        Knob.SceneObject.SetActive(false);
        Horizontal = 0f;
        Vertical = 0f;
    }

    public bool IsPointerOverUIObject()
    {
        World.Ui.RaycastPointer(_results);
        return _results.Count > 0;
    }

    /// <summary>The pointer mapped into the ring's parent space through the measuring area.</summary>
    public Vector3 GetClickPosInLocalCoords()
    {
        var input = World.Input;
        var pointer = input.PointerPosition;
        var size = Area.Size;
        return new Vector3(
            pointer.X / (float)input.ScreenWidth * size.X - size.X * 0.5f,
            pointer.Y / (float)input.ScreenHeight * size.Y - size.Y * 0.5f,
            0f);
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (input.GetPointerDown(0))
        {
            // A touch that goes down on the UI never starts the stick, however far it slides.
            if (IsPointerOverUIObject()) return;
            var at = GetClickPosInLocalCoords();
            Ring.SceneObject.SetActive(true);
            Knob.SceneObject.SetActive(true);
            Ring.LocalPosition = at;
            Knob.LocalPosition = at;
            _isDragging = true;
        }
        else if (input.GetPointer(0) && _isDragging)
        {
            Drag();
        }
        else if (input.GetPointerUp(0))
        {
            Hide();
        }
    }

    private void Drag()
    {
        var ring = Ring;
        var knob = Knob;
        var knobAt = GetClickPosInLocalCoords();
        knob.LocalPosition = knobAt;
        var ringAt = ring.LocalPosition;
        var offset = knobAt - ringAt;
        var length = offset.Length();
        var radius = ring.Size.X * 0.5f;
        var dir = length > NormalizeEpsilon ? offset / length : Vector3.Zero;
        if (length > radius)
        {
            var excess = length - radius;
            if (_isFixed) knob.LocalPosition = knobAt - dir * excess;
            else ring.LocalPosition = ringAt + dir * excess;
        }
        Horizontal = dir.X;
        Vertical = dir.Y;
    }

    private UiRect Area => _base ?? throw Missing("measuring area");
    private UiRect Ring => _background ?? throw Missing("ring");
    private UiRect Knob => _handle ?? throw Missing("knob");

    private InvalidOperationException Missing(string what) => new($"BetterJoystick on '{SceneObject.Name}' has no {what}.");
}
