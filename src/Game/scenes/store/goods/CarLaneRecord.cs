using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Store.Goods;

/// <summary>One lane of the delivery car: the rack it feeds and how the thrown unit is drawn.</summary>
public sealed record CarLaneRecord(string Rack, ShapeKind Shape, Vector3 Size, Rgba Colour);
