using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Store.Shell;

/// <summary>
/// The upgrade room's pop-up of the player's own improvements, in canvas units of the 1280 x 720 overlay:
/// one row per improvement (its name, a pip per level, the buy button with the next price), shown while the
/// player stands in the room. The rows' order is the order of the saved player levels.
/// </summary>
public static class PlayerUpgradesLayout
{
    /// <summary>The fitting whose zone opens the pop-up.</summary>
    public const string Room = "upgrade_room";

    /// <summary>Above the HUD and the joystick, so the buy buttons catch presses first.</summary>
    public const int SortingOrder = 20;

    public static readonly IReadOnlyList<(string Id, string Title, int[] Prices)> Rows = new[]
    {
        ("player_speed", "Speed", new[] { 20, 40, 70, 110, 160 }),
        ("player_capacity", "Capacity", new[] { 30, 60, 100, 150, 210 }),
    };

    public const string WindowSprite = "upgrades_window";
    public const string PipSprite = "upgrade_pip";
    public const string PipBoughtSprite = "upgrade_pip_bought";
    public const string BuySprite = "upgrade_buy";
    public const string BuyDisabledSprite = "upgrade_buy_disabled";
    public const string MaxText = "max";

    public static readonly Vector2 WindowSize = new(560, 250);
    // Below the middle of the screen, where the camera keeps the player: the sparkle of a buy shows above it.
    public static readonly Vector2 WindowAt = new(0, -210);
    public static readonly Vector2 RowSize = new(520, 90);
    public const float RowGap = 20;
    public static readonly Vector2 PipSize = new(34, 34);
    public const float PipGap = 8;
    public static readonly Vector2 ButtonSize = new(140, 64);
    public const int TitleFontSize = 30;
    public const int PriceFontSize = 30;

    public static readonly Rgba WindowColour = new(0.12f, 0.12f, 0.18f, 0.9f);
    public static readonly Rgba TextColour = Rgba.White;

    /// <summary>The sparkle around the player when an improvement is bought.</summary>
    public const float FxDuration = 0.8f;
    public const int FxCount = 18;
    public static readonly Rgba FxColour = Rgba.FromHex("#3BC9FF");
    /// <summary>Where the sparkle starts over the player's feet, and how far out and up it flies.</summary>
    public static readonly Vector3 FxAt = new(0f, 0.9f, 0f);
    public const float FxSpread = 0.9f;
    public const float FxRise = 1.1f;
}
