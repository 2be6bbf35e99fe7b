namespace Game.Save;

/// <summary>The saved copy of one construction's progress, keyed by its <c>Id</c>.</summary>
public sealed class ConstructionSaveMain
{
    public string Id = "";
    public bool IsOpened;
    public bool PossibleToBuild;
    public bool PossibleToUpgrade;
    public int CurrentLevelUpgrade;
    public List<ItemBuildSave> CurrentItemsForBuild = new();
    public List<ItemBuildSave> CurrentItemsForUpgrade = new();
}
