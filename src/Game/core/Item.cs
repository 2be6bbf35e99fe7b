namespace Game.Core;

/// <summary>One entry of a storage: a kind and the amount held. Listeners receive the entry object itself.</summary>
public sealed class Item
{
    public Item(ItemConfiguration configuration) => Configuration = configuration;

    public ItemConfiguration Configuration { get; }

    /// <summary>The amount held; scene entries set their start amount here.</summary>
    public GameValue CurrentAmount { get; init; } = new();

    /// <summary>Left out of the storage's saved record and not restored from one.</summary>
    public bool NotSave { get; init; }

    public bool IsEmpty => CurrentAmount.Value == 0;

    public override string ToString() => $"Item({Configuration.Id.Id}: {CurrentAmount.Value})";
}
