/*
 * Checks how an ItemsView draws the contents of a Storage: stacking, flights between storages,
 * sounds and the limit on drawn objects. Shelf wires a storage, a view and the ItemPoint that
 * joins them while the scene is built, and notes how many balls it should get. Start builds the
 * rig, lets the world run a little, adds those balls and clears the recorded sounds. Tests then
 * add, take or transfer units and compare the view's objects with the stored amounts, which may
 * differ.
 */
using System.Numerics;
using Game.Core;
using Game.Tests.Constructions;
using Game.Tests.Shell;
using Platform.Scenes;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Core;

public sealed class ItemsViewTests : IDisposable
{
    private PanelRig? _rig;

    public ItemsViewTests() => GameProcess.Current = new();

    public void Dispose()
    {
        // The errors are copied before the process state is replaced, and asserted last, so that a
        // failure here cannot leave old state behind for the next test.
        var errors = _rig?.Errors.ToList() ?? new List<string>();
        GameProcess.Current = new();
        Assert.Empty(errors);
    }

    /// <summary>
    /// Shelf fills this during the scene build and Start reads it afterwards, because the balls may
    /// go in only once the storages have started.
    /// </summary>
    private readonly List<(Storage Storage, int Balls)> _stocked = new();

    /// <summary>A storage at <paramref name="at"/> whose balls stack on a view with the given columns (x offsets); it gets its balls once started.</summary>
    private (Storage Storage, ItemsView View) Shelf(World w, string id, Vector3 at, int balls, bool visible = true, params float[] columns)
    {
        // Both kinds can be stored, but only balls get an ItemPoint below; the last test relies on
        // coins having none.
        var storage = Storage(w, id, Entry(PanelRig.BallUnit), Entry(PanelRig.Coin));
        storage.Id = id;
        _stocked.Add((storage, balls));
        storage.Transform.Position = at;
        var points = storage.SceneObject.CreateChild("Points");
        storage.ParentActionPoints = points.Transform;
        var viewObj = storage.SceneObject.CreateChild("Stack");
        var view = viewObj.AddComponent(new ItemsView { IsVisible = visible });
        // Without columns the list is left empty here. The tests that still find drawn units under
        // StartSpawnPoints show that the view then provides a column itself.
        foreach (var x in columns) view.StartSpawnPoints.Add(viewObj.CreateChild("Column", new Vector3(x, 0, 0)).Transform);
        points.CreateChild("Balls").AddComponent(new ItemPoint { ItemsView = view, ItemId = PanelRig.BallUnit.Id });
        return (storage, view);
    }

    // The lowest draws make every random clip the first of its three.
    private PanelRig Start(Action<World, PanelRig> add)
    {
        _rig = PanelRig.Build(add, random: new LowestRandom());
        _rig.World.StepFrames(12); // past the first 0.15 s, so the first flight may sound
        foreach (var (storage, balls) in _stocked) storage.Add(PanelRig.BallUnit.Id, balls, true);
        // The stocking above may have made sounds, so the list is emptied and tests see only what
        // they cause.
        _rig.Clips.Names.Clear();
        return _rig;
    }

    [Fact]
    public void Added_units_fill_the_columns_in_turn_one_offset_above_the_last()
    {
        ItemsView view = null!;
        Storage shelf = null!;
        Start((w, r) => (shelf, view) = Shelf(w, "shelf", new Vector3(1, 0.5f, 2), 0, true, 0f, 1f));

        shelf.Add(PanelRig.BallUnit.Id, 3, true);

        // Stacked has the newest object first, so it is reversed into the order of adding. The
        // shelf is at (1, 0.5, 2) with columns at x offsets 0 and 1 and a step of 0.25: the first
        // two units lie at 0.5 + 0.25 = 0.75 on x = 1 and x = 2, and the third returns to x = 1 at
        // 1.0.
        var heights = view.Stacked.Reverse().Select(o => (o.Transform.Parent!.Owner.Name, o.Transform.Position)).ToList();
        Assert.Equal(new[]
        {
            ("Column", new Vector3(1, 0.75f, 2)),
            ("Column", new Vector3(2, 0.75f, 2)),
            ("Column", new Vector3(1, 1.0f, 2)),
        }, heights);
        Assert.Same(view.StartSpawnPoints[0], view.Stacked[0].Transform.Parent);
    }

