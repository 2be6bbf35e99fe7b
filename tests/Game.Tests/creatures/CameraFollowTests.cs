/*
 * Checks how the scene camera trails its target and how queued tours take it to other objects and
 * back. The constructor builds a new scene for each test, with the camera exactly Offset away from
 * the followed object. Most tests step one frame first so that the start snap is over, then move
 * the target or call MoveTarget and watch position, clock and input. Tour state and the input
 * switch are read through static members, so they do not belong to one camera instance.
 */
using System.Numerics;
using Game.Creatures;
using General.Other;
using Platform.Scenes;

namespace Game.Tests.Creatures;

public sealed class CameraFollowTests
{
    private static readonly Vector3 Offset = new(0, 10, -8);

    private readonly World _world;
    private readonly CameraFollow _camera;
    private readonly Transform _followed;

    public CameraFollowTests()
    {
        // Readonly fields cannot be assigned inside a lambda, so these locals carry the references
        // out. Load runs the callback before it returns, so both are set by the time the fields
        // take them.
        CameraFollow camera = null!;
        Transform followed = null!;
        _world = TestScene.Load(w =>
        {
            followed = w.CreateObject("Followed").Transform;
            followed.Position = new Vector3(2, 0, 3);
            var view = TestScene.Camera(w, new Vector3(2, 0, 3) + Offset, new Vector3(50, 0, 0));
            camera = view.SceneObject.AddComponent<CameraFollow>();
            camera.TargetFollow = followed;
        });
        _camera = camera;
        _followed = followed;
    }

    private Vector3 CameraAt => _camera.Transform.Position;

    private Transform Target(string name, Vector3 at)
    {
        var t = _world.CreateObject(name).Transform;
        t.Position = at;
        return t;
    }

    /// <summary>
    /// The camera was placed for a target at (2, 0, 3). Ending at exactly (-4, 0, 1) + Offset after
    /// one frame shows that the offset predates the move and that the first frame jumps instead of
    /// easing.
    /// </summary>
    [Fact]
    public void The_offset_is_taken_from_the_scene_placement_and_the_start_snaps_to_a_moved_target()
    {
        _followed.Position = new Vector3(-4, 0, 1); // the restore moves the player before anything starts

        _world.StepFrames(1);

        Assert.Equal(new Vector3(-4, 0, 1) + Offset, CameraAt);
    }

    /// <summary>
    /// Each frame leaves 7/8 of the gap, so the share covered after n frames is 1 - 0.875^n: 0.125
    /// for one, 1 - 0.765625 = 0.234375 for two, and about 0.99962 for 59.
    /// </summary>
    [Theory]
    [InlineData(1, 0.125f)]
    [InlineData(2, 0.234375f)]
    [InlineData(59, 0.99962f)]
    public void The_camera_closes_an_eighth_of_the_gap_after_every_frame(int frames, float share)
    {
        // Uses up the start snap. Without this frame the ten-unit jump below would be covered at
        // once and no easing could be measured.
        _world.StepFrames(1);
        var start = CameraAt;
        _followed.Position += new Vector3(10, 0, 0);

        _world.StepFrames(frames);

        Assert.Equal(share * 10f, CameraAt.X - start.X, 3);
        Assert.Equal(start.Y, CameraAt.Y, 5);
    }

    [Fact]
    public void The_camera_never_turns()
    {
        var rotation = _camera.Transform.Rotation;
        _followed.Position += new Vector3(3, 0, 7);

        _world.StepFrames(30);

        Assert.Equal(rotation, _camera.Transform.Rotation);
    }

    [Fact]
    public void A_tour_switches_input_off_shows_the_target_and_comes_back_after_two_seconds()
    {
        _world.StepFrames(1);
        var shelf = Target("Shelf", new Vector3(8, 0, 8));

        CameraFollow.MoveTarget(shelf, 1);

        // No frame has run since the request, so MoveTarget itself must switch the input off.
        Assert.False(Player.IsInput);
        Assert.True(_camera.IsMoveTarget);
        Assert.True(_world.RunUntil(() => CameraAt == shelf.Position + Offset, 1.5f));
        // The clock counts from the scene load and includes the single frame stepped above, so
        // arrival takes about one second and the return ends at about two.
        Assert.InRange(_world.Clock.Time, 0.99, 1.05);
        Assert.True(_world.RunUntil(() => Player.IsInput, 2f));
        Assert.InRange(_world.Clock.Time, 2.0, 2.05);
        Assert.False(_camera.IsMoveTarget);
        Assert.False(CameraFollow.IsPlayingQueue);
        Assert.Equal(_followed.Position + Offset, CameraAt);
    }

