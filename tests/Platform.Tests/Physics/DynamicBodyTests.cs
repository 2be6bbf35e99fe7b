/*
 * Checks a body that carries a velocity and is moved by the world's fixed steps, not by calls from
 * the test. Each test builds a small scene, sets the velocity or a target rotation, and runs
 * frames of one step each, 50 to the second. The results are then read from the transform or from
 * a ContactLog on a trigger.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Tests.Physics;

public class DynamicBodyTests
{
    private const float Step = 1f / 50f;

    private readonly World _world = new();

    private DynamicBody Body(Vector3 at)
    {
        var obj = _world.CreateObject("body");
        obj.Transform.Position = at;
        // Raising the box by half its height puts its underside at the object's position, so a
        // body resting on a floor at 0 has y = 0.
        obj.AddComponent<BoxCollider>().Center = new Vector3(0, 0.5f, 0);
        return obj.AddComponent<DynamicBody>();
    }

    private void Solid(Vector3 center, Vector3 size)
    {
        var obj = _world.CreateObject("solid");
        obj.Transform.Position = center;
        obj.AddComponent<BoxCollider>().Size = size;
    }

    [Fact]
    public void A_constant_velocity_moves_the_body_by_velocity_times_the_step_every_step()
    {
        var body = Body(Vector3.Zero);
        body.Velocity = new Vector3(3, 0, -1);
        // Fifty steps of 1/50 make one second, so the distance covered equals the velocity.
        _world.StepFrames(50, Step);
        Assert.Equal(3, body.Transform.Position.X, 3);
        Assert.Equal(-1, body.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_falling_body_lands_on_the_floor_and_still_slides_over_it()
    {
        Solid(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var body = Body(new Vector3(0, 1, 0));
        body.Velocity = new Vector3(0, -3, 0);
        _world.StepFrames(50, Step);
        Assert.Equal(0, body.Transform.Position.Y, 4);
        // The downward part still presses into the floor on every step; it must neither sink the
        // body nor slow the 3 units along X.
        body.Velocity = new Vector3(3, -3, 0);
        _world.StepFrames(50, Step);
        Assert.Equal(3, body.Transform.Position.X, 3);
        Assert.Equal(0, body.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_wall_stops_the_body_at_its_face_however_fast_it_goes()
    {
        Solid(new Vector3(5.05f, 0.5f, 0), new Vector3(0.1f, 2, 10));
        var body = Body(Vector3.Zero);
        // At 400 a step covers 8 units, while the wall is 0.1 thick with its face at x = 5. The
        // box reaches 0.5 ahead of the body, hence the stop at 4.5.
        body.Velocity = new Vector3(400, 0, 0);
        _world.StepFrames(5, Step);
        Assert.Equal(4.5f, body.Transform.Position.X, 3);
    }

    [Fact]
    public void The_rotation_handed_over_is_taken_at_the_next_step()
    {
        var body = Body(Vector3.Zero);
        var turned = Rotations.FromEuler(0, 90, 0);
        body.RotateTo(turned);
        // RotateTo only stores the target, so the transform is unchanged until a step runs.
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
        _world.Tick(Step);
        Assert.True(Rotations.Angle(turned, body.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void A_body_takes_part_in_trigger_contacts()
    {
        var zone = _world.CreateObject("zone");
        zone.Transform.Position = new Vector3(2, 0, 0);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var log = zone.AddComponent<ContactLog>();
        var body = Body(Vector3.Zero);
        body.Velocity = new Vector3(10, 0, 0);
        // At 0.2 a step the body overlaps the zone between x = 1 and x = 3 and ends at 4, so
        // twenty steps cover both the entry and the exit.
        _world.StepFrames(20, Step);
        Assert.Equal("enter:body", log.Entries[0]);
        Assert.Equal("exit:body", log.Entries[^1]);
    }
}
