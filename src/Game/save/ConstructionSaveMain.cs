/*
 * Flattens a live construction record into plain values for the save document; SaveManager builds
 * a fresh set at each copy and, on restore, passes each match to the live record's Setup.
 */
using Game.Constructions;

namespace Game.Save;

/// <summary>The saved copy of one construction's progress, keyed by its <c>Id</c>.</summary>
public sealed class ConstructionSaveMain
{
    /// <summary>
    /// Matched by ordinal comparison on restore; if two records share an id, the first in the list
    /// wins.
    /// </summary>
    public string Id = "";
    public bool IsOpened;
    public bool PossibleToBuild;
    public bool PossibleToUpgrade;
    public int CurrentLevelUpgrade;
    public List<ItemBuildSave> CurrentItemsForBuild = new();
    public List<ItemBuildSave> CurrentItemsForUpgrade = new();

    public ConstructionSaveMain() { }

    /// <summary>A snapshot of <paramref name="constructionSave"/>; each entry is saved under its kind's text.</summary>
    public ConstructionSaveMain(ConstructionSave constructionSave)
    {
        Id = constructionSave.Id;
        IsOpened = constructionSave.IsOpened;
        PossibleToBuild = constructionSave.PossibleToBuild;
        PossibleToUpgrade = constructionSave.PossibleToUpgrade;
        CurrentLevelUpgrade = constructionSave.CurrentLevelUpgrade;
        CurrentItemsForBuild = Snapshot(constructionSave.CurrentItemsForBuild);
        CurrentItemsForUpgrade = Snapshot(constructionSave.CurrentItemsForUpgrade);
    }

    /// <summary>
    /// Builds new entries rather than sharing the live ones, so progress made after the copy
    /// doesn't reach the document until the next copy.
    /// </summary>
    private static List<ItemBuildSave> Snapshot(List<ItemBuild> entries)
    {
        var saved = new List<ItemBuildSave>(entries.Count);
        // A missing kind becomes "", which the restore counts and warns about: 2 paid of 5 is
        // saved as ("", 5, 2).
        foreach (var e in entries) saved.Add(new ItemBuildSave(e.ItemId?.Id ?? "", e.NeedAmount, e.CurrentAmount));
        return saved;
    }
}
