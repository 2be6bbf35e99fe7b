using System.Collections.Frozen;
using Game.Scenes.Store.Comeback;
using Game.Scenes.Store.Fittings;
using Game.Scenes.Store.Hud;
using Game.Scenes.Store.Quests;
using Game.Scenes.Store.Shell;
using Game.Scenes.Store.Travel;
using Game.Scenes.Store.Tutorial;
using Platform.Rendering;
using Platform.UI;

namespace Game.Scenes.Common;

/// <summary>
/// How the window draws every sprite the scenes name, since no image files ship: a shape, a glyph on
/// it, a strike through it, or an emblem for a goods icon. Registered with each world by
/// <see cref="GameSetup.Register"/>.
/// </summary>
public static class SpriteCatalogue
{
    private const string Note = "\u266A";
    private const string Dollar = "$";
    private const string Cross = "\u00D7";
    private const string Star = "\u2605";

    public static readonly IReadOnlyDictionary<string, SpriteLook> Looks = new Dictionary<string, SpriteLook>(StringComparer.Ordinal)
    {
        [StoreHud.CoinSprite] = new(SpriteShape.Disc, Dollar),
        [StoreHud.SoundOnSprite] = new(SpriteShape.RoundedRectangle, Note),
        [StoreHud.SoundOffSprite] = new(SpriteShape.RoundedRectangle, Note, Struck: true),
        [ComebackLayout.PanelSprite] = new(SpriteShape.RoundedRectangle),
        [ComebackLayout.EventSprite] = new(SpriteShape.Disc, Star),
        [OfferTable.MoneySprite] = new(SpriteShape.Disc, Dollar),
        [JoystickLayout.RingSprite] = new(SpriteShape.Ring),
        // The daily quests: the HUD button, its badge, the window and its rows, bars and buttons.
        [QuestsLayout.OpenButtonSprite] = new(SpriteShape.RoundedRectangle),
        [QuestsLayout.BadgeSprite] = new(SpriteShape.Disc),
        [QuestsLayout.WindowSprite] = new(SpriteShape.RoundedRectangle),
        [QuestsLayout.CloseSprite] = new(SpriteShape.RoundedRectangle, Cross),
        [QuestsLayout.BarSprite] = new(SpriteShape.RoundedRectangle),
        [QuestsLayout.RowDefaultSprite] = new(SpriteShape.RoundedRectangle),
        [QuestsLayout.RowCompletedSprite] = new(SpriteShape.RoundedRectangle, Tint: Rgba.FromHex("#D9F2CF")),
        [QuestsLayout.RowCollectedSprite] = new(SpriteShape.RoundedRectangle, Tint: Rgba.FromHex("#DADADA")),
        [QuestsLayout.GreenButtonSprite] = new(SpriteShape.RoundedRectangle, Tint: Rgba.FromHex("#5CC46A")),
        [QuestsLayout.GreyButtonSprite] = new(SpriteShape.RoundedRectangle, Tint: Rgba.FromHex("#B5B5B5")),
        [JoystickLayout.KnobSprite] = new(SpriteShape.Disc),
        // The tutorial's finger and hands: rounded pieces and the ring under the fingertip.
        [TutorialLayout.HandSprite] = new(SpriteShape.RoundedRectangle),
        [TutorialLayout.TouchSprite] = new(SpriteShape.Ring),
        // The ways between the store and the map; the map shops' buttons share the quests' green and grey.
        [TravelLayout.MapButtonSprite] = new(SpriteShape.RoundedRectangle),
        [MapScene.HomeSprite] = new(SpriteShape.RoundedRectangle),
        // The fittings' panels and bars, and the upgrade room's pop-up with its pips and buy buttons.
        [FittingPanels.PanelSprite] = new(SpriteShape.RoundedRectangle),
        [FittingPanels.TrackSprite] = new(SpriteShape.RoundedRectangle),
        [FittingPanels.FillSprite] = new(SpriteShape.RoundedRectangle),
        [PlayerUpgradesLayout.WindowSprite] = new(SpriteShape.RoundedRectangle),
        [PlayerUpgradesLayout.PipSprite] = new(SpriteShape.Disc, Tint: Rgba.FromHex("#5A5A66")),
        [PlayerUpgradesLayout.PipBoughtSprite] = new(SpriteShape.Disc, Tint: Rgba.FromHex("#F5C542")),
        [PlayerUpgradesLayout.BuySprite] = new(SpriteShape.RoundedRectangle, Tint: Rgba.FromHex("#5CC46A")),
        [PlayerUpgradesLayout.BuyDisabledSprite] = new(SpriteShape.RoundedRectangle, Tint: Rgba.FromHex("#8A8A8A")),
        // Goods icons: an emblem, or the panel when drawn as a fill.
        [ItemCatalogue.BasketballConfiguration.Icon] = new(SpriteShape.RoundedRectangle, Emblem: SpriteEmblem.Ball),
        [ItemCatalogue.SneakersConfiguration.Icon] = new(SpriteShape.RoundedRectangle, Emblem: SpriteEmblem.Shoe),
        [ItemCatalogue.BasketballJerseyConfiguration.Icon] = new(SpriteShape.RoundedRectangle, Emblem: SpriteEmblem.Shirt),
        [ItemCatalogue.BoxConfiguration.Icon] = new(SpriteShape.RoundedRectangle, Emblem: SpriteEmblem.Box),
        [ItemCatalogue.TrashConfiguration.Icon] = new(SpriteShape.RoundedRectangle, Emblem: SpriteEmblem.Bag),
        [ItemCatalogue.MainCurrencyConfiguration.Icon] = new(SpriteShape.RoundedRectangle, Dollar, Emblem: SpriteEmblem.Bill),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    public static void Register(UiSystem ui)
    {
        foreach (var (sprite, look) in Looks) ui.SetSpriteLook(sprite, look);
    }
}
