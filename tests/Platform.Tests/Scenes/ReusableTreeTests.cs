/*
 * Checks how a World keeps a destroyed object tree built by a reusable Template and hands it out
 * again in place of a new build. Play runs one script of instantiating, ticking and destroying on
 * either kind of template and returns a text trace, so that reuse and fresh building can be
 * compared line by line. The other tests take a tree through Instantiate, Destroy and Tick, then
 * look at KeptCount and at whether a later Instantiate returns the same object. The Tick after
 * Destroy is needed, because the tree can be kept only once its destruction has been carried out.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweens;

namespace Platform.Tests.Scenes;

public class ReusableTreeTests : StrictLogTest
{
    /// <summary>
    /// Overrides a hook without being IReusable, the combination a reusable template refuses. The
    /// empty body is enough, since the build fails before any update could run.
    /// </summary>
    private sealed class Hooked : Component
    {
        protected internal override void OnUpdate() { }
    }

    // Counts its frames into its fields and lists, and owns an object the runtime does not reach.
    private sealed class Walker : Component, IReusable
    {
        /// <summary>
        /// Built with one element so that the test can tell a list put back as built from one that
        /// was only cleared: after reuse it must hold 0 again, not be empty.
        /// </summary>
        private readonly List<int> _frames = new() { 0 };
        private readonly Dictionary<string, int> _marks = new();
        /// <summary>
        /// The value of Owned[0] at the time of NoteBuiltState, which RestoreBuiltState writes
        /// back.
        /// </summary>
        private int _builtOwned;

        public int Speed { get; set; } = 1;
        public int Updates { get; private set; }
        /// <summary>
        /// The property has no setter and play changes the element in place, so putting back the
        /// reference would undo nothing. That is why Walker needs the two IReusable methods.
        /// </summary>
        public int[] Owned { get; } = new int[1];
        public IReadOnlyList<int> Frames => _frames;
        public IReadOnlyDictionary<string, int> Marks => _marks;

        /// <summary>
        /// Touches each kind of state once per frame. With Speed 3, two updates leave Updates at 2,
        /// Frames at 0, 1, 2, Marks with u1 and u2, and Owned[0] at 6.
        /// </summary>
        protected internal override void OnUpdate()
        {
            Updates++;
            _frames.Add(Updates);
            _marks[$"u{Updates}"] = Updates;
            Owned[0] += Speed;
        }

        /// <summary>
        /// Takes the number and not the array, because the array itself goes on changing in play.
        /// </summary>
        void IReusable.NoteBuiltState() => _builtOwned = Owned[0];

        /// <summary>
        /// Puts back only the owned array. Speed, Updates, the list and the dictionary are left to
        /// the runtime, and the reuse test checks those too.
        /// </summary>
        void IReusable.RestoreBuiltState() => Owned[0] = _builtOwned;
    }

    // A root with one shape and a hidden, turned child with another: what a stacked unit looks like.
    private static Template Unit(bool reusable) => new("Unit", world =>
    {
        var root = world.CreateObject("Unit");
        root.AddComponent(new Shape { Colour = Rgba.White });
        // Offset and scale differ from the defaults, so a reused tree that was merely reset to
        // defaults would show up in the trace.
        var look = root.CreateChild("Look", new Vector3(0f, 0.5f, 0f));
        look.Transform.LocalScale = new Vector3(2f);
        look.AddComponent(new Shape { Kind = ShapeKind.Sphere });
        look.SetActive(false);
        return root;
    }, reusable);

    // Units come and go among other objects; each line is an object or a component with its number,
    // the shapes as the index lists them, and the roots.
    private static (List<SceneObject> Units, List<string> Trace) Play(World world, Template unit)
    {
        var units = new List<SceneObject>();
        var trace = new List<string>();
        // Parent of every first unit, so the trace covers a tree placed under an object as well as
        // one placed at the root.
        var column = world.CreateObject("Column");
        // The first round has nothing to reuse; the second and third can take the two units
        // destroyed in the round before.
        for (var round = 0; round < 3; round++)
        {
            // The x position is 0, 1 and then 2, so one left over from an earlier round would be
            // seen.
            var a = world.Instantiate(unit, new Vector3(round, 0f, 0f), Quaternion.Identity, column);
            // These objects are never destroyed. The shape index therefore grows each round, and a
            // reused tree has to be listed behind the older ones, not at the place it had in its
            // earlier life.
            world.CreateObject("Between").AddComponent<Shape>();
            var b = world.Instantiate(unit, Vector3.Zero, Quaternion.Identity);
            units.AddRange(new[] { a, b });
            world.Tick(0.02f);
            foreach (var obj in new[] { a, b })
            {
                var look = obj.Transform.GetChild(0);
                // The sequence numbers are part of the line, so a reused tree must be numbered
                // anew, exactly as a fresh build at that moment would be.
                trace.Add($"{obj.Name} {obj.Sequence} {obj.Transform.Position} in {obj.Transform.Parent?.Owner.Name} " +
                    $"look {look.Owner.Sequence} {look.LocalPosition} {look.LocalScale} {look.Owner.ActiveSelf} " +
                    string.Join(",", obj.Components.Concat(look.Owner.Components).Select(c => $"{c.Sequence}:{c.IsCreated}{c.IsDestroyed}")));
            }
            // Inactive shapes are included because the one on the hidden look would otherwise be
            // missing.
            trace.Add(string.Join(",", world.FindAll<Shape>(includeInactive: true).Select(s => s.Sequence)));
            trace.Add(string.Join(",", world.Roots.Select(r => r.Name)));
            // The hidden look is shown and moved while in play; a reused unit comes back as built.
            a.Transform.GetChild(0).Owner.SetActive(true);
            a.Transform.GetChild(0).LocalPosition = Vector3.One;
            world.Destroy(a);
            world.Destroy(b);
            // Carries out both destructions, so that the next round can be given the same two
            // trees.
            world.Tick(0.02f);
        }
        return (units, trace);
    }

    [Fact]
    public void A_reused_tree_is_numbered_placed_indexed_and_created_as_a_fresh_build_of_it()
    {
        // Each run has its own world, so both start from the same numbering and the traces can be
        // equal.
        var fresh = Play(NewWorld(), Unit(reusable: false));
        var reused = Play(NewWorld(), Unit(reusable: true));

        Assert.Equal(fresh.Trace, reused.Trace);
        // Three rounds of two units make 6 different trees without reuse and 2 with it. Without
        // this check, equal traces could also mean that nothing was reused.
        Assert.Equal(6, fresh.Units.Distinct().Count());
        Assert.Equal(2, reused.Units.Distinct().Count());
    }

    [Fact]
    public void A_kept_tree_is_dead_and_out_of_the_world_until_handed_out_again()
    {
        var world = NewWorld();
        var template = Unit(reusable: true);
        var unit = world.Instantiate(template);
        world.Destroy(unit);
        world.Tick(0.02f);

        Assert.False(unit.IsAlive);
        Assert.DoesNotContain(unit, world.Roots);
        Assert.Empty(world.FindAll<Shape>(includeInactive: true));
        Assert.Equal(1, world.KeptCount(template));
        // Handing the tree out takes it from the kept ones, so the count goes from 1 back to 0.
        Assert.Same(unit, world.Instantiate(template));
        Assert.Equal(0, world.KeptCount(template));
    }

    [Fact]
    public void A_tween_of_a_destroyed_tree_does_not_move_it_once_reused()
    {
        var world = NewWorld();
        var template = Unit(reusable: true);
        var unit = world.Instantiate(template);
        var completed = false;
        // The move would last one second, and the tree is destroyed a tenth of a second into it.
        unit.Transform.MoveTo(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completed = true);
        world.Tick(0.1f);
        world.Destroy(unit);
        world.Tick(0.02f);

        var again = world.Instantiate(template, new Vector3(0f, 3f, 0f), Quaternion.Identity);
        // 100 frames of 0.02 are two seconds, twice the length of the tween. Had it lived on, it
        // would have moved the tree and completed by now.
        world.StepFrames(100, 0.02f);

        Assert.Same(unit, again);
        Assert.Equal(new Vector3(0f, 3f, 0f), again.Transform.Position);
        Assert.False(completed);
    }

    /// <summary>
    /// Each text picks a case in the switch of the test below. A text without a case would leave
    /// the tree unchanged, so it would be kept and the test would fail.
    /// </summary>
    public static TheoryData<string> Changes => new() { "component added", "child moved out", "child moved within", "component destroyed" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_tree_changed_in_play_is_destroyed_for_good(string change)
    {
        var world = NewWorld();
        var template = Unit(reusable: true);
        var unit = world.Instantiate(template);
        var look = unit.Transform.GetChild(0).Owner;
        switch (change)
        {
            case "component added": look.AddComponent<Shape>(); break;
            case "child moved out": look.Transform.SetParent(null); break;
            // The look ends under its old parent, so comparing parents alone would not reveal the
            // move. Extra gives it a sibling to come back beside.
            case "child moved within": unit.CreateChild("Extra"); look.Transform.SetParent(null); look.Transform.SetParent(unit.Transform); break;
            // The tick carries out the destruction of the component before the tree itself is
            // destroyed.
            case "component destroyed": world.Destroy(look.Components[0]); world.Tick(0.02f); break;
        }
        world.Destroy(unit);
        world.Tick(0.02f);

        Assert.Equal(0, world.KeptCount(template));
        Assert.NotSame(unit, world.Instantiate(template));
    }

    [Fact]
    public void What_was_put_under_a_tree_in_play_is_destroyed_with_it_and_not_reused()
    {
        var world = NewWorld();
        var template = Unit(reusable: true);
        var unit = world.Instantiate(template);
        // Hung under the look and not the root, so the check has to reach below the first level.
        // Unlike the changes above, an added object does not stop the tree from being reused.
        var carried = unit.Transform.GetChild(0).Owner.CreateChild("Carried");
        world.Destroy(unit);
        world.Tick(0.02f);

        var again = world.Instantiate(template);
        Assert.Same(unit, again);
        Assert.False(carried.IsAlive);
        Assert.Equal(0, again.Transform.GetChild(0).ChildCount);
        Assert.Equal(1, again.Transform.ChildCount);
    }

    [Fact]
    public void A_reused_component_has_its_fields_lists_and_owned_state_as_built_and_runs_again()
    {
        var world = NewWorld();
        var template = new Template("Walker", w =>
        {
            var root = w.CreateObject("Walker");
            root.AddComponent(new Walker { Speed = 3 });
            return root;
        }, reusable: true);
        var walker = world.Instantiate(template).RequireComponent<Walker>();
        // Four updates at Speed 3 bring Owned[0] to 12, so there is something to put back.
        world.StepFrames(4, 0.02f);
        walker.Speed = 7;
        walker.Enabled = false;
        world.Destroy(walker.SceneObject);
        world.Tick(0.02f);
        Assert.NotSame(walker, world.Instantiate(template).RequireComponent<Walker>()); // the update list still holds it
        // A further tick lets the update list drop the first walker, which the next Instantiate
        // then returns.
        world.Tick(0.02f);

        var again = world.Instantiate(template).RequireComponent<Walker>();
        Assert.Same(walker, again);
        Assert.True(again.Enabled);
        // Speed is the 3 given by the builder, neither the 7 set in play nor the default of 1.
        Assert.Equal((3, 0, 0), (again.Speed, again.Updates, again.Owned[0]));
        Assert.Equal(new[] { 0 }, again.Frames);
        Assert.Empty(again.Marks);
        world.StepFrames(2, 0.02f);
        // Two new updates at Speed 3 give 6; had the owned array kept its 12, this would be 18.
        Assert.Equal((2, 6), (again.Updates, again.Owned[0]));
    }

    [Fact]
    public void A_tree_made_right_after_one_was_destroyed_every_frame_takes_the_longest_kept_so_few_are_ever_made()
    {
        var world = NewWorld();
        var template = new Template("Walker", w =>
        {
            var root = w.CreateObject("Walker");
            root.AddComponent<Walker>();
            return root;
        }, reusable: true);
        // The tree made before the loop is not added here at first. Frame 0 cannot reuse it yet
        // and makes a second; frame 1 gets the first one back, and from then on the two alternate,
        // which gives 2.
        var made = new HashSet<SceneObject>();
        var current = world.Instantiate(template);
        for (var frame = 0; frame < 100; frame++)
        {
            world.Destroy(current);
            world.Tick(0.02f);
            current = world.Instantiate(template); // before the update list has let go of the one just destroyed
            made.Add(current);
        }

        Assert.Equal(2, made.Count);
        // One tree is in play and the other is kept. The one just destroyed counts as kept even
        // while the update list still holds it.
        Assert.Equal(1, world.KeptCount(template));
    }

    [Fact]
    public void A_kept_tree_with_a_collider_waits_for_a_physics_step()
    {
        var world = NewWorld();
        var template = new Template("Solid", w =>
        {
            var root = w.CreateObject("Solid");
            root.AddComponent<Platform.Physics.BoxCollider>();
            return root;
        }, reusable: true);
        var solid = world.Instantiate(template);
        world.Tick(0.05f);
        var steps = world.Physics.StepCount;
        world.Destroy(solid);
        // Long enough to carry out the destruction, but too short to bring on a physics step, as
        // the next assertion confirms.
        world.Tick(0.001f);
        Assert.Equal(steps, world.Physics.StepCount); // destroyed, and no step since

        var early = world.Instantiate(template);
        // Brings on a physics step, after which the first tree can be handed out. Until then
        // Instantiate builds a new one, which is why early differs from solid.
        world.Tick(0.05f);
        var late = world.Instantiate(template);

        Assert.NotSame(solid, early);
        Assert.Same(solid, late);
    }

    [Fact]
    public void A_reusable_template_with_a_hooked_component_fails_to_build()
    {
        var world = NewWorld();
        var template = new Template("Hooked", w =>
        {
            var root = w.CreateObject("Hooked");
            root.AddComponent<Hooked>();
            return root;
        }, reusable: true);

        // The builder's failure arrives wrapped in a TemplateException, with the cause as its
        // inner exception.
        var ex = Assert.Throws<TemplateException>(() => world.Instantiate(template));
        Assert.Contains("is not IReusable", ex.InnerException!.Message);
        // The root had already been created when the build failed, so it has to be removed again.
        Assert.Empty(world.Roots);
    }
}
