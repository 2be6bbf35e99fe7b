using System.Numerics;
using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>Moves a transform's position, local position or local scale in a straight line.</summary>
internal sealed class TransformVectorTween : Tween
{
    private readonly Transform _transform;
    private readonly VectorProperty _property;
    private readonly Vector3 _to;
    private Vector3 _from;

    public TransformVectorTween(Transform transform, VectorProperty property, Vector3 to, float duration) : base(duration)
    {
        _transform = transform;
        _property = property;
        _to = to;
        Target = transform.Owner;
    }

    private protected override void OnStart() => _from = Read();

    private protected override void Apply(float raw, float eased) => Write(Vector3.Lerp(_from, _to, eased));

    private protected override void ApplyEnd() => Write(_to);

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
