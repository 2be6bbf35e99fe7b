using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Store.Quests;

/// <summary>The daily-quest window, its open button and badge, in canvas units of the 1280 x 720 overlay.</summary>
public static class QuestsLayout
{
    /// <summary>Above the HUD (10), so the open window covers the money counter and catches every press.</summary>
    public const int SortingOrder = 20;

    public const string OpenButtonSprite = "icon_quests";
    public const string BadgeSprite = "badge_dot";
    public const string WindowSprite = "panel_window";
    public const string CloseSprite = "button_close";
    public const string BarSprite = "bar_back";
    public const string RowDefaultSprite = "quest_row_default";
    public const string RowCompletedSprite = "quest_row_completed";
    public const string RowCollectedSprite = "quest_row_collected";
    public const string GreenButtonSprite = "button_green";
    public const string GreyButtonSprite = "button_grey";
    public const string CoinSprite = "icon_coin";

    public static readonly Vector2 OpenButtonSize = new(96, 96);
    /// <summary>Top-left corner, clear of the money counter in the middle and the sound switch on the right.</summary>
    public static readonly Vector2 OpenButtonAt = new(24, -20);
    public static readonly Vector2 BadgeSize = new(32, 32);
    /// <summary>How far the badge reaches past the button's right edge, into the gap before the Map button.</summary>
    public const float BadgeOverhang = 4f;

    public static readonly Vector2 WindowSize = new(780, 640);
    public static readonly Vector2 CloseSize = new(64, 64);
    public static readonly Vector2 RowSize = new(720, 72);
    public const float RowsTop = -120f;
    public const float RowGap = 8f;
    public static readonly Vector2 BarSize = new(200, 28);
    public static readonly Vector2 CollectButtonSize = new(150, 56);
    public static readonly Vector2 CoinSize = new(34, 34);

    public static readonly Rgba Blocker = new(0f, 0f, 0f, 0.45f);
    public static readonly Rgba WindowColour = Rgba.FromHex("#FFF6E5");
    public static readonly Rgba TitleColour = Rgba.FromHex("#3B2F2F");
    public static readonly Rgba TimerColour = Rgba.FromHex("#7A6A5A");
    public static readonly Rgba OpenButtonColour = Rgba.FromHex("#FFFFFF");
    public static readonly Rgba BadgeColour = Rgba.FromHex("#E53935");
    public static readonly Rgba CloseColour = Rgba.FromHex("#E57373");
    public static readonly Rgba BarColour = Rgba.FromHex("#5D4E44");
    public static readonly Rgba FillColour = Rgba.FromHex("#7CCF4A");
    public static readonly Rgba RowColour = Rgba.White;
    /// <summary>The claim button takes its colour from its sprite (grey until the quest is done, then green).</summary>
    public static readonly Rgba CollectButtonColour = Rgba.White;
    public static readonly Rgba CoinColour = Rgba.FromHex("#F5C542");
    public static readonly Rgba ClaimColour = Rgba.FromHex("#2E7D32");
    public static readonly Rgba TargetDefault = Rgba.FromHex("#3B2F2F");
    public static readonly Rgba TargetCompleted = Rgba.FromHex("#2E7D32");
    public static readonly Rgba TargetCollected = Rgba.FromHex("#8A9BB0");

    public const string Title = "Daily quests";
    public const string OpenButtonText = "Quests";
    public const string TapToClaimText = "Tap to claim";
    public const string ClaimedText = "Claimed";
    public const string CollectText = "Claim";
    public const string CheckmarkText = "\u2713";
}
