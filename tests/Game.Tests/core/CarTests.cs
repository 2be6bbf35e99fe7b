/*
 * Checks how a Car feeds its lanes by running a small test world and reading throw counts, rack
 * contents and lane timers. Build comes first in each test: it loads the scene and fills _world,
 * _car and _thrower, which the Lane and Throws helpers read. Time is counted in frames of 1/59 s,
 * so a half-second throw interval or flight takes 30 frames.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Tests.Creatures;
using Platform.Animation;
using Platform.Scenes;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Core;

public sealed class CarTests : IDisposable
{
    private static readonly Template Unit = new("Thrown ball", w => w.CreateObject("Thrown ball"));

    private World _world = null!;
    private Car _car = null!;
    private AnimationParameters _thrower = null!;

    /// <summary>
    /// xUnit makes a new instance for each test, so this and Dispose put a fresh process state on
    /// both sides of every test.
    /// </summary>
    public CarTests() => GameProcess.Current = new();

    public void Dispose() => GameProcess.Current = new();

    private CarItem Lane(int index) => _car.CarItems[index];

    private int Throws => _thrower.TriggerCount("Throw");

    private static int Held(CarItem lane) => lane.Storage.AmountItems();

    /// <summary>A car with one lane per (built, rack capacity) pair; racks stand 4 m apart along x.</summary>
    private void Build(params (bool Built, int Capacity)[] lanes)
    {
        _world = TestScene.Load(w =>
        {
            var car = w.CreateObject("Car");
            _thrower = car.CreateChild("Thrower").AddComponent<AnimationParameters>();
            _car = car.AddComponent(new Car { ThrowerAnimator = _thrower });
            for (var i = 0; i < lanes.Length; i++)
            {
                var rack = TestKinds.Storage(w, $"rack {i}", Entry(Ball));
                rack.Capacity = lanes[i].Capacity;
                rack.Transform.Position = new Vector3(4 * i, 0, 0);
                var construction = w.CreateObject($"fitting {i}").AddComponent(new Construction
                {
                    ConstructionSave = new ConstructionSave { Id = $"fitting {i}", IsOpened = lanes[i].Built },
                });
                // The car stays at the origin, so units start at world (0, 1, -3); lane i lands
                // them 1 m above its rack, at (4i, 1, 0). The creator is enabled here on purpose,
                // so an idle rack shows that it does not produce by itself.
                _car.CarItems.Add(new CarItem
                {
                    Prefab = Unit,
                    Construction = construction,
                    Storage = rack,
                    StorageCreator = rack.SceneObject.AddComponent(new StorageCreator { Storage = rack, IsEnable = true, ItemsCreate = { Ball.Id } }),
                    StartPoint = car.CreateChild($"start {i}", new Vector3(0, 1, -3)).Transform,
                    EndPoint = rack.SceneObject.CreateChild("landing", new Vector3(0, 1, 0)).Transform,
                });
            }
        });
    }

    [Fact]
    public void The_first_lane_with_room_throws_every_half_second_and_the_unit_lands_half_a_second_later()
    {
        Build((true, 10), (true, 10));

        _world.StepFrames(30);
        Assert.Equal(1, Throws);
        Assert.Equal(0, Held(Lane(0)));
        var flying = _world.FindObject("Thrown ball")!;
        Assert.Equal(new Vector3(0, 1, -3), flying.Transform.Position, new Vector3Comparer(0.2f));

        // Start and landing point are both at height 1, so halfway through the flight a height
        // above 5 can only come from the arc.
        _world.StepFrames(15);
        Assert.True(flying.Transform.Position.Y > 5f, "the unit arcs over the line");

        _world.StepFrames(15);
        Assert.Equal(1, Held(Lane(0)));
        Assert.False(flying.IsAlive);

        // This ends at frame 178. Throws 30 frames apart fall on frames 30, 60, 90, 120 and 150,
        // which makes five; the next is due at frame 180.
        _world.StepFrames(59 * 2);
        Assert.Equal(5, Throws);
        Assert.Equal(0, Held(Lane(1)));
        Assert.Equal(0f, Lane(1).CurrentTime);
    }

    [Fact]
    public void The_creators_of_the_lanes_produce_only_by_throws()
    {
        Build((true, 10), (false, 10));

        _world.StepFrames(1);

        Assert.All(_car.CarItems, lane => Assert.False(lane.StorageCreator.IsAuto));
        // Lane 0 is also filled by throws, so the unbuilt lane 1 is the one that would reveal a
        // creator working alone for three seconds.
        _world.StepFrames(59 * 3);
        Assert.Equal(0, Held(Lane(1)));
    }

    [Fact]
    public void A_full_first_rack_hands_over_to_the_second_lane_until_a_unit_is_taken_from_it()
    {
        Build((true, 2), (true, 10));

        _world.StepFrames(150);
        Assert.Equal(2, Held(Lane(0)));
        Assert.True(Held(Lane(1)) >= 1);
        var first = Lane(0).CurrentTime;
        var second = Lane(1).CurrentTime;

        // Freeing one place makes lane 0 the first lane with room again. Its timer moves by one
        // frame, while lane 1 keeps its partly run time instead of being reset.
        Lane(0).Storage.Take(Ball.Id, 1, true);
        _world.StepFrames(1);

        Assert.Equal(first + 1f / 59f, Lane(0).CurrentTime, 1e-4f);
        Assert.Equal(second, Lane(1).CurrentTime);
    }

    [Fact]
    public void An_unbuilt_lane_is_passed_over_and_with_none_built_the_thrower_never_throws()
    {
        Build((false, 10), (true, 10));
        _world.StepFrames(59 * 2);
        Assert.Equal(0, Held(Lane(0)));
        Assert.True(Held(Lane(1)) >= 2);

        // Closing the lane while the world runs shows that the car reads IsOpened as it goes, not
        // once at the start.
        Lane(1).Construction.ConstructionSave.IsOpened = false;
        var throws = Throws;
        _world.StepFrames(59 * 2);
        Assert.Equal(throws, Throws);
    }

    [Fact]
    public void A_unit_landing_on_a_rack_that_filled_in_flight_adds_nothing_and_reports_the_full_rack()
    {
        Build((true, 1));
        var maxedOut = 0;
        Lane(0).Storage.MaxedOut.AddListener(() => maxedOut++);
        _world.StepFrames(30);
        Assert.Equal(1, Throws);

        // The only place is filled by hand while the thrown unit is in the air. That reports
        // MaxedOut once, and the landing on the full rack reports it again, hence two.
        Lane(0).Storage.Add(Ball.Id, 1, true);
        _world.StepFrames(30);

        Assert.Equal(1, Held(Lane(0)));
        Assert.Equal(2, maxedOut);
        Assert.Null(_world.FindObject("Thrown ball"));
    }
}

internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Equality within a tolerance is not transitive, so no hash of the coordinates could agree
    /// with it; a constant keeps equal vectors on equal hashes.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
