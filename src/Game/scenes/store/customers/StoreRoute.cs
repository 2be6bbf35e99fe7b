using System.Numerics;
using Game.Scenes.Store.Fittings;
using Game.Scenes.Store.Shell;

namespace Game.Scenes.Store.Customers;

/// <summary>
/// The customers' route through the store, keyed by the fittings of <see cref="StoreFittings"/>: the door
/// on the pavement (where customers appear and leave), the entrance inside it, a purchase point in front of
/// each shelf, the dressing room's two booths and its waiting points, and the two cash queues running back
/// from the front of each desk into the store. Offsets are in the fitting's own frame (its front towards -Z).
/// </summary>
public static class StoreRoute
{
    public static readonly Vector3 Door = new(StoreLayout.DoorCenterX, 0f, -11f);
    public static readonly Vector3 Entrance = new(StoreLayout.DoorCenterX, 0f, -6.5f);

    /// <summary>Where a customer stands in front of a shelf to take its goods.</summary>
    public static readonly Vector3 PurchaseOffset = new(0f, 0f, -0.95f);

    /// <summary>The dressing room's booths, inside its two cubicles, and where customers wait for one.</summary>
    public static readonly Vector3[] BoothOffsets = { new(-0.57f, 0f, 0.25f), new(0.57f, 0f, 0.25f) };
    public static readonly Vector3[] WaitingOffsets = { new(1.7f, 0f, -1.9f), new(1.7f, 0f, -2.8f) };

    /// <summary>Every cash queue: its desk and its spots, the front one first, in world coordinates.</summary>
    public static readonly IReadOnlyList<QueueRoute> Queues = new QueueRoute[]
    {
        new("cash_desk_1", Spots(4.4f, -5f)),
        new("cash_desk_2", Spots(-0.4f, -5f)),
    };

    private const int SpotsPerQueue = 5;
    private const float SpotGap = 0.9f;

    // The front spot faces the desk; the others run back into the store.
    private static Vector3[] Spots(float x, float frontZ) =>
        Enumerable.Range(0, SpotsPerQueue).Select(i => new Vector3(x, 0f, frontZ + i * SpotGap)).ToArray();
}
