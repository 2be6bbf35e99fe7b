/*
 * Checks a door that swings away from whoever enters its trigger box and closes after a delay. The
 * constructor builds a PlayerRig with the door in its scene and steps once with the player out of
 * reach. Tests move the player by setting its position, step physics and compare the leaf's
 * rotation and IsOpened. Frame counts are chosen around the door's times of 0.3 seconds to open, 1
 * to wait and 0.5 to close.
 */
using Game.Core;
using System.Numerics;
using Game.Interactions;
using Game.Tests.Creatures;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Tests.Interactions;

public sealed class DoorTests : IDisposable
{
    private static readonly Vector3 Doorway = new(0, 0, 5);
    /// <summary>
    /// The trigger is 2 deep around z = 5, so 5.6 and 4.4 both lie within it on opposite sides,
    /// while Clear at -3 is far outside.
    /// </summary>
    private static readonly Vector3 Inside = Doorway + new Vector3(0, 0, 0.6f);
    private static readonly Vector3 Outside = Doorway - new Vector3(0, 0, 0.6f);
    private static readonly Vector3 Clear = new(0, 0, -3);

    private readonly PlayerRig _rig;
    private Door _door = null!;

    public DoorTests()
    {
        GameProcess.Current = new();
        _rig = PlayerRig.Build(addToScene: r =>
        {
            var obj = r.World.CreateObject("Door");
            obj.Transform.Position = Doorway;
            var box = obj.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(3, 2, 2);
            box.Center = new Vector3(0, 1, 0);
            var leaf = obj.CreateChild("Leaf", new Vector3(-1.5f, 0, 0));
            _door = obj.AddComponent(new Door
            {
                ObjectToRotate = leaf.Transform,
                CloseAfterDelayTime = 1f,
                OpenTime = 0.3f,
                CloseTime = 0.5f,
                OpenedInwardAngle = 90f,
                OpenedOutwardAngle = -90f,
            });
        });
        _rig.Player.Transform.Position = Clear;
        Steps(1);
    }

    public void Dispose() => GameProcess.Current = new();

    /// <summary>
    /// One frame is one physics step of 0.02 seconds, so 50 make a second.
    /// </summary>
    private void Steps(int n) => _rig.World.StepFrames(n, 0.02f);

    /// <summary>
    /// The angle between the leaf and the given yaw has no sign; near zero means the leaf stands at
    /// that yaw.
    /// </summary>
    private float TurnedFrom(float angle) => Rotations.Angle(_door.ObjectToRotate.LocalRotation, Rotations.FromEuler(0, angle, 0));

    [Theory]
    [InlineData(true, 90f)]
    [InlineData(false, -90f)]
    public void Someone_coming_from_inside_opens_the_door_one_way_and_from_outside_the_other(bool fromInside, float angle)
    {
        _rig.Player.Transform.Position = fromInside ? Inside : Outside;
        // 0.4 seconds, enough for the 0.3 the door takes to open.
        Steps(20);

        Assert.True(_door.IsOpened);
        Assert.InRange(TurnedFrom(angle), 0f, 0.1f);
    }

    [Fact]
    public void Someone_standing_still_in_the_doorway_keeps_the_door_open()
    {
        _rig.Player.Transform.Position = Inside;
        // 30 seconds, far beyond the closing delay of one.
        Steps(50 * 30);

        Assert.True(_door.IsOpened);
        Assert.InRange(TurnedFrom(90f), 0f, 0.1f);
    }

    [Fact]
    public void The_door_closes_once_the_doorway_has_been_clear_for_its_delay()
    {
        _rig.Player.Transform.Position = Outside;
        Steps(20);
        _rig.Player.Transform.Position = Clear;

        // 0.9 seconds after leaving is still within the delay, and ten more steps make 1.1.
        // IsOpened turns false when closing begins; the leaf needs the 30 steps after that to
        // reach zero.
        Steps(45);
        Assert.True(_door.IsOpened);
        Steps(10);
        Assert.False(_door.IsOpened);
        Steps(30);
        Assert.InRange(TurnedFrom(0f), 0f, 0.1f);
    }

    [Fact]
    public void Someone_entering_while_the_door_closes_opens_it_again_towards_their_side_at_once()
    {
        _rig.Player.Transform.Position = Outside;
        Steps(20);
        _rig.Player.Transform.Position = Clear;
        // 1.2 seconds: the delay is over and the leaf is about 0.2 seconds into its 0.5 second
        // swing.
        Steps(60); // closing
        Assert.False(_door.IsOpened);

        _rig.Player.Transform.Position = Inside;
        Steps(20);

        Assert.True(_door.IsOpened);
        // It first opened to -90, so ending at 90 shows the side is chosen anew on each entry.
        Assert.InRange(TurnedFrom(90f), 0f, 0.1f);
    }
}