    [Fact]
    public void A_take_of_more_units_than_objects_destroys_only_the_objects_there_are()
    {
        ItemsView view = null!;
        Storage shelf = null!;
        var rig = Start((w, r) => (shelf, view) = Shelf(w, "shelf", Vector3.Zero, 3));
        var objects = view.Stacked.ToList();
        // Writing Value directly raises no event, so the storage holds 5 while the view still has
        // 3 objects; the take must cope with running out of objects.
        shelf.PossibleItems[0].CurrentAmount.Value = 5; // more than the view shows

        shelf.Take(PanelRig.BallUnit.Id, 5, true);
        rig.World.StepFrames(1);

        Assert.Equal(0, view.Count);
        Assert.All(objects, o => Assert.False(o.IsAlive));
    }

    [Fact]
    public void A_unit_moved_between_storages_flies_from_the_source_top_onto_the_destination_stack_and_lands_with_a_plop()
    {
        ItemsView from = null!, to = null!;
        Storage rack = null!, shelf = null!;
        var rig = Start((w, r) =>
        {
            (rack, from) = Shelf(w, "rack", new Vector3(-3, 0, 0), 2);
            (shelf, to) = Shelf(w, "shelf", new Vector3(3, 0, 0), 0);
        });
        var top = from.Stacked[0];
        var ends = 0;
        to.EndTransferAnimation.AddListener(() => ends++);

        shelf.TransferItemFrom(PanelRig.BallUnit.Id, rack);

        // Both counts and the end event are settled within the call, before the flight is over, so
        // EndTransferAnimation does not mean that the unit has landed.
        Assert.Equal((1, 1, 1), (from.Count, to.Count, ends));
        Assert.Same(top, to.Stacked[0]);
        Assert.Equal(new Vector3(-3, 0.5f, 0), top.Transform.Position); // it starts where it was
        Assert.True(rig.World.RunUntil(() => rig.Clips.Names.Contains("plop1"), 1f));
        // The ball left the second place of the rack, at height 0.5, and ends in the first place
        // of the shelf, at 0.25.
        Assert.Equal(new Vector3(3, 0.25f, 0), top.Transform.Position);
        Assert.True(top.IsAlive);
        Assert.Equal(new[] { "cpu1", "plop1" }, rig.Clips.Names);
    }

    [Fact]
    public void Money_flying_into_an_invisible_view_shrinks_away_and_is_destroyed_on_landing_while_every_landing_sounds()
    {
        Storage desk = null!, hands = null!;
        ItemsView pile = null!, pocket = null!;
        var rig = Start((w, r) =>
        {
            // These storages are wired by hand because Shelf makes a point for balls only, and
            // here coins need one on each side.
            desk = Storage(w, "desk", Entry(PanelRig.Coin, 0));
            var points = desk.SceneObject.CreateChild("Points");
            desk.ParentActionPoints = points.Transform;
            pile = desk.SceneObject.CreateChild("Pile").AddComponent<ItemsView>();
            points.CreateChild("Money").AddComponent(new ItemPoint { ItemsView = pile, ItemId = PanelRig.Coin.Id });

            hands = Storage(w, "hands", Entry(PanelRig.Coin, 0));
            var handPoints = hands.SceneObject.CreateChild("Points");
            hands.ParentActionPoints = handPoints.Transform;
            pocket = hands.SceneObject.CreateChild("Pocket").AddComponent(new ItemsView { IsVisible = false });
            handPoints.CreateChild("Money").AddComponent(new ItemPoint { ItemsView = pocket, ItemId = PanelRig.Coin.Id });
        });
        desk.Add(PanelRig.Coin.Id, 3, true);
        var notes = pile.Stacked.ToList();
        rig.Clips.Names.Clear();

        for (var i = 0; i < 3; i++) hands.TransferItemFrom(PanelRig.Coin.Id, desk); // one frame: one money sound
        rig.World.StepFrames(8); // 0.14 s: not shrinking yet
        Assert.All(notes, n => Assert.Equal(Vector3.One, n.Transform.LocalScale));
        // Frame 12 is about 0.2 s into the flight, when shrinking has begun; the 30 frames after
        // it bring the notes past their landing.
        rig.World.StepFrames(4);
        Assert.All(notes, n => Assert.True(n.Transform.LocalScale.X < 1f));
        rig.World.StepFrames(30);

        Assert.Equal(0, pocket.Count);
        Assert.All(notes, n => Assert.False(n.IsAlive));
        // The three transfers share one money sound, but each landing gives its own plop, even
        // though the view is invisible.
        Assert.Equal(new[] { "coin", "plop1", "plop1", "plop1" }, rig.Clips.Names);
    }

