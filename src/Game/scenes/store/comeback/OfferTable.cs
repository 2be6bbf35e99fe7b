using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Store.Comeback;

/// <summary>
/// The store's timed offers and their timing (game seconds). The speed offer has no effect of its own
/// yet, so only the money offer is on the list.
/// </summary>
public static class OfferTable
{
    public const string MoneySprite = "icon_offer_money";

    public const float PerOffer = 90f;
    public const float DurationOffer = 30f;

    public static readonly OfferRow[] Rows =
    {
        new("Money Offer", MoneySprite, Rgba.FromHex("#3FA34D"), "Bonus money", OfferKind.Money),
    };

    // The buttons stand in a column on the left, under the event badge.
    public static readonly Vector2 FirstButtonAt = new(24, -170);
    public static readonly Vector2 ButtonStep = new(0, -130);
    public static readonly Vector2 ButtonSize = new(96, 96);
    public static readonly Vector2 WindowSize = new(560, 340);
    public const int SortingOrder = 25;
    public const string TakeCaption = "Take";
    public const string CloseCaption = "No thanks";
}
