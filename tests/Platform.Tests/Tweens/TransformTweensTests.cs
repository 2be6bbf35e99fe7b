/*
 * Covers the tweens that move, turn and scale a transform, with jumps as the main subject: height,
 * ground track, landing point and callbacks. Each test creates a world, starts tweens on its
 * objects and steps the world by fixed frames, so expected values can be worked out from elapsed
 * time and ease. The Play variants are also started again after an earlier run ended or was
 * killed, to show that nothing of that run carries over.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class TransformTweensTests : StrictLogTest
{
    [Theory]
    [InlineData(4f, 1)]
    [InlineData(5f, 1)]
    [InlineData(2f, 3)]
    public void A_jump_peaks_at_its_power_in_each_hop_and_lands_exactly(float power, int jumps)
    {
        var world = NewWorld();
        var t = world.CreateObject("unit").Transform;
        t.Position = new Vector3(1, 0, 1);
        var end = new Vector3(3, 0, -2);
        t.JumpTo(end, power, jumps, 1f).SetEase(Ease.Linear);
        // Gives twenty frames to each hop, so the tenth falls on its top and the sampled peak can
        // equal the power.
        var frame = 1f / (jumps * 20);
        var peaks = new List<float>();
        var rising = true;
        var last = 0f;
        // Stops at the exact landing point, or once there is one peak too many, so extra hops show
        // up in the count.
        while (t.Position != end && peaks.Count <= jumps)
        {
            world.Tick(frame);
            var y = t.Position.Y;
            // The first drop after a rise means that the previous sample was the top of a hop.
            if (rising && y < last) peaks.Add(last);
            rising = y >= last;
            last = y;
        }
        Assert.Equal(jumps, peaks.Count);
        Assert.All(peaks, p => Assert.Equal(power, p, 3));
        Assert.Equal(end, t.Position);
    }

    [Fact]
    public void The_ground_track_of_a_jump_follows_the_ease()
    {
        var world = NewWorld();
        var t = world.CreateObject("unit").Transform;
        t.JumpTo(new Vector3(8, 0, 0), 5f, 1, 1f);
        world.StepFrames(5, 0.1f);
        // At half time the default ease-out has covered 1 - 0.5² = 0.75 of the way, so X is 6. The
        // height follows plain time instead and is at its peak of 5; taken from the eased 0.75 it
        // would be only 3.75.
        Assert.Equal(6f, t.Position.X, 3);
        Assert.Equal(5f, t.Position.Y, 3);
    }

    [Fact]
    public void A_local_jump_lands_on_its_point_under_a_moving_parent()
    {
        var world = NewWorld();
        var player = world.CreateObject("player").Transform;
        var pack = world.CreateObject("pack").Transform;
        pack.Position = new Vector3(4, 2, 0);
        pack.SetParent(player);
        pack.JumpTo(Vector3.Zero, 5f, 1, 0.5f, local: true);
        // The player moves before each tick and goes on after the 0.5 s jump has ended, so a
        // landing point fixed in world space would leave the pack behind.
        for (var i = 0; i < 8; i++)
        {
            player.Position += new Vector3(0, 0, 0.5f);
            world.Tick(0.1f);
        }
        Assert.Equal(Vector3.Zero, pack.LocalPosition);
        Assert.Equal(player.Position, pack.Position);
    }

    /// <summary>
    /// The halfway value is the middle of the shorter arc. From 10 to 200 is 190 degrees forwards
    /// but 170 backwards, so half is 10 - 85 = -75, or 285. From 90 to 270 both ways are equal, and
    /// the row pins the turn through 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 350f, 355f)]
    [InlineData(350f, 10f, 0f)]
    [InlineData(90f, 270f, 180f)]
    [InlineData(10f, 200f, 285f)]
    public void Local_rotation_turns_the_shorter_way(float from, float to, float halfway)
    {
        var world = NewWorld();
        var t = world.CreateObject("door").Transform;
        t.LocalRotation = Rotations.FromEuler(0, from, 0);
        t.LocalRotateTo(new Vector3(0, to, 0), 1f).SetEase(Ease.Linear);
        world.StepFrames(5, 0.1f);
        // Compares by angle because a quaternion and its negative stand for the same rotation, so
        // comparing components could fail on equal turns.
        Assert.True(Rotations.Angle(t.LocalRotation, Rotations.FromEuler(0, halfway, 0)) < 0.01f,
            $"halfway at {t.LocalEulerAngles}");
        world.StepFrames(5, 0.1f);
        Assert.True(Rotations.Angle(t.LocalRotation, Rotations.FromEuler(0, to, 0)) < 1e-3f);
    }

    [Fact]
    public void Tweens_need_a_live_object()
    {
        var world = NewWorld();
        var obj = world.CreateObject("gone");
        world.DestroyNow(obj);
        // DestroyNow needs no tick to take effect, and the error comes when the tween is created,
        // not when it would first run.
        Assert.Throws<ObjectDestroyedException>(() => obj.Transform.MoveTo(Vector3.One, 1f));
    }

    [Fact]
    public void A_jump_needs_at_least_one_hop()
    {
        var world = NewWorld();
        var t = world.CreateObject("unit").Transform;
        Assert.Throws<ArgumentOutOfRangeException>(() => t.JumpTo(Vector3.One, 1f, 0, 1f));
    }

    [Fact]
    public void Played_jumps_and_turns_start_over_as_new_ones_after_an_earlier_one_ended_or_was_killed()
    {
        var world = NewWorld();
        var a = world.CreateObject("a");
        var b = world.CreateObject("b");
        var landed = new List<string>();
        Action<SceneObject> land = o => landed.Add($"{o.Name}@{o.Transform.LocalPosition.X:0}");
        a.Transform.PlayLocalRotateTo(Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f), 0.5f);
        a.Transform.PlayJumpTo(new Vector3(2, 0, 0), 1f, 1, 0.5f, local: true, land);
        // One second outlasts both 0.5 s tweens, so the turn and the jump of a have ended by
        // themselves.
        world.StepFrames(10, 0.1f);
        b.Transform.PlayJumpTo(new Vector3(5, 0, 0), 1f, 1, 1f, local: true, land);
        world.StepFrames(2, 0.1f);
        // Killed 0.2 s into a 1 s jump. A kill without completion does not call land, which is why
        // "b@5" is missing from the list below.
        Assert.Equal(1, b.Transform.KillTweens());
        world.StepFrames(1, 0.1f);

        // Both kept jumps are dropped by now; these start from where their objects stand, with no old state.
        a.Transform.LocalRotation = Quaternion.Identity;
        a.Transform.PlayLocalRotateTo(Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f), 0.5f);
        a.Transform.PlayJumpTo(new Vector3(7, 0, 0), 1f, 1, 0.5f, local: true, land);
        b.Transform.PlayJumpTo(new Vector3(3, 0, 0), 1f, 1, 0.5f, local: true, land);
        world.StepFrames(1, 0.1f);
        // The turn and jump of a plus the jump of b.
        Assert.Equal(3, world.Tweens.RunningCount);
        world.StepFrames(10, 0.1f);

        Assert.Equal(new[] { "a@2", "a@7", "b@3" }, landed);
        Assert.Equal(0, world.Tweens.RunningCount);
        var expected = Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f);
        // The dot product is the cosine of half the angle between the two. Had the earlier goal of
        // 1 radian been kept, the result would be about 0.969 and fail.
        Assert.True(Quaternion.Dot(expected, a.Transform.LocalRotation) > 0.9999f);
    }

    [Fact]
    public void A_played_shrink_waits_its_delay_and_a_played_eased_jump_follows_its_ease()
    {
        var world = NewWorld();
        var a = world.CreateObject("a").Transform;
        var landed = new List<SceneObject>();
        a.PlayScaleTo(0f, 0.2f, 0.2f);
        // Zero power keeps the jump flat, so only its way along X matters here.
        a.PlayJumpTo(new Vector3(10, 0, 0), 0f, 1, 1f, local: false, Ease.Linear, landed.Add);
        // These 0.2 s just use up the delay of the shrink, while the linear jump has gone 2 of its
        // 10 units.
        world.StepFrames(2, 0.1f);
        Assert.Equal(Vector3.One, a.LocalScale);
        Assert.Equal(2f, a.Position.X, 3);
        world.StepFrames(1, 0.1f);
        Assert.Equal(0.25f, a.LocalScale.X, 3); // halfway, eased out
        world.StepFrames(7, 0.1f);
        Assert.Equal(Vector3.Zero, a.LocalScale);
        Assert.Equal(new[] { a.Owner }, landed);
    }
}
