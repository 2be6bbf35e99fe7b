using Game.Core;

namespace Game.Save;

/// <summary>The saved contents of one storage, keyed by its <c>IdSave</c>.</summary>
public sealed class SaveStorage
{
    public string IdSave = "";
    public List<ItemSave> Saves = new();

    public SaveStorage() { }

    /// <summary>One record per entry not marked <c>NotSave</c>, in list order, amounts of 0 included.</summary>
    public SaveStorage(string id, IEnumerable<Item> items)
    {
        IdSave = id;
        foreach (var item in items)
            if (!item.NotSave) Saves.Add(new ItemSave(item.Configuration.Id.Id, item.CurrentAmount.Value));
    }
}
