using Platform.Rendering;

namespace Game.Scenes.Store.Comeback;

/// <summary>One timed offer of the HUD: its button's sprite and colour, its window's title, and what taking it does.</summary>
public sealed record OfferRow(string Name, string Sprite, Rgba Colour, string Title, OfferKind Kind);
