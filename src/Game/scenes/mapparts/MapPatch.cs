using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.MapParts;

/// <summary>A flat patch of ground drawn over the grass (a path, a square, a pond): its centre, size along x and z, colour.</summary>
public sealed record MapPatch(Vector3 Center, Vector2 Size, Rgba Colour);
