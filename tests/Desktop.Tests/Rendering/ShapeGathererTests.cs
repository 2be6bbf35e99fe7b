/*
 * Checks how ShapeGatherer sorts a world's shapes for drawing. Static shapes are listed in
 * StaticShapes, while the others become instance matrices in buckets keyed by kind, unlit and
 * transparent. Each test builds a world with AddShape, calls Gather once and looks into a bucket,
 * since nothing is filled before that call.
 */
using System.Numerics;
using Desktop.Rendering;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scenes;

namespace Desktop.Tests.Rendering;

public sealed class ShapeGathererTests
{
    private static Shape AddShape(World world, string name, ShapeKind kind, Rgba colour, bool isStatic = false, SceneObject? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        var shape = obj.AddComponent<Shape>();
        shape.Kind = kind;
        shape.Colour = colour;
        shape.IsStatic = isStatic;
        return shape;
    }

    /// <summary>
    /// Single also proves that exactly one bucket exists for the combination, even when it holds
    /// nothing.
    /// </summary>
    private static InstanceBucket Bucket(ShapeGatherer g, ShapeKind kind, bool unlit = false, bool transparent = false) =>
        g.Buckets.Single(b => b.Kind == kind && b.Unlit == unlit && b.Transparent == transparent);

    [Fact]
    public void Static_shapes_go_to_the_scenery_and_moving_ones_to_their_mesh_bucket()
    {
        var world = new World();
        var floor = AddShape(world, "Floor", ShapeKind.Box, Rgba.White, isStatic: true);
        AddShape(world, "Ball", ShapeKind.Sphere, new Rgba(1, 0, 0));
        AddShape(world, "Marker", ShapeKind.Cone, new Rgba(0, 1, 0), isStatic: false).Unlit = true;
        // An alpha of 0.5 is what sends this box to the transparent bucket.
        AddShape(world, "Ghost", ShapeKind.Box, new Rgba(0, 0, 1, 0.5f));
        var gatherer = new ShapeGatherer();

        gatherer.Gather(world);

        Assert.Equal([floor], gatherer.StaticShapes);
        Assert.Equal(1, Bucket(gatherer, ShapeKind.Sphere).Count);
        Assert.Equal(1, Bucket(gatherer, ShapeKind.Cone, unlit: true).Count);
        Assert.Equal(1, Bucket(gatherer, ShapeKind.Box, transparent: true).Count);
        // Neither the static floor nor the see-through ghost may be counted among the opaque
        // moving boxes.
        Assert.Equal(0, Bucket(gatherer, ShapeKind.Box).Count);
    }

    [Fact]
    public void Inactive_objects_disabled_shapes_and_invisible_colours_are_not_drawn()
    {
        var world = new World();
        var parent = world.CreateObject("Shelf");
        AddShape(world, "Ball", ShapeKind.Sphere, Rgba.White, parent: parent);
        AddShape(world, "Off", ShapeKind.Sphere, Rgba.White).Enabled = false;
        AddShape(world, "Clear", ShapeKind.Sphere, Rgba.Clear);
        // The ball itself stays enabled; it must vanish because its parent is inactive.
        parent.SetActive(false);
        var gatherer = new ShapeGatherer();

        gatherer.Gather(world);

        Assert.Equal(0, Bucket(gatherer, ShapeKind.Sphere).Count);
    }

    [Fact]
    public void An_instance_carries_its_colour_in_the_bottom_row_and_its_place_in_the_last_column()
    {
        var world = new World();
        var ball = AddShape(world, "Ball", ShapeKind.Sphere, new Rgba(0.2f, 0.4f, 0.6f));
        ball.Transform.Position = new Vector3(1, 2, 3);
        ball.Offset = new Vector3(0, 0.5f, 0);
        var gatherer = new ShapeGatherer();

        gatherer.Gather(world);

        var m = Bucket(gatherer, ShapeKind.Sphere).Transforms[0];
        // A plain model matrix in this layout has 0, 0, 0, 1 in its bottom row, so the row can
        // carry the colour; the 1 in M44 is the opaque alpha.
        Assert.Equal((0.2f, 0.4f, 0.6f, 1f), (m.M41, m.M42, m.M43, m.M44));
        // Position and offset add up to a height of 2 + 0.5 = 2.5, and z = 3 is mirrored to -3.
        Assert.Equal((1f, 2.5f, -3f), (m.M14, m.M24, m.M34));
    }

    [Fact]
    public void Only_shapes_marked_as_arms_swing_forward_while_holding_whatever_their_names()
    {
        var world = new World();
        var model = world.CreateObject("Model");
        // The parameters sit on the parent, so the gatherer has to find them from the child
        // shapes.
        model.AddComponent<AnimationParameters>().SetBool("IsHolding", true);
        var arm = AddShape(world, "Sleeve", ShapeKind.Box, Rgba.White, parent: model);
        arm.Limb = Limb.LeftArm;
        // Named like an arm but given no limb, and of another kind so that it lands in a bucket of
        // its own.
        var named = AddShape(world, "Arm Left", ShapeKind.Cylinder, Rgba.White, parent: model);
        arm.Offset = named.Offset = new Vector3(0, -0.6f, 0);
        var gatherer = new ShapeGatherer();

        gatherer.Gather(world);

        // The window's matrices keep the place in the last column with z negated: forward is below zero.
        Assert.True(Bucket(gatherer, ShapeKind.Box).Transforms[0].M34 < -0.5f, "the arm points forward");
        // The unmarked shape still hangs straight down, so its z stays 0.
        Assert.Equal(0f, Bucket(gatherer, ShapeKind.Cylinder).Transforms[0].M34, 3);
    }
}
