using Game.Core;

namespace Game.Scenes.Common;

/// <summary>The interaction kinds the store's zones name, authored once so that a kind is the same object everywhere.</summary>
public static class InteractionCatalogue
{
    /// <summary>Paying into a construction being built.</summary>
    public static readonly InteractionId Open = new("open");

    /// <summary>Paying into a construction's offered upgrade.</summary>
    public static readonly InteractionId Upgrade = new("upgrade");

    /// <summary>Cleaning a dressing room into the player's hands.</summary>
    public static readonly InteractionId Cleaning = new("cleaning");
}
