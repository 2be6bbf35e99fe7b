/*
 * Checks how a WalkAgent plans and follows its path, with and without a WalkGrid. The constructor
 * gives each test a world with a floor and a grid; Solid adds box obstacles to it and Agent adds
 * walkers. A test typically sets a destination, ticks until HasPath turns false, and checks
 * positions on the way or at the end. The test without a grid builds a separate world.
 */
using System.Numerics;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Tests.Navigation;

public class WalkAgentTests : StrictLogTest
{
    private const float Frame = 1f / 59f;

    /// <summary>
    /// xUnit constructs the class anew for each test case, so obstacles and agents from one case
    /// never reach the next.
    /// </summary>
    private readonly World _world = new();

    public WalkAgentTests()
    {
        // The box is 1 high and centred at -0.5, which puts the top of the floor at y = 0.
        Solid("floor", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30));
        var grid = _world.CreateObject("walk grid").AddComponent<WalkGrid>();
        grid.Size = new Vector2(30, 30);
    }

    private void Solid(string name, Vector3 center, Vector3 size)
    {
        var obj = _world.CreateObject(name);
        obj.Transform.Position = center;
        obj.AddComponent<BoxCollider>().Size = size;
    }

    private WalkAgent Agent(Vector3 at, float speed)
    {
        var obj = _world.CreateObject("agent");
        obj.Transform.Position = at;
        var agent = obj.AddComponent<WalkAgent>();
        agent.Speed = speed;
        return agent;
    }

    [Theory]
    [InlineData(2f, 147)] // 5 units at 2 per second: 2.5 s, the 148th frame of 1/59 s arrives
    [InlineData(5f, 59)]  // 1 s: arrives on the 59th frame
    public void An_agent_walks_at_its_speed_and_stops_exactly_on_the_point(float speed, int framesShort)
    {
        var agent = Agent(new Vector3(1, 0.7f, 1), speed);
        // From (1, 1) this is a 3-4-5 triangle, so about 5 units. The small decimals matter:
        // stopping at (4, 5) would leave a squared error of about 1.7e-10, above the 1e-10 allowed
        // below.
        var to = new Vector3(4.0000123f, 0, 5.0000047f);
        agent.SetDestination(to);
        Assert.True(agent.HasPath);
        _world.StepFrames(framesShort - 1, Frame);
        Assert.True(agent.HasPath);
        var walked = Vector2.Distance(new Vector2(1, 1), new Vector2(agent.Transform.Position.X, agent.Transform.Position.Z));
        Assert.Equal(speed * Frame * (framesShort - 1), walked, 3);
        // At speed 2 the agent must still be walking after 146 frames and must have arrived after
        // 148.
        _world.StepFrames(2, Frame);
        Assert.False(agent.HasPath);
        var p = agent.Transform.Position;
        Assert.True(new Vector2(p.X - to.X, p.Z - to.Z).LengthSquared() < 1e-10f, $"{p}");
        // Walking changes X and Z only: the agent keeps its height of 0.7 although the destination
        // has y = 0.
        Assert.Equal(0.7f, p.Y);
        Assert.Equal(0, agent.RemainingDistance);
        _world.StepFrames(10, Frame);
        Assert.Equal(p, agent.Transform.Position);
    }

    [Fact]
    public void An_agent_faces_the_way_it_walks_and_keeps_facing_when_it_stops()
    {
        var agent = Agent(Vector3.Zero, 3);
        agent.SetDestination(new Vector3(5, 0, 0));
        _world.StepFrames(5, Frame);
        Assert.True(Vector3.Distance(Vector3.UnitX, agent.Transform.Forward) < 1e-4f);
        _world.RunUntil(() => !agent.HasPath, 5);
        Assert.True(Vector3.Distance(Vector3.UnitX, agent.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void An_agent_goes_around_a_wall_and_never_through_it()
    {
        Solid("wall", new Vector3(0, 1, 0), new Vector3(8, 2, 0.4f));
        var agent = Agent(new Vector3(0, 0, -3), 3);
        var to = new Vector3(0.5f, 0, 3);
        agent.SetDestination(to);
        // The straight line is about 6.02 long, so more than 6.5 shows that the detour is planned
        // before the first tick.
        Assert.True(agent.RemainingDistance > 6.5f);
        // The frame limit turns an agent that gets stuck into a failed check after the loop
        // instead of an endless test.
        for (var i = 0; i < 600 && agent.HasPath; i++)
        {
            _world.Tick(Frame);
            var p = agent.Transform.Position;
            // The wall covers x from -4 to 4 and z from -0.2 to 0.2. A step at speed 3 is about
            // 0.05, far less than its thickness, so the agent could not cross between two checks
            // unseen.
            Assert.False(MathF.Abs(p.X) < 4 && MathF.Abs(p.Z) < 0.2f, $"{p} is inside the wall");
        }
        Assert.False(agent.HasPath);
        Assert.Equal(to.X, agent.Transform.Position.X);
        Assert.Equal(to.Z, agent.Transform.Position.Z);
    }

    [Fact]
    public void A_destination_inside_an_obstacle_is_walked_to_as_near_as_can_be_then_the_agent_stops()
    {
        Solid("counter", new Vector3(5, 1, 0), new Vector3(2, 2, 2));
        var agent = Agent(Vector3.Zero, 4);
        agent.SetDestination(new Vector3(4.6f, 0, 0));
        Assert.True(agent.IsPathPartial);
        Assert.True(_world.RunUntil(() => !agent.HasPath, 5));
        // The counter's near face is at x = 4; the agent keeps its radius (0.3) and a cell's width off it.
        Assert.InRange(agent.Transform.Position.X, 3.45f, 3.7f);
        // The destination stays the point that was asked for, even though the path ends short of
        // it.
        Assert.Equal(new Vector3(4.6f, 0, 0), agent.Destination);
    }

    [Fact]
    public void A_wall_that_appears_while_walking_makes_the_agent_plan_again()
    {
        var agent = Agent(new Vector3(0, 0, -5), 2);
        agent.SetDestination(new Vector3(0, 0, 5));
        // Thirty frames at speed 2 cover about one unit, so the agent is near z = -4 with a
        // straight path when the wall appears ahead of it.
        _world.StepFrames(30, Frame);
        Solid("wall", new Vector3(0, 1, 0), new Vector3(8, 2, 0.4f));
        for (var i = 0; i < 900 && agent.HasPath; i++)
        {
            _world.Tick(Frame);
            var p = agent.Transform.Position;
            Assert.False(MathF.Abs(p.X) < 4 && MathF.Abs(p.Z) < 0.2f, $"{p} is inside the wall");
        }
        Assert.Equal(5, agent.Transform.Position.Z);
    }

    [Fact]
    public void An_agent_standing_on_its_destination_has_no_path()
    {
        var agent = Agent(new Vector3(2, 0, 2), 1);
        // The point differs from the agent's position in height only, and height does not count as
        // distance to walk.
        agent.SetDestination(new Vector3(2, 5, 2));
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void A_collider_on_an_agent_moves_with_it_into_zones_and_blocks_no_walk()
    {
        var zone = _world.CreateObject("zone");
        zone.Transform.Position = new Vector3(3, 0, 0);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var entered = zone.AddComponent<EnterCounter>();
        var agent = Agent(Vector3.Zero, 3);
        agent.SceneObject.AddComponent<BoxCollider>().Center = new Vector3(0, 0.5f, 0);
        var other = Agent(new Vector3(0, 0, 3), 3);
        other.SetDestination(new Vector3(0, 0, -3));
        Assert.False(other.IsPathPartial);
        Assert.Equal(6, other.RemainingDistance, 3); // straight through where the first agent stands
        agent.SetDestination(new Vector3(6, 0, 0));
        _world.RunUntil(() => !agent.HasPath, 5);
        // The agent walks from x = 0 to 6 right through the zone at 3. A count of 1 shows that
        // entering is reported once and not on every frame inside.
        Assert.Equal(1, entered.Count);
    }

    [Fact]
    public void Without_a_walk_grid_an_agent_walks_straight()
    {
        var world = NewWorld();
        var obj = world.CreateObject("agent");
        var agent = obj.AddComponent<WalkAgent>();
        agent.Speed = 10;
        agent.SetDestination(new Vector3(3, 0, 4));
        // Five units at speed 10 take half a second, about 30 frames. The remaining frames show
        // that the agent neither overshoots nor drifts.
        world.StepFrames(59, Frame);
        Assert.Equal(new Vector3(3, 0, 4), obj.Transform.Position);
    }

    /// <summary>
    /// Sits on the same object as the trigger collider, where the world calls OnTriggerEnter on it.
    /// </summary>
    private sealed class EnterCounter : Component
    {
        public int Count { get; private set; }
        protected internal override void OnTriggerEnter(Collider other) => Count++;
    }
}
