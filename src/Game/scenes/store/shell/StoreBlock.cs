using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Store.Shell;

/// <summary>One solid box of the store's shell (a wall piece, a kerb): where it stands, how big, what colour.</summary>
/// <param name="Colour">Null for an unseen bound that only blocks.</param>
public sealed record StoreBlock(string Name, Vector3 Center, Vector3 Size, Rgba? Colour);
