using System.Numerics;

namespace Game.Scenes.Store.Goods;

/// <summary>
/// Where stored goods show: the stock racks and shelves stack their kind in columns on their top board,
/// a cash desk its customer's goods and their boxes on the counter, and the player and the customers carry
/// goods stacked in front of the chest while money vanishes into the pocket. The money the desks and the
/// dressing rooms take lies in piles of notes on their pick-up spots.
/// </summary>
public static class GoodsStacks
{
    /// <summary>The racks and shelves whose goods are drawn; their storages are the goods' and the customers' builders'.</summary>
    public static readonly IReadOnlyList<string> Fittings = new[]
    {
        "shelf_balls", "shelf_balls_2", "rack_balls", "rack_sneakers", "shelf_sneakers", "rack_jersey", "shelf_jersey",
    };

    /// <summary>The trash bin, whose views are invisible: units thrown in vanish.</summary>
    public const string Bin = "trash_bin";

    public const float UnitHeight = 0.25f;

    /// <summary>The columns of a rack: four by two on its top board.</summary>
    public static readonly Vector3[] RackColumns = Grid(1.53f, new[] { -0.9f, -0.3f, 0.3f, 0.9f }, new[] { -0.3f, 0.3f });

    /// <summary>The columns of a shelf: five in a row on its top board.</summary>
    public static readonly Vector3[] ShelfColumns = Grid(1.43f, new[] { -1.1f, -0.55f, 0f, 0.55f, 1.1f }, new[] { 0f });

    /// <summary>
    /// The columns of a desk's counter, three on its mat: the goods on the seller's half, the boxes on the
    /// customer's. Set one unit below the mat, so the first unit rests on it.
    /// </summary>
    public static readonly Vector3[] DeskGoodsColumns = Grid(1.03f - UnitHeight, new[] { -0.7f, -0.4f, -0.1f }, new[] { 0.12f });
    public static readonly Vector3[] DeskBoxColumns = Grid(1.03f - UnitHeight, new[] { -0.7f, -0.4f, -0.1f }, new[] { -0.18f });

    /// <summary>
    /// A money pile's columns, two by three around the centre of its pick-up zone on the floor, each a note
    /// high; set one note below the floor, so the first note lies on it.
    /// </summary>
    public static readonly Vector3[] MoneyPileColumns = Grid(-NoteModel.Size.Y, new[] { -0.26f, 0.26f }, new[] { -0.3f, 0f, 0.3f });

    /// <summary>
    /// The most units a stack draws (a money pile eight notes to a column): a store left to its staff piles up
    /// money without end, and a desk takes any amount a save holds. The storage keeps its whole amount.
    /// </summary>
    public const int MaxShown = 48;

    /// <summary>Where the player's and the customers' carried goods stack, in front of the chest, and where money goes.</summary>
    public static readonly Vector3 CarriedColumn = new(0, 0.75f, 0.45f);
    public static readonly Vector3 Pocket = new(0, 1f, 0);

    private static Vector3[] Grid(float y, float[] xs, float[] zs) =>
        zs.SelectMany(z => xs.Select(x => new Vector3(x, y, z))).ToArray();
}
