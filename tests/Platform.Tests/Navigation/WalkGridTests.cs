/*
 * Checks path finding over a flat walk area: where a walk ends, how it bends round solids, and
 * which boxes count as obstacles. The constructor lays a floor whose top is at y = 0 and sets up a
 * WalkGrid over it; a test then adds boxes with Solid and asks FindPath or IsWalkable. FindPath
 * fills the given list with the points that follow the start, the last being the end of the walk,
 * and returns true when the requested point itself is reached. Boxes are added without stepping
 * the world before the query, so the grid has to notice them by itself.
 */
using System.Numerics;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Tests.Navigation;

public class WalkGridTests
{
    private readonly World _world = new();
    private readonly WalkGrid _grid;

    public WalkGridTests()
    {
        Solid("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        _grid = _world.CreateObject("walk grid").AddComponent<WalkGrid>();
        // The area spans -10 to 10 on X and Z in cells of 0.25. The positions expected below
        // follow from these numbers and from the 0.3 radius, so changing one here means working
        // them out again.
        _grid.Size = new Vector2(20, 20);
        _grid.CellSize = 0.25f;
        _grid.AgentRadius = 0.3f;
    }

    private BoxCollider Solid(string name, Vector3 center, Vector3 size)
    {
        var obj = _world.CreateObject(name);
        obj.Transform.Position = center;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Adds up the steps on X and Z from the start through each point, leaving height out; an empty
    /// path gives 0.
    /// </summary>
    private static float Length(Vector3 from, List<Vector3> path)
    {
        var total = 0f;
        foreach (var p in path)
        {
            total += Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(p.X, p.Z));
            from = p;
        }
        return total;
    }

    [Fact]
    public void A_clear_way_is_one_straight_line_to_the_point_itself()
    {
        var path = new List<Vector3>();
        var to = new Vector3(3.1234567f, 0, -4.7654321f);
        Assert.True(_grid.FindPath(new Vector3(-2, 0, 1), to, path));
        Assert.Equal(new[] { to }, path);
    }

    [Fact]
    public void A_wall_in_the_way_is_walked_around_in_straight_lines_and_the_walk_ends_on_the_point()
    {
        Solid("wall", new Vector3(0, 1, 0), new Vector3(6, 2, 0.5f));
        var from = new Vector3(0.3f, 0, -3);
        var to = new Vector3(-0.2f, 0, 3);
        var path = new List<Vector3>();
        Assert.True(_grid.FindPath(from, to, path));
        Assert.Equal(to, path[^1]);
        Assert.InRange(path.Count, 2, 4);
        // The straight distance is about 6.02. Rounding the right end of the wall with 0.3 to
        // spare costs about 3.87 + 1.1 + 4.27 = 9.24, so 9.5 leaves little room for detours.
        Assert.InRange(Length(from, path), 6.5f, 9.5f);
        // Sample every segment: nothing of the walk comes within the agent radius of the wall.
        var p = from;
        foreach (var q in path)
        {
            for (var t = 0f; t <= 1f; t += 0.01f)
            {
                var s = Vector3.Lerp(p, q, t);
                // Using 0.29 where the radius is 0.3 tolerates rounding when a segment runs right
                // along the margin.
                Assert.False(MathF.Abs(s.X) < 3 + 0.29f && MathF.Abs(s.Z) < 0.25f + 0.29f, $"{s} cuts the wall");
            }
            p = q;
        }
    }

    [Fact]
    public void A_point_inside_an_obstacle_ends_the_walk_at_the_nearest_free_point()
    {
        Solid("crate", new Vector3(4, 1, 0), new Vector3(2, 2, 2));
        var path = new List<Vector3>();
        Assert.False(_grid.FindPath(new Vector3(0, 0, 0), new Vector3(4.6f, 0, 0.1f), path));
        var end = path[^1];
        // The crate's right face is at x = 5 and its margin ends at 5.3, which is 0.7 from the
        // requested point and nearer than the other sides. One cell plus 0.2 of slack is accepted
        // beyond that.
        Assert.InRange(end.X, 5.3f, 5.3f + 0.25f + 0.2f);
        Assert.InRange(end.Z, -0.3f, 0.5f);
    }

    [Fact]
    public void A_point_shut_in_by_walls_ends_the_walk_as_near_as_it_can_get()
    {
        Solid("north", new Vector3(5, 1, 7), new Vector3(4, 2, 0.4f));
        Solid("south", new Vector3(5, 1, 3), new Vector3(4, 2, 0.4f));
        Solid("east", new Vector3(7, 1, 5), new Vector3(0.4f, 2, 4));
        Solid("west", new Vector3(3, 1, 5), new Vector3(0.4f, 2, 4));
        var path = new List<Vector3>();
        Assert.False(_grid.FindPath(new Vector3(-5, 0, -5), new Vector3(5, 0, 5), path));
        var end = path[^1];
        // The walls are centred on 3 and 7 and are 0.4 thick, so their outer faces lie at 2.8 and
        // 7.2.
        var outside = end.X < 3 - 0.2f || end.X > 7 + 0.2f || end.Z < 3 - 0.2f || end.Z > 7 + 0.2f;
        Assert.True(outside, $"{end}");
        // The margin outside the ring ends 2.5 from its centre, so a limit of 3 accepts a stop
        // beside a wall but not one well short of it.
        Assert.True(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(5, 5)) < 3f, $"{end}");
    }

