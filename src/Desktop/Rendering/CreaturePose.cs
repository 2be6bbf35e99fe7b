using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Animation;
using Platform.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// The simple motion read from a model's animator parameters: a bob while "Speed" is above 0 (faster
/// with "MovementAnimationSpeed"), and arms held forward while "IsHolding". Arms are the shapes the
/// scene marks with an arm <see cref="Limb"/>, pivoting at their object's origin (the shoulder).
/// </summary>
public readonly record struct CreaturePose(float Bob, bool Holding)
{
    public const float BobHeight = 0.07f;
    public const float StepsPerSecond = 2.2f;
    public const float ArmLiftDegrees = 75f;

    private static readonly int Speed = AnimationParameters.IdOf("Speed");
    private static readonly int IsHolding = AnimationParameters.IdOf("IsHolding");
    private static readonly int MovementAnimationSpeed = AnimationParameters.IdOf("MovementAnimationSpeed");

    private static readonly Matrix4x4 ArmsForward = Matrix4x4.CreateRotationX(-ArmLiftDegrees * MathF.PI / 180f);

    public static CreaturePose Still => default;

    public static CreaturePose Of(AnimationParameters animator, double time)
    {
        var speed = animator.GetFloat(Speed);
        var bob = 0f;
        if (speed > 0f)
        {
            var pace = MathF.Max(0.5f, animator.GetFloat(MovementAnimationSpeed)) * (speed > 1f ? 1.3f : 1f);
            // Each model starts at its own point of the stride, so a crowd does not bob in step.
            var phase = (RuntimeHelpers.GetHashCode(animator) & 1023) / 1023.0;
            bob = BobHeight * MathF.Abs(MathF.Sin((float)((time * StepsPerSecond * pace + phase) * Math.PI)));
        }
        return new CreaturePose(bob, animator.GetBool(IsHolding));
    }

    /// <summary>A shape's world matrix with the pose applied; <paramref name="isArm"/> for arm shapes.</summary>
    public Matrix4x4 Apply(in Matrix4x4 shapeLocal, in Matrix4x4 localToWorld, bool isArm)
    {
        var world = isArm && Holding ? shapeLocal * ArmsForward * localToWorld : shapeLocal * localToWorld;
        if (Bob != 0f) world.M42 += Bob;
        return world;
    }

    public static bool IsArm(Limb limb) => limb is Limb.LeftArm or Limb.RightArm;
}
