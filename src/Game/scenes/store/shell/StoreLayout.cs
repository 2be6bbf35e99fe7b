using System.Numerics;
using Game.Core;
using Game.Scenes.Common;
using Platform.Rendering;

namespace Game.Scenes.Store.Shell;

/// <summary>
/// The store's authored placement: its shell (floor, walls with the door opening in the front wall, the
/// pavement outside and the unseen kerbs around it), the player's start, look and speed, and the camera
/// above and behind the player. The store spans x -10..10 and z -8..8; the front wall faces the camera at
/// z -8. The walls and kerbs are placed from the two grounds, so the grounds alone say where a player can
/// go: the restore's area check reads the same two boxes.
/// </summary>
public static class StoreLayout
{
    public const float WallHeight = 2.4f;
    public const float FrontWallHeight = 1f;
    public const float WallThickness = 0.3f;
    public const float KerbHeight = 2f;
    public const float KerbThickness = 0.4f;

    /// <summary>The door opening in the front wall, x from 0.5 to 3.5.</summary>
    public const float DoorCenterX = 2f;
    public const float DoorWidth = 3f;

    public static readonly StoreGround Floor = new("Floor", Vector3.Zero, new Vector2(20f, 16f), Rgba.FromHex("#D8CBB3"));
    public static readonly StoreGround Pavement = new("Pavement", new Vector3(0f, -0.02f, -11f), new Vector2(26f, 6f), Rgba.FromHex("#9A9A9A"));
    public static readonly IReadOnlyList<StoreGround> Grounds = new[] { Floor, Pavement };

    public static readonly Rgba WallColour = Rgba.FromHex("#EDE6DA");
    public static readonly Rgba FrontWallColour = Rgba.FromHex("#9FC3D6");

    // The centre of the front wall's thickness.
    private static readonly float FrontLineZ = Floor.MinZ - WallThickness / 2;

    /// <summary>The walls round the floor, then the kerbs round the pavement, in building order.</summary>
    public static readonly IReadOnlyList<StoreBlock> Blocks = new[]
    {
        new StoreBlock("Wall Back", new Vector3(Floor.Center.X, WallHeight / 2, Floor.MaxZ + WallThickness / 2), new Vector3(Floor.Size.X + 2 * WallThickness, WallHeight, WallThickness), WallColour),
        new StoreBlock("Wall Left", new Vector3(Floor.MinX - WallThickness / 2, WallHeight / 2, Floor.Center.Z), new Vector3(WallThickness, WallHeight, Floor.Size.Y), WallColour),
        new StoreBlock("Wall Right", new Vector3(Floor.MaxX + WallThickness / 2, WallHeight / 2, Floor.Center.Z), new Vector3(WallThickness, WallHeight, Floor.Size.Y), WallColour),
        // The front wall is low glass so the camera sees over it; the door opening splits it in two.
        FrontPiece("Wall Front Left", Floor.MinX - WallThickness, DoorCenterX - DoorWidth / 2),
        FrontPiece("Wall Front Right", DoorCenterX + DoorWidth / 2, Floor.MaxX + WallThickness),
        // Unseen kerbs keep the player on the pavement: along its front and sides, and along the front
        // wall's line where the pavement is wider than the store, so nobody walks up beside it.
        Kerb("Kerb Front", new Vector2(Pavement.Center.X, Pavement.MinZ - KerbThickness / 2), new Vector2(Pavement.Size.X, KerbThickness)),
        Kerb("Kerb Left", new Vector2(Pavement.MinX - KerbThickness / 2, Pavement.Center.Z), new Vector2(KerbThickness, Pavement.Size.Y + KerbThickness)),
        Kerb("Kerb Right", new Vector2(Pavement.MaxX + KerbThickness / 2, Pavement.Center.Z), new Vector2(KerbThickness, Pavement.Size.Y + KerbThickness)),
        Kerb("Kerb Back Left", new Vector2((Pavement.MinX - KerbThickness + Floor.MinX - WallThickness) / 2, FrontLineZ), new Vector2(Floor.MinX - WallThickness - (Pavement.MinX - KerbThickness), WallThickness)),
        Kerb("Kerb Back Right", new Vector2((Floor.MaxX + WallThickness + Pavement.MaxX + KerbThickness) / 2, FrontLineZ), new Vector2(Pavement.MaxX + KerbThickness - (Floor.MaxX + WallThickness), WallThickness)),
    };

    /// <summary>
    /// Where a restored player may stand: over the floor or over the pavement (the way back from the map
    /// lands there), from just under the ground to the top of the walls.
    /// </summary>
    public static readonly IReadOnlyList<StandingArea> PlayerAreas = Grounds.Select(g => g.Area(-0.5f, WallHeight)).ToArray();

    public static readonly Vector3 PlayerStart = new(2f, 0f, -5f);
    public const float PlayerSpeed = 5f;
    public const int PlayerCapacity = 3;
    public const float PlayerRadius = 0.35f;
    public const float PlayerHeight = 1.7f;

    public static readonly CreatureLook PlayerLook = new(
        PlayerHeight,
        Body: Rgba.FromHex("#1E66F5"),
        Head: Rgba.FromHex("#F2C9A0"),
        Cap: Rgba.FromHex("#FFB000"),
        Arm: Rgba.FromHex("#1A56CF"));

    /// <summary>The kinds the player's hands list, in this order; the money kind among them.</summary>
    public static readonly IReadOnlyList<ItemConfiguration> PlayerCarries = new[]
    {
        ItemCatalogue.BasketballConfiguration,
        ItemCatalogue.SneakersConfiguration,
        ItemCatalogue.BasketballJerseyConfiguration,
        ItemCatalogue.TrashConfiguration,
        ItemCatalogue.MainCurrencyConfiguration,
    };

    /// <summary>Where the camera stands relative to the player; its rotation is fixed, tilted down at the player.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 12.5f, -9.5f);
    public static readonly Vector3 CameraEuler = new(53f, 0f, 0f);
    public const float CameraFieldOfView = 50f;

    private static StoreBlock FrontPiece(string name, float fromX, float toX) =>
        new(name, new Vector3((fromX + toX) / 2, FrontWallHeight / 2, FrontLineZ), new Vector3(toX - fromX, FrontWallHeight, WallThickness), FrontWallColour);

    private static StoreBlock Kerb(string name, Vector2 centerXZ, Vector2 sizeXZ) =>
        new(name, new Vector3(centerXZ.X, KerbHeight / 2, centerXZ.Y), new Vector3(sizeXZ.X, KerbHeight, sizeXZ.Y), null);
}
