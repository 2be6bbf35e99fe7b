using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Store.Comeback;

/// <summary>
/// The look, texts and placement of the coming-back pieces of the store's HUD: the offline reward window,
/// the event button and window, the notification banner and the rate-us dialog.
/// </summary>
public static class ComebackLayout
{
    public const string PanelSprite = "panel";
    public const string EventSprite = "icon_event";

    public const int EventSortingOrder = 20;
    public const int OfflineRewardSortingOrder = 30;
    public const int RateUsSortingOrder = 40;
    public const int BannerSortingOrder = 50;

    public static readonly Rgba ButtonInk = Rgba.White;
    public static readonly Rgba Ink = Rgba.FromHex("#24283A");
    public static readonly Rgba PanelColour = Rgba.FromHex("#FFF8EC");
    public static readonly Rgba ClaimColour = Rgba.FromHex("#3FA34D");
    public static readonly Rgba CloseColour = Rgba.FromHex("#8A8FA3");

    // The offline reward window; "*" in the time text becomes the time away ("2 h 5 min", or "40 min" under an hour).
    public static readonly Vector2 RewardWindowSize = new(560, 360);
    public const string RewardTitle = "Welcome back!";
    public const string RewardTimeText = "The store sold on for * while you were away";

    // The event: a badge under the sound switch with the time left under it, and its window.
    public static readonly Vector2 EventButtonAt = new(-16, -124);
    public static readonly Vector2 EventButtonSize = new(96, 96);
    public static readonly Rgba EventColour = Rgba.FromHex("#E0574F");
    public static readonly Vector2 EventWindowSize = new(600, 340);
    public const string EventTitle = "Truck day!";
    public const string EventText = "The trucks are waiting for loading.";
    public const string EventEndsText = "The event ends in";

    // Due notifications come up along the bottom edge, clear of the pop-ups in the middle.
    public static readonly Vector2 BannerAt = new(0, 24);
    public static readonly Vector2 BannerSize = new(800, 100);
    public static readonly Rgba BannerColour = Rgba.FromHex("#24283A").WithAlpha(0.92f);
    public const float BannerSeconds = 6f;
    public const float NoticeSeconds = 15f;

    public static readonly Vector2 RateUsSize = new(560, 300);
    public const string RateUsTitle = "Enjoying the store?";
    public const string RateUsText = "Tell us what you think of it.";
    public const string RateUsYes = "Rate it";
    public const string RateUsLater = "Not now";
}
