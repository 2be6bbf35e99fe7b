/*
 * Checks how a construction's live record and its saved form are carried into each other, without
 * any world. ConstructionSaveMain takes a snapshot of a ConstructionSave, and Setup reads one
 * back. Item entries are matched by the text of their kind and not by position, so the live record
 * decides which entries exist and the save only supplies their amounts.
 */
using Game.Constructions;
using Game.Core;
using Game.Save;

namespace Game.Tests.Constructions;

public class ConstructionSaveTests
{
    private static readonly ItemId Money = new("main_currency");
    private static readonly ItemId Ball = new("basketball");

    [Fact]
    public void Setup_takes_the_flags_and_the_amounts_of_the_entries_whose_kind_text_is_saved()
    {
        var record = new ConstructionSave
        {
            Id = "shelf",
            CurrentItemsForBuild = { new ItemBuild(Money, 40), new ItemBuild(Ball, 3) },
            CurrentItemsForUpgrade = { new ItemBuild(Money, 100) },
        };

        // The saved "gem" has no entry here and is dropped. Money is saved twice and the first
        // wins, giving 45 and 12, not 1 and 1. The ball is not in the save and keeps its need of 3
        // with nothing paid.
        record.Setup(new ConstructionSaveMain
        {
            Id = "shelf",
            PossibleToBuild = true,
            PossibleToUpgrade = true,
            CurrentLevelUpgrade = 2,
            CurrentItemsForBuild = { new ItemBuildSave("gem", 9, 9), new ItemBuildSave("main_currency", 45, 12), new ItemBuildSave("main_currency", 1, 1) },
            CurrentItemsForUpgrade = { new ItemBuildSave("main_currency", 150, 7) },
        });

        // IsOpened is not set in the save, so it stays false while the other flags are taken over.
        Assert.Equal((false, true, true, 2), (record.IsOpened, record.PossibleToBuild, record.PossibleToUpgrade, record.CurrentLevelUpgrade));
        Assert.Equal(new[] { (45, 12), (3, 0) }, record.CurrentItemsForBuild.Select(e => (e.NeedAmount, e.CurrentAmount)));
        Assert.Equal((150, 7), (record.CurrentItemsForUpgrade[0].NeedAmount, record.CurrentItemsForUpgrade[0].CurrentAmount));
    }

    [Fact]
    public void A_snapshot_saves_each_entry_under_its_kinds_text_and_reads_back_into_an_equal_record()
    {
        var record = new ConstructionSave
        {
            Id = "desk",
            IsOpened = true,
            CurrentLevelUpgrade = 1,
            CurrentItemsForBuild = { new ItemBuild(Money, 40) { CurrentAmount = 40 } },
            CurrentItemsForUpgrade = { new ItemBuild(Money, 80) { CurrentAmount = 5 } },
        };
        // Starts without an id and with an upgrade need of 60, so the 80 found at the end can only
        // have come from the snapshot.
        var copy = new ConstructionSave
        {
            CurrentItemsForBuild = { new ItemBuild(Money, 40) },
            CurrentItemsForUpgrade = { new ItemBuild(Money, 60) },
        };

        var saved = new ConstructionSaveMain(record);
        copy.Setup(saved);

        // The snapshot is checked by itself first, to tell a fault in writing from one in reading
        // back.
        Assert.Equal(("main_currency", 80, 5), (saved.CurrentItemsForUpgrade[0].Id, saved.CurrentItemsForUpgrade[0].NeedAmount, saved.CurrentItemsForUpgrade[0].CurrentAmount));
        Assert.Equal(("desk", true, 1, 40, 80, 5),
            (copy.Id, copy.IsOpened, copy.CurrentLevelUpgrade, copy.CurrentItemsForBuild[0].CurrentAmount, copy.CurrentItemsForUpgrade[0].NeedAmount, copy.CurrentItemsForUpgrade[0].CurrentAmount));
    }
}
