using System.Numerics;
using Game.Core;
using Game.Creatures;
using General.Other;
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
    /// <param name="services">The world's services, for a rig that reads the log or the sounds (<paramref name="mobilePlatform"/> is then ignored).</param>
    public static PlayerRig Build(bool forceMobile = false, bool mobilePlatform = false, bool initialize = true, Action<Storage>? watchInventory = null, Action<PlayerRig>? addToScene = null,
        PlatformServices? services = null)
    {
        var world = new World(services ?? new PlatformServices { Log = TestLog.Current, IsMobilePlatform = mobilePlatform });
        var rig = new PlayerRig { World = world };
        world.RegisterScene("Test", w =>
        {
            var view = TestScene.Camera(w, Start + new Vector3(0, 10, -8), new Vector3(50, 0, 0));

            var player = TestScene.Creature<Player>(w, "Player", Entry(Ball), Entry(Money));
            var obj = player.SceneObject;
            obj.Transform.Position = Start;
            obj.AddComponent<CharacterBody>().Radius = 0.3f;
            rig.Model = obj.FindChild("Model")!.RequireComponent<AnimationParameters>();
            watchInventory?.Invoke(player.Inventory);
            player.Movement.StartSpeed = 2f;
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

            rig.Stick = TestScene.Joystick(w.CreateObject("Canvas").AddComponent<UiCanvas>());
            addToScene?.Invoke(rig);
        });
        world.LoadSceneNow("Test");
        return rig;
    }
}
