using System.Numerics;
using Game.Core;
using Game.Interactions;
using General.Scripts.Systems.Creature;
using Platform.Navigation;
using Platform.Scenes;

namespace Game.Creatures;

/// <summary>
/// The base of every walking character: its parts (animator, movement, interactor, inventory) and the
/// per-frame animator update that follows its walking and carrying.
/// </summary>
public abstract class Creature : Component
{
    private CreatureAnimator? _animator;
    private Movement? _movement;
    private Interactor? _interactor;
    private Storage? _inventory;

    public string Id { get; set; } = "creature";

    /// <summary>The agent customers and staff walk with; the player carries one and never uses it.</summary>
    public WalkAgent? NavigationAgent { get; set; }

    public CreatureAnimator Animator
    {
        get => _animator ?? throw Missing(nameof(Animator));
        set => _animator = value;
    }

    public Movement Movement
    {
        get => _movement ?? throw Missing(nameof(Movement));
        set => _movement = value;
    }

    public Interactor Interactor
    {
        get => _interactor ?? throw Missing(nameof(Interactor));
        set => _interactor = value;
    }

    /// <summary>What the creature carries; its capacity is set by the subclasses.</summary>
    public Storage Inventory
    {
        get => _inventory ?? throw Missing(nameof(Inventory));
        set => _inventory = value;
    }

    /// <summary>Written every frame by the subclass; interactions that need a standing creature read it.</summary>
    public bool IsMoving { get; set; }

    public Vector3 CurrentPostition => Transform.Position;

    /// <summary>Wires the parts; called by whoever brings the creature into play, not by the creature itself.</summary>
    public virtual void Initialize()
    {
        Animator.Initialize();
        Movement.Initiazile();
        Interactor.Owner = this;
    }

    protected override void OnUpdate() =>
        Animator.SetMove(IsMoving, Inventory.AmountItems() > 0, Movement.CurrentSpeed);

    private InvalidOperationException Missing(string part) =>
        new($"{GetType().Name} '{(IsAttached ? SceneObject.Name : Id)}' has no {part}.");
}
