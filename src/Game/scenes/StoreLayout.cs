using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes;

/// <summary>
/// The store's authored placement: its shell (floor, walls with the door opening in the front wall, the
/// pavement outside), the player's start, look and speed, and the camera above and behind the player.
/// The store spans x -10..10 and z -8..8; the front wall faces the camera at z -8.
/// </summary>
public static class StoreLayout
{
    public const float WallHeight = 2.4f;
    public const float FrontWallHeight = 1f;
    public const float WallThickness = 0.3f;

    /// <summary>The door opening in the front wall, x from 0.5 to 3.5.</summary>
    public const float DoorCenterX = 2f;
    public const float DoorWidth = 3f;

    public static readonly Vector2 FloorSize = new(20f, 16f);
    public static readonly Rgba FloorColour = Rgba.FromHex("#D8CBB3");
    public static readonly Rgba WallColour = Rgba.FromHex("#EDE6DA");
    public static readonly Rgba FrontWallColour = Rgba.FromHex("#9FC3D6");

    public static readonly Vector3 PavementCenter = new(0f, -0.02f, -11f);
    public static readonly Vector2 PavementSize = new(26f, 6f);
    public static readonly Rgba PavementColour = Rgba.FromHex("#9A9A9A");

    public static readonly IReadOnlyList<StoreBlock> Walls = new[]
    {
        new StoreBlock("Wall Back", new Vector3(0f, WallHeight / 2, 8f + WallThickness / 2), new Vector3(20f + 2 * WallThickness, WallHeight, WallThickness), WallColour),
        new StoreBlock("Wall Left", new Vector3(-10f - WallThickness / 2, WallHeight / 2, 0f), new Vector3(WallThickness, WallHeight, 16f), WallColour),
        new StoreBlock("Wall Right", new Vector3(10f + WallThickness / 2, WallHeight / 2, 0f), new Vector3(WallThickness, WallHeight, 16f), WallColour),
        // The front wall is low glass so the camera sees over it; the door opening splits it in two.
        FrontPiece("Wall Front Left", -10f - WallThickness, DoorCenterX - DoorWidth / 2),
        FrontPiece("Wall Front Right", DoorCenterX + DoorWidth / 2, 10f + WallThickness),
    };

    /// <summary>Unseen kerbs that keep the player on the pavement outside the door.</summary>
    public static readonly IReadOnlyList<StoreBlock> PavementBounds = new[]
    {
        new StoreBlock("Kerb Front", new Vector3(0f, 1f, -14.2f), new Vector3(26f, 2f, 0.4f), null),
        new StoreBlock("Kerb Left", new Vector3(-13.2f, 1f, -11f), new Vector3(0.4f, 2f, 6.4f), null),
        new StoreBlock("Kerb Right", new Vector3(13.2f, 1f, -11f), new Vector3(0.4f, 2f, 6.4f), null),
    };

    public static readonly Vector3 PlayerStart = new(2f, 0f, -5f);

    /// <summary>
    /// Where a restored player may stand: the floor and the pavement in front of the door (the way back
    /// from the map lands there), from just under the floor to the top of the walls.
    /// </summary>
    public static readonly Vector3 PlayerAreaMin = new(-13f, -0.5f, -14f);
    public static readonly Vector3 PlayerAreaMax = new(13f, WallHeight, 8f);
    public const float PlayerSpeed = 5f;
    public const int PlayerCapacity = 3;
    public const float PlayerRadius = 0.35f;
    public const float PlayerHeight = 1.7f;
    public static readonly Rgba PlayerBodyColour = Rgba.FromHex("#1E66F5");
    public static readonly Rgba PlayerHeadColour = Rgba.FromHex("#F2C9A0");
    public static readonly Rgba PlayerCapColour = Rgba.FromHex("#FFB000");
    public static readonly Rgba PlayerArmColour = Rgba.FromHex("#1A56CF");

    /// <summary>Where the camera stands relative to the player; its rotation is fixed, tilted down at the player.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 12.5f, -9.5f);
    public static readonly Vector3 CameraEuler = new(53f, 0f, 0f);
    public const float CameraFieldOfView = 50f;

    private static StoreBlock FrontPiece(string name, float fromX, float toX) =>
        new(name, new Vector3((fromX + toX) / 2, FrontWallHeight / 2, -8f - WallThickness / 2), new Vector3(toX - fromX, FrontWallHeight, WallThickness), FrontWallColour);
}
