using Game.Save;

namespace Game.Constructions;

/// <summary>
/// A construction's progress: its build state, upgrade level and what is paid. The scene authors the
/// defaults; <see cref="Setup"/> overwrites them from the saved game before the store starts.
/// </summary>
public sealed class ConstructionSave
{
    /// <summary>Pairs the record with its saved copy.</summary>
    public string Id { get; set; } = "";

    /// <summary>Built.</summary>
    public bool IsOpened { get; set; }

    /// <summary>Offered for building.</summary>
    public bool PossibleToBuild { get; set; }

    /// <summary>Upgrades are offered.</summary>
    public bool PossibleToUpgrade { get; set; }

    /// <summary>Upgrade levels completed.</summary>
    public int CurrentLevelUpgrade { get; set; }

    public List<ItemBuild> CurrentItemsForBuild { get; set; } = new();

    public List<ItemBuild> CurrentItemsForUpgrade { get; set; } = new();

    /// <summary>
    /// Loads a saved copy: the flags and the level, and the amounts of every entry whose kind has a saved
    /// entry (first match by text). Entries without a match keep their scene values; saved entries that
    /// match nothing are ignored.
    /// </summary>
    public void Setup(ConstructionSaveMain constructionSave)
    {
        Id = constructionSave.Id;
        IsOpened = constructionSave.IsOpened;
        PossibleToBuild = constructionSave.PossibleToBuild;
        PossibleToUpgrade = constructionSave.PossibleToUpgrade;
        CurrentLevelUpgrade = constructionSave.CurrentLevelUpgrade;
        Load(CurrentItemsForBuild, constructionSave.CurrentItemsForBuild);
        Load(CurrentItemsForUpgrade, constructionSave.CurrentItemsForUpgrade);
    }

    private static void Load(List<ItemBuild> entries, List<ItemBuildSave>? saved)
    {
        if (saved is null) return;
        foreach (var entry in entries)
        {
            foreach (var s in saved)
            {
                if (s is null || !string.Equals(s.Id, entry.ItemId?.Id, StringComparison.Ordinal)) continue;
                entry.UpdateNeedAmount(s.NeedAmount);
                entry.CurrentAmount = s.CurrentAmount;
                break;
            }
        }
    }
}
