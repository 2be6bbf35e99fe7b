/*
 * Checks that a RegistrySlot keeps objects in registration order, finds them by the key its
 * selector returns, and rejects blank or repeated keys. Each test starts with an empty slot,
 * because xUnit builds a new instance per test.
 */
using Game.Core;

namespace Game.Tests.Core;

public sealed class RegistrySlotTests
{
    private sealed record Thing(string Key);

    private readonly RegistrySlot<Thing> _slot = new("thing", t => t.Key);

    [Fact]
    public void Items_is_a_live_view_in_registration_order()
    {
        // Taken before the first Add, so a copied list would still be empty at the assert.
        var early = _slot.Items;
        _slot.Add(new Thing("b"));
        _slot.Add(new Thing("a"));

        Assert.Equal(new[] { "b", "a" }, early.Select(t => t.Key));
        Assert.Equal("a", _slot.Get("a").Key);
    }

    [Fact]
    public void A_second_object_under_a_taken_key_fails_naming_the_key_and_keeps_the_first()
    {
        var first = new Thing("shelf");
        _slot.Add(first);

        var error = Assert.Throws<InvalidOperationException>(() => _slot.Add(new Thing("shelf")));

        Assert.Contains("Two things are registered under 'shelf'", error.Message);
        // Things are records and compare by value, so Assert.Equal would also pass for the
        // rejected second shelf; only Assert.Same proves the first stayed.
        Assert.Same(first, Assert.Single(_slot.Items));
    }

    [Fact]
    public void One_object_registered_twice_fails()
    {
        var thing = new Thing("rack");
        _slot.Add(thing);

        Assert.Contains("'rack'", Assert.Throws<InvalidOperationException>(() => _slot.Add(thing)).Message);
        Assert.Equal(1, _slot.Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void An_object_without_a_key_fails(string key)
    {
        // The whitespace row shows that a blank key is refused, not just an empty one.
        Assert.Contains("without a key", Assert.Throws<InvalidOperationException>(() => _slot.Add(new Thing(key))).Message);
        Assert.Empty(_slot.Items);
    }

    [Fact]
    public void Asking_for_an_unknown_key_names_it()
    {
        Assert.Contains("'desk'", Assert.Throws<KeyNotFoundException>(() => _slot.Get("desk")).Message);
    }
}