    [Fact]
    public void A_pile_draws_at_most_its_limit_and_every_unit_taken_still_flies_off_while_it_shrinks_only_below_the_limit()
    {
        ItemsView from = null!, to = null!;
        Storage pile = null!, shelf = null!;
        var rig = Start((w, r) =>
        {
            (pile, from) = Shelf(w, "pile", new Vector3(-3, 0, 0), 0);
            (shelf, to) = Shelf(w, "shelf", new Vector3(3, 0, 0), 0);
            from.MaxShown = 3;
            to.MaxShown = 3;
        });
        pile.Add(PanelRig.BallUnit.Id, 5, true);
        Assert.Equal(3, from.Count);

        var counts = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            shelf.TransferItemFrom(PanelRig.BallUnit.Id, pile);
            counts.Add(from.Count);
        }
        // After each transfer the pile holds 4, 3, 2, 1 and 0 units and draws the smaller of that
        // and 3. The first two transfers therefore leave the drawn count alone.
        Assert.Equal(new[] { 3, 3, 2, 1, 0 }, counts);
        Assert.Equal(3, to.Count); // two of the five flew onto the full shelf unseen
        rig.World.StepFrames(60);
        // Only the drawn three are left: the unseen two were gone on landing, and nothing stayed behind at the pile.
        Assert.Equal((3, 0), (to.StartSpawnPoints.Sum(c => c.ChildCount), from.StartSpawnPoints.Sum(c => c.ChildCount)));

