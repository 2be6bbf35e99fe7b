/*
 * Checks that a collider's placement stamp changes when its object gets another parent, even
 * though its own local pose stays the same. Code that keeps results per stamp would otherwise go
 * on using the old place.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Tests.Physics;

public class ColliderPlacementTests
{
    [Fact]
    public void A_collider_moved_under_another_parent_gets_a_new_placement_stamp()
    {
        var world = new World();
        // Two parent chains that have seen the same number of changes: only the parent tells them apart.
        var far = world.CreateObject("far anchor");
        far.Transform.Position = new Vector3(0, 1, 10);
        far.Transform.Position = new Vector3(0, 1, 20);
        var near = world.CreateObject("near anchor");
        near.Transform.Position = new Vector3(0, 1, 2);
        var wall = world.CreateObject("wall");
        wall.Transform.SetParent(far.Transform, keepWorld: false);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(20, 2, 0.5f);

        var before = box.PlacementVersion();
        // The wall's world position goes from z = 20 to z = 2 through the parent alone, so a stamp
        // made only from counts of changes could come out equal.
        wall.Transform.SetParent(near.Transform, keepWorld: false);
        Assert.NotEqual(before, box.PlacementVersion());
    }
}
