/*
 * Checks how a World finds components by type: inactive objects are skipped unless asked for,
 * interfaces work as search types, and results come in the order the components were added. Red
 * and Blue share IMarked so that one search can span both, and Seeker searches from OnCreated to
 * show what can be found while a scene loads.
 */
using Platform.Scenes;

namespace Platform.Tests.Scenes;

public class SearchTests
{
    private interface IMarked { int N { get; } }
    private sealed class Red : Component, IMarked { public int N { get; set; } }
    private sealed class Blue : Component, IMarked { public int N { get; set; } }

    private sealed class Seeker : Component
    {
        public Red? Found;
        protected internal override void OnCreated() => Found = World.FindFirst<Red>();
    }

    [Fact]
    public void Search_follows_activation_reparenting_and_destruction()
    {
        var world = new World();
        var holder = world.CreateObject("holder");
        var shelf = holder.CreateChild("shelf");
        var red = shelf.AddComponent<Red>();
        var closet = world.CreateObject("closet");
        closet.SetActive(false);

        // Only the parent is switched off; red disappears from the search because its object is
        // inactive through the parent.
        holder.SetActive(false);
        Assert.Null(world.FindFirst<Red>());
        Assert.Same(red, world.FindFirst<Red>(includeInactive: true));
        holder.SetActive(true);
        Assert.Same(red, world.FindFirst<Red>());

        // The closet is inactive, so the move alone hides red, and moving out again brings it
        // back.
        shelf.Transform.SetParent(closet.Transform);
        Assert.Empty(world.FindAll<Red>());
        shelf.Transform.SetParent(null);
        red.Enabled = false; // a disabled component on an active object still counts, as beneath an object
        Assert.Same(red, world.FindFirst<Red>());

        world.Destroy(shelf);
        world.Tick(0.02f);
        Assert.Null(world.FindFirst<Red>(includeInactive: true));
    }

    [Fact]
    public void Search_by_interface_returns_every_kind_in_the_order_they_were_added()
    {
        var world = new World();
        var late = world.CreateObject("late root");
        var a = world.CreateObject("a").AddComponent(new Red { N = 1 });
        var b = world.CreateObject("b").AddComponent(new Blue { N = 2 });
        // Its root was created first, yet this component comes third: the order follows the adding
        // of components, not the tree.
        var c = late.CreateChild("child").AddComponent(new Red { N = 3 });
        var d = world.CreateObject("d").AddComponent(new Blue { N = 4 });
        a.SceneObject.Transform.SetParent(d.Transform); // moving does not reorder

        Assert.Equal(new[] { 1, 2, 3, 4 }, world.FindAll<IMarked>().Select(m => m.N));
        Assert.Equal(new[] { 1, 3 }, world.FindAll<Red>().Select(m => m.N));
        Assert.Same(a, world.FindFirst<IMarked>());
        world.DestroyNow(a.SceneObject);
        Assert.Same(b, world.FindFirst<IMarked>());
        var into = new List<Component> { c };
        // Appends to the list without clearing it, so c stays in front and turns up again in its
        // own place. The search type comes from the list, here every Component.
        world.FindAll(into);
        Assert.Equal(new Component[] { c, b, c, d }, into);
    }

    [Fact]
    public void A_scene_component_finds_one_built_after_it_before_that_one_is_created()
    {
        var world = new World();
        world.RegisterScene("S", w =>
        {
            w.CreateObject("seeker").AddComponent<Seeker>();
            w.CreateObject("target").AddComponent<Red>();
        });
        world.LoadSceneNow("S");
        // Seeker was built first, so its search succeeds only if OnCreated waits until the target
        // has been built.
        Assert.NotNull(world.RequireFirst<Seeker>().Found);
    }
}
