using Game.Core;
using Game.Creatures;
using Game.Scenes.Common;
using Platform.Scenes;

namespace Game.Scenes.Store.Shell;

/// <summary>Builds the game root: the player it readies, the money kind it pays in, and the item catalogue.</summary>
public static class GameRootBuilder
{
    public static GameController Build(World world, Player player)
    {
        var root = world.CreateObject("GameController").AddComponent<GameController>();
        root.MainCurrencyIdForGame = ItemCatalogue.MainCurrency;
        root.Player = player;
        root.SceneObject.AddComponent(new ItemManager { ItemRepository = ItemCatalogue.Repository });
        return root;
    }
}
