using System.Numerics;
using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>Turns a transform's local rotation to a target rotation along the shorter way.</summary>
internal sealed class LocalRotationTween : Tween
{
    private Transform _transform;
    private Quaternion _to;
    private Quaternion _from;

    public LocalRotationTween(Transform transform, Quaternion to, float duration) : base(duration)
    {
        _transform = transform;
        Set(transform, to);
    }

    /// <summary>Starts over as a new turn; for a kept tween the runner dropped.</summary>
    internal void Reuse(Transform transform, Quaternion to, float duration)
    {
        Restart(duration);
        Set(transform, to);
    }

    private void Set(Transform transform, Quaternion to)
    {
        _transform = transform;
        _to = Quaternion.Normalize(to);
        Target = transform.Owner;
    }

    private protected override void OnStart() => _from = _transform.LocalRotation;

    // Slerp flips to the nearer of the two equivalent quaternions, which is the shorter turn.
    private protected override void Apply(float raw, float eased) => _transform.LocalRotation = Quaternion.Slerp(_from, _to, eased);

    private protected override void ApplyEnd() => _transform.LocalRotation = _to;
}
