namespace Game.Core;

/// <summary>
/// What the store scene's builders made that other parts must find, so that nobody fills a list by hand
/// or searches the tree. A builder registers each object as it makes it (<c>registry.Storages.Add(shelf)</c>);
/// a reader is handed the slot's live list by the builder that makes the reader
/// (<c>save.storages = registry.Storages.Items</c>), so the order in which builders run does not matter.
/// A new kind of object gets its own slot here, one line with its key:
/// <c>public RegistrySlot&lt;Construction&gt; Constructions { get; } = new("construction", c =&gt; c.ConstructionSave.Id);</c>
/// (and so for upgrade panels, interaction objects, staff waypoints). Objects built many times (goods
/// units, customers, staff, windows) come from a template; whoever instantiates one registers the
/// instance the same way.
/// </summary>
public sealed class StoreRegistry
{
    /// <summary>The storages saved and restored besides the player's inventory, under their save ids.</summary>
    public RegistrySlot<Storage> Storages { get; } = new("storage", storage => storage.IdSave);
}
