using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Store.Fittings;

/// <summary>
/// One bought fitting of the store: its construction id (also its analytics name), its kind, where it
/// stands on the floor and how it is turned about the vertical axis, its price in money, and its colour.
/// </summary>
public sealed record FittingRecord(string Id, FittingKind Kind, Vector3 At, float TurnDegrees, int Price, Rgba Accent);
