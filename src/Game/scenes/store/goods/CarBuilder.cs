/*
 * Sets up the delivery car and ties it to the stock racks it supplies. Build checks the lane table
 * first, then places the drive, van and thrower, and last adds one CarItem per lane to the Car it
 * returns. Each lane joins a rack's construction, storage and StorageCreator to a start point on
 * the van and a landing point on the rack. GoodsBuilder puts that storage and creator on the
 * racks, so it has to run before this.
 */
using System.Numerics;
using Game.Core;
using Game.Scenes.Common;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Scenes.Store.Goods;

/// <summary>
/// Builds the delivery car from <see cref="StoreGoods"/>: a drive behind the back wall, a van drawn from
/// shapes with its thrower on the load bed, and one lane per row, each feeding its rack's producer.
/// </summary>
public static class CarBuilder
{
    public static Car Build(World world, StoreRegistry registry)
    {
        Validate();
        var drive = world.CreateObject("Drive");
        // Lowered by 0.01 so the flat drive does not lie in the same plane as a floor at the car's
        // height.
        drive.Transform.Position = StoreGoods.CarAt + new Vector3(0, -0.01f, 0);
        SceneShapes.Add(drive, ShapeKind.Plane, StoreGoods.DriveSize, Vector3.Zero, StoreGoods.DriveColour);

        var obj = world.CreateObject("Delivery Car");
        obj.Transform.Position = StoreGoods.CarAt;
        DrawVan(obj);
        var thrower = obj.CreateChild("Thrower", new Vector3(0, 1f, 0));
        var model = world.Instantiate(CreatureModel.Template(StoreGoods.ThrowerLook), thrower);
        model.Transform.LocalEulerAngles = new Vector3(0, 180f, 0); // facing the store
        // Its arms stay still: the window swings only the arms of those who walk and carry.
        foreach (var shape in model.GetComponentsInChildren<Shape>()) shape.Limb = Limb.None;
        // A child of the van, not of the thrower, so ThrowFrom is read in the van's frame and the
        // thrower's half turn does not mirror it.
        var hand = obj.CreateChild("Throw From", StoreGoods.ThrowFrom);

        var car = obj.AddComponent(new Car { ThrowerAnimator = model.RequireComponent<AnimationParameters>() });
        foreach (var lane in StoreGoods.Lanes)
        {
            var rack = registry.Constructions.Get(lane.Rack);
            // Parented to the rack, so LandOnRack is an offset in the rack's own frame and follows
            // its position and turn.
            var landing = rack.SceneObject.CreateChild("Landing", StoreGoods.LandOnRack);
            car.CarItems.Add(new CarItem
            {
                Prefab = UnitTemplate(lane),
                Construction = rack,
                Storage = GoodsBuilder.StorageOf(rack),
                StorageCreator = rack.SceneObject.RequireComponent<StorageCreator>(),
                StartPoint = hand.Transform,
                EndPoint = landing.Transform,
                TimeSpawn = StoreGoods.TimeSpawn,
            });
        }
        return car;
    }

    private static void Validate()
    {
        const string table = "Car lanes";
        TableRows.RequireUniqueNames(table, StoreGoods.Lanes.Select(l => l.Rack));
        // The role matters as well as the name: only a StockRack station is given a
        // StorageCreator, while the bin gets a StorageDeleter, so a lane naming the bin would fail
        // in Build.
        foreach (var lane in StoreGoods.Lanes)
            TableRows.Require(StoreGoods.Stations.Any(s => s.Fitting == lane.Rack && s.Role == GoodsRole.StockRack), table, lane.Rack, "names no stock rack of the goods table");
        TableRows.Require(TableRows.IsPositive(StoreGoods.TimeSpawn), table, "all", $"throw every {StoreGoods.TimeSpawn} s, not a positive time");
    }

    private static Template UnitTemplate(CarLaneRecord lane) => new($"Thrown unit ({lane.Rack})", w =>
    {
        var unit = w.CreateObject("Thrown Unit");
        SceneShapes.Add(unit, lane.Shape, lane.Size, Vector3.Zero, lane.Colour, isStatic: false);
        return unit;
    }, reusable: true);

    // A van along X: the cabin at +X, the open load bed behind it.
    private static void DrawVan(SceneObject car)
    {
        SceneShapes.Add(car, ShapeKind.Box, new Vector3(4.2f, 0.5f, 1.9f), new Vector3(0, 0.6f, 0), StoreGoods.CarBodyColour);
        // Spans x 0.8 to 2.1, flush with the body's front end at 4.2 / 2 = 2.1, and stands on the
        // body's top at 0.6 + 0.25 = 0.85.
        SceneShapes.Add(car, ShapeKind.Box, new Vector3(1.3f, 1.1f, 1.8f), new Vector3(1.45f, 1.4f, 0), StoreGoods.CarCabinColour);
        SceneShapes.Add(car, ShapeKind.Box, new Vector3(2.8f, 0.35f, 0.08f), new Vector3(-0.7f, 1.02f, 0.92f), StoreGoods.CarBodyColour);
        SceneShapes.Add(car, ShapeKind.Box, new Vector3(2.8f, 0.35f, 0.08f), new Vector3(-0.7f, 1.02f, -0.92f), StoreGoods.CarBodyColour);
        foreach (var x in new[] { -1.3f, 1.3f })
        foreach (var z in new[] { -0.95f, 0.95f })
        {
            // The centre height equals half the 0.7 diameter, so the wheels touch the ground;
            // change both together.
            var wheel = car.CreateChild("Wheel", new Vector3(x, 0.35f, z));
            wheel.Transform.LocalEulerAngles = new Vector3(90f, 0, 0); // standing on its rim
            SceneShapes.Add(wheel, ShapeKind.Cylinder, new Vector3(0.7f, 0.25f, 0.7f), Vector3.Zero, StoreGoods.WheelColour);
        }
    }
}
