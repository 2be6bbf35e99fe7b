using System.Numerics;
using Platform.Rendering;

namespace Desktop.Rendering;

/// <summary>The moving shapes of one mesh and look, gathered each frame for one instanced draw.</summary>
public sealed class InstanceBucket
{
    private Matrix4x4[] _transforms = new Matrix4x4[64];

    public InstanceBucket(ShapeKind kind, bool unlit, bool transparent)
    {
        Kind = kind;
        Unlit = unlit;
        Transparent = transparent;
    }

    public ShapeKind Kind { get; }
    public bool Unlit { get; }
    public bool Transparent { get; }
    public int Count { get; private set; }

    /// <summary>Raylib-layout model matrices with the colour in the bottom row.</summary>
    public Matrix4x4[] Transforms => _transforms;

    public void Clear() => Count = 0;

    public void Add(in Matrix4x4 world, Rgba colour)
    {
        if (Count == _transforms.Length) Array.Resize(ref _transforms, _transforms.Length * 2);
        var m = WindowSpace.ModelMatrix(world);
        m.M41 = colour.R;
        m.M42 = colour.G;
        m.M43 = colour.B;
        m.M44 = colour.A;
        _transforms[Count++] = m;
    }
}
