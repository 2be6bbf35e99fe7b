/*
 * Checks that ItemRepository finds configurations by the ItemId object itself, and that
 * ItemManager wraps the configuration found in a new entry for each caller.
 */
using Game.Core;

namespace Game.Tests.Core;

public sealed class ItemRepositoryTests
{
    [Fact]
    public void Lookup_is_by_asset_identity_not_by_text()
    {
        var first = new ItemId("basketball");
        // Same text but another object, so the lookup must fail, and the message must still show
        // the text.
        var twin = new ItemId("basketball");
        var config = new ItemConfiguration { Id = first };
        var repository = new ItemRepository(new[] { config });

        Assert.Same(config, repository.GetItemById(first));
        var error = Assert.Throws<KeyNotFoundException>(() => repository.GetItemById(twin));
        Assert.Contains("'basketball'", error.Message);
    }

    [Fact]
    public void The_manager_hands_out_a_fresh_empty_entry_on_every_call()
    {
        var world = TestLog.NewWorld();
        var manager = world.CreateObject("Items").AddComponent<ItemManager>();
        var storageEntry = TestKinds.Entry(TestKinds.Ball, 4);
        // The static GetItemById works through the manager in the scene, so its repository has to
        // be set before the first call.
        manager.ItemRepository = new ItemRepository(new[] { TestKinds.Ball });

        var one = ItemManager.GetItemById(TestKinds.Ball.Id);
        var two = ItemManager.GetItemById(TestKinds.Ball.Id);

        Assert.Same(manager, ItemManager.Instance);
        Assert.NotSame(one, two);
        Assert.NotSame(storageEntry, one);
        // Callers share the configuration but each gets its own amount, so filling one entry
        // cannot alter another or a storage's stock.
        Assert.Same(TestKinds.Ball, one.Configuration);
        Assert.Equal(0, one.CurrentAmount.Value);
        Assert.True(one.IsEmpty);
    }
}
