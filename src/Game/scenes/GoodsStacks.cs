using System.Numerics;
using Game.Core;

namespace Game.Scenes;

/// <summary>
/// Where stored goods show: the stock racks and shelves each hold one kind, stacked in columns on their
/// top board, and the player carries goods stacked in front of the chest while money vanishes into the pocket.
/// </summary>
public static class GoodsStacks
{
    /// <summary>The racks and shelves with what they hold and how much; the storage is saved under the fitting's id.</summary>
    public static readonly IReadOnlyList<(string Fitting, ItemConfiguration Kind, int Capacity)> Table = new[]
    {
        ("shelf_balls", ItemCatalogue.BasketballConfiguration, 12),
        ("rack_balls", ItemCatalogue.BasketballConfiguration, 24),
        ("rack_sneakers", ItemCatalogue.SneakersConfiguration, 24),
        ("shelf_sneakers", ItemCatalogue.SneakersConfiguration, 12),
        ("rack_jersey", ItemCatalogue.BasketballJerseyConfiguration, 24),
        ("shelf_jersey", ItemCatalogue.BasketballJerseyConfiguration, 12),
    };

    public const float UnitHeight = 0.25f;

    /// <summary>The columns of a rack: four by two on its top board.</summary>
    public static readonly Vector3[] RackColumns = Grid(1.53f, new[] { -0.9f, -0.3f, 0.3f, 0.9f }, new[] { -0.3f, 0.3f });

    /// <summary>The columns of a shelf: six in a row on its top board.</summary>
    public static readonly Vector3[] ShelfColumns = Grid(1.43f, new[] { -1.1f, -0.66f, -0.22f, 0.22f, 0.66f, 1.1f }, new[] { 0f });

    /// <summary>Where the player's carried goods stack, in front of the chest, and where money goes.</summary>
    public static readonly Vector3 CarriedColumn = new(0, 0.75f, 0.45f);
    public static readonly Vector3 Pocket = new(0, 1f, 0);

    private static Vector3[] Grid(float y, float[] xs, float[] zs) =>
        zs.SelectMany(z => xs.Select(x => new Vector3(x, y, z))).ToArray();
}
