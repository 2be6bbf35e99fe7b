/*
 * Checks the pose that CreaturePose works out from an animator's parameters and a time in seconds.
 * Each test builds a fresh world through Animator, asks CreaturePose.Of for a pose, then reads its
 * Bob or applies it to a point on an arm. The last test covers IsArm, which needs no pose.
 */
using System.Numerics;
using Desktop.Rendering;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scenes;

namespace Desktop.Tests.Rendering;

public sealed class CreaturePoseTests
{
    private static AnimationParameters Animator(float speed, bool holding)
    {
        var world = new World();
        var animator = world.CreateObject("Model").AddComponent<AnimationParameters>();
        animator.SetFloat("Speed", speed);
        animator.SetBool("IsHolding", holding);
        animator.SetFloat("MovementAnimationSpeed", 1.6f);
        return animator;
    }

    [Fact]
    public void A_standing_model_does_not_bob()
    {
        var animator = Animator(speed: 0, holding: false);

        // Thirty samples 0.05 s apart cover 0 to 1.45 s, so a bob that starts late would show too.
        Assert.All(Enumerable.Range(0, 30), i => Assert.Equal(0f, CreaturePose.Of(animator, i * 0.05).Bob));
    }

    [Fact]
    public void A_walking_model_bobs_up_to_its_bob_height()
    {
        var animator = Animator(speed: 1, holding: false);

        // Dividing by 59 makes the 60 samples run from 0 to exactly 1 s, both ends included.
        var bobs = Enumerable.Range(0, 60).Select(i => CreaturePose.Of(animator, i / 59.0).Bob).ToList();

        Assert.All(bobs, b => Assert.InRange(b, 0f, CreaturePose.BobHeight));
        Assert.True(bobs.Max() > CreaturePose.BobHeight * 0.8f);
        Assert.True(bobs.Min() < CreaturePose.BobHeight * 0.2f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Arms_point_forward_only_while_holding(bool holding, bool forward)
    {
        var pose = CreaturePose.Of(Animator(speed: 0, holding), 0);
        // An arm hangs from its shoulder: the hand is 0.6 below the object's origin.
        var hand = Vector3.Transform(new Vector3(0, -0.6f, 0), pose.Apply(Matrix4x4.Identity, Matrix4x4.Identity, isArm: true));

        // A hanging hand keeps Z at 0; an arm swung fully forward brings it to about 0.6, past the
        // 0.5 limit.
        Assert.Equal(forward, hand.Z > 0.5f);
    }

    [Theory]
    [InlineData(Limb.LeftArm, true)]
    [InlineData(Limb.RightArm, true)]
    [InlineData(Limb.None, false)]
    public void Arms_are_the_shapes_marked_with_an_arm_limb(Limb limb, bool isArm)
    {
        Assert.Equal(isArm, CreaturePose.IsArm(limb));
    }
}
