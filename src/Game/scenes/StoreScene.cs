using System.Numerics;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Game.Save;
using General.Other;
using General.Scripts.Systems.Creature;
using Inputs;
using Platform.Animation;
using Platform.Navigation;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes;

/// <summary>
/// Builds "Scene/Game", the store: the save service and save manager, the game root, its shell, the
/// player, the follow camera, the HUD and the floating joystick. Creation order comes from the
/// components' run orders (save service, game root, camera, save manager, upgrade panels, then the
/// rest), not from the order of building below.
/// </summary>
public static class StoreScene
{
    public static void Build(World world)
    {
        world.CreateObject("SaveService").AddComponent<SaveService>();

        var player = BuildPlayer(world);

        var root = world.CreateObject("GameController").AddComponent<GameController>();
        root.MainCurrencyIdForGame = ItemCatalogue.MainCurrency;
        root.Player = player;

        var save = world.CreateObject("SaveManager").AddComponent<SaveManager>();
        save.Player = player.Transform;
        save.PlayerInventory = player.Inventory;
        save.ItemIdPlayer = ItemCatalogue.MainCurrency;
        save.PlayerAreaMin = StoreLayout.PlayerAreaMin;
        save.PlayerAreaMax = StoreLayout.PlayerAreaMax;
        save.storages = new List<Storage>(); // the store registers no storage of its own yet

        BuildShell(world);
        StoreHud.Build(world, player);
        BuildCamera(world, player.Transform);
        BuildJoystick(world);
        ComebackBuilder.Build(world);
        OffersBuilder.Build(world, player.Inventory);
    }

    private static void BuildShell(World world)
    {
        var floor = world.CreateObject("Floor");
        AddShape(floor, ShapeKind.Plane, new Vector3(StoreLayout.FloorSize.X, 0f, StoreLayout.FloorSize.Y), Vector3.Zero, StoreLayout.FloorColour);

        var pavement = world.CreateObject("Pavement");
        pavement.Transform.Position = StoreLayout.PavementCenter;
        AddShape(pavement, ShapeKind.Plane, new Vector3(StoreLayout.PavementSize.X, 0f, StoreLayout.PavementSize.Y), Vector3.Zero, StoreLayout.PavementColour);

        foreach (var block in StoreLayout.Walls) AddBlock(world, block);
        foreach (var block in StoreLayout.PavementBounds) AddBlock(world, block);
    }

    private static void AddBlock(World world, StoreBlock block)
    {
        var obj = world.CreateObject(block.Name);
        obj.Transform.Position = block.Center;
        obj.AddComponent<BoxCollider>().Size = block.Size;
        if (block.Colour is { } colour) AddShape(obj, ShapeKind.Box, block.Size, Vector3.Zero, colour);
    }

