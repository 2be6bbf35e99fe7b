using Game.Interactions;

namespace General.Scripts.Systems.Interaction;

/// <summary>The argument of every interaction call: the station and the creature's interactor.</summary>
public readonly record struct InteractionObjectData(InteractionObject InteractionObject, Interactor Interactor);
