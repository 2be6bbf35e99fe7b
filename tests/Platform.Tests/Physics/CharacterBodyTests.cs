/*
 * Checks how a character body moves among solid boxes: where it stops, when it slides, what it
 * ignores and which contacts it reports. Solid and Walker build the scene, and a single Move call
 * resolves the motion at once, so no test here ticks the world. Expected stops follow from one
 * sum: the face of the obstacle less the body's radius, 2 - 0.3 = 1.7 for the usual wall. The last
 * group moves a wall between two calls and checks that the next Move sees it where it now stands.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Tests.Physics;

public class CharacterBodyTests
{
    private const float Radius = 0.3f;

    private readonly World _world = new();

    /// <summary>
    /// Takes the yaw in degrees and turns the box about the vertical only. The size is the full
    /// extent, so a face lies half of it away from the center.
    /// </summary>
    private BoxCollider Solid(string name, Vector3 center, Vector3 size, float yaw = 0)
    {
        var obj = _world.CreateObject(name);
        obj.Transform.Position = center;
        obj.Transform.Rotation = Rotations.FromEuler(0, yaw, 0);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// The position is that of the feet: at y = 0 the body stands on a floor whose top is at 0,
    /// with its 2 units of height above.
    /// </summary>
    private CharacterBody Walker(Vector3 at)
    {
        var obj = _world.CreateObject("walker");
        obj.Transform.Position = at;
        var body = obj.AddComponent<CharacterBody>();
        body.Radius = Radius;
        body.Height = 2;
        return body;
    }

    /// <summary>A floor under the walk area (its top at y = 0) and a wall across +Z at z = 2.</summary>
    private void FloorAndWall(float thickness = 0.5f)
    {
        Solid("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        // Adding half the thickness to the center keeps the near face at z = 2 for every
        // thickness, so the expected stop does not depend on it.
        Solid("wall", new Vector3(0, 1, 2 + thickness / 2), new Vector3(20, 2, thickness));
    }

    [Fact]
    public void Walking_on_the_floor_goes_the_whole_way()
    {
        FloorAndWall();
        var body = Walker(Vector3.Zero);
        var contacts = body.Move(new Vector3(1.5f, 0, -1));
        Assert.Equal(BodyContacts.None, contacts);
        AssertNear(new Vector3(1.5f, 0, -1), body.Transform.Position);
    }

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it()
    {
        FloorAndWall();
        var body = Walker(Vector3.Zero);
        var contacts = body.Move(new Vector3(3, 0, 3));
        var p = body.Transform.Position;
        Assert.True(contacts.HasFlag(BodyContacts.Sides));
        Assert.Equal(2 - Radius, p.Z, 3);
        // The wall takes away only the part of the move that goes into it: Z ends at 1.7, while X
        // still covers its full 3.
        Assert.Equal(3, p.X, 3);
        Assert.Equal(0, p.Y);
    }

    /// <summary>
    /// Long steps end far behind the thin wall: from z = 0 a step of 5 lands beyond its back at
    /// 2.05, so a test of the end point alone would miss it. The short steps add up to 12 and 10,
    /// which shows that pressing on the wall again and again does not creep through.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 5f, 1)]
    [InlineData(0.05f, 0.2f, 60)]
    [InlineData(0.01f, 50f, 1)]
    [InlineData(0.5f, 0.1f, 100)]
    public void No_move_passes_through_a_wall(float thickness, float stepLength, int steps)
    {
        FloorAndWall(thickness);
        var body = Walker(Vector3.Zero);
        for (var i = 0; i < steps; i++) body.Move(new Vector3(0, 0, stepLength));
        Assert.True(body.Transform.Position.Z <= 2 - Radius + 1e-3f, $"z = {body.Transform.Position.Z}");
    }

    [Fact]
    public void A_corner_stops_both_ways()
    {
        FloorAndWall();
        // The near face is at x = 2.25 - 0.25 = 2, so the two walls form a corner at (2, 2).
        // Twenty steps of 0.2 ask for 4 units each way, well past the stop at 1.7.
        Solid("side", new Vector3(2.25f, 1, 0), new Vector3(0.5f, 2, 10));
        var body = Walker(Vector3.Zero);
        for (var i = 0; i < 20; i++) body.Move(new Vector3(0.2f, 0, 0.2f));
        AssertNear(new Vector3(2 - Radius, 0, 2 - Radius), body.Transform.Position, 1e-3f);
    }

    [Fact]
    public void A_wall_turned_about_the_vertical_is_slid_along_its_face()
    {
        Solid("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        // A wall through the origin's north-east, its face normal pointing to (-1, 0, -1).
        Solid("diagonal", new Vector3(2, 1, 2), new Vector3(10, 2, 0.5f), yaw: 45);
        var body = Walker(Vector3.Zero);
        body.Move(new Vector3(3, 0, 3));
        var p = body.Transform.Position;
        var normal = Vector2.Normalize(new Vector2(-1, -1));
        // The signed distance from the wall's middle plane to the body's axis. It starts at about
        // 2.83 and would be about -1.41 after the whole move; it must stop at half the thickness
        // plus the radius, 0.25 + 0.3 = 0.55.
        var distance = Vector2.Dot(new Vector2(p.X - 2, p.Z - 2), normal);
        Assert.Equal(0.25f + Radius, distance, 3);
    }

    [Fact]
    public void Triggers_and_layers_that_do_not_interact_do_not_block()
    {
        FloorAndWall();
        _world.FindObject("wall")!.Layer = 6;
        _world.Physics.SetLayersInteract(6, 0, false);
        // The zone spans z = 0.9 to 1.1 right across the path, so the walk to z = 4 has to cross
        // both it and the wall on layer 6.
        Solid("zone", new Vector3(0, 1, 1), new Vector3(4, 2, 0.2f)).IsTrigger = true;
        var body = Walker(Vector3.Zero);
        body.Move(new Vector3(0, 0, 4));
        Assert.Equal(4, body.Transform.Position.Z, 4);
    }

    [Fact]
    public void Falling_stops_on_the_floor()
    {
        FloorAndWall();
        var body = Walker(new Vector3(0, 0.5f, 0));
        var contacts = body.Move(new Vector3(0, -2, 0));
        // Equality, not HasFlag: landing must report no side contact as well. The fall of 2 from a
        // height of 0.5 would otherwise end at -1.5.
        Assert.Equal(BodyContacts.Below, contacts);
        Assert.Equal(0, body.Transform.Position.Y, 5);
    }

    [Fact]
    public void A_wall_that_appears_or_moves_between_moves_blocks_at_once()
    {
        Solid("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var wall = Solid("wall", new Vector3(0, 1, 20), new Vector3(20, 2, 0.5f));
        var body = Walker(Vector3.Zero);
        // No tick lies between this change and the Move, so the query itself must notice that the
        // near face is now at z = 2 and no longer at 19.75.
        wall.Transform.Position = new Vector3(0, 1, 2.25f);
        body.Move(new Vector3(0, 0, 3));
        Assert.Equal(2 - Radius, body.Transform.Position.Z, 3);
    }

    // The far anchor is placed twice and the near one once, so that both parent chains have seen the
    // same number of changes: only the new parent tells the two placements apart.
    private (BoxCollider Wall, Transform Near) WallUnderTheFarOfTwoAnchors()
    {
        var far = _world.CreateObject("far anchor");
        far.Transform.Position = new Vector3(0, 1, 10);
        far.Transform.Position = new Vector3(0, 1, 20);
        var near = _world.CreateObject("near anchor");
        near.Transform.Position = new Vector3(0, 1, 2.25f);
        var wall = _world.CreateObject("wall");
        // Without keepWorld the wall keeps its local pose and so stands at its anchor, z = 20
        // here. Moving it to the near anchor then brings it to 2.25 without any write to its own
        // position.
        wall.Transform.SetParent(far.Transform, keepWorld: false);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(20, 2, 0.5f);
        return (box, near.Transform);
    }

    [Fact]
    public void A_wall_moved_under_another_parent_blocks_where_it_now_stands()
    {
        Solid("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var (wall, near) = WallUnderTheFarOfTwoAnchors();
        var body = Walker(Vector3.Zero);
        // This move of zero comes while the wall is still far away, so anything remembered about
        // its place is out of date by the next move.
        body.Move(Vector3.Zero);
        wall.Transform.SetParent(near, keepWorld: false);
        body.Move(new Vector3(0, 0, 3));
        Assert.Equal(2 - Radius, body.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_collider_moved_under_another_parent_gets_a_new_placement_stamp()
    {
        var (wall, near) = WallUnderTheFarOfTwoAnchors();
        var before = wall.PlacementVersion();
        wall.Transform.SetParent(near, keepWorld: false);
        Assert.NotEqual(before, wall.PlacementVersion());
    }

    [Fact]
    public void Walking_from_inside_a_solid_pushes_out_by_the_nearest_side()
    {
        Solid("crate", new Vector3(0, 1, 0.2f), new Vector3(1, 2, 1));
        var body = Walker(Vector3.Zero);
        body.Move(new Vector3(0, 0, -0.01f));
        // The crate spans z = -0.3 to 0.7 and x = -0.5 to 0.5, so its near side, 0.3 away, is the
        // closest. The body ends one radius outside it, at -0.6, although the move asked for only
        // 0.01.
        Assert.Equal(0.2f - 0.5f - Radius, body.Transform.Position.Z, 3);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
