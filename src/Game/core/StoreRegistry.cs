using Game.Constructions;

namespace Game.Core;

/// <summary>
/// What the store scene's builders made that other parts must find, so that nobody fills a list by hand
/// or searches the tree. A later builder (constructions, customers, staff) follows the same steps:
/// <list type="number">
/// <item>its record table lives in scenes/ and the builder checks every row first, failing with the row's name;</item>
/// <item>it makes each object (a repeated one by instantiating a template with <c>world.Instantiate</c>) and
/// registers it as it makes it: <c>registry.Storages.Add(shelfStorage)</c>;</item>
/// <item>a reader is handed a slot's live list by the builder that makes the reader
/// (<c>save.storages = registry.Storages.Items</c>), so the order in which builders run does not matter;</item>
/// <item>a new kind of object gets its own slot here, one line with its key, e.g.
/// <c>public RegistrySlot&lt;Construction&gt; Constructions { get; } = new("construction", c =&gt; c.ConstructionSave.Id);</c>
/// (and so for upgrade panels, interaction objects, staff waypoints);</item>
/// <item>a line in <c>StoreScene.Build</c> calls the builder with the registry.</item>
/// </list>
/// Objects spawned during play (customers) are registered by the spawner that instantiates them; its builder hands it the registry.
/// </summary>
public sealed class StoreRegistry
{
    /// <summary>The storages saved and restored besides the player's inventory, under their save ids.</summary>
    public RegistrySlot<Storage> Storages { get; } = new("storage", storage => storage.IdSave);

    /// <summary>The fittings that are bought and upgraded, saved and restored under their ids.</summary>
    public RegistrySlot<Construction> Constructions { get; } = new("construction", construction => construction.ConstructionSave.Id);
}
