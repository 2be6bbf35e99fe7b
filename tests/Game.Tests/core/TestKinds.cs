using Game.Core;
using Game.Save;
using Platform.Scenes;

namespace Game.Tests.Core;

/// <summary>Small kinds for storage rules (two goods, one that fills a carrier alone, trash, boxes and money), with the storages and saved records built of them.</summary>
internal static class TestKinds
{
    public static readonly ItemConfiguration Ball = new() { Id = new ItemId("basketball") };
    public static readonly ItemConfiguration Sneakers = new() { Id = new ItemId("sneakers"), IsTryOn = true };
    public static readonly ItemConfiguration AllSlots = new() { Id = new ItemId("crate"), IsOccupiesAllSlots = true };
    public static readonly ItemConfiguration Trash = new() { Id = new ItemId("trash") };
    public static readonly ItemConfiguration Box = new() { Id = new ItemId("box") };
    public static readonly ItemConfiguration Money = new() { Id = new ItemId("main_currency"), IsInfinity = true };

    public static Item Entry(ItemConfiguration kind, int amount = 0, bool notSave = false) =>
        new(kind) { CurrentAmount = new GameValue(amount), NotSave = notSave };

    public static Storage Storage(params Item[] entries) => new()
    {
        PossibleItems = entries.ToList(),
        IsEnable = true,
    };

    /// <summary>An enabled storage on an object of its own, named and saved as <paramref name="idSave"/>.</summary>
    public static Storage Storage(World world, string idSave, params Item[] entries)
    {
        var storage = world.CreateObject(idSave).AddComponent<Storage>();
        storage.IdSave = idSave;
        storage.IsEnable = true;
        storage.PossibleItems = entries.ToList();
        return storage;
    }

    /// <summary>The saved record of a storage: one (kind, amount) pair per entry.</summary>
    public static SaveStorage Saved(string idSave, params (string Kind, int Amount)[] records) => new()
    {
        IdSave = idSave,
        Saves = records.Select(r => new ItemSave(r.Kind, r.Amount)).ToList(),
    };
}
