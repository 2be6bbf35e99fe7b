namespace Game.Core;

/// <summary>The catalogue of every kind of goods.</summary>
public sealed class ItemRepository
{
    private readonly List<ItemConfiguration> _itemsConfig;

    public ItemRepository(IEnumerable<ItemConfiguration> itemsConfig) => _itemsConfig = new List<ItemConfiguration>(itemsConfig);

    public IReadOnlyList<ItemConfiguration> ItemsConfig => _itemsConfig;

    /// <summary>The first configuration of the asset <paramref name="id"/>; a kind missing from the catalogue is a data fault.</summary>
    public ItemConfiguration GetItemById(ItemId id)
    {
        foreach (var config in _itemsConfig)
            if (ReferenceEquals(config.Id, id)) return config;
        throw new KeyNotFoundException($"The item repository has no configuration for kind '{id?.Id ?? "(none)"}'.");
    }
}
