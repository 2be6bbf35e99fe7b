using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweens;

namespace Platform.Tests.Scenes;

public class ReusableTreeTests : StrictLogTest
{
    private sealed class Hooked : Component
    {
        protected internal override void OnUpdate() { }
    }

    // A root with one shape and a hidden, turned child with another: what a stacked unit looks like.
    private static Template Unit(bool reusable) => new("Unit", world =>
    {
        var root = world.CreateObject("Unit");
        root.AddComponent(new Shape { Colour = Rgba.White });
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
        var column = world.CreateObject("Column");
        for (var round = 0; round < 3; round++)
        {
            var a = world.Instantiate(unit, new Vector3(round, 0f, 0f), Quaternion.Identity, column);
            world.CreateObject("Between").AddComponent<Shape>();
            var b = world.Instantiate(unit, Vector3.Zero, Quaternion.Identity);
            units.AddRange(new[] { a, b });
            world.Tick(0.02f);
            foreach (var obj in new[] { a, b })
            {
                var look = obj.Transform.GetChild(0);
                trace.Add($"{obj.Name} {obj.Sequence} {obj.Transform.Position} in {obj.Transform.Parent?.Owner.Name} " +
                    $"look {look.Owner.Sequence} {look.LocalPosition} {look.LocalScale} {look.Owner.ActiveSelf} " +
                    string.Join(",", obj.Components.Concat(look.Owner.Components).Select(c => $"{c.Sequence}:{c.IsCreated}{c.IsDestroyed}")));
            }
            trace.Add(string.Join(",", world.FindAll<Shape>(includeInactive: true).Select(s => s.Sequence)));
            trace.Add(string.Join(",", world.Roots.Select(r => r.Name)));
            // The hidden look is shown and moved while in play; a reused unit comes back as built.
            a.Transform.GetChild(0).Owner.SetActive(true);
            a.Transform.GetChild(0).LocalPosition = Vector3.One;
            world.Destroy(a);
            world.Destroy(b);
            world.Tick(0.02f);
        }
        return (units, trace);
    }

    [Fact]
    public void A_reused_tree_is_numbered_placed_indexed_and_created_as_a_fresh_build_of_it()
    {
        var fresh = Play(NewWorld(), Unit(reusable: false));
        var reused = Play(NewWorld(), Unit(reusable: true));

        Assert.Equal(fresh.Trace, reused.Trace);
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
        unit.Transform.MoveTo(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completed = true);
        world.Tick(0.1f);
        world.Destroy(unit);
        world.Tick(0.02f);

        var again = world.Instantiate(template, new Vector3(0f, 3f, 0f), Quaternion.Identity);
        world.StepFrames(100, 0.02f);

        Assert.Same(unit, again);
        Assert.Equal(new Vector3(0f, 3f, 0f), again.Transform.Position);
        Assert.False(completed);
    }

    public static TheoryData<string> Changes => new() { "child added", "child moved out", "component destroyed" };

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
            case "child added": unit.CreateChild("Extra"); break;
            case "child moved out": look.Transform.SetParent(null); break;
            case "component destroyed": world.Destroy(look.Components[0]); world.Tick(0.02f); break;
        }
        world.Destroy(unit);
        world.Tick(0.02f);

        Assert.Equal(0, world.KeptCount(template));
        Assert.NotSame(unit, world.Instantiate(template));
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

        var ex = Assert.Throws<TemplateException>(() => world.Instantiate(template));
        Assert.Contains("has hooks", ex.InnerException!.Message);
        Assert.Empty(world.Roots);
    }
}
