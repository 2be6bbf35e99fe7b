/*
 * Checks the tree of scene objects: how world placement is worked out from local values and
 * ancestors, how activity is inherited, and in which order searches by type visit objects. The
 * placement tests move or reparent an ancestor and compare the results with positions worked out
 * by hand. The last test covers Template, whose build function must have finished wiring its tree
 * before the components' creation hooks run.
 */
using System.Numerics;
using Platform.Scenes;

namespace Platform.Tests.Scenes;

public class HierarchyTests : StrictLogTest
{
    private sealed class Marker : Component { public int N; }

    [Fact]
    public void Reparenting_keeps_world_placement_or_local_values_as_asked()
    {
        var world = NewWorld();
        var parent = world.CreateObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var a = world.CreateObject("a");
        a.Transform.Position = new Vector3(1, 2, 3);
        a.Transform.SetParent(parent.Transform, keepWorld: true);
        // Compared with a tolerance, because going into the turned parent's space and back rounds
        // the floats.
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), a.Transform.Position) < 1e-4f);

        var b = world.CreateObject("b");
        b.Transform.LocalPosition = new Vector3(0, 0, 1);
        // The local offset (0, 0, 1) is kept and now read in the parent's turned space, so the
        // object moves in the world to (10, 0, 0) plus (1, 0, 0).
        b.Transform.SetParent(parent.Transform, keepWorld: false);
        // +Z rotated 90 degrees about Y points to +X.
        Assert.True(Vector3.Distance(new Vector3(11, 0, 0), b.Transform.Position) < 1e-4f);
        // An object that has a parent must no longer be listed as a root.
        Assert.DoesNotContain(b, world.Roots);
    }

    [Fact]
    public void Kept_world_values_follow_an_ancestor_that_moves_after_they_were_read()
    {
        var world = new World();
        var grand = world.CreateObject("grand");
        var parent = grand.CreateChild("parent", new Vector3(0, 0, 1));
        var child = parent.CreateChild("child", new Vector3(1, 0, 0)).Transform;
        var other = world.CreateObject("other");
        other.Transform.Position = new Vector3(0, 5, 0);
        // Reading the position first matters: it gives the child world values that the later move
        // of its grandparent has to make stale.
        Assert.Equal(new Vector3(1, 0, 1), child.Position);
        var version = child.WorldVersion;

        grand.Transform.Position = new Vector3(10, 0, 0);
        // The child's offset from grand is (1, 0, 1). The turn makes it (1, 0, -1), and adding
        // (10, 0, 0) gives (11, 0, -1).
        grand.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // The version has to change although only an ancestor was touched, since it tells a reader
        // that world values it kept are out of date.
        Assert.NotEqual(version, child.WorldVersion);
        // +X turned 90 degrees about Y points to -Z, +Z to +X.
        Assert.True(Vector3.Distance(new Vector3(11, 0, -1), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(child.Position, child.LocalToWorld.Translation) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -1), child.Right) < 1e-4f);

        version = child.WorldVersion;
        child.SetParent(other.Transform, keepWorld: false);
        Assert.NotEqual(version, child.WorldVersion);
        // The local offset (1, 0, 0) now starts from the new parent at (0, 5, 0).
        Assert.Equal(new Vector3(1, 5, 0), child.Position);
        version = child.WorldVersion;
        parent.Transform.LocalPosition = Vector3.Zero; // no longer above it
        Assert.Equal(version, child.WorldVersion);
    }

    [Fact]
    public void Activity_in_the_hierarchy_follows_every_ancestor_through_activation_reparenting_and_destruction()
    {
        var world = NewWorld();
        var top = world.CreateObject("top");
        var middle = world.CreateObject("middle", top);
        var leaf = world.CreateObject("leaf", middle);
        var elsewhere = world.CreateObject("elsewhere");

        top.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        // Switched off while its ancestor is off too. Reactivating top then brings back middle but
        // not leaf, whose own flag is still off.
        leaf.SetActive(false);
        top.SetActive(true);
        Assert.True(middle.ActiveInHierarchy);
        Assert.False(leaf.ActiveInHierarchy);
        leaf.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);

        elsewhere.SetActive(false);
        middle.Transform.SetParent(elsewhere.Transform);
        Assert.False(leaf.ActiveInHierarchy);
        // A null parent makes middle a root again, so the inactive object above it stops counting.
        middle.Transform.SetParent(null);
        Assert.True(leaf.ActiveInHierarchy);

        middle.Transform.SetParent(elsewhere.Transform);
        world.DestroyNow(middle);
        // DestroyNow is called on middle only, yet its child must read as inactive as well.
        Assert.False(leaf.ActiveInHierarchy);
        Assert.False(middle.ActiveInHierarchy);
    }

    [Fact]
    public void Search_by_type_walks_roots_in_creation_order_and_respects_activity()
    {
        var world = NewWorld();
        var first = world.CreateObject("first");
        var hidden = first.CreateChild("hidden");
        hidden.AddComponent<Marker>().N = 1;
        hidden.SetActive(false);
        world.CreateObject("second").AddComponent<Marker>().N = 2;

        Assert.Equal(2, world.FindFirst<Marker>()!.N);
        // Here the marker with 1 wins: the children of "first" are searched before the next root,
        // and the inactive one now counts.
        Assert.Equal(1, world.FindFirst<Marker>(includeInactive: true)!.N);
        Assert.Single(world.FindAll<Marker>());
        Assert.Equal(2, world.FindAll<Marker>(includeInactive: true).Count);
        Assert.Null(first.GetComponentInChildren<Marker>());
        Assert.NotNull(first.GetComponentInChildren<Marker>(includeInactive: true));
        // The upward search finds the marker although the object holding it is inactive, without
        // asking for inactive ones.
        Assert.Same(hidden.GetComponent<Marker>(), hidden.CreateChild("leaf").GetComponentInParent<Marker>());
    }

    [Fact]
    public void Instantiated_template_is_placed_and_created_after_its_tree_is_wired()
    {
        var world = NewWorld();
        // Stays -1 if the hook never runs, and would become 0 if it ran before the lid was
        // attached.
        var seenChildren = -1;
        var template = new Template("Crate", w =>
        {
            var root = w.CreateObject("crate");
            var probe = root.AddComponent<Probe>();
            // Assigning the hook after AddComponent works only because creation hooks are held
            // back while a template is being built.
            probe.OnCreate = () => seenChildren = root.Transform.ChildCount;
            root.CreateChild("lid");
            return root;
        });
        var crate = world.Instantiate(template, new Vector3(3, 0, 4), Quaternion.Identity);
        Assert.Equal(1, seenChildren);
        Assert.Equal(new Vector3(3, 0, 4), crate.Transform.Position);
    }

    private sealed class Probe : Component
    {
        public Action? OnCreate;
        protected internal override void OnCreated() => OnCreate?.Invoke();
    }
}
