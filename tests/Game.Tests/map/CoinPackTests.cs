/*
 * Tests coin packs on the map: how a spawner scatters them, and how a touched pack is drawn to the
 * player, paid into the purse and saved. The constructor loads a scene with a player and a spawner
 * and steps it once, after which the packs exist. Touch then moves chosen packs onto the player,
 * and stepping the world plays out the contact and the delayed payment. Saves go to the in-memory
 * _disk, which the tests read back.
 */
using System.Numerics;
using Game.Save;
using Game.Scenes;
using Game.Scenes.Common;
using Game.Shell;
using Map;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Physics;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Map;

public sealed class CoinPackTests
{
    private readonly MemorySettingsStore _disk = new();
    private readonly World _world;
    private MapPlayerPurse _purse = null!;
    private MapCurrencySpawner _spawner = null!;
    private SoundController _sound = null!;

    /// <summary>A purse-carrying body beside a spawner at height 1 with a box of 4 by 2 and packs worth 5 to 9.</summary>
    public CoinPackTests()
    {
        _world = new World(new PlatformServices { Settings = _disk, Log = TestLog.Current });
        _world.RegisterScene("Test", w =>
        {
            _sound = SceneSound.Build(w);
            var player = w.CreateObject("Player");
            // The spawner's box ends at x = 5, so a player at x = 20 meets no pack until a test
            // moves one there.
            player.Transform.Position = new Vector3(20, 0, 0);
            player.AddComponent<BoxCollider>().Center = new Vector3(0, 0.5f, 0);
            player.AddComponent<DynamicBody>();
            player.AddComponent<MapGatherer>();
            _purse = player.AddComponent<MapPlayerPurse>();

            var spawner = w.CreateObject("Spawner");
            spawner.Transform.Position = new Vector3(3, 1, -2);
            // The extents are full sizes: 4 by 2 around (3, -2) gives x from 1 to 5 and z from -3
            // to -1. The upper bound of the value range is exclusive, so (5, 10) yields 5 to 9.
            _spawner = spawner.AddComponent(new MapCurrencySpawner
            {
                MainCurrency = ItemCatalogue.MainCurrencyConfiguration,
                GatherablePrefab = MapScene.PackTemplate,
                Extents = new Vector3(4, 100, 2),
                CurrencyPacksToSpawn = 40,
                CurrencyPerPack = (5, 10),
            });
        });
        _world.LoadSceneNow("Test");
        _world.StepFrames(1);
    }

    /// <summary>
    /// A gathered pack is re-parented to the player and so drops out of this list; keep a reference
    /// to a pack before touching it.
    /// </summary>
    private List<MapGatherableCurrency> Packs => _spawner.SceneObject.GetComponentsInChildren<MapGatherableCurrency>(includeInactive: true);

    private void Touch(params MapGatherableCurrency[] packs)
    {
        // The offset matches the centre of the player's collider, and the contact is noticed only
        // at the next step.
        foreach (var pack in packs) pack.Transform.Position = _purse.Transform.Position + new Vector3(0, 0.5f, 0);
    }

    [Fact]
    public void A_spawner_scatters_its_packs_in_its_box_at_twice_its_height_each_with_a_coin_and_a_value_in_range()
    {
        Assert.Equal(40, Packs.Count);
        foreach (var pack in Packs)
        {
            var p = pack.Transform.Position;
            Assert.InRange(p.X, 1f, 5f);
            Assert.InRange(p.Z, -3f, -1f);
            Assert.Equal(2f, p.Y); // twice the spawner's height of 1
            Assert.Same(_spawner.Transform, pack.Transform.Parent);
            Assert.InRange(pack.ValueToGiveOnGather, 5, 9);
            Assert.False(pack.IsGathered);

            var coin = pack.Transform.Children.Single(c => c.Owner.Name == "Coin");
            Assert.Equal(Vector3.Zero, coin.LocalPosition);
            // A turn about the vertical leaves the up axis where it is, so any tilt would show as
            // a distance.
            var turned = Vector3.Transform(Vector3.UnitY, coin.Rotation);
            Assert.True(Vector3.Distance(Vector3.UnitY, turned) < 1e-4f, "the coin is turned about the vertical only");
        }
        Assert.Equal(new[] { 5, 6, 7, 8, 9 }, Packs.Select(p => p.ValueToGiveOnGather).Distinct().Order());
    }

    [Fact]
    public void A_touched_pack_flies_into_the_player_and_is_paid_0_3_s_later_and_saved()
    {
        SaveService.SaveData.Money = 20;
        var pack = Packs[0];
        var value = pack.ValueToGiveOnGather;
        var changes = 0;
        _purse.OnValueChanged += () => changes++;
        Touch(pack);

        _world.StepFrames(1, 0.02f);
        Assert.True(pack.IsGathered);
        var touched = _world.Clock.Time;
        Assert.Same(_purse.Transform, pack.Transform.Parent);
        Assert.Contains(_sound.audioSources, s => s.IsPlaying && s.Clip!.Name.StartsWith("cpu"));

        _world.StepFrames(14, 0.02f); // 0.28 s after the touch
        // Until the payment falls due neither the purse nor the store changes, though the pack
        // already counts as gathered.
        Assert.Equal(20, _purse.Value);
        Assert.False(_disk.HasKey("save_data"));

        Assert.True(_world.RunUntil(() => _purse.Value != 20, 0.1f, 0.02f));
        // Time moves in steps of 0.02 s, so the payment may land on the step at 0.30 s or the one
        // at 0.32 s; the 1e-6 absorbs rounding.
        Assert.InRange(_world.Clock.Time - touched, 0.3 - 1e-6, 0.32 + 1e-6); // 0.3 s, to within a step
        Assert.Equal(20 + value, _purse.Value);
        Assert.Equal(1, changes);
        // Parsing the stored text shows that the new total reached the store and not only the
        // purse.
        Assert.True(JsonRecord.TryRead<SaveData>(_disk.GetString("save_data"), out var stored, out _));
        Assert.Equal(20 + value, stored.Money);
        Assert.False(pack.SceneObject.ActiveSelf);
        Assert.Contains(_sound.audioSources, s => s.IsPlaying && s.Clip!.Name.StartsWith("piop"));
    }

    [Fact]
    public void Two_packs_touched_together_are_paid_separately_and_a_gathered_pack_is_never_paid_twice()
    {
        var (a, b) = (Packs[0], Packs[1]);
        Touch(a, b);
        _world.StepFrames(60);

        Assert.Equal(a.ValueToGiveOnGather + b.ValueToGiveOnGather, SaveService.SaveData.Money);
        Assert.True(a.IsGathered && b.IsGathered);
        Assert.All(Packs, p => Assert.False(p.IsGathered)); // the rest still lie where they were
        // Each payment saves on its own, so two packs make two writes.
        Assert.Equal(2, _disk.WriteCount);
    }
}
