using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Store.Fittings;

/// <summary>
/// One primitive of a fitting's look, in the fitting's own frame (front towards -Z). A null colour takes
/// the fitting's accent; a solid part also blocks walking once the fitting is built.
/// </summary>
public sealed record LookPart(ShapeKind Shape, Vector3 Size, Vector3 Offset, Rgba? Colour = null, bool Solid = false);
