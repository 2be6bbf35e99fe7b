using System.Numerics;
using Game.Creatures;
using General.Scripts.Systems.Interaction;
using Platform.Navigation;
using Platform.Routines;

namespace Game.Staff;

/// <summary>
/// The worker that keeps the dressing rooms usable: it walks to the first room whose trash storage is full,
/// stands at the room's cleaning spot until the room's cleaning zone has handed it the trash, carries trash to
/// the bin when its hands are full, and waits at the bin while no room needs it. Its capacity and speeds are
/// its template's. The loop ends with the cleaner.
/// </summary>
public sealed class Cleaner : Creature
{
    private const float RecheckEvery = 1f;

    private DressingRoomInteractionObject[] _dressingRooms = Array.Empty<DressingRoomInteractionObject>();
    private TrashBinWaypoint? _trashBinWaypoint;
    // The loop's wait conditions, made once: the room's trash is read through a field.
    private Func<bool>? _handsEmpty;
    private Func<bool>? _trashEmpty;
    private Game.Core.Storage? _waitedTrash;

    protected override void OnStarted()
    {
        // Inactive ones included: rooms not built yet are served once they are.
        _dressingRooms = World.FindAll<DressingRoomInteractionObject>(includeInactive: true).ToArray();
        _trashBinWaypoint = World.FindFirst<TrashBinWaypoint>(includeInactive: true);
        ManageCleaner().Forget();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // After the animator: it sees the previous frame's value.
        IsMoving = Agent.HasPath;
    }

    private async Task ManageCleaner()
    {
        while (true)
        {
            if (Inventory.IsFull())
            {
                // The bin's own zone empties the hands.
                WalkTo(Bin.Position);
                await WaitUntil(_handsEmpty ??= () => Inventory.IsEmpty());
            }

            var room = FirstFullRoom();
            if (room is not null)
            {
                // The room's cleaning zone hands the trash over; the player may empty the room meanwhile.
                WalkTo(CleaningSpot(room));
                _waitedTrash = RoomStorage(room);
                await WaitUntil(_trashEmpty ??= () => _waitedTrash!.IsEmpty());
            }
            else
            {
                WalkTo(Bin.Position);
                await WaitSeconds(RecheckEvery);
            }
        }
    }

    // Only full rooms: one holding less trash than its capacity waits for the player.
    private DressingRoomInteractionObject? FirstFullRoom()
    {
        foreach (var room in _dressingRooms)
            if (RoomStorage(room).IsFull()) return room;
        return null;
    }

    private void WalkTo(Vector3 point) => Movement.MovePointNavigation(Agent, point);

    private static Game.Core.Storage RoomStorage(DressingRoomInteractionObject room) =>
        room.Storage ?? throw new InvalidOperationException($"Dressing room '{room.SceneObject.Name}' has no storage.");

    private static Vector3 CleaningSpot(DressingRoomInteractionObject room) =>
        (room.Waypoint ?? throw new InvalidOperationException($"Dressing room '{room.SceneObject.Name}' has no cleaning spot.")).Position;

    private WalkAgent Agent =>
        NavigationAgent ?? throw new InvalidOperationException($"Cleaner '{SceneObject.Name}' has no navigation agent.");

    private TrashBinWaypoint Bin =>
        _trashBinWaypoint ?? throw new InvalidOperationException($"Cleaner '{SceneObject.Name}' found no TrashBinWaypoint when it started.");
}
