namespace Platform.Tweens;

/// <summary>Which vector of a transform a <see cref="TransformVectorTween"/> drives.</summary>
internal enum VectorProperty : byte
{
    Position,
    LocalPosition,
    LocalScale,
}
