using System.Numerics;
using Game.Creatures;
using Game.Save;
using Game.Scenes;
using Game.Shell;
using Map;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Map;

/// <summary>
/// One run of the game over a settings store that outlives it: the store opened as a start does, the
/// trips between the scenes, and the moves a player makes on the map (stepping onto a pack or a shop's mat).
/// It logs to the test's strict log, so any error it logs fails the test.
/// </summary>
internal sealed class MapTrip
{
    public const float TripSeconds = 1f; // the whole fade is 0.76 s

    public MapTrip(MemorySettingsStore disk, bool mobile = false)
    {
        World = new World(new PlatformServices { Settings = disk, Log = TestLog.Current, IsMobilePlatform = mobile });
        Disk = disk;
        GameSetup.Register(World);
    }

    public World World { get; }
    public MemorySettingsStore Disk { get; }

    public static MapTrip StartStore(MemorySettingsStore disk)
    {
        var trip = new MapTrip(disk);
        trip.World.LoadSceneNow(GameSetup.StartScene);
        trip.World.StepFrames(1);
        return trip;
    }

    public static MapTrip StartMap(MemorySettingsStore disk, bool mobile = false)
    {
        var trip = new MapTrip(disk, mobile);
        trip.World.LoadSceneNow(MapLoader.MapSceneName);
        trip.World.StepFrames(1);
        return trip;
    }

    public bool InMap => World.ActiveSceneName == MapLoader.MapSceneName;

    public bool Settled => !(SceneNavigator.Overlay?.ActiveSelf ?? false);

    public SceneObject MapPlayer => World.RequireFirst<MapPlayerPurse>().SceneObject;

    public int Money => SaveService.SaveData.Money;

    public void ClickMapButton() => Button("Map Button").Click();

    public UiButton Button(string name) =>
        World.FindObject(name)?.GetComponent<UiButton>() ?? throw new InvalidOperationException($"No button '{name}'.");

    /// <summary>Runs until the scene change has ended in <paramref name="scene"/>.</summary>
    public void SettleIn(string scene)
    {
        Assert.True(World.RunUntil(() => World.ActiveSceneName == scene && Settled, TripSeconds), $"Still in '{World.ActiveSceneName}'.");
    }

    public List<MapGatherableCurrency> LyingPacks() =>
        World.FindAll<MapGatherableCurrency>().Where(p => !p.IsGathered).ToList();

    /// <summary>Puts the map player on <paramref name="pack"/> and waits until it has been paid.</summary>
    public void Gather(MapGatherableCurrency pack)
    {
        StandAt(pack.Transform.Position with { Y = 0f });
        Assert.True(World.RunUntil(() => !pack.SceneObject.ActiveSelf, 1f), "The pack was not gathered.");
    }

    /// <summary>Gathers packs, the first ones first, until the money reaches <paramref name="amount"/>.</summary>
    public void GatherUntil(int amount)
    {
        foreach (var pack in LyingPacks())
        {
            if (Money >= amount) return;
            Gather(pack);
        }
        Assert.True(Money >= amount, $"All packs gathered make only {Money}.");
    }

    public MapShopMenu Shop(string name) =>
        World.FindAll<MapShopMenu>().Single(s => s.ShopName == name);

    /// <summary>Steps onto the shop's mat; its window opens.</summary>
    public void StepOnto(MapShopMenu shop)
    {
        StandAt(shop.Transform.Position);
        Assert.True(World.RunUntil(() => shop.ShopWindow.SceneObject.ActiveSelf, 0.5f), $"The window of '{shop.ShopName}' did not open.");
    }

    public void StandAt(Vector3 at)
    {
        MapPlayer.Transform.Position = at;
        World.StepFrames(2);
    }

    public SaveData Stored()
    {
        Assert.True(JsonRecord.TryRead<SaveData>(Disk.GetString("save_data"), out var data, out var error), error);
        return data;
    }

    public Vector3 StorePlayerAt => World.RequireFirst<Player>().Transform.Position;
}
