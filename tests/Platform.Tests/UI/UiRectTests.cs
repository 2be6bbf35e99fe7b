/*
 * Checks how anchors, pivot, size offset and scale turn into screen boxes, local positions and
 * world corners. Screen boxes and sizes can be read straight after a setter, while changes the
 * setters do not see, such as a new screen size or a transform moved directly, reach the
 * transforms only when the world is ticked. The expected numbers build on a 1280 by 720 reference
 * size, matched by height unless a test says otherwise. Boxes are given by their lower left
 * corner, and local positions count from the parent's centre.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiRectTests : StrictLogTest
{
    /// <summary>
    /// At 2560 by 1440 the scale is 1440 / 720 = 2: the badge becomes 200 by 100 and its margin 20,
    /// so x = 2560 - 20 - 200 = 2340 and y = 1440 - 20 - 100 = 1320. Width alone changes only the
    /// position: at 640 by 720 the scale stays 1 and x = 640 - 10 - 100 = 530.
    /// </summary>
    [Theory]
    // screen w, h: the corner badge keeps its corner and scales with the window height
    [InlineData(1280, 720, 1170, 660, 100, 50)]
    [InlineData(2560, 1440, 2340, 1320, 200, 100)]
    [InlineData(1920, 720, 1810, 660, 100, 50)]
    [InlineData(640, 720, 530, 660, 100, 50)]
    public void Corner_anchored_rect_follows_its_corner_at_any_screen_size(int w, int h, float x, float y, float width, float height)
    {
        var world = NewWorld();
        world.Input.ScreenWidth = w;
        world.Input.ScreenHeight = h;
        var canvas = UiScene.Overlay(world);
        var badge = canvas.SceneObject.CreateChild("badge").AddComponent<UiRect>();
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;
        badge.SizeDelta = new Vector2(100, 50);
        badge.AnchoredPosition = new Vector2(-10, -10);

        Assert.Equal(new UiBox(x, y, width, height), badge.ScreenRect);
    }

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(2560, 1440, 2)]
    [InlineData(1920, 1080, 1.5)]
    public void Stretched_rect_spans_its_parent_less_its_margin(int w, int h, float scale)
    {
        var world = NewWorld();
        world.Input.ScreenWidth = w;
        world.Input.ScreenHeight = h;
        var canvas = UiScene.Overlay(world);
        var panel = canvas.SceneObject.CreateChild("panel").AddComponent<UiRect>();
        panel.StretchToParent();
        // With stretched anchors the size offset is added to the parent's size, so -40 and -20
        // leave a margin of 20 left and right and 10 above and below. At 1920 by 1080 the scale is
        // 1.5, giving a canvas of 1280 by 720, a panel of 1240 by 700 and a screen box of 1860 by
        // 1050 at (30, 15).
        panel.SizeDelta = new Vector2(-40, -20);

        var canvasSize = new Vector2(w, h) / scale;
        Assert.Equal(canvasSize - new Vector2(40, 20), panel.Size);
        Assert.Equal(new UiBox(20 * scale, 10 * scale, w - 40 * scale, h - 20 * scale), panel.ScreenRect);
    }

    [Fact]
    public void Match_setting_mixes_width_and_height_scaling()
    {
        var world = NewWorld();
        world.Input.ScreenWidth = 2560;
        world.Input.ScreenHeight = 720;
        var canvas = UiScene.Overlay(world);
        canvas.MatchHeight = 0f;
        Assert.Equal(2f, canvas.ScaleFactor, 4);
        canvas.MatchHeight = 0.5f;
        // The width ratio is 2560 / 1280 = 2 and the height ratio 720 / 720 = 1. Halfway between
        // them is the geometric mean, about 1.414, and not the plain average of 1.5.
        Assert.Equal(MathF.Sqrt(2f), canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Local_scale_grows_a_rect_and_its_children_about_the_pivot()
    {
        var world = NewWorld();
        var canvas = UiScene.Overlay(world);
        var window = UiScene.Rect(canvas.SceneObject, "window", new Vector2(100, 0), new Vector2(200, 100));
        var label = UiScene.Rect(window.SceneObject, "label", new Vector2(50, 0), new Vector2(20, 10));
        window.Transform.LocalScale = new Vector3(0.5f);

        // The window's pivot stays at (740, 360) while its size halves to 100 by 50. The label's
        // offset of 50 shrinks with it to 25, which puts its centre at x = 765 and its size at 10
        // by 5.
        Assert.Equal(new UiBox(640 + 100 - 50, 360 - 25, 100, 50), window.ScreenRect);
        Assert.Equal(new UiBox(640 + 100 + 25 - 5, 360 - 2.5f, 10, 5), label.ScreenRect);
    }

    [Fact]
    public void Local_position_places_the_pivot_in_the_parent_space_and_moves_the_transform()
    {
        var world = NewWorld();
        var canvas = UiScene.Overlay(world);
        var area = canvas.SceneObject.CreateChild("area").AddComponent<UiRect>();
        area.StretchToParent();
        var ring = UiScene.Rect(area.SceneObject, "ring", Vector2.Zero, new Vector2(120, 120));
        ring.AnchorMin = ring.AnchorMax = Vector2.Zero; // anchored bottom-left: the local position must not care

        ring.LocalPosition = new Vector3(-200, 100, 0);

        Assert.Equal(new Vector3(-200, 100, 0), ring.LocalPosition);
        Assert.Equal(new Vector3(-200, 100, 0), ring.Transform.LocalPosition);
        Assert.Equal(new Vector2(640 - 200, 360 + 100), ring.ScreenRect.Center);
        // The bottom left anchor lies at (-640, -360) from the area's centre, so the offset from
        // it is -200 + 640 = 440 and 100 + 360 = 460.
        Assert.Equal(new Vector2(440, 460), ring.AnchoredPosition);
    }

    [Fact]
    public void Resizing_the_screen_rewrites_local_positions_at_the_end_of_the_frame()
    {
        var world = NewWorld();
        var canvas = UiScene.Overlay(world);
        var badge = canvas.SceneObject.CreateChild("badge").AddComponent<UiRect>();
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        Assert.Equal(new Vector3(640, 360, 0), badge.Transform.LocalPosition);

        world.Input.ScreenWidth = 1920;
        // Needed before the transform is read, as the layout runs in the tick. The height is
        // unchanged, so the scale stays 1 and the canvas becomes 1920 wide, with its right edge at
        // 960.
        world.Tick(1f / 59);

        Assert.Equal(new Vector3(960, 360, 0), badge.Transform.LocalPosition);
    }

    /// <summary>
    /// The badge sits on the holder's top right corner, half the holder's size from its centre. A
    /// reference of 640 by 360 gives scale 2 and a canvas of 640 by 360, hence (320, 180). The
    /// replaced rect is not stretched again and has its default size of 100 by 100, hence (50, 50).
    /// </summary>
    [Theory]
    [InlineData("moved by hand", 640f, 360f)]
    [InlineData("reference size", 320f, 180f)]
    [InlineData("rect added to an inactive object", 0f, 0f)]
    [InlineData("canvas enabled again", 640f, 360f)]
    [InlineData("the rect between replaced", 50f, 50f)]
    public void The_layout_puts_back_at_the_frame_end_what_its_setters_do_not_see(string change, float x, float y)
    {
        var world = NewWorld();
        var canvas = UiScene.Overlay(world);
        var holder = canvas.SceneObject.CreateChild("holder").AddComponent<UiRect>();
        holder.StretchToParent();
        var badge = holder.SceneObject.CreateChild("badge").AddComponent<UiRect>();
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        world.Tick(1f / 59);
        // The rect whose position is checked at the end; only the inactive case swaps in another
        // one.
        var moved = badge;
        switch (change)
        {
            case "moved by hand":
                badge.Transform.LocalPosition = new Vector3(5, 6, 7);
                break;
            case "reference size":
                canvas.ReferenceSize = new Vector2(640, 360);
                break;
            case "rect added to an inactive object":
                var hidden = canvas.SceneObject.CreateChild("hidden", new Vector3(1, 2, 0));
                hidden.SetActive(false);
                moved = hidden.AddComponent<UiRect>();
                // Adding the rect does not move the object at once; the tick below does, although
                // the object is inactive.
                Assert.Equal(new Vector3(1, 2, 0), hidden.Transform.LocalPosition);
                break;
            case "canvas enabled again":
                canvas.Enabled = false;
                badge.Transform.LocalPosition = new Vector3(5, 6, 7);
                world.Tick(1f / 59);
                // While the canvas is disabled the layout leaves the hand-set position alone, so
                // the later return to (640, 360) comes from enabling it.
                Assert.Equal(new Vector3(5, 6, 7), badge.Transform.LocalPosition);
                canvas.Enabled = true;
                break;
            case "the rect between replaced":
                // Without a rect on the holder the badge is a loose rect, which the layout leaves alone.
                world.Destroy(holder);
                world.Tick(1f / 59);
                badge.Transform.LocalPosition = new Vector3(5, 6, 7);
                world.Tick(1f / 59);
                Assert.Equal(new Vector3(5, 6, 7), badge.Transform.LocalPosition);
                holder.SceneObject.AddComponent<UiRect>();
                break;
        }
        world.Tick(1f / 59);

        Assert.Equal(new Vector2(x, y), new Vector2(moved.Transform.LocalPosition.X, moved.Transform.LocalPosition.Y));
    }

    [Fact]
    public void Stretched_child_width_is_the_parent_width_plus_its_size_offset()
    {
        var world = NewWorld();
        var canvas = UiScene.Overlay(world);
        var bar = UiScene.Rect(canvas.SceneObject, "bar", Vector2.Zero, new Vector2(200, 20));
        var fill = bar.SceneObject.CreateChild("fill").AddComponent<UiRect>();
        fill.StretchToParent();
        // The pivot on the left edge makes the fill start where the bar does, at 640 - 100 = 540,
        // with a width of 200 - 150 = 50. A centred pivot would put it at 615.
        fill.Pivot = new Vector2(0, 0.5f);

        fill.SizeDelta = new Vector2(-150, 0);

        Assert.Equal(200f, bar.Rect.Width);
        Assert.Equal(new UiBox(540, 350, 50, 20), fill.ScreenRect);
    }

    [Fact]
    public void World_canvas_is_placed_by_its_transform_and_its_scale_is_the_unit()
    {
        var world = NewWorld();
        var canvas = world.CreateObject("panel", null).AddComponent<UiCanvas>();
        canvas.Mode = UiCanvasMode.World;
        canvas.Transform.LocalPosition = new Vector3(0, 2, 0);
        canvas.UnitsPerPixel = 0.01f;
        canvas.Rect.SizeDelta = new Vector2(200, 100);
        var bar = UiScene.Rect(canvas.SceneObject, "bar", new Vector2(50, 25), new Vector2(20, 10));

        // Index 0 is the lower left corner and index 2 the upper right. The second call overwrites
        // the buffer, so the canvas corners have to be checked first.
        Span<Vector3> corners = stackalloc Vector3[4];
        canvas.Rect.GetWorldCorners(corners);
        AssertNear(new Vector3(-1, 1.5f, 0), corners[0]);
        AssertNear(new Vector3(1, 2.5f, 0), corners[2]);
        // (50, 25) canvas units are (0.5, 0.25) in the world, added to the canvas at height 2.
        // Half the bar's size is 0.1 by 0.05, which gives the corners below.
        AssertNear(new Vector3(0.5f, 2.25f, 0), bar.Transform.Position);
        bar.GetWorldCorners(corners);
        AssertNear(new Vector3(0.4f, 2.2f, 0), corners[0]);
        AssertNear(new Vector3(0.6f, 2.3f, 0), corners[2]);
    }

    [Fact]
    public void A_window_built_from_a_template_keeps_its_anchors_under_the_canvas()
    {
        var world = NewWorld();
        var canvas = UiScene.Overlay(world);
        var template = new Template("Window", w =>
        {
            // The root is built without a parent, so its anchors have nothing to refer to until it
            // is placed under the canvas.
            var root = w.CreateObject("window");
            var rect = root.AddComponent<UiRect>();
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(300, 200);
            return root;
        });

        var window = world.Instantiate(template, canvas.SceneObject).RequireComponent<UiRect>();
        world.Tick(1f / 59);

        // Hangs from the middle of the top edge: x = 640 - 150 = 490 and y = 720 - 200 = 520.
        Assert.Equal(new UiBox(490, 520, 300, 200), window.ScreenRect);
        Assert.Equal(new Vector3(0, 360, 0), window.Transform.LocalPosition);
    }

    /// <summary>
    /// Compares by distance because scaling by fractions such as 0.01 leaves small rounding errors
    /// in the floats.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
    }
}
