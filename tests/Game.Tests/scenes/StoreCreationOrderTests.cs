using System.Reflection;
using Game.Constructions;
using Game.Core;
using Game.Save;
using Game.Scenes.Store.Staff;
using Game.Staff;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Scenes;

public sealed class StoreCreationOrderTests : IDisposable
{
    public StoreCreationOrderTests() => GameProcess.Current = new();

    public void Dispose() => GameProcess.Current = new();

    private static int Order(Component c) => c.GetType().GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;

    // The store comes up as: the save service (the document loaded), the game root (the start money), the
    // save manager (the saved state written over the scene), the upgrade panels (replaying the restored
    // levels), then the rest, which start from restored values.
    [Fact]
    public void The_store_is_created_save_service_game_root_save_manager_upgrade_panels_then_the_rest_on_restored_values()
    {
        var disk = new MemorySettingsStore();
        disk.SetString("save_data", JsonRecord.Write(TestStore.AllBuilt(d =>
        {
            d.Money = 321;
            d.UpgradeViewAss = new() { 2, 1, 0 };
            d.UpgradeViewPlayer = new() { 0, 3 };
            d.ConstructionSaves.Single(c => c.Id == "rack_balls").CurrentLevelUpgrade = 1;
        })));
        var created = new List<Component>();
        var seenAtCreation = new Dictionary<Component, string>();
        var world = TestStore.Load(new PlatformServices { Settings = disk, Log = TestLog.Current }, w => w.ComponentEnabled += c =>
        {
            created.Add(c);
            seenAtCreation[c] = c switch
            {
                UpgradeView panel => $"level {panel.CurrentLevel}",
                SaveManager => $"money {GameController.GetCurrentCurrency()}",
                _ => "",
            };
        });

        int First<T>() => created.FindIndex(c => c is T);
        Assert.True(First<SaveService>() < First<GameController>(), "the game root came before the save service");
        Assert.True(First<GameController>() < First<SaveManager>(), "the save manager came before the game root");
        Assert.Equal("money 321", seenAtCreation[created[First<SaveManager>()]]); // the saved money over the start money, not added to it
        var panels = created.Where(c => c is UpgradeView).ToList();
        Assert.Equal(5, panels.Count);
        Assert.True(First<SaveManager>() < created.IndexOf(panels[0]), "an upgrade panel came before the save manager");
        Assert.Equal(
            new[] { "player_capacity level 3", "player_speed level 0", "staff_capacity level 0", "staff_hire level 2", "staff_speed level 1" },
            panels.Select(p => $"{((UpgradeView)p).Id} {seenAtCreation[p]}").Order(StringComparer.Ordinal));
        var lastPanel = created.IndexOf(panels[^1]);
        Assert.All(created.Take(created.IndexOf(panels[0])), c => Assert.True(Order(c) < 0, $"{c} came before the upgrade panels"));
        // What the restore writes into (the panels' replays bring in the hired assistants on their way).
        var save = SaveManager.Instance!;
        var restored = save.storages.Cast<Component>().Concat(save.constructions).Append(save.PlayerInventory).Append(world.RequireFirst<AssistantController>()).ToList();
        Assert.Equal(save.storages.Count + save.constructions.Count + 2, restored.Count(created.Contains));
        Assert.All(restored, c => Assert.True(created.IndexOf(c) > lastPanel, $"{c} came before the last upgrade panel"));

        // Nothing has started yet: the panels' replays have run, and the fittings read their restored levels as they start.
        var staff = world.RequireFirst<AssistantController>();
        Assert.Equal(StaffLooks.AssistantSpeed + 0.25f, staff.StartSpeed);
        Assert.False(SkinController.IsBasketBallSkins);
        world.StepFrames(1);
        Assert.Equal(2, staff.CreatedAssistants.Count);
        Assert.True(SkinController.IsBasketBallSkins);
        Assert.Equal(321, GameController.GetCurrentCurrency());
    }
}
