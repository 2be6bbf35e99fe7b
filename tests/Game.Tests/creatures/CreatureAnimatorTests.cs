/*
 * Checks which animator parameters a creature sets for walking, running, carrying and waving. Rig
 * loads a one-creature scene, initialises the creature by hand and returns the model's parameters.
 * Some tests then call the animator directly, while the carrying test lets a stepped frame pass
 * the creature's state on.
 */
using Game.Core;
using Game.Creatures;
using Platform.Animation;
using Platform.Scenes;
using System.Numerics;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Creatures;

public sealed class CreatureAnimatorTests
{
    private sealed class Walker : Creature { }

    private static (World World, Walker Walker, AnimationParameters Model) Rig(params Item[] inventory)
    {
        Walker walker = null!;
        var world = TestScene.Load(w =>
        {
            TestScene.Camera(w, new Vector3(0, 10, -8), new Vector3(50, 0, 0));
            walker = TestScene.Creature<Walker>(w, "Walker", inventory);
            // Switched off before Initialize runs, so each test also depends on the animator being
            // found on an inactive child.
            walker.SceneObject.FindChild("Model")!.SetActive(false);
        });
        walker.Initialize();
        var parameters = walker.SceneObject.FindChild("Model")!.GetComponent<AnimationParameters>()!;
        return (world, walker, parameters);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(false, true, 0f)]
    [InlineData(true, false, 1f)]
    [InlineData(true, true, 2f)]
    public void Speed_is_idle_walk_or_run(bool isWalk, bool shouldRun, float expected)
    {
        var (_, walker, model) = Rig();
        walker.Animator.ShouldRun = shouldRun;

        walker.Animator.SetMove(isWalk, false, 1f);

        Assert.Equal(expected, model.GetFloat("Speed"));
    }

    [Fact]
    public void A_standing_creature_still_scales_its_walk_cycle_by_its_speed()
    {
        var (_, walker, model) = Rig();

        walker.Animator.SetMove(false, false, 2f);

        // The cycle rate is 0.33 per unit of speed, so speed 2 gives 0.66 although the creature is
        // not walking.
        Assert.Equal(0.66f, model.GetFloat("MovementAnimationSpeed"), 5);
    }

    /// <summary>
    /// Thirty units of money alone leave the hands empty, while a single ball counts with or
    /// without money beside it.
    /// </summary>
    [Theory]
    [InlineData(0, 30, false)]
    [InlineData(1, 0, true)]
    [InlineData(1, 30, true)]
    public void Only_goods_make_a_creature_look_laden(int balls, int money, bool holding)
    {
        var (world, walker, model) = Rig(Entry(Ball, balls), Entry(Money, money));
        // SetMove is not called here. The stepped frame must read this flag and the inventory, and
        // hand both to the animator.
        walker.IsMoving = true;

        world.StepFrames(1);

        Assert.Equal(holding, model.GetBool("IsHolding"));
        Assert.Equal(1f, model.GetFloat("Speed"));
    }

    [Fact]
    public void Initialize_finds_the_model_animator_on_an_inactive_child_and_wires_the_parts()
    {
        var (_, walker, model) = Rig();

        Assert.Same(model, walker.Animator.Parameters);
        Assert.Same(walker, walker.Interactor.Owner);
    }

    [Fact]
    public void Wave_fires_the_wave_trigger()
    {
        var (_, walker, model) = Rig();

        walker.Animator.Wave();

        Assert.True(model.IsTriggerSet("Wave"));
    }
}
