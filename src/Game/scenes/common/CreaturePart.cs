using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Common;

/// <summary>One look variant of a creature's head, torso or legs: a primitive, its size and where it sits on the model.</summary>
public sealed record CreaturePart(ShapeKind Shape, Vector3 Size, Vector3 Offset, Rgba Colour);
