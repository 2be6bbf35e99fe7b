/*
 * Assembles the map in a single pass of Build, where later steps use what earlier ones made.
 * BuildPlayer returns the movement and the purse: the camera follows the movement's transform, and
 * the presenter receives both, along with the money view from BuildHud and the joystick.
 * Placement, sizes and speeds of the player, camera and spawners come from MapLayout, while the
 * HUD takes its coin size, margin and sorting order from StoreHud. The class keeps no state
 * between calls; its static fields hold fixed settings and the coin pack's template.
 */
using System.Numerics;
using Game.Save;
using Game.Scenes.Common;
using Game.Scenes.MapParts;
using Game.Scenes.Store.Hud;
using Game.Scenes.Store.Shell;
using Game.Shell;
using General.Other;
using Map;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes;

/// <summary>
/// Builds "Scene/Map": the save service (which reads the stored text again, so the map starts from the
/// return spot written on leaving, not from the position mirrored after it), the ground, the map player,
/// the follow camera, the coin spawners, the shops, the HUD with the money counter and the home button,
/// the joystick, and the presenter that wires them at start.
/// </summary>
public static class MapScene
{
    public const string HomeSprite = "icon_home";
    public static readonly Rgba HomeColour = Rgba.FromHex("#2E8B57");
    /// <summary>
    /// The height also sets the label's size, since HudButton.Build makes the font 0.45 of it: 80
    /// gives 36.
    /// </summary>
    private static readonly Vector2 HomeButtonSize = new(150, 80);

    /// <summary>A coin pack: a trigger the player touches; the spawner gives it its coin and value.</summary>
    public static readonly Template PackTemplate = new("Coin Pack", world =>
    {
        var pack = world.CreateObject("Coin Pack");
        var trigger = pack.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.9f, 1.2f, 0.9f);
        pack.AddComponent<MapGatherableCurrency>();
        return pack;
    });

    public static void Build(World world)
    {
        world.CreateObject("SaveService").AddComponent<SaveService>();
        MapGround.Build(world);
        var (movement, purse) = BuildPlayer(world);
        BuildCamera(world, movement.Transform);
        BuildSpawners(world);
        foreach (var shop in MapLayout.Shops) MapShopBuilder.Build(world, shop);
        var money = BuildHud(world);
        var joystick = JoystickBuilder.Build(world);

        // Comes last because its initialiser needs all four references, which the steps above
        // return.
        world.CreateObject("Map Presenter").AddComponent(new MapPresenter
        {
            MoneyView = money,
            MapPlayerPurse = purse,
            MapMovement = movement,
            Joystick = joystick,
        });
    }

    private static (MapMovement, MapPlayerPurse) BuildPlayer(World world)
    {
        var obj = world.CreateObject("Map Player");
        obj.Transform.Position = MapLayout.PlayerStart;
        var size = MapLayout.PlayerBodySize;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        // Raises the box by half its height so that its bottom lies at the object's origin: a
        // height of 1.8 would put the centre at 0.9 and the box from 0 to 1.8.
        box.Center = new Vector3(0f, size.Y / 2, 0f);
        var body = obj.AddComponent<DynamicBody>();

        world.Instantiate(CreatureModel.Template(StoreLayout.PlayerLook), obj); // the store player's look

        // The movement is handed its body here, so the body has to be added first.
        var movement = obj.AddComponent(new MapMovement
        {
            Rigidbody = body,
            MovementSpeed = MapLayout.PlayerSpeed,
            TurnSpeed = MapLayout.PlayerTurnSpeed,
        });
        obj.AddComponent<MapGatherer>();
        var purse = obj.AddComponent<MapPlayerPurse>();
        return (movement, purse);
    }

    private static void BuildCamera(World world, Transform player)
    {
        var obj = world.CreateObject("Main Camera");
        // Reads the player's position once, so BuildPlayer must already have placed the player;
        // the camera then starts at its offset instead of at the world's origin.
        obj.Transform.Position = player.Position + MapLayout.CameraOffset;
        obj.Transform.LocalEulerAngles = MapLayout.CameraEuler;
        var camera = obj.AddComponent<CameraView>();
        camera.FieldOfView = MapLayout.CameraFieldOfView;
        camera.Background = MapLayout.SkyColour;
        obj.AddComponent<CameraFollow>().TargetFollow = player;
    }

    private static void BuildSpawners(World world)
    {
        var n = 0;
        foreach (var row in MapLayout.Spawners)
        {
            // The counter goes up before it is used, so names run from "Coin Spawner 1" in table
            // order.
            var obj = world.CreateObject($"Coin Spawner {++n}");
            obj.Transform.Position = row.At;
            // One PackTemplate serves all the spawners; the row sets only the area, the number of
            // packs and the range of their value.
            obj.AddComponent(new MapCurrencySpawner
            {
                MainCurrency = ItemCatalogue.MainCurrencyConfiguration,
                GatherablePrefab = PackTemplate,
                Extents = row.Extents,
                CurrencyPacksToSpawn = row.Packs,
                CurrencyPerPack = (row.MinValue, row.MaxValueExclusive),
            });
        }
    }

    private static ValueView BuildHud(World world)
    {
        SceneSound.Build(world);
        world.Ui.SetSpriteSize(StoreHud.CoinSprite, StoreHud.CoinSize);
        var canvas = world.CreateObject("HUD").AddComponent<UiCanvas>();
        canvas.SortingOrder = StoreHud.SortingOrder;
        var money = HudBuilder.BuildMoneyCounter(canvas.SceneObject);

        var margin = StoreHud.ScreenMargin;
        var home = world.CreateObject("Home").AddComponent<MapHomeButton>();
        // Anchored to the top-left corner, where y grows upwards, so the margin's y is negated to
        // move the button down into view: a margin of (24, 20) gives (24, -20).
        var button = HudButton.Build(canvas.SceneObject, "Home Button", new Vector2(0f, 1f), new Vector2(margin.X, -margin.Y), HomeButtonSize, HomeSprite, HomeColour, "Home");
        button.AddClickListener(home.GoHome);
        return money;
    }
}