    [Theory]
    [InlineData(20f, 9.875f, 0.125f)]   // the edge cell straight ahead
    [InlineData(0.25f, 0f, 0f)]         // an area of one cell: the walk stays in it
    public void A_destination_past_the_edge_ends_the_walk_on_the_nearest_cell_inside(float size, float endX, float endZ)
    {
        _grid.Size = new Vector2(size, size);
        var path = new List<Vector3>();
        Assert.False(_grid.FindPath(new Vector3(0, 0, 0), new Vector3(30, 0, 0.1f), path));
        // With a size of 20 the last cell spans 9.75 to 10, and z = 0.1 falls in the cell from 0
        // to 0.25; the expected end is the middle of that cell, 9.875 and 0.125.
        Assert.Equal(new Vector3(endX, 0, endZ), path[^1]);
    }

    [Theory]
    [InlineData(0.2f, 0.55f)]   // in the margin in front of the wall, outside the wall itself
    [InlineData(-2.9f, -0.4f)]
    public void A_point_close_to_a_wall_but_outside_it_is_still_reached_exactly(float x, float z)
    {
        Solid("wall", new Vector3(0, 1, 0), new Vector3(6, 2, 0.5f));
        var path = new List<Vector3>();
        var to = new Vector3(x, 0, z);
        // Multiplying z by 8 keeps its sign, so the walk starts on the same side of the wall as
        // the point: 0.55 starts from 4.4 and -0.4 from -3.2.
        Assert.True(_grid.FindPath(new Vector3(x, 0, z * 8), to, path));
        Assert.Equal(to, path[^1]);
    }

    [Fact]
    public void A_walk_may_start_inside_an_obstacle_margin_and_leaves_it_first()
    {
        Solid("wall", new Vector3(0, 1, 0), new Vector3(6, 2, 0.5f));
        var from = new Vector3(1, 0, 0.4f); // 0.15 from the wall's face, inside the agent radius
        var to = new Vector3(1, 0, -3);
        var path = new List<Vector3>();
        Assert.True(_grid.FindPath(from, to, path));
        Assert.Equal(to, path[^1]);
        // The destination is exempt because it lies behind the wall at z = -3; other points must
        // be clear in front of the wall or past one of its ends.
        Assert.True(path.All(p => p.Z > 0.25f + 0.29f || MathF.Abs(p.X) > 3.29f || p == to), string.Join(" ", path));
    }

    [Fact]
    public void A_solid_that_appears_is_in_the_next_query_and_raises_the_version()
    {
        var path = new List<Vector3>();
        _grid.FindPath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), path);
        Assert.Single(path);
        var version = _grid.Version;
        Solid("wall", new Vector3(0, 1, 0), new Vector3(6, 2, 0.5f));
        _grid.FindPath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), path);
        Assert.True(path.Count > 1);
        Assert.NotEqual(version, _grid.Version);
    }

    [Theory]
    [InlineData(0.02f, true)]   // low kerb: floor
    [InlineData(2.5f, true)]    // shelf hung above the agents' heads
    [InlineData(1.0f, false)]   // a box in the way
    public void Only_solids_between_the_floor_and_the_agent_height_are_obstacles(float height, bool walkable)
    {
        // Above 2 the value is the underside of a slab 0.5 thick, so 2.5 gives 2.5 to 3; otherwise
        // it is the top of a box standing on the floor.
        var bottom = height > 2 ? height : 0;
        var top = height > 2 ? height + 0.5f : height;
        Solid("thing", new Vector3(2, (bottom + top) / 2, 2), new Vector3(1, top - bottom, 1));
        Assert.Equal(walkable, _grid.IsWalkable(new Vector3(2, 0, 2)));
    }

    [Fact]
    public void Triggers_and_layers_outside_the_filter_are_not_obstacles()
    {
        Solid("zone", new Vector3(2, 1, 2), new Vector3(1, 2, 1)).IsTrigger = true;
        var decor = Solid("decor", new Vector3(-2, 1, -2), new Vector3(1, 2, 1));
        decor.SceneObject.Layer = 7;
        // Each set bit admits one layer, so clearing bit 7 leaves out the layer given to the
        // decor.
        _grid.ObstacleLayers = ~(1u << 7);
        Assert.True(_grid.IsWalkable(new Vector3(2, 0, 2)));
        Assert.True(_grid.IsWalkable(new Vector3(-2, 0, -2)));
    }
}
