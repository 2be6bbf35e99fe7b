using Platform.Scenes;

namespace Game.Core;

/// <summary>An empty marker of a place in a fitting (where a unit sits, where a hand holds); it does nothing.</summary>
public sealed class MiniPoint : Component
{
}
