using System.Numerics;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tutorial;

/// <summary>
/// Keeps a hint moving so the eye finds it: a smooth bob out and back, or a sweep that runs out and snaps
/// back like a finger dragging, with an optional swell in size at the far end. Moves an overlay rect in
/// canvas units when the object has one, else its local position.
/// </summary>
public sealed class HintMotion : Component
{
    private UiRect? _rect;
    private Vector3 _home;
    private Vector3 _scale;
    private float _phase;

    /// <summary>Scene data: the offset at the far end of the motion.</summary>
    public Vector3 Travel { get; set; }

    /// <summary>Scene data: seconds of one cycle.</summary>
    public float Period { get; set; } = 1f;

    /// <summary>Scene data: run out and snap back, instead of bobbing.</summary>
    public bool Sweep { get; set; }

    /// <summary>Scene data: share by which the size grows at the far end.</summary>
    public float Pulse { get; set; }

    protected override void OnStarted()
    {
        _rect = GetComponent<UiRect>();
        _home = _rect is null ? Transform.LocalPosition : new Vector3(_rect.AnchoredPosition, 0f);
        _scale = Transform.LocalScale;
    }

    protected override void OnUpdate()
    {
        _phase = (_phase + World.Clock.DeltaTime / Period) % 1f;
        var reach = Sweep ? 1f - (1f - _phase) * (1f - _phase) : 0.5f - 0.5f * MathF.Cos(_phase * MathF.Tau);
        var at = _home + Travel * reach;
        if (_rect is not null) _rect.AnchoredPosition = new Vector2(at.X, at.Y);
        else Transform.LocalPosition = at;
        Transform.LocalScale = _scale * (1f + Pulse * reach);
    }
}
