using Game.Core;

namespace Game.Tests.Core;

/// <summary>Small kinds for storage rules: two goods, one that fills a carrier alone, and money.</summary>
internal static class TestKinds
{
    public static readonly ItemConfiguration Ball = new() { Id = new ItemId("basketball") };
    public static readonly ItemConfiguration Sneakers = new() { Id = new ItemId("sneakers"), IsTryOn = true };
    public static readonly ItemConfiguration AllSlots = new() { Id = new ItemId("crate"), IsOccupiesAllSlots = true };
    public static readonly ItemConfiguration Money = new() { Id = new ItemId("main_currency"), IsInfinity = true };

    public static Item Entry(ItemConfiguration kind, int amount = 0, bool notSave = false) =>
        new(kind) { CurrentAmount = new GameValue(amount), NotSave = notSave };

    public static Storage Storage(params Item[] entries) => new()
    {
        PossibleItems = entries.ToList(),
        IsEnable = true,
    };
}
