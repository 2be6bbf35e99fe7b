using Game.Save;
using Game.Scenes;
using Game.Scenes.Store.Fittings;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Scenes;

/// <summary>Opens the store as a start of the game does: the scenes registered and "Scene/Game" loaded, no frame run yet.</summary>
internal static class TestStore
{
    /// <param name="beforeLoad">Runs on the new world before the scene loads, e.g. to watch its components come up.</param>
    public static World Load(PlatformServices? services = null, Action<World>? beforeLoad = null)
    {
        services ??= new PlatformServices { Log = TestLog.Current };
        if (services.Log != TestLog.Current)
            throw new ArgumentException("The store fixture logs to the test's strict log: give its services Log = TestLog.Current.", nameof(services));
        var world = new World(services);
        GameSetup.Register(world);
        beforeLoad?.Invoke(world);
        world.LoadSceneNow(GameSetup.StartScene);
        return world;
    }

    /// <summary>A save with every fitting built, in a process past the tutorial and its start-up windows, with what the test adds.</summary>
    public static SaveData AllBuilt(Action<SaveData>? more = null)
    {
        var data = new SaveData { Money = 500, StepTutor = 7, SaveTimestamp = new JsonDateTime(long.MaxValue / 2) };
        foreach (var row in StoreFittings.Table) data.ConstructionSaves.Add(new ConstructionSaveMain { Id = row.Id, IsOpened = true });
        more?.Invoke(data);
        return data;
    }
}
