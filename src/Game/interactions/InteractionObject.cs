using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Platform.Scenes;

namespace General.Scripts.Systems.Interaction;

/// <summary>
/// A station of the store (a shelf, a rack, a desk, a room, a build spot): its storage, its optional
/// construction and its zones. Contacts of its zones are handed to the scene's interaction of the zone's
/// kind; the player's contacts also grow and shrink the station's floor marker.
/// </summary>
public class InteractionObject : Component
{
    private DownBorder? _downBorder;

    /// <summary>Scene data: the station's zones.</summary>
    public List<InteractionZone> Zones { get; set; } = new();

    /// <summary>Scene data: the station's goods or money; absent for a build spot alone.</summary>
    public Storage? Storage { get; set; }

    /// <summary>Scene data: the fitting this station belongs to, if it is bought.</summary>
    public Construction? Construction { get; set; }

    /// <summary>Scene data: the kinds (by their text) whose zones leave the floor marker alone.</summary>
    public string[] IgnoredIdsByDownBorder { get; set; } = { "open", "upgrade", "money" };

    /// <summary>The floor marker found among the station's children when it was created.</summary>
    public DownBorder? DownBorder => _downBorder;

    public void EnterInteraction(Interactor interactor, InteractionId? interactionTypeId)
    {
        if (interactionTypeId is not null)
            InteractionController.GetInteractionById(interactionTypeId).StartInteract(new InteractionObjectData(this, interactor));
        if (DrivesMarker(interactor, interactionTypeId)) _downBorder!.OnEnter();
    }

    public void StayInteraction(Interactor interactor, InteractionId? interactionTypeId)
    {
        if (interactionTypeId is not null)
            InteractionController.GetInteractionById(interactionTypeId).StayInteract(new InteractionObjectData(this, interactor));
    }

    public void ExitInteraction(Interactor interactor, InteractionId? interactionTypeId)
    {
        if (interactionTypeId is not null)
            InteractionController.GetInteractionById(interactionTypeId).EndInteract(new InteractionObjectData(this, interactor));
        if (DrivesMarker(interactor, interactionTypeId)) _downBorder!.OnExit();
    }

    /// <summary>Shows the floor marker.</summary>
    public void EnableDownBorder() => _downBorder?.SceneObject.SetActive(true);

    protected override void OnCreated()
    {
        foreach (var zone in Zones) zone.Initialize(this);
        _downBorder = FirstMarkerAmongChildren();
    }

    protected override void OnStarted()
    {
        if (Construction is null || _downBorder is null) return;
        Construction.Builded.AddListener(EnableDownBorder);
        _downBorder.SceneObject.SetActive(Construction.ConstructionSave.IsOpened);
    }

    private bool DrivesMarker(Interactor interactor, InteractionId? kind) =>
        _downBorder is not null && interactor.Owner is Player && (kind is null || Array.IndexOf(IgnoredIdsByDownBorder, kind.Id) < 0);

    private DownBorder? FirstMarkerAmongChildren()
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Owner.GetComponentInChildren<DownBorder>(includeInactive: true) is { } marker) return marker;
        return null;
    }
}
