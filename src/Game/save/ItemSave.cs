namespace Game.Save;

/// <summary>One saved kind of a storage: the kind's text and the amount.</summary>
public sealed class ItemSave
{
    public string ItemId = "";
    public int CurrentAmount;

    public ItemSave() { }

    public ItemSave(string itemId, int value)
    {
        ItemId = itemId;
        CurrentAmount = value;
    }
}
