using System.Numerics;
using Game.Scenes.Store.Quests;
using Platform.Rendering;

namespace Game.Scenes.MapParts;

/// <summary>
/// The map's authored placement: a square of grass 36 units across with sandy paths, trees, the coin
/// spawners, the shops along the paths, the player's arrival spot and the camera over the player.
/// The camera looks along +z, so shop doors face -z.
/// </summary>
public static class MapLayout
{
    /// <summary>The walkable square reaches this far from the centre; the grass is drawn wider, to the edges of the view.</summary>
    public const float HalfSize = 18f;
    public const float GrassSize = 70f;
    public static readonly Rgba GrassColour = Rgba.FromHex("#7DBE5A");
    public static readonly Rgba PathColour = Rgba.FromHex("#E2CC95");
    public static readonly Rgba WaterColour = Rgba.FromHex("#5AA9E0");
    public static readonly Rgba SkyColour = Rgba.FromHex("#9FD3F0");

    public static readonly IReadOnlyList<MapPatch> Patches = new[]
    {
        new MapPatch(new Vector3(0f, 0.01f, -5f), new Vector2(3f, 26f), PathColour),
        new MapPatch(new Vector3(0f, 0.01f, -4f), new Vector2(30f, 3f), PathColour),
        new MapPatch(new Vector3(0f, 0.015f, -4f), new Vector2(6f, 6f), PathColour),
        new MapPatch(new Vector3(-6f, 0.01f, -16.5f), new Vector2(15f, 3f), PathColour),
        new MapPatch(new Vector3(10f, 0.012f, -12f), new Vector2(8f, 6f), WaterColour),
    };

    public static readonly Vector3 PlayerStart = new(0f, 0f, -10f);
    public const float PlayerSpeed = 3f;
    public const float PlayerTurnSpeed = 360f;
    public static readonly Vector3 PlayerBodySize = new(0.7f, 1.7f, 0.7f);

    public static readonly Vector3 CameraOffset = new(0f, 15f, -11.3f);
    public static readonly Vector3 CameraEuler = new(53f, 0f, 0f);
    public const float CameraFieldOfView = 50f;

    public static readonly IReadOnlyList<MapSpawnerRecord> Spawners = new[]
    {
        new MapSpawnerRecord(new Vector3(0f, 0.25f, -6f), new Vector3(2.5f, 0f, 6f), 5, 5, 15),
        new MapSpawnerRecord(new Vector3(-9f, 0.25f, -4f), new Vector3(10f, 0f, 2.5f), 6, 5, 15),
        new MapSpawnerRecord(new Vector3(9f, 0.25f, -4f), new Vector3(10f, 0f, 2.5f), 6, 5, 15),
        new MapSpawnerRecord(new Vector3(0f, 0.25f, 3f), new Vector3(2.5f, 0f, 6f), 4, 8, 20),
        new MapSpawnerRecord(new Vector3(-6f, 0.25f, -16.5f), new Vector3(10f, 0f, 2f), 5, 8, 20),
    };

    /// <summary>The shops; the first, the player's own store, is free and always open.</summary>
    public static readonly IReadOnlyList<MapShopRecord> Shops = new[]
    {
        new MapShopRecord("Sports Store", 0, new Vector3(0f, 0f, 12f), Rgba.FromHex("#EDE6DA"), Rgba.FromHex("#1E66F5")),
        new MapShopRecord("Ball Court", 100, new Vector3(-10f, 0f, 1f), Rgba.FromHex("#F2A65A"), Rgba.FromHex("#B5532A")),
        new MapShopRecord("Sneaker Corner", 250, new Vector3(10f, 0f, 1f), Rgba.FromHex("#F27C7C"), Rgba.FromHex("#8C2F39")),
        new MapShopRecord("Jersey House", 400, new Vector3(-12f, 0f, -12f), Rgba.FromHex("#8FB8F2"), Rgba.FromHex("#2F4B8C")),
    };

    public static readonly Vector3 ShopSize = new(6f, 3f, 5f);
    public static readonly Rgba DoorColour = Rgba.FromHex("#5B3A24");
    public static readonly Rgba MatColour = Rgba.FromHex("#FFD24A");
    /// <summary>The volume in front of a shop's door that opens its window.</summary>
    public static readonly Vector3 ShopVolumeSize = new(3f, 2f, 2.5f);
    /// <summary>
    /// Where a shop's window floats, from the shop's middle: beside its name board, on the board's height,
    /// so that the window covers neither the board nor, wherever the player stands on the mat, the HUD at the top.
    /// </summary>
    public static readonly Vector3 WindowAt = new(4.7f, 2.4f, -2.6f);
    // The quests' button looks, shared.
    public const string GreenButtonSprite = QuestsLayout.GreenButtonSprite;
    public const string GreyButtonSprite = QuestsLayout.GreyButtonSprite;

    public static readonly IReadOnlyList<Vector3> Trees = new[]
    {
        new Vector3(-4f, 0f, -11f), new Vector3(4.5f, 0f, -9f), new Vector3(-15f, 0f, -4f), new Vector3(15f, 0f, -7f),
        new Vector3(-5f, 0f, 4f), new Vector3(5f, 0f, 5f), new Vector3(-7f, 0f, 11f), new Vector3(7f, 0f, 12f),
        new Vector3(-15f, 0f, 9f), new Vector3(15f, 0f, 9f), new Vector3(4f, 0f, -15f), new Vector3(15f, 0f, -16f),
        new Vector3(-16f, 0f, -17f), new Vector3(-4f, 0f, 15f), new Vector3(4f, 0f, 16f),
    };
    public static readonly Rgba TrunkColour = Rgba.FromHex("#7A5230");
    public static readonly Rgba CrownColour = Rgba.FromHex("#3C8D3A");
}
