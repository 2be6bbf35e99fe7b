namespace Game.Scenes.Store.Comeback;

/// <summary>Which action of the offer system an offer's take button calls.</summary>
public enum OfferKind
{
    Money,
    Speed,
}
