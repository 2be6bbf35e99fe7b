/*
 * Checks which trigger contacts the physics step reports, to whom and in what order. MakeZone and
 * MakeWalker put a ContactLog beside each collider, the test moves or changes objects between
 * ticks, and the logs are compared as text. Each tick is one step: a new contact gives enter and
 * stay in the same step, a lasting one gives stay, and an ended one gives exit alone. At least one
 * of the two colliders must be carried by a body, and at least one must be a trigger.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Tests.Physics;

public class TriggerContactTests
{
    private const float Step = 1f / 50f;

    private static readonly Vector3 Inside = new(0, 0, 0);
    private static readonly Vector3 Outside = new(5, 0, 0);

    private readonly World _world = new();

    /// <summary>
    /// The log is added on the zone's own object, because contacts are delivered to the components
    /// beside the collider.
    /// </summary>
    private (SceneObject Zone, ContactLog Log) MakeZone(string name, Vector3 at, Vector3? size = null)
    {
        var zone = _world.CreateObject(name);
        zone.Transform.Position = at;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size ?? new Vector3(2, 2, 2);
        box.IsTrigger = true;
        return (zone, zone.AddComponent<ContactLog>());
    }

    private (SceneObject Body, ContactLog Log) MakeWalker(string name, Vector3 at)
    {
        var body = _world.CreateObject(name);
        body.Transform.Position = at;
        body.AddComponent<CharacterBody>().Radius = 0.25f;
        return (body, body.AddComponent<ContactLog>());
    }

    /// <summary>
    /// Gives each word of the pattern the other object's name: "enter stay" with "zone" becomes
    /// "enter:zone stay:zone". An empty pattern gives an empty text, which matches a log without
    /// entries.
    /// </summary>
    private static string Expect(string pattern, string other) =>
        string.Join(" ", pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(k => k + ":" + other));

    /// <summary>
    /// Each word of the path is one step. For "in in out out" the steps give enter and stay, then
    /// stay, then exit, then nothing.
    /// </summary>
    [Theory]
    [InlineData("in", "enter stay")]
    [InlineData("in in", "enter stay stay")]
    [InlineData("in out", "enter stay exit")]
    [InlineData("in in out out", "enter stay stay exit")]
    [InlineData("out in out in", "enter stay exit enter stay")]
    [InlineData("out out", "")]
    public void Both_sides_get_enter_then_stay_every_step_then_exit(string path, string expected)
    {
        var (_, zoneLog) = MakeZone("zone", Vector3.Zero);
        var (body, bodyLog) = MakeWalker("walker", Outside);
        foreach (var where in path.Split(' '))
        {
            // The position is set directly, without Move, so the step has to find the overlap from
            // where the body stands.
            body.Transform.Position = where == "in" ? Inside : Outside;
            _world.Tick(Step);
        }
        Assert.Equal(Expect(expected, "walker"), zoneLog.Joined);
        Assert.Equal(Expect(expected, "zone"), bodyLog.Joined);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    public void A_body_that_goes_away_inside_a_zone_exits_it_at_the_next_step(string how)
    {
        var (_, zoneLog) = MakeZone("zone", Vector3.Zero);
        var (body, bodyLog) = MakeWalker("walker", Inside);
        _world.Tick(Step);
        switch (how)
        {
            case "deactivate": body.SetActive(false); break;
            // DestroyNow removes the body before the next tick; plain Destroy would leave it in
            // the zone for one more step.
            case "destroy": _world.DestroyNow(body); break;
            default: body.GetComponent<CharacterBody>()!.Enabled = false; break;
        }
        _world.Tick(Step);
        // The first tick delivers the exit; this one shows that it is not repeated.
        _world.Tick(Step);
        Assert.Equal("enter:walker stay:walker exit:walker", zoneLog.Joined);
        // The body's own components hear the exit only while they are still running.
        var bodyExpected = how == "disable collider" ? "enter:zone stay:zone exit:zone" : "enter:zone stay:zone";
        Assert.Equal(bodyExpected, bodyLog.Joined);
    }

    [Fact]
    public void A_zone_destroyed_around_a_body_tells_the_body_it_left()
    {
        var (zone, _) = MakeZone("zone", Vector3.Zero);
        var (_, bodyLog) = MakeWalker("walker", Inside);
        _world.Tick(Step);
        _world.Destroy(zone);
        _world.Tick(Step); // the zone still stays this step; destruction comes at the end of the frame
        _world.Tick(Step);
        // The first tick gives enter and stay, the second stay, since the zone is still there, and
        // the third the exit.
        Assert.Equal("enter:zone stay:zone stay:zone exit:zone", bodyLog.Joined);
    }

    [Fact]
    public void Static_colliders_and_triggers_never_touch_each_other()
    {
        var (_, zoneLog) = MakeZone("zone", Vector3.Zero);
        var wall = _world.CreateObject("wall");
        wall.AddComponent<BoxCollider>();
        // This zone overlaps both the first zone and the wall, so the empty logs come from the
        // lack of a body, not from distance.
        var (_, otherZoneLog) = MakeZone("other zone", new Vector3(0.5f, 0, 0));
        _world.StepFrames(3, Step);
        Assert.Empty(zoneLog.Entries);
        Assert.Empty(otherZoneLog.Entries);
    }

    [Fact]
    public void A_walker_among_zones_and_walls_hears_the_zones_in_the_order_of_their_left_edges()
    {
        // Left edges: a -1.6, b -1, a wall -0.8, c -0.4, the walker -0.25, a wall -0.2, d 0.1.
        MakeZone("c", new Vector3(0.6f, 0, 0));
        MakeZone("a", new Vector3(-0.6f, 0, 0));
        // The walls lie among the zones along X but are raised to y = 3, out of the walker's
        // reach; they must not disturb the order.
        foreach (var x in new[] { -0.3f, 0.3f }) _world.CreateObject("wall").AddComponent<BoxCollider>().Center = new Vector3(x, 3, 0);
        MakeZone("d", new Vector3(1.1f, 0, 0));
        MakeZone("b", Vector3.Zero);
        var (_, walkerLog) = MakeWalker("walker", Inside);

        _world.Tick(Step);

        // The enters of all four zones come before the first stay: the step reports new contacts
        // first and lasting ones after.
        Assert.Equal("enter:a enter:b enter:c enter:d stay:a stay:b stay:c stay:d", walkerLog.Joined);
    }

    [Fact]
    public void Solid_colliders_of_two_bodies_report_nothing()
    {
        // Both stand at the same point, so they do overlap; without a trigger on either side
        // nothing is reported.
        var (_, a) = MakeWalker("a", Inside);
        var (_, b) = MakeWalker("b", Inside);
        _world.StepFrames(3, Step);
        Assert.Empty(a.Entries);
        Assert.Empty(b.Entries);
    }

    [Fact]
    public void A_trigger_carried_by_a_body_touches_static_triggers_but_not_its_own_body()
    {
        var (_, zoneLog) = MakeZone("zone", Vector3.Zero);
        var (body, bodyLog) = MakeWalker("walker", Inside);
        var sensor = body.CreateChild("sensor");
        sensor.AddComponent<BoxCollider>().IsTrigger = true;
        var sensorLog = sensor.AddComponent<ContactLog>();
        _world.Tick(Step);
        Assert.Equal("enter:zone stay:zone", sensorLog.Joined);
        // The entries are sorted because the order between the sensor and the walker is not part
        // of the rule. The zone hears each as a separate collider.
        Assert.Equal(new[] { "enter:sensor", "enter:walker", "stay:sensor", "stay:walker" }, zoneLog.Entries.Order());
        // The walker's log names neither its own sensor nor a second contact with the zone: what
        // the child touches is not passed up to the parent.
        Assert.Equal("enter:zone stay:zone", bodyLog.Joined);
    }

    // A sensor standing in a zone touches it only while a body carries it: static triggers never meet.
    [Theory]
    [InlineData("put under the walker", "", "enter:sensor stay:sensor")]
    [InlineData("put under the walker, then taken off again", "", "enter:sensor stay:sensor exit:sensor")]
    [InlineData("taken off the walker", "under the walker", "stay:sensor exit:sensor")]
    [InlineData("the walker's body destroyed", "under the walker", "stay:sensor exit:sensor")]
    [InlineData("given a disabled body, then another object moved", "", "enter:sensor stay:sensor")]
    [InlineData("its parent put under the walker", "under a holder", "enter:sensor stay:sensor")]
    public void A_collider_is_carried_by_the_body_above_it_from_the_step_after_a_change(string change, string start, string expected)
    {
        var (zone, zoneLog) = MakeZone("zone", Vector3.Zero);
        var (walker, _) = MakeWalker("walker", Outside);
        var holder = _world.CreateObject("holder");
        var sensor = _world.CreateObject("sensor");
        // SetParent keeps the world position here, so the sensor stays in the zone at the origin
        // although the walker stands outside at x = 5.
        if (start == "under the walker") sensor.Transform.SetParent(walker.Transform);
        if (start == "under a holder") sensor.Transform.SetParent(holder.Transform);
        sensor.AddComponent<BoxCollider>().IsTrigger = true;
        _world.Tick(Step);
        _world.Tick(Step);
        // Two steps let the starting state settle. Clearing then drops the enter of a sensor that
        // began under the walker, which is why those cases expect only stay and exit.
        zoneLog.Entries.Clear();

        switch (change)
        {
            case "put under the walker":
                sensor.Transform.SetParent(walker.Transform);
                break;
            case "put under the walker, then taken off again":
                sensor.Transform.SetParent(walker.Transform);
                // The sensor must be carried for one step first, or there would be no contact to
                // end with an exit.
                _world.Tick(Step);
                sensor.Transform.SetParent(null);
                break;
            case "taken off the walker":
                _world.Tick(Step);
                sensor.Transform.SetParent(null);
                break;
            case "the walker's body destroyed":
                _world.Tick(Step);
                // Destruction comes at the end of the next frame, so the first tick below still
                // gives a stay and only the second the exit.
                _world.Destroy(walker.GetComponent<CharacterBody>());
                break;
            case "given a disabled body, then another object moved":
                // A disabled body still counts as carrying the collider, so the zone reports the
                // sensor. The holder's move is a second change of the hierarchy that must not hide
                // the first.
                sensor.AddComponent(new CharacterBody { Enabled = false });
                holder.Transform.SetParent(zone.Transform);
                break;
            case "its parent put under the walker":
                // The sensor's own parent stays the same; the change is one level higher and must
                // still reach it.
                holder.Transform.SetParent(walker.Transform);
                break;
        }
        _world.Tick(Step);
        _world.Tick(Step);
        // Distinct folds the repeated stays, so the expected text does not depend on how many
        // steps each case ran.
        Assert.Equal(expected, string.Join(" ", zoneLog.Entries.Distinct()));
    }

    [Fact]
    public void Listeners_added_to_an_object_hear_its_contacts_until_they_are_destroyed()
    {
        MakeZone("zone", Vector3.Zero);
        var walker = _world.CreateObject("walker");
        walker.Transform.Position = Inside;
        walker.AddComponent<CharacterBody>().Radius = 0.25f;
        // The contact starts before any listener exists, so neither log gets an enter.
        _world.Tick(Step);
        var first = walker.AddComponent<ContactLog>();
        _world.Tick(Step);
        var second = walker.AddComponent<ContactLog>();
        // Both logs are alive during the following tick: the first hears its second stay and the
        // new one its first.
        _world.Destroy(first);
        _world.Tick(Step);
        _world.Destroy(second);
        _world.Tick(Step);
        // A destroyed component goes at the end of its frame: each hears two steps.
        Assert.Equal("stay:zone stay:zone", first.Joined);
        Assert.Equal("stay:zone stay:zone", second.Joined);
    }

    [Fact]
    public void Layers_that_do_not_interact_make_no_contacts()
    {
        _world.Physics.SetLayersInteract(3, 4, false);
        var (zone, zoneLog) = MakeZone("zone", Vector3.Zero);
        zone.Layer = 3;
        var (body, _) = MakeWalker("walker", Inside);
        body.Layer = 4;
        _world.Tick(Step);
        Assert.Empty(zoneLog.Entries);
        // Neither object moves; the change of layer alone must start the contact at the next step.
        body.Layer = 5;
        _world.Tick(Step);
        Assert.Equal("enter:walker stay:walker", zoneLog.Joined);
        // The pair was set as (3, 4) and is asked for as (4, 3): the rule holds both ways round.
        Assert.False(_world.Physics.LayersInteract(4, 3));
    }

    [Fact]
    public void Two_walkers_in_one_zone_each_get_their_own_stay()
    {
        var (_, zoneLog) = MakeZone("zone", Vector3.Zero);
        MakeWalker("a", new Vector3(-0.5f, 0, 0));
        MakeWalker("b", new Vector3(0.5f, 0, 0));
        _world.Tick(Step);
        _world.Tick(Step);
        // Contacts are kept per pair of colliders, so over two steps each walker has one enter and
        // two stays of its own.
        Assert.Equal(2, zoneLog.Entries.Count(e => e == "stay:a"));
        Assert.Equal(2, zoneLog.Entries.Count(e => e == "stay:b"));
        Assert.Equal(1, zoneLog.Entries.Count(e => e == "enter:a"));
        Assert.Equal(1, zoneLog.Entries.Count(e => e == "enter:b"));
    }

    /// <summary>
    /// The box is 4 long and 0.4 wide, and its long side runs along (1, 0, -1) after the turn. The
    /// point (1.3, -1.3) is 1.84 from the center along it, within 2. The point (1.1, 1.1) is within
    /// the upright bounds of about 1.56, but 1.56 away across the box, far more than 0.2 plus the
    /// radius of 0.05.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0, 1f, true)]     // along the turned box's long side
    [InlineData(1.3f, 0, -1.3f, true)]
    [InlineData(1.1f, 0, 1.1f, false)] // inside its bounds, outside the box
    [InlineData(0.5f, 0, 0.5f, false)]
    public void A_zone_turned_about_the_vertical_is_tested_by_its_true_outline(float x, float y, float z, bool touches)
    {
        var (zone, zoneLog) = MakeZone("zone", Vector3.Zero, new Vector3(4, 2, 0.4f));
        zone.Transform.Rotation = Rotations.FromEuler(0, 45, 0);
        var walker = _world.CreateObject("walker");
        walker.Transform.Position = new Vector3(x, y, z);
        walker.AddComponent<CharacterBody>().Radius = 0.05f;
        _world.Tick(Step);
        Assert.Equal(touches, zoneLog.Entries.Count > 0);
    }

    [Fact]
    public void A_zone_moved_by_its_transform_finds_a_standing_walker()
    {
        var (zone, zoneLog) = MakeZone("zone", new Vector3(10, 0, 0));
        MakeWalker("walker", Inside);
        _world.Tick(Step);
        // Only the zone moves, from x = 10 onto the walker, so the step must also check triggers
        // that move against bodies that stand still.
        zone.Transform.Position = Vector3.Zero;
        _world.Tick(Step);
        Assert.Equal("enter:walker stay:walker", zoneLog.Joined);
    }

    [Fact]
    public void A_component_that_throws_on_contact_is_logged_and_the_others_still_hear()
    {
        var log = new Platform.Diagnostics.MemoryLog();
        var world = new World(new Platform.Services.PlatformServices { Log = log });
        var zone = world.CreateObject("zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        // The thrower sits on the same object as the log, so its exception comes up while the same
        // contact is being delivered to both.
        zone.AddComponent<Thrower>();
        var zoneLog = zone.AddComponent<ContactLog>();
        world.CreateObject("walker").AddComponent<CharacterBody>();
        world.Tick(Step);
        // The failed enter costs the log nothing, and the stay of the same step still arrives.
        Assert.Equal("enter:walker stay:walker", zoneLog.Joined);
        Assert.True(log.Contains("failed in trigger enter"));
    }

    private sealed class Thrower : Component
    {
        /// <summary>
        /// Only enter throws; the other callbacks keep their inherited behavior.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
