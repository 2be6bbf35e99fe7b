using Game.Core;
using Game.Creatures;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>Builds the game root: the player it readies and the money kind it pays in.</summary>
public static class GameRootBuilder
{
    public static GameController Build(World world, Player player)
    {
        var root = world.CreateObject("GameController").AddComponent<GameController>();
        root.MainCurrencyIdForGame = ItemCatalogue.MainCurrency;
        root.Player = player;
        return root;
    }
}
