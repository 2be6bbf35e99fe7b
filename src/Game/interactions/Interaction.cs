using Game.Core;
using General.Scripts.Systems.Interaction;
using Platform.Scenes;

namespace Game.Interactions;

/// <summary>
/// One kind of interaction of the stations. A single component serves every station that names its
/// kind: the station and the creature come in with each call. The base does nothing.
/// </summary>
public class Interaction : Component
{
    /// <summary>Scene data: the kind this component serves.</summary>
    public InteractionId? Id { get; set; }

    /// <summary>A creature entered a zone of this kind.</summary>
    public virtual void StartInteract(InteractionObjectData data) { }

    /// <summary>A creature is inside a zone of this kind; called once per physics step per creature.</summary>
    public virtual void StayInteract(InteractionObjectData data) { }

    /// <summary>A creature left a zone of this kind.</summary>
    public virtual void EndInteract(InteractionObjectData data) { }
}
