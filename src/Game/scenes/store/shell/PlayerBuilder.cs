/*
 * Turns the store's player settings into one scene object whose components share the same speed,
 * capacity and storage. Build has the settings checked, adds the parts one by one, and adds the
 * Player component late because it is handed references to the storage, movement and agent made
 * before it. Other builders take the returned Player or its transform, so this one runs ahead of
 * them.
 */
using System.Numerics;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Game.Scenes.Common;
using General.Scripts.Systems.Creature;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Scenes.Store.Shell;

/// <summary>
/// Builds the player from <see cref="StoreLayout"/>: its body for the physics, its model from the creature
/// template, its inventory (restored by the save manager itself, so not registered), movement, walk agent,
/// animator and interactor.
/// </summary>
public static class PlayerBuilder
{
    public static Player Build(World world)
    {
        Validate();
        var obj = world.CreateObject("Player");
        obj.Transform.Position = StoreLayout.PlayerStart;

        var body = obj.AddComponent<CharacterBody>();
        body.Radius = StoreLayout.PlayerRadius;
        body.Height = StoreLayout.PlayerHeight;
        // Half the height, 1.7 / 2 = 0.85, raises the centre so that the body stands on the
        // object's origin, at the player's feet.
        body.Center = new Vector3(0f, StoreLayout.PlayerHeight / 2, 0f);

        world.Instantiate(CreatureModel.Template(StoreLayout.PlayerLook), obj);

        var inventory = obj.AddComponent<Storage>();
        inventory.Id = "player";
        inventory.IdSave = Storage.PlayerIdSave;
        inventory.IsEnable = true;
        inventory.Capacity = StoreLayout.PlayerCapacity;
        inventory.PossibleItems = StoreLayout.PlayerCarries.Select(kind => new Item(kind)).ToList();

        var movement = obj.AddComponent<Movement>();
        movement.StartSpeed = StoreLayout.PlayerSpeed;

        var agent = obj.AddComponent<WalkAgent>();
        // Movement and the agent hold the speed separately, so both are set from the one constant
        // to start equal.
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

    private static void Validate()
    {
        const string table = "Player";
        TableRows.Require(TableRows.IsPositive(StoreLayout.PlayerSpeed), table, "speed", $"is {StoreLayout.PlayerSpeed}, not positive");
        TableRows.Require(StoreLayout.PlayerCapacity > 0, table, "capacity", $"is {StoreLayout.PlayerCapacity}, not positive");
        // Upgrades are paid in this kind out of the player's storage, and the storage's possible
        // items come from this list.
        TableRows.Require(StoreLayout.PlayerCarries.Any(kind => kind.Id == ItemCatalogue.MainCurrency), table, "carries", $"lists no '{ItemCatalogue.MainCurrency.Id}', the money kind");
        // The start has to lie in an area that a restore accepts too: (2, 0, -5) is inside the
        // floor's box, x -10 to 10, y -0.5 to 2.4, z -8 to 8.
        TableRows.Require(StandingArea.AnyContains(StoreLayout.PlayerAreas, StoreLayout.PlayerStart), table, "start", $"{StoreLayout.PlayerStart} lies outside the store");
    }
}
