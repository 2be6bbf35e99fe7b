namespace Game.Save;

/// <summary>One saved build need of a construction: the kind's text, the amount needed and paid so far.</summary>
public sealed class ItemBuildSave
{
    public string Id = "";
    public int NeedAmount;
    public int CurrentAmount;

    public ItemBuildSave() { }

    public ItemBuildSave(string id, int needAmount, int currentAmount)
    {
        Id = id;
        NeedAmount = needAmount;
        CurrentAmount = currentAmount;
    }
}
