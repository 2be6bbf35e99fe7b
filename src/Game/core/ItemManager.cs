using Platform.Scenes;

namespace Game.Core;

/// <summary>Holds the scene's item catalogue and publishes itself when created.</summary>
public sealed class ItemManager : Component
{
    public ItemRepository? ItemRepository { get; set; }

    public static ItemManager? Instance
    {
        get => GameProcess.Current.ItemManager;
        private set => GameProcess.Current.ItemManager = value;
    }

    /// <summary>A fresh entry of the kind with amount 0, belonging to no storage.</summary>
    public static Item GetItemById(ItemId id)
    {
        var manager = Instance ?? throw new InvalidOperationException("No ItemManager has been created in this scene yet.");
        var repository = manager.ItemRepository ?? throw new InvalidOperationException($"{manager} has no item repository.");
        return new Item(repository.GetItemById(id));
    }

    protected override void OnCreated() => Instance = this;
}