        shelf.Take(PanelRig.BallUnit.Id, 5, true);
        Assert.Equal(0, to.Count);
    }

    /// <summary>
    /// Drawn is the smaller of added and 3, and left is the smaller of the remainder and 3: 5 - 3
    /// leaves 2 units, and all of them are shown. With int.MaxValue units, making one object for
    /// each would never be practical, so the work must depend on the limit and not on the amount.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 3, 2)]
    [InlineData(1_000_000, 999_998, 3, 2)]
    [InlineData(int.MaxValue, int.MaxValue - 1, 3, 1)]
    [InlineData(int.MaxValue, int.MaxValue, 3, 0)]
    public void A_huge_amount_draws_at_most_the_limit_and_takes_the_unshown_units_first(int added, int taken, int drawn, int left)
    {
        ItemsView view = null!;
        Storage pile = null!;
        var rig = Start((w, r) =>
        {
            (pile, view) = Shelf(w, "pile", Vector3.Zero, 0, true, 0f, 1f);
            view.MaxShown = 3;
        });

        pile.Add(PanelRig.BallUnit.Id, added, true);
        Assert.Equal(drawn, view.Count);
        pile.Take(PanelRig.BallUnit.Id, taken, true);
        rig.World.StepFrames(1);

        Assert.Equal(left, view.Count);
        // Counting the children as well shows that removed objects have really left the scene, not
        // just the view's list.
        Assert.Equal(left, view.StartSpawnPoints.Sum(c => c.ChildCount));
        Assert.Equal(added - taken, pile.GetItem(PanelRig.BallUnit.Id)!.CurrentAmount.Value);
    }

    [Fact]
    public void A_transfer_that_moves_nothing_still_ends_its_animation()
    {
        Storage rack = null!, shelf = null!;
        ItemsView to = null!;
        Start((w, r) =>
        {
            (rack, _) = Shelf(w, "rack", Vector3.Zero, 1);
            (shelf, to) = Shelf(w, "shelf", Vector3.Zero, 0);
        });
        // No room means that no unit can move, yet whoever waits for EndTransferAnimation must
        // still hear from it once.
        shelf.Capacity = 0;
        var ends = 0;
        to.EndTransferAnimation.AddListener(() => ends++);

        shelf.TransferItemFrom(PanelRig.BallUnit.Id, rack);

        Assert.Equal((1, 0), (ends, to.Count));
    }

    [Fact]
    public void Goods_from_a_storage_whose_view_is_invisible_arrive_without_an_object()
    {
        Storage rack = null!, shelf = null!;
        ItemsView to = null!;
        Start((w, r) =>
        {
            (rack, _) = Shelf(w, "rack", Vector3.Zero, 2, visible: false);
            (shelf, to) = Shelf(w, "shelf", Vector3.Zero, 0);
        });

        shelf.TransferItemFrom(PanelRig.BallUnit.Id, rack);

        // The source had no object to send, so the unit counts in the shelf's stock but is not
        // drawn there.
        Assert.Equal((1, 0), (shelf.AmountItems(), to.Count));
    }

    [Theory]
    [InlineData(6, 1)]  // about 0.1 s apart
    [InlineData(12, 2)] // about 0.2 s apart
    public void Move_sounds_into_one_view_are_at_least_a_pace_apart(int framesBetween, int moveSounds)
    {
        Storage rack = null!, shelf = null!;
        var rig = Start((w, r) =>
        {
            (rack, _) = Shelf(w, "rack", Vector3.Zero, 2);
            (shelf, _) = Shelf(w, "shelf", Vector3.Zero, 0);
        });
        rig.Clips.Names.Clear();

        shelf.TransferItemFrom(PanelRig.BallUnit.Id, rack);
        rig.World.StepFrames(framesBetween);
        shelf.TransferItemFrom(PanelRig.BallUnit.Id, rack);

        // Only the move clip is counted, since landings add plops to the same list. The required
        // pace lies between the two gaps tested, 6/59 s and 12/59 s.
        Assert.Equal(moveSounds, rig.Clips.Names.Count(n => n == "cpu1"));
    }

    [Fact]
    public void A_storage_finds_its_view_points_among_the_children_of_its_point_parent()
    {
        Storage shelf = null!;
        ItemsView view = null!;
        Start((w, r) => (shelf, view) = Shelf(w, "shelf", Vector3.Zero, 2));

        Assert.Same(view, shelf.GetItemPoint(PanelRig.BallUnit.Id)!.ItemsView);
        Assert.Same(shelf, shelf.GetItemPoint(PanelRig.BallUnit.Id)!.ConnectedStorage);
        // A kind without a point gives null here, whereas GetObjectsItemPoint below throws and
        // names the storage, so callers of the two must handle a missing point differently.
        Assert.Null(shelf.GetItemPoint(PanelRig.Coin.Id));
        Assert.Equal(view.Stacked, shelf.GetObjectsItemPoint(PanelRig.BallUnit.Id));
        var fault = Assert.Throws<InvalidOperationException>(() => shelf.GetObjectsItemPoint(PanelRig.Coin.Id));
        Assert.Contains("'shelf'", fault.Message);
    }
}
