/*
 * Checks how a model switches its child objects to suit the storage that holds it. The constructor
 * builds a ball with three children and three rows that link storage ids to objects. Tests
 * reparent the ball, tick the world so the component can react, and compare the active children
 * through Shown. The id comes from a storage on the model itself or, failing that, on an ancestor.
 */
using Game.Core;
using Game.Shell;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Shell;

public class ViewSubstituteTests
{
    private readonly World _world = new();
    private readonly SceneObject _ball;
    private readonly SceneObject _onShelf;
    private readonly SceneObject _carried;
    private readonly SceneObject _shared;

    public ViewSubstituteTests()
    {
        _ball = _world.CreateObject("ball");
        _onShelf = _ball.CreateChild("on shelf");
        _carried = _ball.CreateChild("carried");
        _shared = _ball.CreateChild("shadow");
        // Rows apply in order and each sets its objects on or off, so the shadow, listed in the
        // first and last rows, ends as the last one says. "player" gives carried and shadow,
        // "assistant" gives carried alone, and "shelf" gives on shelf alone.
        _ball.AddComponent(new ViewSubstitute
        {
            views =
            {
                new DefinitionNode { Ids = { "shelf", "stock" }, Objects = { _onShelf, _shared } },
                new DefinitionNode { Ids = { "player", "assistant" }, Objects = { _carried } },
                new DefinitionNode { Ids = { "player" }, Objects = { _shared } },
            },
        });
    }

    private SceneObject StorageObject(string name, string id)
    {
        var obj = _world.CreateObject(name);
        obj.AddComponent<Storage>().Id = id;
        return obj;
    }

    /// <summary>
    /// Names come in a fixed order, whatever order the objects were switched in, so the expected
    /// strings are stable.
    /// </summary>
    private string Shown() =>
        string.Join(",", new[] { _onShelf, _carried, _shared }.Where(o => o.ActiveSelf).Select(o => o.Name));

    [Fact]
    public void A_model_in_no_storage_shows_the_first_rows_first_id()
    {
        _world.Tick(1f / 59);
        // Without a storage the id falls back to "shelf", the first in the first row; the last row
        // does not list it, so the shadow is off.
        Assert.Equal("on shelf", Shown());
    }

    [Fact]
    public void Picked_up_it_shows_the_carriers_variant_and_put_on_a_shelf_the_shelfs()
    {
        var player = StorageObject("Player", "player");
        var shelf = StorageObject("Shelf", "shelf");
        // The point has no storage of its own, so the id must be found further up, on the shelf.
        var point = shelf.CreateChild("stack point");

        _ball.Transform.SetParent(player.Transform);
        _world.Tick(1f / 59);
        Assert.Equal("carried,shadow", Shown());

        _ball.Transform.SetParent(point.Transform);
        _world.Tick(1f / 59);
        Assert.Equal("on shelf", Shown());
    }

    [Fact]
    public void The_last_row_that_lists_an_object_decides_its_state()
    {
        // The first row shows the shadow on a shelf, the last row hides it again.
        _ball.Transform.SetParent(StorageObject("Shelf", "shelf").Transform);
        _world.Tick(1f / 59);
        Assert.False(_shared.ActiveSelf);

        _ball.Transform.SetParent(StorageObject("Assistant", "assistant").Transform);
        _world.Tick(1f / 59);
        Assert.Equal("carried", Shown());
    }

    [Fact]
    public void A_move_between_storages_under_the_same_top_object_does_not_switch()
    {
        // Both storages sit under Desk. The ball's top object stays the same when it moves between
        // them, and since a change of top object is what triggers a new choice, the shelf variant
        // remains.
        var desk = _world.CreateObject("Desk");
        var shelfPart = desk.CreateChild("shelf part");
        shelfPart.AddComponent<Storage>().Id = "shelf";
        var handPart = desk.CreateChild("hand part");
        handPart.AddComponent<Storage>().Id = "player";

        _ball.Transform.SetParent(shelfPart.Transform);
        _world.Tick(1f / 59);
        _ball.Transform.SetParent(handPart.Transform);
        _world.StepFrames(3);
        Assert.Equal("on shelf", Shown());
    }

    [Fact]
    public void The_storage_on_the_model_itself_comes_before_its_ancestors()
    {
        _ball.Transform.SetParent(StorageObject("Player", "player").Transform);
        // "stock" selects the first row. Had the parent's "player" been used, the result would be
        // "carried,shadow".
        _ball.AddComponent<Storage>().Id = "stock";
        _world.Tick(1f / 59);
        Assert.Equal("on shelf", Shown());
    }

    [Fact]
    public void A_model_without_variants_outside_storages_is_reported_once_naming_it()
    {
        // The message is announced to the log beforehand as expected; five frames then show that
        // it is not repeated.
        var log = TestLog.Current.Expect("ViewSubstitute 'bare ball'");
        var world = new World(new PlatformServices { Log = log });
        world.CreateObject("bare ball").AddComponent<ViewSubstitute>();
        world.StepFrames(5);
        var line = Assert.Single(log.Lines);
        Assert.Contains("ViewSubstitute 'bare ball'", line.Message);
    }
}
