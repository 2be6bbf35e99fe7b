using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.MapParts;

/// <summary>One map shop: its name and price, where its building stands (its door faces the camera, -z), and its colours.</summary>
public sealed record MapShopRecord(string Name, int Price, Vector3 At, Rgba Walls, Rgba Roof);
