using Game.Creatures;
using Platform.Scenes;

namespace Game.Interactions;

/// <summary>What carries a creature into interaction zones; the zones ask it for the creature it belongs to.</summary>
public sealed class Interactor : Component
{
    /// <summary>The creature this interactor belongs to; set when the creature is initialised.</summary>
    public Creature? Owner { get; set; }

    public void Initialize(Creature creature) => Owner = creature;
}
