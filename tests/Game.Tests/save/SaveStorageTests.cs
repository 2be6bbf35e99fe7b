/*
 * Checks that a SaveStorage built from a storage's items copies kind and amount in list order,
 * skipping items marked notSave.
 */
using Game.Core;
using Game.Save;
using Game.Tests.Core;

namespace Game.Tests.Save;

public class SaveStorageTests
{
    [Fact]
    public void A_storage_s_saved_form_lists_every_kind_not_marked_NotSave_in_order_amounts_of_zero_included()
    {
        // The 4 balls are left out, while the sneakers stay despite their amount of 0.
        var items = new List<Item>
        {
            TestKinds.Entry(TestKinds.Sneakers, 0),
            TestKinds.Entry(TestKinds.Ball, 4, notSave: true),
            TestKinds.Entry(TestKinds.Money, 12),
        };

        var saved = new SaveStorage("shelf_shoes_1", items);

        Assert.Equal("shelf_shoes_1", saved.IdSave);
        Assert.Equal(new[] { ("sneakers", 0), ("main_currency", 12) }, saved.Saves.Select(s => (s.ItemId, s.CurrentAmount)));
    }
}
