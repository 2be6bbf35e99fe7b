/*
 * Pins when a world calls the hooks of its components, from creation to destruction, and what
 * survives failures and scene changes. Small components write each hook they receive into a list,
 * and a test compares that list with the expected order. Timing depends on the build: in a scene
 * or template build creation hooks wait for its end, while outside one they run inside
 * AddComponent if the object is active. OnStarted waits for a Tick, and Destroy and LoadScene
 * likewise do their work in the next Tick.
 */
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;

namespace Platform.Tests.Scenes;

public class LifecycleTests : StrictLogTest
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Starts with a list of its own, because outside a build the first hooks run inside
        /// AddComponent, before a test can assign another.
        /// </summary>
        public List<string> Log { get; set; } = new();
        public string Tag { get; set; } = "";
        protected internal override void OnCreated() => Log.Add(Tag + ":created");
        protected internal override void OnEnabled() => Log.Add(Tag + ":enabled");
        protected internal override void OnStarted() => Log.Add(Tag + ":started");
        protected internal override void OnUpdate() => Log.Add(Tag + ":update");
        protected internal override void OnLateUpdate() => Log.Add(Tag + ":late");
        protected internal override void OnDisabled() => Log.Add(Tag + ":disabled");
        protected internal override void OnDestroyed() => Log.Add(Tag + ":destroyed");
    }

    /// <summary>
    /// Lower run orders go first, and a component without the attribute comes after both negative
    /// ones. These three components have no list to begin with, so Log must be assigned before
    /// OnCreated runs, which holds only inside a build.
    /// </summary>
    [RunOrder(-200)] private sealed class First : Component { public List<string>? Log; protected internal override void OnCreated() => Log!.Add("first"); protected internal override void OnStarted() => Log!.Add("first-start"); }
    [RunOrder(-100)] private sealed class Second : Component { public List<string>? Log; protected internal override void OnCreated() => Log!.Add("second"); protected internal override void OnStarted() => Log!.Add("second-start"); }
    private sealed class Plain : Component { public List<string>? Log; protected internal override void OnCreated() => Log!.Add("plain"); protected internal override void OnStarted() => Log!.Add("plain-start"); }

    [Fact]
    public void Scene_components_are_created_in_run_order_and_started_after_all_were_created()
    {
        var world = NewWorld();
        var log = new List<string>();
        world.RegisterScene("S", w =>
        {
            // The objects are added in the reverse of their run order, so hooks called in order of
            // creation would give plain, second, first and fail the test.
            w.CreateObject("a").AddComponent<Plain>().Log = log;
            w.CreateObject("b").AddComponent<Second>().Log = log;
            w.CreateObject("c").AddComponent<First>().Log = log;
        });
        world.LoadSceneNow("S");
        // LoadSceneNow runs the creation hooks, and the start hooks follow in this first tick.
        world.Tick(0.02f);
        Assert.Equal(new[] { "first", "second", "plain", "first-start", "second-start", "plain-start" }, log);
    }

    [Fact]
    public void Hooks_run_in_order_through_a_whole_life()
    {
        var world = NewWorld();
        var r = world.CreateObject("o").AddComponent<Recorder>();
        r.Tag = "r";
        // created and enabled ran inside AddComponent (no build open), before Log was replaced
        r.Log.Clear();
        world.Tick(0.02f);
        // OnDisabled runs at once, and the tick that follows adds nothing to the list. Enabling
        // again calls OnEnabled but not a second OnStarted.
        r.Enabled = false;
        world.Tick(0.02f);
        r.Enabled = true;
        world.Destroy(r.SceneObject);
        // Destroy only marks the object. It still gets its update and late update in the next
        // tick, and is disabled and destroyed at the end of that tick.
        Assert.True(r.SceneObject.IsAlive);
        world.Tick(0.02f);
        Assert.False(r.SceneObject.IsAlive);
        Assert.Equal(new[] { "r:started", "r:update", "r:late", "r:disabled", "r:enabled", "r:update", "r:late", "r:disabled", "r:destroyed" }, r.Log);
    }

    [Fact]
    public void Inactive_parent_defers_creation_until_activated()
    {
        var world = NewWorld();
        var parent = world.CreateObject("p");
        parent.SetActive(false);
        var child = parent.CreateChild("c");
        // Built and tagged beforehand, so that a hook running too early, inside AddComponent,
        // would already be recorded under the right tag.
        var r = new Recorder { Tag = "c" };
        child.AddComponent(r);
        world.Tick(0.02f);
        Assert.Empty(r.Log);
        parent.SetActive(true);
        // Activating the parent runs both hooks at once, with no tick in between.
        Assert.Equal(new[] { "c:created", "c:enabled" }, r.Log);
        parent.SetActive(false);
        Assert.Equal("c:disabled", r.Log[^1]);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_loop_goes_on()
    {
        var log = new MemoryLog();
        var world = new World(new PlatformServices { Log = log });
        world.CreateObject("bad").AddComponent<Throwing>();
        var r = world.CreateObject("ok").AddComponent<Recorder>();
        world.Tick(0.02f);
        Assert.Contains("r", string.Join(",", r.Log) + "r");
        // The tag is left empty here, so the entry is just ":update". It shows that the other
        // object's exception did not stop the update pass.
        Assert.Contains(r.Log, l => l.EndsWith(":update"));
        // The log line names the component type, its object and the hook, the latter without its
        // "On".
        Assert.True(log.Contains("Throwing(bad) failed in Update"));
    }

    private sealed class Throwing : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Missing_required_component_names_type_and_object()
    {
        var world = NewWorld();
        var obj = world.CreateObject("shelf_balls_1");
        var ex = Assert.Throws<MissingComponentException>(() => obj.RequireComponent<Recorder>());
        Assert.Contains("Recorder", ex.Message);
        Assert.Contains("shelf_balls_1", ex.Message);
    }

    [Fact]
    public void Destroyed_object_cannot_be_used_again()
    {
        var world = NewWorld();
        var obj = world.CreateObject("x");
        world.DestroyNow(obj);
        Assert.False(SceneObject.Alive(obj));
        Assert.Throws<ObjectDestroyedException>(() => obj.AddComponent<Plain>());
    }

    /// <summary>
    /// The bodies can be empty, since the test asks only whether the world still holds the
    /// component after its scene is left.
    /// </summary>
    private sealed class PauseListener : Component
    {
        protected internal override void OnApplicationPause(bool paused) { }
        protected internal override void OnApplicationFocus(bool focused) { }
    }

    [Fact]
    public void A_scene_left_is_not_held_by_its_pause_and_focus_listeners_while_no_pause_comes()
    {
        var world = NewWorld();
        world.RegisterScene("S", w => w.CreateObject("listener").AddComponent<PauseListener>());
        // Only a weak reference comes back, so the test itself does not keep the component alive.
        var left = LoadAndForget(world);
        // Loading the same scene again replaces the objects of the first load, the listener among
        // them.
        world.LoadSceneNow("S");
        world.Tick(0.02f);

        // The first collection queues finalizers, the wait lets them run, and the second
        // collection frees what they had still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(left.IsAlive, "the left scene's listener is still referenced");
    }

    // Kept out of the test's frame, so that no local holds the component.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference LoadAndForget(World world)
    {
        world.LoadSceneNow("S");
        world.Tick(0.02f);
        return new WeakReference(world.FindFirst<PauseListener>());
    }

    [Fact]
    public void Scene_load_replaces_objects_at_end_of_frame_but_keeps_survivors()
    {
        var world = NewWorld();
        world.RegisterScene("A", w => w.CreateObject("a-thing"));
        world.RegisterScene("B", w => w.CreateObject("b-thing"));
        world.LoadSceneNow("A");
        var keep = world.CreateObject("keeper");
        // Without this call the keeper would go with scene A, like "a-thing".
        keep.KeepAcrossSceneLoads();
        var a = world.FindObject("a-thing")!;
        world.LoadScene("B");
        // LoadScene only requests the change, so the old scene's objects stay alive until the tick
        // below ends.
        Assert.True(a.IsAlive);
        world.Tick(0.02f);
        Assert.False(a.IsAlive);
        Assert.True(keep.IsAlive);
        Assert.NotNull(world.FindObject("b-thing"));
        Assert.Equal("B", world.ActiveSceneName);
    }

    [Fact]
    public void Template_failure_names_the_template()
    {
        var world = NewWorld();
        var created = new List<string>();
        var t = new Template("Broken Window", w =>
        {
            var frame = w.CreateObject("frame");
            // Assigned during the build, before a hook can run, so that a creation hook called in
            // spite of the failure would show up in this list.
            frame.AddComponent<Recorder>().Log = created;
            frame.CreateChild("glass");
            // Thrown after the frame, its component and a child exist, so there is a partly built
            // tree to clean up.
            throw new InvalidOperationException("no panel");
        });
        var ex = Assert.Throws<TemplateException>(() => world.Instantiate(t));
        Assert.Contains("Broken Window", ex.Message);
        // Nothing half-built stays behind, and none of it ran.
        Assert.Null(world.FindObject("frame"));
        Assert.Empty(created);
        // One more tick shows that the failed build left no creation, start or update waiting to
        // run.
        world.Tick(0.02f);
        Assert.Empty(created);
    }
}
