/*
 * Checks which elements a screen point hits and in what order, for overlay canvases and for world
 * canvases seen through a camera. Each test lays out elements with UiScene, calls
 * `world.Ui.Raycast` with a point and a list, and compares the names in that list, topmost first.
 * Screen points are in pixels with y growing upwards. World canvases need a camera in the scene,
 * which the tests place 10 units from the panel they aim at.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiRaycastTests : StrictLogTest
{
    /// <summary>
    /// The middle of the 1280 by 720 screen a new world starts with, where an element at position
    /// zero on an overlay is centred.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// All four images cover the centre, so only the order is tested. It is the drawing order
    /// turned round: the popup's canvas has the higher sorting order, "later" is drawn after
    /// "panel" and its child, and "icon" is drawn over its parent.
    /// </summary>
    [Fact]
    public void Hits_come_topmost_first_by_sorting_order_then_later_siblings_then_children()
    {
        var world = NewWorld();
        var hud = UiScene.Overlay(world, "hud", order: 0);
        var panel = UiScene.Image(hud.SceneObject, "panel", Vector2.Zero, new Vector2(400, 400));
        UiScene.Image(panel.SceneObject, "icon", Vector2.Zero, new Vector2(50, 50));
        UiScene.Image(hud.SceneObject, "later", Vector2.Zero, new Vector2(100, 100));
        var popup = UiScene.Overlay(world, "popup", order: 10);
        UiScene.Image(popup.SceneObject, "dialog", Vector2.Zero, new Vector2(300, 300));
        var results = new List<UiRect>();

        world.Ui.Raycast(Centre, results);

        Assert.Equal(new[] { "dialog", "later", "icon", "panel" }, UiScene.Names(results));
    }

    [Fact]
    public void Only_elements_under_the_point_that_catch_presses_are_hit()
    {
        var world = NewWorld();
        var hud = UiScene.Overlay(world);
        // Spans x from 1115 to 1165 on screen, well clear of the point at 640.
        UiScene.Image(hud.SceneObject, "far", new Vector2(500, 0), new Vector2(50, 50));
        UiScene.Image(hud.SceneObject, "ignored", Vector2.Zero, new Vector2(50, 50)).RaycastTarget = false;
        UiScene.Image(hud.SceneObject, "off", Vector2.Zero, new Vector2(50, 50)).Enabled = false;
        UiScene.Image(hud.SceneObject, "hidden", Vector2.Zero, new Vector2(50, 50)).SceneObject.SetActive(false);
        UiScene.Rect(hud.SceneObject, "bare rect", Vector2.Zero, new Vector2(50, 50));
        // An image's own alpha of 0 does not stop it from being hit, unlike the alpha of a group.
        UiScene.Image(hud.SceneObject, "clear blocker", Vector2.Zero, new Vector2(50, 50)).Alpha = 0f;
        // With its image disabled the button still catches the press, and as the last sibling it
        // comes first in the results.
        UiScene.Button(hud.SceneObject, "button", Vector2.Zero, new Vector2(50, 50)).RequireComponent<UiImage>().Enabled = false;
        var results = new List<UiRect>();

        world.Ui.Raycast(Centre, results);

        Assert.Equal(new[] { "button", "clear blocker" }, UiScene.Names(results));
    }

    /// <summary>
    /// Either condition alone lets the pointer through: alpha 0 does so even when the group blocks,
    /// and BlocksRaycasts false does so at full alpha. Half transparent still counts as visible.
    /// </summary>
    [Theory]
    [InlineData(1f, true, true)]
    [InlineData(0.5f, true, true)]
    [InlineData(1f, false, false)]
    [InlineData(0f, true, false)]
    public void A_group_that_blocks_no_raycasts_or_is_invisible_lets_the_pointer_through(float alpha, bool blocks, bool hit)
    {
        var world = NewWorld();
        var hud = UiScene.Overlay(world);
        var window = UiScene.Rect(hud.SceneObject, "window", Vector2.Zero, new Vector2(300, 300));
        var group = window.SceneObject.AddComponent<UiGroup>();
        group.Alpha = alpha;
        group.BlocksRaycasts = blocks;
        UiScene.Button(window.SceneObject, "ok", Vector2.Zero, new Vector2(100, 40));
        var results = new List<UiRect>();

        world.Ui.Raycast(Centre, results);

        Assert.Equal(hit ? new[] { "ok" } : Array.Empty<string>(), UiScene.Names(results));
    }

    [Fact]
    public void A_canvas_that_is_not_raycastable_is_passed_through()
    {
        var world = NewWorld();
        var labels = UiScene.Overlay(world, "labels", order: 5);
        // The canvas lies above the hud, 5 against 0, so "label" would come first if this flag
        // were ignored.
        labels.Raycastable = false;
        UiScene.Image(labels.SceneObject, "label", Vector2.Zero, new Vector2(100, 100));
        var hud = UiScene.Overlay(world, "hud");
        UiScene.Image(hud.SceneObject, "below", Vector2.Zero, new Vector2(100, 100));
        var results = new List<UiRect>();

        world.Ui.Raycast(Centre, results);

        Assert.Equal(new[] { "below" }, UiScene.Names(results));
    }

    [Fact]
    public void World_canvases_are_hit_through_the_main_camera_behind_every_overlay_nearest_first()
    {
        var world = NewWorld();
        var camera = world.CreateObject("camera").AddComponent<CameraView>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var near = WorldPanel(world, "near panel", z: 0);
        var far = WorldPanel(world, "far panel", z: 5);
        // The far button is created before the near one, so the expected order has to come from
        // distance: 10 units to the near panel, 15 to the far one.
        UiScene.Image(far.SceneObject, "far button", Vector2.Zero, new Vector2(50, 50));
        UiScene.Image(near.SceneObject, "near button", Vector2.Zero, new Vector2(50, 50));
        // Covers 70 to 90 canvas units right of the panel's middle, so the ray through the screen
        // centre passes it by.
        UiScene.Image(near.SceneObject, "off to the side", new Vector2(80, 0), new Vector2(20, 20));
        var hud = UiScene.Overlay(world, "hud");
        UiScene.Image(hud.SceneObject, "hud image", Vector2.Zero, new Vector2(10, 10));
        var results = new List<UiRect>();

        world.Ui.Raycast(Centre, results);

        Assert.Equal(new[] { "hud image", "near button", "far button" }, UiScene.Names(results));
    }

    [Fact]
    public void A_press_beside_the_camera_axis_hits_the_world_element_it_points_at()
    {
        var world = NewWorld();
        var camera = world.CreateObject("camera").AddComponent<CameraView>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.FieldOfView = 90f; // the screen's top edge looks 45 degrees up
        var panel = WorldPanel(world, "panel", z: 0);
        // Reaches from 40 to 60 canvas units above the middle, which is 504 to 576 in screen
        // pixels. A ray sent straight down the camera axis would miss it.
        UiScene.Image(panel.SceneObject, "top", new Vector2(0, 50), new Vector2(20, 20));
        var results = new List<UiRect>();

        // three quarters up the screen: half of tan(45 degrees) = 5 units up at 10 units away, 50 canvas units
        world.Ui.Raycast(new Vector2(640, 540), results);

        Assert.Equal(new[] { "top" }, UiScene.Names(results));
    }

    [Fact]
    public void A_turned_world_canvas_under_a_tilted_camera_is_hit_where_it_shows_flat_facing_the_camera()
    {
        var world = NewWorld();
        var camera = world.CreateObject("camera").AddComponent<CameraView>();
        camera.FieldOfView = 90f;
        camera.Transform.LocalEulerAngles = new Vector3(45f, 0f, 0f); // looking down at the panel
        // Backing off along the view direction keeps the world origin, where the panel stands,
        // exactly on the camera axis and 10 units away.
        camera.Transform.LocalPosition = new Vector3(0, 0, 0) - camera.Transform.Forward * 10f;
        var panel = WorldPanel(world, "panel", z: 0);
        // If the hit test used this rotation, the panel would be a line on screen and "right"
        // could not be found to the right of the centre.
        panel.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f); // its own face seen edge on
        UiScene.Image(panel.SceneObject, "right", new Vector2(50, 0), new Vector2(20, 20));
        UiScene.Image(panel.SceneObject, "top", new Vector2(0, 50), new Vector2(20, 20));
        var results = new List<UiRect>();

        // 50 canvas units are 5 world units, half of tan(45 degrees) at 10 units away: a quarter of the screen's height
        world.Ui.Raycast(new Vector2(640 + 180, 360), results);
        Assert.Equal(new[] { "right" }, UiScene.Names(results));
        // The same list is passed again and must hold only the new hit, so Raycast has to empty it
        // before filling it.
        world.Ui.Raycast(new Vector2(640, 360 + 180), results);
        Assert.Equal(new[] { "top" }, UiScene.Names(results));
    }

    [Fact]
    public void Raycasting_allocates_nothing()
    {
        var world = NewWorld();
        var hud = UiScene.Overlay(world);
        for (var i = 0; i < 20; i++) UiScene.Button(hud.SceneObject, $"b{i}", new Vector2(i * 10, 0), new Vector2(50, 50));
        var results = new List<UiRect>(64);
        // One call before measuring, so that one-time costs such as JIT compilation and first-use
        // buffers are not counted.
        world.Ui.Raycast(Centre, results);

        // The counter covers the current thread only, so tests running on other threads do not
        // disturb it. Three buttons lie under the centre, those shifted by 0, 10 and 20, and the
        // list has room for 64, so it does not need to grow.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) world.Ui.Raycast(Centre, results);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Makes a panel of 200 by 200 canvas units at 0.1 world units each, so 20 by 20 in the world,
    /// centred on the z axis at the given depth.
    /// </summary>
    private static UiCanvas WorldPanel(World world, string name, float z)
    {
        var canvas = world.CreateObject(name).AddComponent<UiCanvas>();
        canvas.Mode = UiCanvasMode.World;
        canvas.Transform.LocalPosition = new Vector3(0, 0, z);
        canvas.UnitsPerPixel = 0.1f;
        canvas.Rect.SizeDelta = new Vector2(200, 200);
        return canvas;
    }
}
