using System.Numerics;
using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>Turns a transform's local rotation to a target rotation along the shorter way.</summary>
internal sealed class LocalRotationTween : Tween
{
    private readonly Transform _transform;
    private readonly Quaternion _to;
    private Quaternion _from;

    public LocalRotationTween(Transform transform, Quaternion to, float duration) : base(duration)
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
