/*
 * Checks how far a curtain is drawn across after one of its states is played, and how that reaches
 * the matrices the window draws with. The first tests ask CurtainPose directly; the last runs a
 * whole ShapeGatherer pass over two boxes hung from one object and compares their far edges before
 * and after closing.
 */
using System.Numerics;
using Desktop.Rendering;
using Game.Interactions;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scenes;

namespace Desktop.Tests.Rendering;

public sealed class CurtainPoseTests
{
    private static AnimationParameters Animator(World world) => world.CreateObject("Curtain").AddComponent<AnimationParameters>();

    [Fact]
    public void The_window_reads_the_states_the_booth_plays()
    {
        // The game and the window each hold these names, and a state the window doesn't know
        // leaves the curtain undrawn, as the "wave" case below shows.
        Assert.Equal(DrassingRoom.CloseState, CurtainPose.CloseState);
        Assert.Equal(DrassingRoom.OpenState, CurtainPose.OpenState);
    }

    [Theory]
    [InlineData(null, 5.0, 0f)]
    [InlineData(CurtainPose.CloseState, 0.0, 0f)]
    [InlineData(CurtainPose.CloseState, CurtainPose.Seconds / 2, 0.5f)]
    [InlineData(CurtainPose.CloseState, 5.0, 1f)]
    [InlineData(CurtainPose.OpenState, 0.0, 1f)]
    [InlineData(CurtainPose.OpenState, CurtainPose.Seconds / 2, 0.5f)]
    [InlineData(CurtainPose.OpenState, 5.0, 0f)]
    [InlineData("Base Layer.wave", 5.0, 0f)]
    public void A_curtain_is_drawn_across_over_a_short_time_after_its_state_plays(string? state, double after, float drawn)
    {
        var world = new World();
        var animator = Animator(world);
        // Moves the clock off zero, so the time since Play differs from the world's time.
        world.StepFrames(3);
        if (state is not null) animator.Play(state);

        Assert.Equal(drawn, CurtainPose.Of(animator, world.Clock.Time + after).Drawn, 3);
    }

    [Fact]
    public void Only_a_shape_marked_as_a_curtain_narrows_towards_where_it_hangs()
    {
        var world = new World();
        var hang = world.CreateObject("Curtain 0");
        hang.Transform.Position = new Vector3(1, 2, 0);
        hang.AddComponent<AnimationParameters>();
        AddBox(world, hang, Limb.Curtain);
        AddBox(world, hang, Limb.None);
        var gatherer = new ShapeGatherer();

        gatherer.Gather(world);

        var (narrowed, full) = Widths(gatherer);
        Assert.Equal(CurtainPose.GatheredWidth, narrowed, 3);
        Assert.Equal(1f, full, 3);

        hang.GetComponent<AnimationParameters>()!.Play(CurtainPose.CloseState);
        // Counts 60 frames to a second, with five to spare, so the closing has ended before the
        // second gather.
        world.StepFrames((int)(CurtainPose.Seconds * 60) + 5);
        gatherer.Gather(world);

        Assert.Equal(1f, Widths(gatherer).Curtain, 3);
    }

    private static void AddBox(World world, SceneObject parent, Limb limb)
    {
        var shape = world.CreateObject(limb.ToString(), parent).AddComponent<Shape>();
        shape.Size = new Vector3(1f, 1.9f, 0.05f);
        // Half the width as offset puts the near edge on the hanging point, so narrowing moves
        // just the far edge.
        shape.Offset = new Vector3(0.5f, -0.95f, 0f);
        shape.Limb = limb;
    }

    // The far edge of each box from where it hangs (x = 1), read off the window's instance matrices in order.
    private static (float Curtain, float Cloth) Widths(ShapeGatherer g)
    {
        var bucket = g.Buckets.Single(b => b.Kind == ShapeKind.Box && !b.Unlit && !b.Transparent);
        Assert.Equal(2, bucket.Count);
        // The box mesh reaches 0.5 from its centre: at full width M11 is 1 and M14 is 1.5, so 0.5
        // + 1.5 - 1 gives 1.
        float Far(Matrix4x4 m) => m.M11 * 0.5f + m.M14 - 1f;
        return (Far(bucket.Transforms[0]), Far(bucket.Transforms[1]));
    }
}
