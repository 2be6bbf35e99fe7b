/*
 * Loads the store from saves whose lists do not match it and checks what is restored, what is
 * warned about and what is written back. Each case starts from a save with everything built,
 * applies one entry of Damages to it, stores the text in a memory store and opens the scene on
 * that. The restored state is then read through SaveManager and GameController, and pausing the
 * world triggers the full save that is checked last. GameProcess.Current is replaced before and
 * after each case, so no process state passes between them.
 */
using Game.Constructions;
using Game.Core;
using Game.Save;
using Game.Scenes.Common;
using Game.Scenes.Store.Fittings;
using Game.Tests.Scenes;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Save;

/// <summary>
/// Saves that do not fit the store as it is built now (other list lengths, entries of no kind): the store
/// opens, takes what fits, keeps its scene state for the rest and says so once.
/// </summary>
public sealed class MismatchedSaveTests : IDisposable
{
    private readonly MemorySettingsStore _disk = new();
    private readonly StrictLog _log = TestLog.Current;
    private World _world = null!;

    public MismatchedSaveTests() => GameProcess.Current = new();

    public void Dispose() => GameProcess.Current = new();

    /// <summary>
    /// Keyed by name because attribute arguments must be constants: InlineData passes the key, and
    /// the test looks up the change to apply.
    /// </summary>
    private static readonly Dictionary<string, Action<SaveData>> Damages = new()
    {
        ["fewer constructions"] = d => d.ConstructionSaves.RemoveRange(3, d.ConstructionSaves.Count - 3),
        ["more constructions"] = d => d.ConstructionSaves.Insert(1, new ConstructionSaveMain { Id = "old_fitting", IsOpened = true }),
        ["more staff levels"] = d => d.UpgradeViewAss = new() { 1, 0, 2, 3 },
        ["fewer staff levels"] = d => d.UpgradeViewAss = new() { 2 },
        ["more player levels"] = d => d.UpgradeViewPlayer = new() { 1, 2, 0, 4 },
        ["no player levels"] = d => d.UpgradeViewPlayer = new(),
        ["an upgrade entry of no kind"] = d =>
        {
            var rack = d.ConstructionSaves.Single(c => c.Id == "rack_balls");
            // Neither 50 nor 9 may surface in the restored rack: the test requires a CurrentAmount
            // of 0 in all its upgrade entries.
            rack.CurrentItemsForUpgrade = new() { new ItemBuildSave("", 50, 9) };
            rack.PossibleToUpgrade = true;
        },
    };

    [Theory]
    [InlineData("fewer constructions", "holds 3 constructions and the store has 12", "111000000000", "1,1,1", "0,0")]
    [InlineData("more constructions", "holds 13 constructions and the store has 12", "111111111111", "1,1,1", "0,0")]
    [InlineData("more staff levels", "the levels [3] beyond them are dropped", "111111111111", "1,0,2", "0,0")]
    [InlineData("fewer staff levels", "the panels beyond them keep their scene levels", "111111111111", "2,0,0", "0,0")]
    [InlineData("more player levels", "the levels [0, 4] beyond them are dropped", "111111111111", "1,1,1", "1,2")]
    [InlineData("no player levels", "the panels beyond them keep their scene levels", "111111111111", "1,1,1", "0,0")]
    [InlineData("an upgrade entry of no kind", "'rack_balls' has 1 build or upgrade entries of no kind", "111111111111", "1,1,1", "0,0")]
    public void A_save_that_does_not_fit_the_store_restores_what_fits_and_warns_once(string damage, string warning, string built, string staffLevels, string playerLevels)
    {
        // The staff levels differ from the scene's 0, so the expected strings tell a restored
        // level from a kept one: "2,0,0" is one saved level and two scene levels. The shelf and
        // the player's position are there to show that unrelated data survives.
        var saved = TestStore.AllBuilt(d =>
        {
            d.UpgradeViewAss = new() { 1, 1, 1 };
            d.Storages.Add(new SaveStorage { IdSave = "shelf_balls", Saves = { new ItemSave("basketball", 4) } });
            d.PlayerPos = new SerializableVector3(new System.Numerics.Vector3(-3f, 0f, 2f));
        });
        // Must follow the set-up above, because some damages replace the staff levels set there.
        Damages[damage](saved);
        _disk.SetString("save_data", JsonRecord.Write(saved));

        _world = TestStore.Load(new PlatformServices { Settings = _disk, Log = _log });
        _world.StepFrames(2);

        var save = SaveManager.Instance!;
        // Exactly one warning may contain this text; a second one with the same words fails the
        // test.
        Assert.Single(_log.Messages(LogLevel.Warning), m => m.Contains(warning, StringComparison.Ordinal));
        // One digit for each construction in the store's order: "111000000000" means the three
        // saved ones are open and the other nine keep their closed scene state.
        Assert.Equal(built, string.Concat(save.constructions.Select(c => c.ConstructionSave.IsOpened ? '1' : '0')));
        Assert.Equal(staffLevels, string.Join(",", save.UpgradeViewAss.Select(p => p.CurrentLevel)));
        Assert.Equal(playerLevels, string.Join(",", save.UpgradeViewPlayer.Select(p => p.CurrentLevel)));
        // The rest of the document comes back whole.
        Assert.Equal(500, GameController.GetCurrentCurrency());
        Assert.Equal(4, save.storages.Single(s => s.IdSave == "shelf_balls").GetItem(ItemCatalogue.Basketball)!.CurrentAmount.Value);
        Assert.Equal(new System.Numerics.Vector3(-3f, 0f, 2f), GameController.GetPlayer().Transform.Position);
        var rack = save.constructions.Single(c => c.ConstructionSave.Id == "rack_balls").ConstructionSave;
        Assert.All(rack.CurrentItemsForUpgrade, e => Assert.Equal(0, e.CurrentAmount));
        Assert.Empty(_log.Messages(LogLevel.Error));

        // The next full save writes the store's own lists again.
        _world.SetPaused(true);
        Assert.True(JsonRecord.TryRead<SaveData>(_disk.GetString("save_data"), out var written, out var error), error);
        // Compares the ids in order, so a foreign entry such as old_fitting must be gone and the
        // constructions the save lacked must be back.
        Assert.Equal(StoreFittings.Table.Select(r => r.Id), written.ConstructionSaves.Select(c => c.Id));
    }
}
