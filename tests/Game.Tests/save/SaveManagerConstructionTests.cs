/*
 * Checks how building and upgrade progress is written to the save document and restored from it by
 * id. Tests build a ConstructionRig, step one frame so that the restore has run, and then look at
 * the constructions, the log or the text stored under "save_data". Saving goes through the static
 * SaveManager, so the rig built last in the current GameProcess is the one being saved. Fresh
 * process state before and after a test keeps one rig's state out of the next.
 */
using Game.Core;
using Game.Constructions;
using Game.Save;
using Game.Tests.Constructions;
using Platform.Diagnostics;
using Platform.Persistence.Json;
using Platform.Scenes;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Save;

public sealed class SaveManagerConstructionTests : IDisposable
{
    public SaveManagerConstructionTests() => GameProcess.Current = new();

    public void Dispose() => GameProcess.Current = new();

    /// <summary>
    /// Only the first id is offered for building; the others start out not offered. The frame
    /// stepped here completes the restore, so callers can assert on the returned rig at once.
    /// </summary>
    private static ConstructionRig Start(SaveData? stored, params string[] ids)
    {
        var rig = ConstructionRig.Build((w, r) =>
        {
            foreach (var id in ids) r.Add(w, id, 10, offered: id == ids[0]);
        }, stored);
        rig.World.StepFrames(1);
        return rig;
    }

    private static ConstructionSaveMain Built(string id) => new()
    {
        Id = id,
        IsOpened = true,
        CurrentItemsForBuild = { new ItemBuildSave("main_currency", 10, 10) },
    };

    /// <summary>
    /// An unreadable text throws here, so a broken save stops the test instead of passing on a null
    /// document.
    /// </summary>
    private static SaveData Stored(ConstructionRig rig) =>
        JsonRecord.TryRead<SaveData>(rig.Disk.GetString("save_data"), out var data, out _) ? data : throw new InvalidOperationException("No readable save.");

    [Theory]
    [InlineData("desk")]
    [InlineData("desk,rack,old_fitting,shelf")]
    public void A_saved_list_longer_or_shorter_than_the_stores_is_restored_by_id_with_one_warning(string savedIds)
    {
        var saved = savedIds.Split(',');
        var stored = new SaveData();
        // With "desk" the save has 1 entry for 3 constructions. With the longer list it has 4, and
        // "old_fitting" at index 2 pushes "shelf" out of its store position, so a match by index
        // would not open the right ones.
        foreach (var id in saved) stored.ConstructionSaves.Add(Built(id));

        var rig = Start(stored, "desk", "rack", "shelf");

        Assert.Equal(new[] { true, saved.Contains("rack"), saved.Contains("shelf") }, rig.Constructions.Select(c => c.ConstructionSave.IsOpened));
        Assert.Single(rig.Log.Messages(LogLevel.Warning), m => m.Contains($"holds {saved.Length} constructions and the store has 3", StringComparison.Ordinal));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_save_with_one_copy_per_construction_restores_without_a_warning()
    {
        // The saved order is the reverse of the store's order. Equal counts and known ids are
        // enough to avoid the warning.
        var stored = new SaveData { ConstructionSaves = { Built("rack"), Built("desk") } };

        var rig = Start(stored, "desk", "rack");

        Assert.All(rig.Constructions, c => Assert.True(c.ConstructionSave.IsOpened));
        Assert.Empty(rig.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void SaveConstruction_writes_every_construction_in_list_order_and_leaves_out_one_with_a_build_entry_of_no_kind()
    {
        var rig = ConstructionRig.Build((w, r) =>
        {
            r.Add(w, "desk", 10, offered: true);
            r.Add(w, "broken", 10).ConstructionSave.CurrentItemsForBuild.Add(new ItemBuild());
            r.Add(w, "rack", 20);
        });
        rig.World.StepFrames(1);
        // Counted before the payment, so the later "writes + 1" also proves that Build itself
        // writes nothing.
        var writes = rig.SaveWrites;

        rig.Constructions[0].Build(rig.Money);
        SaveManager.SaveConstruction();

        Assert.Equal(writes + 1, rig.SaveWrites);
        var document = Stored(rig);
        Assert.Equal(new[] { "desk", "rack" }, document.ConstructionSaves.Select(s => s.Id));
        // One Build call pays a single unit: 1 of the 10 needed.
        Assert.Equal(new[] { (10, 1) }, document.ConstructionSaves[0].CurrentItemsForBuild.Select(e => (e.NeedAmount, e.CurrentAmount)));
        Assert.True(document.ConstructionSaves[0].PossibleToBuild);
        // This second save meets the same kindless entry, yet the log must still hold one warning
        // about it.
        SaveManager.SaveConstruction();
        Assert.Single(rig.Log.Messages(LogLevel.Warning), m => m.Contains("'broken' has a build entry of no kind", StringComparison.Ordinal));
    }

    [Fact]
    public void A_construction_with_an_upgrade_entry_of_no_kind_is_saved_and_restored_without_that_entrys_progress()
    {
        var rig = ConstructionRig.Build((w, r) =>
        {
            var rack = r.Add(w, "rack", 10, built: true, upgradeOffered: true, upgradeNeed: 30);
            rack.ConstructionSave.CurrentItemsForUpgrade.Add(new ItemBuild { CurrentAmount = 4 });
            // Index 0 is the entry made by upgradeNeed: 30, ahead of the kindless one just added,
            // so the real upgrade stands at 12 of 30.
            rack.ConstructionSave.CurrentItemsForUpgrade[0].CurrentAmount = 12;
        });
        rig.World.StepFrames(1);
        SaveManager.SaveConstruction();
        SaveManager.SaveConstruction();
        var document = Stored(rig);
        Assert.Equal(new[] { ("main_currency", 12), ("", 4) }, document.ConstructionSaves.Single().CurrentItemsForUpgrade.Select(e => (e.Id, e.CurrentAmount)));
        Assert.Single(rig.Log.Messages(LogLevel.Warning), m => m.Contains("'rack' has an upgrade entry of no kind", StringComparison.Ordinal));

        // The document was read above, so the new process state can drop the first rig and the
        // restore has to work from the document alone.
        GameProcess.Current = new();
        var again = Start(document, "rack");

        var upgrade = again.Constructions[0].ConstructionSave.CurrentItemsForUpgrade;
        Assert.True(again.Constructions[0].ConstructionSave.IsOpened);
        Assert.Equal(12, upgrade[0].CurrentAmount);
        Assert.Single(again.Log.Messages(LogLevel.Warning), m => m.Contains("'rack' has 1 build or upgrade entries of no kind", StringComparison.Ordinal));
        Assert.Empty(again.Errors);
    }
}
