/*
 * Moves one chosen vector of a transform from its value at the start to a fixed end. The base
 * class keeps the clock and calls OnStart once, Apply on the way and ApplyEnd last. The runner
 * recycles dropped instances through Reuse.
 */
using System.Numerics;
using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>Moves a transform's position, local position or local scale in a straight line.</summary>
internal sealed class TransformVectorTween : Tween
{
    private Transform _transform;
    private VectorProperty _property;
    private Vector3 _to;
    /// <summary>
    /// Read only when the delay has passed; until then a reused tween still holds its previous
    /// start.
    /// </summary>
    private Vector3 _from;

    public TransformVectorTween(Transform transform, VectorProperty property, Vector3 to, float duration) : base(duration)
    {
        _transform = transform;
        Set(transform, property, to);
    }

    /// <summary>Starts over as a new change; for a kept tween the runner dropped.</summary>
    internal void Reuse(Transform transform, VectorProperty property, Vector3 to, float duration)
    {
        // Must precede Set: Restart clears Target, which Set then binds to the new owner.
        Restart(duration);
        Set(transform, property, to);
    }

    private void Set(Transform transform, VectorProperty property, Vector3 to)
    {
        _transform = transform;
        _property = property;
        _to = to;
        Target = transform.Owner;
    }

    private protected override void OnStart() => _from = Read();

    private protected override void Apply(float raw, float eased) => Write(Vector3.Lerp(_from, _to, eased));

    /// <summary>
    /// With duration 0 Apply is skipped, so this is the only write.
    /// </summary>
    private protected override void ApplyEnd() => Write(_to);

    /// <summary>
    /// A new VectorProperty member falls through to LocalScale here and in Write unless both get a
    /// case.
    /// </summary>
    private Vector3 Read() => _property switch
    {
        VectorProperty.Position => _transform.Position,
        VectorProperty.LocalPosition => _transform.LocalPosition,
        _ => _transform.LocalScale,
    };

    private void Write(Vector3 value)
    {
        switch (_property)
        {
            case VectorProperty.Position: _transform.Position = value; break;
            case VectorProperty.LocalPosition: _transform.LocalPosition = value; break;
            default: _transform.LocalScale = value; break;
        }
    }
}
