using Platform.Animation;
using Platform.Scenes;

namespace General.Scripts.Systems.Creature;

/// <summary>Turns a creature's walking and carrying into the parameters its model's animator reads.</summary>
public sealed class CreatureAnimator : Component
{
    // Computed once per process; every call addresses the parameters by these ids.
    private static readonly int IsHolding = AnimationParameters.IdOf("IsHolding");
    private static readonly int Speed = AnimationParameters.IdOf("Speed");
    private static readonly int Wave1 = AnimationParameters.IdOf("Wave");
    private static readonly int MovementAnimationSpeed = AnimationParameters.IdOf("MovementAnimationSpeed");

    private bool _shouldRun;
    private float _speedToAnimationSpeedMultiplier = 0.33f;
    private AnimationParameters? _animator;

    /// <summary>This creature's walk is a run ("Speed" 2 instead of 1).</summary>
    public bool ShouldRun
    {
        get => _shouldRun;
        set => _shouldRun = value;
    }

    public float SpeedToAnimationSpeedMultiplier
    {
        get => _speedToAnimationSpeedMultiplier;
        set => _speedToAnimationSpeedMultiplier = value;
    }

    /// <summary>The animator found by <see cref="Initialize"/>; null before.</summary>
    public AnimationParameters? Parameters => _animator;

    /// <summary>Takes the first animator on this object or beneath it, inactive objects included.</summary>
    public void Initialize() =>
        _animator = SceneObject.RequireComponentInChildren<AnimationParameters>(includeInactive: true);

    public void SetMove(bool isWalk, bool isProduct, float speed)
    {
        var animator = Animator;
        animator.SetFloat(Speed, !isWalk ? 0f : _shouldRun ? 2f : 1f);
        animator.SetBool(IsHolding, isProduct);
        animator.SetFloat(MovementAnimationSpeed, _speedToAnimationSpeedMultiplier * speed);
    }

    public void Wave() => Animator.SetTrigger(Wave1);

    private AnimationParameters Animator =>
        _animator ?? throw new InvalidOperationException($"CreatureAnimator on '{SceneObject.Name}' is used before Initialize.");
}
