using System.Numerics;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using General.Other;
using General.Scripts.Systems.Creature;
using Inputs;
using Platform.Animation;
using Platform.Physics;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Creatures;

/// <summary>
/// The smallest store that steers a player: a game root, the player with its parts and an inventory of
/// balls and money, a camera tilted behind it, and a floating stick over the screen.
/// </summary>
internal sealed class PlayerRig
{
    public static readonly Vector3 Start = new(0, 0, 0);

    private PlayerRig() { }

    public World World { get; private init; } = null!;
    public GameController Root { get; private set; } = null!;
    public Player Player { get; private set; } = null!;
    public BetterJoystick Stick { get; private set; } = null!;
    public AnimationParameters Model { get; private set; } = null!;

    public Storage Inventory => Player.Inventory;
    public Vector3 Position => Player.Transform.Position;

    /// <param name="addToScene">Adds more objects to the scene while it is built, after the player and the root.</param>
    public static PlayerRig Build(bool forceMobile = false, bool mobilePlatform = false, bool initialize = true, Action<Storage>? watchInventory = null, Action<PlayerRig>? addToScene = null)
    {
        var world = new World(new PlatformServices { IsMobilePlatform = mobilePlatform });
        var rig = new PlayerRig { World = world };
        world.RegisterScene("Test", w =>
        {
            var view = TestScene.Camera(w, Start + new Vector3(0, 10, -8), new Vector3(50, 0, 0));

            var obj = w.CreateObject("Player");
            obj.Transform.Position = Start;
            obj.AddComponent<CharacterBody>().Radius = 0.3f;
            var model = obj.CreateChild("Model");
            rig.Model = model.AddComponent<AnimationParameters>();
            var inventory = obj.AddComponent<Storage>();
            inventory.PossibleItems = new List<Item> { Entry(Ball), Entry(Money) };
            inventory.IsEnable = true;
            watchInventory?.Invoke(inventory);
            var movement = obj.AddComponent<Movement>();
            movement.StartSpeed = 2f;
            var player = obj.AddComponent<Player>();
            player.Animator = obj.AddComponent<CreatureAnimator>();
            player.Movement = movement;
            player.Interactor = obj.AddComponent<Interactor>();
            player.Inventory = inventory;
            rig.Player = player;

            if (initialize)
            {
                rig.Root = w.CreateObject("GameController").AddComponent<GameController>();
                rig.Root.MainCurrencyIdForGame = Money.Id;
                rig.Root.Player = player;
                rig.Root.ForceMobile = forceMobile;
            }

            var follow = view.SceneObject.AddComponent<CameraFollow>();
            follow.TargetFollow = obj.Transform;

            var canvas = w.CreateObject("Canvas").AddComponent<UiCanvas>();
            var area = canvas.SceneObject.CreateChild("Area");
            var areaRect = area.AddComponent<UiRect>();
            areaRect.StretchToParent();
            var stick = area.AddComponent<BetterJoystick>();
            stick.Base = areaRect;
            stick.Background = Part(area, "Ring", 200);
            stick.Handle = Part(area, "Knob", 80);
            rig.Stick = stick;
            addToScene?.Invoke(rig);
        });
        world.LoadSceneNow("Test");
        return rig;
    }

    private static UiRect Part(SceneObject parent, string name, float size)
    {
        var obj = parent.CreateChild(name);
        var rect = obj.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(size);
        obj.SetActive(false);
        return rect;
    }
}
