using Game.Core;

namespace Game.Constructions;

/// <summary>One upgrade level of a construction: the level it reaches, its need, and its effect.</summary>
public sealed class Upgrade
{
    /// <summary>The level number that completing this entry reaches.</summary>
    public int Level { get; init; }

    /// <summary>The need of this level; it becomes the upgrade entry's need when the level before completes.</summary>
    public int Cost { get; init; }

    /// <summary>The level's effect: fired when the level is reached and again at every start once reached.</summary>
    public SceneEvent Upgraded { get; } = new();
}
