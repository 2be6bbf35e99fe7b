/*
 * Checks how a stick direction becomes a step on the ground: relative to the camera, at one speed,
 * at a held height and with optional turning. Build makes a scene with a camera and a walker and
 * initialises the movement after loading. MoveOnce then ticks the world by a fixed frame and turns
 * the displacement into a velocity. Tests that expect no movement call the move method directly,
 * because MoveOnce asserts that a move took place.
 */
using System.Numerics;
using Game.Creatures;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Tests.Creatures;

public sealed class MovementTests
{
    private const float Frame = 1f / 50f;

    private sealed class Rig
    {
        public required World World { get; init; }
        public required Movement Movement { get; init; }
        public required CharacterBody Body { get; init; }
        public Transform Transform => Movement.Transform;
    }

    private static Rig Build(Vector3 cameraEuler, float startSpeed = 1f)
    {
        Movement movement = null!;
        CharacterBody body = null!;
        var world = TestScene.Load(w =>
        {
            TestScene.Camera(w, new Vector3(0, 10, -8), cameraEuler);
            var obj = w.CreateObject("Walker");
            // The height of 0.5 is what later moves return to, so it has to be in place before
            // Initiazile is called.
            obj.Transform.Position = new Vector3(0, 0.5f, 0);
            body = obj.AddComponent<CharacterBody>();
            body.Radius = 0.3f;
            movement = obj.AddComponent<Movement>();
            movement.StartSpeed = startSpeed;
        });
        // Called by hand after the load, once StartSpeed and the start position are set.
        movement.Initiazile();
        return new Rig { World = world, Movement = movement, Body = body };
    }

    // One frame's move, measured with the frame time fixed at 1/50 s.
    private static Vector3 MoveOnce(Rig rig, Vector3 direction, bool align = true)
    {
        var before = rig.Transform.Position;
        var moved = false;
        // Sets the frame time that the move below uses. Dividing by the same Frame then gives
        // units per second, so a walker with speed 3 yields a length of 3.
        rig.World.Tick(Frame);
        moved = rig.Movement.TryMoveCharactelController(direction, rig.Body, align);
        Assert.True(moved);
        return (rig.Transform.Position - before) / Frame;
    }

    /// <summary>
    /// Columns are camera yaw, stick Y, stick X, then the expected direction. For the diagonal, the
    /// forward axis flattened to the ground is (0, 0, 0.642788). Adding right (1, 0, 0) gives
    /// length 1.188771, hence 0.841205 and 0.540716.
    /// </summary>
    [Theory]
    // Camera tilted down 50 degrees behind the walker: stick up walks forward (+Z), right walks +X.
    [InlineData(0f, 1f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, -1f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 0.2f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 1f, 0.841205f, 0f, 0.540716f)] // projected before normalising: a tilted camera narrows diagonals
    // Camera turned to look along +X: stick up walks +X, right walks -Z.
    [InlineData(90f, 1f, 0f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 1f, 0f, 0f, -1f)]
    public void Walks_camera_relative_at_one_speed_whatever_the_stick_length(
        float cameraYaw, float stickY, float stickX, float vx, float vy, float vz)
    {
        var rig = Build(new Vector3(50, cameraYaw, 0), startSpeed: 3f);

        var velocity = MoveOnce(rig, new Vector3(stickX, 0, stickY));

        Assert.Equal(vx * 3f, velocity.X, 3);
        Assert.Equal(vy, velocity.Y, 3);
        Assert.Equal(vz * 3f, velocity.Z, 3);
    }

    [Fact]
    public void A_weak_and_a_full_stick_walk_the_same_distance()
    {
        var weak = Build(new Vector3(50, 0, 0));
        var full = Build(new Vector3(50, 0, 0));

        // Stick lengths 1 and 0.2 must give exactly equal velocities, since the direction is
        // normalised before the speed is applied.
        Assert.Equal(MoveOnce(full, new Vector3(1, 0, 0)), MoveOnce(weak, new Vector3(0.2f, 0, 0)));
    }

    [Fact]
    public void A_vertical_direction_moves_nothing_and_reports_false()
    {
        var rig = Build(new Vector3(50, 0, 0));
        var before = rig.Transform.Position;

        // Height is dropped from the direction, which leaves nothing to walk along. The result is
        // false and the position stays untouched.
        Assert.False(rig.Movement.TryMoveCharactelController(new Vector3(0, 5, 0), rig.Body, true));
        Assert.Equal(before, rig.Transform.Position);
    }

    [Fact]
    public void Without_a_direction_the_creature_keeps_its_facing_and_its_height()
    {
        var rig = Build(new Vector3(50, 0, 0));
        rig.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        rig.Transform.Position = new Vector3(1, 2, 3); // off its held height: a move would bring it back
        var rotation = rig.Transform.Rotation;

        Assert.False(rig.Movement.TryMoveCharactelController(Vector3.Zero, rig.Body, true));

        Assert.Equal(new Vector3(1, 2, 3), rig.Transform.Position);
        Assert.Equal(rotation, rig.Transform.Rotation);
    }

    [Fact]
    public void A_camera_looking_straight_down_walks_by_its_right_axis_only()
    {
        // At a pitch of 90 degrees the forward axis points straight down and has no ground part,
        // while right is still +X. Stick up alone therefore gives no move, and a diagonal walks
        // along +X at full speed.
        var rig = Build(new Vector3(90, 0, 0));

        Assert.False(rig.Movement.TryMoveCharactelController(new Vector3(0, 0, 1), rig.Body, true));
        var velocity = MoveOnce(rig, new Vector3(1, 0, 1));

        Assert.Equal(1f, velocity.X, 3);
        Assert.Equal(0f, velocity.Z, 3);
    }

    [Fact]
    public void Aligning_turns_the_creature_to_face_its_walk_and_pushing_does_not()
    {
        var rig = Build(new Vector3(50, 0, 0));

        MoveOnce(rig, new Vector3(1, 0, 0), align: true);
        var facing = rig.Transform.Forward;
        // Walks along +Z while facing +X, so a move that ignored the align flag would change the
        // facing compared below.
        MoveOnce(rig, new Vector3(0, 0, 1), align: false);

        Assert.Equal(1f, facing.X, 4);
        Assert.Equal(facing, rig.Transform.Forward);
    }

    [Fact]
    public void A_moved_creature_is_held_at_its_start_height()
    {
        var rig = Build(new Vector3(50, 0, 0));
        rig.Transform.Position = new Vector3(0, 1.7f, 0);

        MoveOnce(rig, new Vector3(0, 0, 1));

        // A single move brings the walker from 1.7 back to 0.5, with no gradual descent.
        Assert.Equal(0.5f, rig.Transform.Position.Y, 5);
    }

    [Fact]
    public void AddSpeed_raises_start_and_current_speed_alike()
    {
        var rig = Build(new Vector3(50, 0, 0));

        rig.Movement.AddSpeed(0.25f);

        Assert.Equal(1.25f, rig.Movement.StartSpeed);
        Assert.Equal(1.25f, rig.Movement.CurrentSpeed);
    }
}