    [Fact]
    public void Two_requests_in_one_frame_make_one_tour_of_three_seconds_in_call_order()
    {
        _world.StepFrames(1);
        var first = Target("First", new Vector3(8, 0, 0));
        var second = Target("Second", new Vector3(-8, 0, 0));
        var visits = new List<string>();

        CameraFollow.MoveTarget(first, 1);
        CameraFollow.MoveTarget(second, 1);
        var start = _world.Clock.Time;
        _world.RunUntil(() =>
        {
            // The condition is tested repeatedly while the camera may rest on a target, so a name
            // is added only when it differs from the last one. A second visit to First after
            // Second would still be recorded and fail the order check.
            if (CameraAt == first.Position + Offset && (visits.Count == 0 || visits[^1] != "first")) visits.Add("first");
            if (CameraAt == second.Position + Offset && (visits.Count == 0 || visits[^1] != "second")) visits.Add("second");
            return Player.IsInput;
        }, 5f);

        Assert.Equal(new[] { "first", "second" }, visits);
        // One target takes two seconds and two take three, so each further target adds one second.
        // The run's own result is ignored, because reaching the five-second limit would fall
        // outside this range.
        Assert.InRange(_world.Clock.Time - start, 3.0, 3.05);
    }

    [Fact]
    public void A_target_asked_for_during_a_tour_is_shown_in_that_tour()
    {
        _world.StepFrames(1);
        CameraFollow.MoveTarget(Target("First", new Vector3(8, 0, 0)), 1);
        _world.StepFrames(40);
        var late = Target("Late", new Vector3(0, 0, 9));

        CameraFollow.MoveTarget(late, 1);

        Assert.True(_world.RunUntil(() => CameraAt == late.Position + Offset, 2f));
        Assert.False(Player.IsInput);
    }

    [Fact]
    public void A_target_destroyed_before_its_turn_is_passed_over_and_the_rest_is_shown()
    {
        _world.StepFrames(1);
        var doomed = Target("Doomed", new Vector3(8, 0, 0));
        var kept = Target("Kept", new Vector3(0, 0, 8));
        CameraFollow.MoveTarget(doomed, 1);
        CameraFollow.MoveTarget(kept, 1);
        // Destroyed after queueing but before any frame runs, so the queue still holds the dead
        // target when the tour begins.
        _world.Destroy(doomed.Owner);
        var start = _world.Clock.Time;

        Assert.True(_world.RunUntil(() => CameraAt == kept.Position + Offset, 1.5f));
        Assert.True(_world.RunUntil(() => Player.IsInput, 2f));

        Assert.InRange(_world.Clock.Time - start, 2.0, 2.05); // one target's tour
        Assert.False(_camera.IsMoveTarget);
        Assert.False(CameraFollow.IsPlayingQueue);
        Assert.Equal(0, CameraFollow.QueuedTargets);
    }

    [Fact]
    public void Leaving_the_scene_during_a_tour_ends_it_with_the_input_on_and_nothing_queued()
    {
        _world.StepFrames(1);
        CameraFollow.MoveTarget(Target("First", new Vector3(8, 0, 0)), 1);
        CameraFollow.MoveTarget(Target("Second", new Vector3(0, 0, 8)), 1);
        _world.StepFrames(20);

        // Removes the object that carries CameraFollow while one tour is unfinished. The queue and
        // the input switch are static and outlive it, so they have to be reset on the way out.
        _world.Destroy(_camera.SceneObject);
        _world.StepFrames(200);

        Assert.True(Player.IsInput);
        Assert.False(CameraFollow.IsPlayingQueue);
        Assert.Equal(0, CameraFollow.QueuedTargets);
    }

    [Fact]
    public void During_a_tour_the_follow_pauses()
    {
        _world.StepFrames(1);
        CameraFollow.MoveTarget(Target("Shelf", new Vector3(8, 0, 8)), 1);
        _world.StepFrames(5);
        var held = CameraAt;

        _followed.Position += new Vector3(0, 0, 5);
        _world.StepFrames(5);

        // The comparison is exact, so between the fifth and tenth frame neither the follow nor the
        // tour itself may shift the camera.
        Assert.Equal(held, CameraAt);
    }
}
