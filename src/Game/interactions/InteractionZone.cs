using System.Numerics;
using Game.Core;
using Game.Creatures;
using General.Scripts.Systems.Interaction;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Interactions;

/// <summary>
/// A trigger box of a station. Creatures with an interactor that enter, stay in or leave it are passed
/// to the station with the zone's kind; the player also raises the zone's own scene events.
/// </summary>
public sealed class InteractionZone : Component
{
    private InteractionId? _intercationTypeId;
    private bool _isPlayerOnly;
    private InteractionObject? _interactionObject;

    /// <summary>Scene data: the zone's kind; a zone without one only drives the station's floor marker.</summary>
    public InteractionId? IntercationTypeId
    {
        get => _intercationTypeId;
        set => _intercationTypeId = value;
    }

    /// <summary>Raised for the player only.</summary>
    public SceneEvent CustomEnterEvent { get; } = new();
    public SceneEvent CustomStayEvent { get; } = new();
    public SceneEvent CustomExitEvent { get; } = new();

    /// <summary>Scene data: creatures other than the player are ignored.</summary>
    public bool IsPlayerOnly
    {
        get => _isPlayerOnly;
        set => _isPlayerOnly = value;
    }

    public Vector3 CenterZone => Transform.Position;

    /// <summary>Called by the station when it is created: the zone checks it has its box and remembers the station.</summary>
    public void Initialize(InteractionObject interactionObject)
    {
        SceneObject.RequireComponent<BoxCollider>(); // fails here, naming the zone, if it has no box
        _interactionObject = interactionObject;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Contact(other) is not { } interactor) return;
        Station.EnterInteraction(interactor, _intercationTypeId);
        if (IsLivePlayer(interactor)) CustomEnterEvent.Invoke();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (Contact(other) is not { } interactor) return;
        Station.StayInteraction(interactor, _intercationTypeId);
        if (IsLivePlayer(interactor)) CustomStayEvent.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Contact(other) is not { } interactor) return;
        Station.ExitInteraction(interactor, _intercationTypeId);
        if (IsLivePlayer(interactor)) CustomExitEvent.Invoke();
    }

    private Interactor? Contact(Collider other)
    {
        var interactor = other.SceneObject.GetComponent<Interactor>();
        if (interactor is null) return null;
        if (_isPlayerOnly && interactor.Owner is not Player) return null;
        return interactor;
    }

    private static bool IsLivePlayer(Interactor interactor) => interactor.Owner is Player player && Alive(player);

    private InteractionObject Station =>
        _interactionObject ?? throw new InvalidOperationException($"InteractionZone '{SceneObject.Name}' belongs to no station's zone list.");
}
