using Game.Core;

namespace Game.Scenes.Common;

/// <summary>
/// Every kind of goods the store knows, authored once for the whole process: scene objects refer to these
/// assets, so the same kind is the same object everywhere. Money is the only infinite kind; nothing here
/// fills a carrier alone (the player carries several units of trash, customers several boxes).
/// </summary>
public static class ItemCatalogue
{
    public static readonly ItemId Basketball = new("basketball");
    public static readonly ItemId Sneakers = new("sneakers");
    public static readonly ItemId BasketballJersey = new("basketball_jersey");
    public static readonly ItemId Box = new("box");
    public static readonly ItemId Trash = new("trash");
    public static readonly ItemId MainCurrency = new(Storage.MainCurrencyId);

    public static readonly ItemConfiguration BasketballConfiguration = new()
    {
        Id = Basketball,
        Prefab = GoodsUnits.Basketball,
        Icon = "icon_basketball",
        IdAudioClip = "cpu1",
    };

    public static readonly ItemConfiguration SneakersConfiguration = new()
    {
        Id = Sneakers,
        Prefab = GoodsUnits.Sneakers,
        Icon = "icon_sneakers",
        IdAudioClip = "cpu2",
        IsTryOn = true,
    };

    public static readonly ItemConfiguration BasketballJerseyConfiguration = new()
    {
        Id = BasketballJersey,
        Prefab = GoodsUnits.BasketballJersey,
        Icon = "icon_basketball_jersey",
        IdAudioClip = "cpu3",
        IsTryOn = true,
    };

    /// <summary>What the cash desk packs each sold unit into.</summary>
    public static readonly ItemConfiguration BoxConfiguration = new()
    {
        Id = Box,
        Prefab = GoodsUnits.Box,
        Icon = "icon_box",
        IdAudioClip = "cpu1",
    };

    public static readonly ItemConfiguration TrashConfiguration = new()
    {
        Id = Trash,
        Prefab = GoodsUnits.Trash,
        Icon = "icon_trash",
        IdAudioClip = "plop1",
    };

    /// <summary>Money: infinite, so it never takes room from goods and never counts as carried goods.</summary>
    public static readonly ItemConfiguration MainCurrencyConfiguration = new()
    {
        Id = MainCurrency,
        Icon = "icon_money",
        Prefab = CoinModel.Template,
        IdAudioClip = "coin",
        IsInfinity = true,
    };

    public static readonly ItemRepository Repository = new(new[]
    {
        BasketballConfiguration,
        SneakersConfiguration,
        BasketballJerseyConfiguration,
        BoxConfiguration,
        TrashConfiguration,
        MainCurrencyConfiguration,
    });
}
