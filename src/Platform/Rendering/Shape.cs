using System.Numerics;
using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// A primitive the window draws at this object's transform: its size is in local units (scaled by the
/// transform), centred on <see cref="Offset"/>. Static shapes never move and may be merged by the renderer.
/// </summary>
public sealed class Shape : Component
{
    public ShapeKind Kind { get; set; } = ShapeKind.Box;
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Offset { get; set; }
    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>Fixed scenery (floor, walls, fittings); drawn from a mesh built once.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Drawn without lighting (markers, glows).</summary>
    public bool Unlit { get; set; }

    /// <summary>The moving part this shape is; an arm pivots at its object's origin (the shoulder) when posed, a curtain is drawn across from it.</summary>
    public Limb Limb { get; set; }
}
