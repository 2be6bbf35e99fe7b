using System.Collections;
using System.Numerics;
using System.Reflection;
using Game.Customers;
using Game.Scenes.Store.Customers;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Scenes.Store.Customers;

/// <summary>Customers that walked out are kept and come in again exactly as freshly built ones.</summary>
public sealed class CustomerTemplatesTests
{
    [Fact]
    public void A_customer_that_walked_out_comes_back_as_a_fresh_build_and_runs_after_everything_made_before_it()
    {
        var disk = new MemorySettingsStore();
        disk.SetString("save_data", JsonRecord.Write(TestStore.AllBuilt()));
        var world = TestStore.Load(new PlatformServices { Settings = disk, Log = TestLog.Current });
        var template = CustomerTemplates.Ordinary;
        Assert.True(world.RunUntil(() => world.KeptCount(template) > 0, 600f));
        world.StepFrames(2);

        var kept = world.KeptCount(template);
        var reused = world.Instantiate(template, new Vector3(0f, 0f, -20f), Quaternion.Identity);
        Assert.Equal(kept - 1, world.KeptCount(template));
        var fresh = BuildFresh(world, template);

        Assert.NotSame(reused, fresh);
        Assert.Equal(Describe(fresh), Describe(reused));
        reused.RequireComponent<Visitor>().Initialize();
        fresh.RequireComponent<Visitor>().Initialize();
        world.Tick(1f / 59f);
        var visitors = world.FindAll<Visitor>();
        Assert.Equal(new[] { reused.RequireComponent<Visitor>(), fresh.RequireComponent<Visitor>() }, visitors.Skip(visitors.Count - 2));
    }

    // Empties the template's keeping into the world so that the next instantiation builds afresh.
    private static SceneObject BuildFresh(World world, Template template)
    {
        while (world.KeptCount(template) > 0) world.Instantiate(template, new Vector3(0f, 0f, -30f), Quaternion.Identity).RequireComponent<Visitor>().Initialize();
        return world.Instantiate(template, new Vector3(0f, 0f, -20f), Quaternion.Identity);
    }

    // Every object beneath the root with its activity and placement, every component with every field of
    // its own; objects and components are named by their place in the tree.
    private static List<string> Describe(SceneObject root)
    {
        var lines = new List<string>();
        Walk(root, "", root, lines);
        return lines;
    }

    private static void Walk(SceneObject obj, string path, SceneObject root, List<string> lines)
    {
        var t = obj.Transform;
        lines.Add($"{path}/{obj.Name} {obj.ActiveSelf} {t.LocalPosition} {t.LocalRotation} {t.LocalScale} {t.Position}");
        foreach (var c in obj.Components)
        {
            lines.Add($"  {c.GetType().Name} enabled {c.Enabled} destroyed {c.IsDestroyed}");
            for (var type = c.GetType(); type != typeof(Component); type = type.BaseType!)
                foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!PerInstance.Contains(f.Name)) lines.Add($"    {f.Name} = {Show(f.GetValue(c), root)}");
        }
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i).Owner, $"{path}/{obj.Name}", root, lines);
    }

    // The physics numbers each collider it registers in turn, and stamps it with its transform's change
    // count (which only grows, over the object's whole life, so a stale stamp never matches): no two
    // customers share these.
    private static readonly string[] PerInstance = { "<Id>k__BackingField", "<RegistryIndex>k__BackingField", "<PlacementStamp>k__BackingField" };

    private static string Show(object? value, SceneObject root) => value switch
    {
        null => "null",
        SceneObject o => "object " + PathOf(o, root),
        Transform t => "transform " + PathOf(t.Owner, root),
        Component c => $"{c.GetType().Name} on {PathOf(c.SceneObject, root)}",
        Delegate d => $"delegate of {d.GetInvocationList().Length}",
        string s => s,
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(i => Show(i, root))) + "]",
        _ => value.ToString() ?? "",
    };

    private static string PathOf(SceneObject obj, SceneObject root)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            names.Insert(0, t.Owner.Name);
            if (t.Owner == root) return string.Join("/", names);
        }
        return "outside " + string.Join("/", names);
    }
}
