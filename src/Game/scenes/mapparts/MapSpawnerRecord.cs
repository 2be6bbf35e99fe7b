using System.Numerics;

namespace Game.Scenes.MapParts;

/// <summary>One coin spawner: its place (packs lie at twice its height), its box, how many packs and their value range (upper bound excluded).</summary>
public sealed record MapSpawnerRecord(Vector3 At, Vector3 Extents, int Packs, int MinValue, int MaxValueExclusive);
