using System.Numerics;
using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>
/// A hop to an end point: the straight-line progress follows the ease, and each of the jumps adds a
/// parabola over time whose apex, halfway through the jump, is <c>power</c> above that line.
/// </summary>
internal sealed class JumpTween : Tween
{
    private Transform _transform;
    private Vector3 _to;
    private float _power;
    private int _jumps;
    private bool _local;
    private Vector3 _from;

    public JumpTween(Transform transform, Vector3 to, float power, int jumps, float duration, bool local) : base(duration)
    {
        _transform = transform;
        Set(transform, to, power, jumps, local);
    }

    /// <summary>Starts over as a new jump; for a kept tween the runner dropped.</summary>
    internal void Reuse(Transform transform, Vector3 to, float power, int jumps, float duration, bool local)
    {
        Restart(duration);
        Set(transform, to, power, jumps, local);
    }

    private void Set(Transform transform, Vector3 to, float power, int jumps, bool local)
    {
        if (jumps < 1) throw new ArgumentOutOfRangeException(nameof(jumps), jumps, "A jump needs at least one hop.");
        _transform = transform;
        _to = to;
        _power = power;
        _jumps = jumps;
        _local = local;
        Target = transform.Owner;
    }

    private protected override void OnStart() => _from = _local ? _transform.LocalPosition : _transform.Position;

    private protected override void Apply(float raw, float eased)
    {
        var phase = raw * _jumps;
        var f = phase - MathF.Floor(phase);
        var height = 4f * _power * f * (1f - f);
        Write(Vector3.Lerp(_from, _to, eased) + new Vector3(0f, height, 0f));
    }

    private protected override void ApplyEnd() => Write(_to);

    private void Write(Vector3 value)
    {
        if (_local) _transform.LocalPosition = value;
        else _transform.Position = value;
    }
}
