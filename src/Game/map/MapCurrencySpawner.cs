using System.Numerics;
using Game.Core;
using Platform.Scenes;

namespace Map;

/// <summary>
/// Scatters a fresh set of coin packs in its box each time the map loads: each pack at a random spot, its
/// coin model turned at random, its value drawn from the range.
/// </summary>
public sealed class MapCurrencySpawner : Component
{
    private ItemConfiguration? _mainCurrency;
    private Template? _gatherablePrefab;

    /// <summary>Scene data: the money's configuration; its model is the coin.</summary>
    public ItemConfiguration MainCurrency
    {
        get => _mainCurrency ?? throw Missing("money configuration");
        set => _mainCurrency = value;
    }

    /// <summary>Scene data: the template of a pack (a <see cref="MapGatherableCurrency"/> with its trigger).</summary>
    public Template GatherablePrefab
    {
        get => _gatherablePrefab ?? throw Missing("pack template");
        set => _gatherablePrefab = value;
    }

    /// <summary>Scene data: the spawn box, centred on the spawner; only x and z bound the spawning.</summary>
    public Vector3 Extents { get; set; }

    public int CurrencyPacksToSpawn { get; set; }

    /// <summary>Scene data: x the lowest value of a pack, y one above the highest.</summary>
    public (int X, int Y) CurrencyPerPack { get; set; }

    protected override void OnStarted()
    {
        var coin = MainCurrency.Prefab ?? throw new InvalidOperationException($"Spawner '{SceneObject.Name}': the money kind '{MainCurrency.Id.Id}' has no model.");
        var random = World.Random;
        var at = Transform.Position;
        for (var n = 0; n < CurrencyPacksToSpawn; n++)
        {
            var dx = random.Range(-Extents.X / 2, Extents.X / 2);
            var dz = random.Range(-Extents.Z / 2, Extents.Z / 2);
            // Twice the spawner's height, not the spawner's height.
            var pack = World.Instantiate(GatherablePrefab, new Vector3(at.X + dx, 2 * at.Y, at.Z + dz), Quaternion.Identity, SceneObject);
            var visual = World.Instantiate(coin, Vector3.Zero, Rotations.FromEuler(0f, random.Range(0f, 180f), 0f));
            var gatherable = pack.RequireComponent<MapGatherableCurrency>();
            gatherable.SetVisual(visual);
            gatherable.SetGatherValue(random.Range(CurrencyPerPack.X, CurrencyPerPack.Y));
        }
    }

    private InvalidOperationException Missing(string what) => new($"MapCurrencySpawner '{SceneObject.Name}' has no {what}.");
}
