/*
 * Checks how an image fills and sizes itself, and in which order a canvas and its world hand out
 * what has to be drawn. Each test builds a fresh world and reads results straight from the image,
 * the canvas or `world.Ui`, so no frame is ticked here. The collecting tests create objects in an
 * order that makes a wrong sort or a missed skip visible in the list of names.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiImageTests : StrictLogTest
{
    /// <summary>
    /// The box starts at (10, 20) and is 100 by 40. A quarter of the width is 25, so a reversed
    /// fill starts at 10 + 100 - 25 = 85; half the height is 20, so a reversed vertical one starts
    /// at 20 + 40 - 20 = 40. Radial and None keep the whole box whatever the amount.
    /// </summary>
    [Theory]
    [InlineData(UiFillMethod.Horizontal, false, 0.25f, 10, 20, 25, 40)]
    [InlineData(UiFillMethod.Horizontal, true, 0.25f, 85, 20, 25, 40)]
    [InlineData(UiFillMethod.Vertical, false, 0.5f, 10, 20, 100, 20)]
    [InlineData(UiFillMethod.Vertical, true, 0.5f, 10, 40, 100, 20)]
    [InlineData(UiFillMethod.Radial, false, 0.5f, 10, 20, 100, 40)]
    [InlineData(UiFillMethod.None, false, 0.1f, 10, 20, 100, 40)]
    public void Fill_box_is_the_filled_share_from_the_fill_side(UiFillMethod method, bool reversed, float amount, float x, float y, float w, float h)
    {
        var image = NewWorld().CreateObject("bar").AddComponent<UiImage>();
        image.FillMethod = method;
        image.FillReversed = reversed;
        image.FillAmount = amount;

        Assert.Equal(new UiBox(x, y, w, h), image.FillBox(new UiBox(10, 20, 100, 40)));
    }

    /// <summary>
    /// NaN needs its own case because Math.Clamp would hand it back unchanged; here it has to
    /// become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_within_zero_and_one(float set, float expected)
    {
        var image = NewWorld().CreateObject("bar").AddComponent<UiImage>();
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Native_size_takes_the_registered_sprite_size_and_joins_the_anchors()
    {
        var world = NewWorld();
        world.Ui.SetSpriteSize("sound_on", new Vector2(96, 64));
        var canvas = UiScene.Overlay(world);
        var image = canvas.SceneObject.CreateChild("sound").AddComponent<UiImage>();
        // Stretching first pulls the anchors apart, so the check that they are equal afterwards
        // proves SetNativeSize joined them.
        image.Rect.StretchToParent();
        image.Sprite = "sound_on";

        image.SetNativeSize();

        Assert.Equal(new Vector2(96, 64), image.Rect.Size);
        Assert.Equal(image.Rect.AnchorMin, image.Rect.AnchorMax);
    }

    [Fact]
    public void Native_size_without_a_sprite_changes_nothing_and_an_unknown_sprite_is_named()
    {
        var world = NewWorld();
        var image = UiScene.Image(UiScene.Overlay(world).SceneObject, "sound", Vector2.Zero, new Vector2(10, 10));
        image.SetNativeSize();
        Assert.Equal(new Vector2(10, 10), image.Rect.Size);

        image.Sprite = "sound_off";
        // The error has to name both the sprite and the object that uses it.
        var ex = Assert.Throws<InvalidOperationException>(image.SetNativeSize);
        Assert.Contains("sound_off", ex.Message);
        Assert.Contains("'sound'", ex.Message);
    }

    [Fact]
    public void Graphics_are_collected_in_draw_order_and_faded_out_groups_are_skipped()
    {
        var world = NewWorld();
        var canvas = UiScene.Overlay(world);
        var panel = UiScene.Image(canvas.SceneObject, "panel", Vector2.Zero, new Vector2(100, 100));
        panel.SceneObject.AddComponent<UiText>().Text = "title";
        UiScene.Image(panel.SceneObject, "icon", Vector2.Zero, new Vector2(10, 10));
        var gone = UiScene.Image(canvas.SceneObject, "faded", Vector2.Zero, new Vector2(10, 10));
        // Alpha 0 on the group drops its object from the list, while the sibling created after it
        // is still collected.
        gone.SceneObject.AddComponent<UiGroup>().Alpha = 0f;
        UiScene.Image(canvas.SceneObject, "last", Vector2.Zero, new Vector2(10, 10));
        var graphics = new List<UiGraphic>();

        canvas.CollectGraphics(graphics);

        Assert.Equal(new[] { "panel:UiImage", "panel:UiText", "icon:UiImage", "last:UiImage" },
            graphics.Select(g => $"{g.SceneObject.Name}:{g.GetType().Name}"));
    }

    [Fact]
    public void Canvases_are_drawn_world_first_then_overlays_by_sorting_order()
    {
        var world = NewWorld();
        UiScene.Overlay(world, "top", order: 3000);
        UiScene.Overlay(world, "hud", order: 0);
        // Created between the overlays, so creation order alone could not put it first.
        var panel = world.CreateObject("panel").AddComponent<UiCanvas>();
        panel.Mode = UiCanvasMode.World;
        UiScene.Overlay(world, "popups", order: 10);
        var canvases = new List<UiCanvas>();

        world.Ui.CollectCanvases(canvases);

        Assert.Equal(new[] { "panel", "hud", "popups", "top" }, canvases.Select(c => c.SceneObject.Name));
    }
}
