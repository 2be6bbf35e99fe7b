/*
 * Works out from transforms and shape sizes, without rendering, whether pads cover their zones and
 * whether the camera could see them. Start writes a save made for the test into the settings store
 * and loads the store from it, so it must come before any lookup. AssertOnZone compares a pad's
 * middle and size with the zone's box. AssertInSight draws lines from the camera's place to points
 * on the zone's floor and lets Crosses test each line against the solids that could hide them.
 */
using System.Numerics;
using Game.Core;
using Game.Creatures;
using Game.Save;
using Game.Scenes.Store.Fittings;
using Game.Scenes.Store.Shell;
using Game.Scenes.Store.Staff;
using Game.Scenes.Store.Tutorial;
using Platform.Physics;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Scenes;

/// <summary>
/// The pads the player stands on to pay or to open a pop-up, as the camera sees them when the player
/// steps on: the pad lies on its zone, and nothing drawn stands between the camera and any part of it.
/// </summary>
public sealed class PadSightTests
{
    private readonly MemorySettingsStore _disk = new();
    private World _world = null!;

    /// <summary>
    /// One test case for each row of the fittings table, so a new row is covered without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Fittings() => new(StoreFittings.Table.Select(r => r.Id));

    [Theory]
    [MemberData(nameof(Fittings))]
    public void The_pad_of_a_fitting_on_offer_lies_on_its_zone_in_plain_sight_and_stays_there_while_paid(string id)
    {
        var index = StoreFittings.Table.ToList().FindIndex(r => r.Id == id);
        Start(data =>
        {
            // Rows before this one are saved as built, so the fitting is seen among its
            // predecessors: the third row has index 2 and two built fittings, the first has none.
            foreach (var row in StoreFittings.Table.Take(index)) data.ConstructionSaves.Add(new ConstructionSaveMain { Id = row.Id, IsOpened = true });
            data.ConstructionSaves.Add(new ConstructionSaveMain { Id = id, PossibleToBuild = true });
        });
        var offer = _world.FindObject(id)!.FindChild("Offer")!;
        var zone = _world.FindObject(id)!.FindChild("Build Zone")!;
        Assert.True(offer.ActiveInHierarchy, $"{id} is not on offer");

        AssertOnZone(Pad(offer), zone, grown: 1f);
        AssertInSight(zone, id);

        // Standing on it grows the offer; the pad grows where it lies.
        GameController.GetPlayer().Transform.Position = zone.Transform.Position;
        _world.StepFrames(30);
        // Without this growth the next check would only repeat the first one at scale 1.
        Assert.True(offer.Transform.LocalScale.X > 1.1f, $"{id}'s offer did not grow under the player");
        // The zone keeps its size while the offer grows, so the pad must exceed it by the offer's
        // own scale, about the same middle.
        AssertOnZone(Pad(offer), zone, grown: offer.Transform.LocalScale.X);
    }

    [Fact]
    public void The_racks_upgrade_spots_the_staff_spot_and_the_upgrade_rooms_spot_are_in_plain_sight_in_the_built_store()
    {
        Start(data =>
        {
            foreach (var row in StoreFittings.Table) data.ConstructionSaves.Add(new ConstructionSaveMain { Id = row.Id, IsOpened = true });
        });
        foreach (var (fitting, _, _) in FittingPanels.SkinUpgrades)
        {
            var offer = _world.FindObject(fitting)!.FindChild("Upgrade Offer")!;
            Assert.True(offer.ActiveInHierarchy, $"{fitting}'s upgrade is not on offer");
            AssertOnZone(Pad(offer), offer.FindChild("Upgrade Zone")!, grown: 1f);
            AssertInSight(offer.FindChild("Upgrade Zone")!, fitting + "'s upgrade");
        }
        var staff = _world.FindObject(StaffLayout.PopupDesk)!.FindChild("Look")!.FindChild("Staff Zone")!;
        AssertOnZone(Pad(staff), staff, grown: 1f);
        AssertInSight(staff, "the staff spot");
        AssertInSight(_world.FindObject(TutorialLayout.UpgradeRoom)!.FindChild("Look")!.FindChild("Use Zone")!, "the upgrade room's spot");
    }

    // Past the tutorial, with the player by the door, away from every pad.
    private void Start(Action<SaveData> fittings)
    {
        var data = new SaveData { Money = 5000, StepTutor = 7, ShownRateUs = true, SaveTimestamp = new JsonDateTime(long.MaxValue / 2) };
        data.PlayerPos = new SerializableVector3(new Vector3(0.5f, 0f, -6f));
        // Runs after the defaults, so a test may override them, and before the write, since later
        // changes to data would not reach the stored text.
        fittings(data);
        _disk.SetString("save_data", JsonRecord.Write(data));
        _world = TestStore.Load(new PlatformServices { Settings = _disk, Log = TestLog.Current });
        _world.StepFrames(30);
    }