    private static Player BuildPlayer(World world)
    {
        var obj = world.CreateObject("Player");
        obj.Transform.Position = StoreLayout.PlayerStart;

        var body = obj.AddComponent<CharacterBody>();
        body.Radius = StoreLayout.PlayerRadius;
        body.Height = StoreLayout.PlayerHeight;
        body.Center = new Vector3(0f, StoreLayout.PlayerHeight / 2, 0f);

        var model = obj.CreateChild("Model");
        model.AddComponent<AnimationParameters>();
        var h = StoreLayout.PlayerHeight;
        AddShape(model.CreateChild("Body"), ShapeKind.Cylinder, new Vector3(0.6f, h * 0.62f, 0.6f), new Vector3(0f, h * 0.31f, 0f), StoreLayout.PlayerBodyColour, isStatic: false);
        AddShape(model.CreateChild("Head"), ShapeKind.Sphere, new Vector3(0.42f), new Vector3(0f, h * 0.62f + 0.22f, 0f), StoreLayout.PlayerHeadColour, isStatic: false);
        // A cap whose brim points forward, so the player's facing shows from above.
        var capY = h * 0.62f + 0.36f;
        AddShape(model.CreateChild("Cap"), ShapeKind.Cylinder, new Vector3(0.4f, 0.1f, 0.4f), new Vector3(0f, capY, 0f), StoreLayout.PlayerCapColour, isStatic: false);
        AddShape(model.CreateChild("Brim"), ShapeKind.Box, new Vector3(0.3f, 0.04f, 0.22f), new Vector3(0f, capY - 0.03f, 0.27f), StoreLayout.PlayerCapColour, isStatic: false);
        // Arms hang from the shoulders (their objects' origins); the window swings them forward while carrying.
        foreach (var (name, side, limb) in new[] { ("Arm Left", -1f, Limb.LeftArm), ("Arm Right", 1f, Limb.RightArm) })
        {
            var arm = model.CreateChild(name, new Vector3(side * 0.37f, h * 0.58f, 0f));
            AddShape(arm, ShapeKind.Box, new Vector3(0.14f, 0.5f, 0.14f), new Vector3(0f, -0.24f, 0f), StoreLayout.PlayerArmColour, isStatic: false).Limb = limb;
        }

        var inventory = obj.AddComponent<Storage>();
        inventory.Id = "player";
        inventory.IdSave = Storage.PlayerIdSave;
        inventory.IsEnable = true;
        inventory.Capacity = StoreLayout.PlayerCapacity;
        inventory.PossibleItems = new List<Item>
        {
            new(ItemCatalogue.BasketballConfiguration),
            new(ItemCatalogue.SneakersConfiguration),
            new(ItemCatalogue.BasketballJerseyConfiguration),
            new(ItemCatalogue.TrashConfiguration),
            new(ItemCatalogue.MainCurrencyConfiguration),
        };

        var movement = obj.AddComponent<Movement>();
        movement.StartSpeed = StoreLayout.PlayerSpeed;

        var agent = obj.AddComponent<WalkAgent>();
        agent.Speed = StoreLayout.PlayerSpeed;

        var player = obj.AddComponent<Player>();
        player.Id = "player";
        player.NavigationAgent = agent;
        player.StartCapacity = StoreLayout.PlayerCapacity;
        player.Animator = obj.AddComponent<CreatureAnimator>();
        player.Movement = movement;
        player.Interactor = obj.AddComponent<Interactor>();
        player.Inventory = inventory;
        return player;
    }

    private static void BuildCamera(World world, Transform player)
    {
        var obj = world.CreateObject("Main Camera");
        obj.Transform.Position = player.Position + StoreLayout.CameraOffset;
        obj.Transform.LocalEulerAngles = StoreLayout.CameraEuler;
        obj.AddComponent<CameraView>().FieldOfView = StoreLayout.CameraFieldOfView;
        obj.AddComponent<CameraFollow>().TargetFollow = player;
    }

    // The measuring area spans the whole overlay with its centre at the ring's parent origin, so a touch
    // maps to the point under the finger.
    private static void BuildJoystick(World world)
    {
        var canvasObj = world.CreateObject("Joystick Canvas");
        var canvas = canvasObj.AddComponent<UiCanvas>();
        canvas.Mode = UiCanvasMode.Overlay;
        canvas.SortingOrder = JoystickLayout.SortingOrder;

        var area = canvasObj.CreateChild("Joystick");
        var areaRect = area.AddComponent<UiRect>();
        areaRect.StretchToParent();

        var ring = StickPart(area, "Ring", JoystickLayout.RingSize, JoystickLayout.RingSprite, JoystickLayout.RingColour);
        var knob = StickPart(area, "Knob", JoystickLayout.KnobSize, JoystickLayout.KnobSprite, JoystickLayout.KnobColour);

        var stick = area.AddComponent<BetterJoystick>();
        stick.IsFixed = JoystickLayout.IsFixed;
        stick.Base = areaRect;
        stick.Background = ring;
        stick.Handle = knob;
    }

    private static UiRect StickPart(SceneObject parent, string name, float size, string sprite, Rgba colour)
    {
        var obj = parent.CreateChild(name);
        var rect = obj.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(size);
        var image = obj.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Colour = colour;
        image.RaycastTarget = false;
        obj.SetActive(false); // hidden until a touch
        return rect;
    }

    private static Shape AddShape(SceneObject obj, ShapeKind kind, Vector3 size, Vector3 offset, Rgba colour, bool isStatic = true)
    {
        var shape = obj.AddComponent<Shape>();
        shape.Kind = kind;
        shape.Size = size;
        shape.Offset = offset;
        shape.Colour = colour;
        shape.IsStatic = isStatic;
        return shape;
    }
}