    /// <summary>
    /// Single throws unless exactly one of the object's shapes is a plane.
    /// </summary>
    private static Shape Pad(SceneObject obj) => obj.GetComponents<Shape>().Single(s => s.Kind == ShapeKind.Plane);

    private static void AssertOnZone(Shape pad, SceneObject zone, float grown)
    {
        var box = zone.RequireComponent<BoxCollider>();
        // Dropping the local Y of both centres leaves out the box's own height; a height
        // difference between the two transforms still counts.
        var zoneCentre = zone.Transform.TransformPoint(box.Center with { Y = 0f });
        var padCentre = pad.Transform.TransformPoint(pad.Offset with { Y = 0f });
        Assert.True(Vector3.Distance(zoneCentre, padCentre) < 0.01f, $"the pad's middle {padCentre} is not the zone's {zoneCentre}");
        // Sizes are compared in world scale: a zone 2 wide with grown 1.2 needs a pad 2.4 wide,
        // give or take 0.01.
        var padSize = pad.Size * pad.Transform.LossyScale;
        var zoneSize = box.Size * zone.Transform.LossyScale;
        Assert.Equal(zoneSize.X * grown, padSize.X, 0.01f);
        Assert.Equal(zoneSize.Z * grown, padSize.Z, 0.01f);
    }

    // From the camera as it stands over a player in the middle of the zone to points spread over the zone's floor.
    private void AssertInSight(SceneObject zone, string what)
    {
        var box = zone.RequireComponent<BoxCollider>();
        // Taken from the layout's offset, so the real camera need not have arrived over the zone.
        var eye = zone.Transform.Position + StoreLayout.CameraOffset;
        // The player and the hint arrow that points at this very spot may stand in front of it.
        var blockers = _world.FindAll<Shape>()
            .Where(s => s.Kind != ShapeKind.Plane && s.Colour.A > 0f && s.GetComponentInParent<Creature>() is null && !PointsAt(s, zone))
            .ToList();
        for (var fx = -1; fx <= 1; fx++)
        for (var fz = -1; fz <= 1; fz++)
        {
            // Nine points, at 0.4 of the box's size to either side and in the middle: for a box 2
            // wide they lie at -0.8, 0 and 0.8. The small height keeps them just above the floor.
            var point = zone.Transform.TransformPoint(new Vector3(fx * box.Size.X * 0.4f, 0.05f, fz * box.Size.Z * 0.4f));
            var hidden = blockers.FirstOrDefault(s => Crosses(s, eye, point));
            Assert.True(hidden is null, $"{what}: {point} is hidden from the camera by '{hidden?.SceneObject.Name}' of '{hidden?.SceneObject.Transform.Root.Owner.Name}'");
        }
    }

    private static bool PointsAt(Shape shape, SceneObject zone)
    {
        var root = shape.Transform.Root;
        // Both name and place must match, so an arrow standing over some other spot still counts
        // as a blocker.
        return TutorialLayout.Arrows.Any(a => a.Name == root.Owner.Name) && Vector3.Distance(root.Position, zone.Transform.Position) < 0.01f;
    }

    // Whether the segment passes through the shape's solid (round shapes by the square inside them).
    private static bool Crosses(Shape shape, Vector3 from, Vector3 to)
    {
        // 0.7071 is about 1/√2, the side of a square inside a circle of diameter 1, so a line that
        // only grazes the rim of a round shape counts as clear.
        var size = shape.Kind == ShapeKind.Box ? shape.Size : shape.Size * new Vector3(0.7071f, 1f, 0.7071f);
        // Vectors are rows here, so the left matrix acts first: scale, then offset, then the move
        // into the world. The product turns a unit cube about the origin into the solid, and its
        // inverse brings the line to that cube.
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(shape.Offset) * shape.Transform.LocalToWorld;
        // A shape flattened to zero on some axis has no inverse and no volume, so it hides
        // nothing.
        if (!Matrix4x4.Invert(world, out var inverse)) return false;
        var a = Vector3.Transform(from, inverse);
        var d = Vector3.Transform(to, inverse) - a;
        // The part of the line inside the cube, as fractions from eye (0) to point (1). Starting
        // with the whole range leaves out solids behind the eye or beyond the point.
        float enter = 0f, leave = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var (p, v) = (a[axis], d[axis]);
            // The line runs along this pair of faces: outside them it can never enter, between
            // them they set no limit. This also avoids dividing by zero.
            if (MathF.Abs(v) < 1e-9f)
            {
                if (p < -0.5f || p > 0.5f) return false;
                continue;
            }
            // With p = -2 and v = 4 the faces are met at 0.375 and 0.625. A negative v swaps the
            // two, hence the Min and Max below.
            var t1 = (-0.5f - p) / v;
            var t2 = (0.5f - p) / v;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
            // The entry into one pair of faces comes after the exit from another, so the line
            // misses the cube.
            if (enter > leave) return false;
        }
        return true;
    }
}
