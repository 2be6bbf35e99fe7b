/*
 * Checks how SceneNavigator changes scenes behind a black overlay: fade to black, load, fade back,
 * overlay off. The constructor builds a fresh world standing in scene A, and RunTo then steps it
 * to moments just before and after each stage. The loads and clicks are noted by scene name, which
 * shows what was loaded and which scene took a press. The overlay is reached through a static
 * property, so a test calls LoadScene before it looks at the overlay.
 */
using System.Numerics;
using Game.Shell;
using Platform.Input;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Shell;

public sealed class SceneNavigatorTests
{
    // A binary fraction, so the frames add up to the waits without rounding.
    private const float Frame = 1f / 128;
    private static readonly Vector2 Centre = new(640, 360);

    private readonly World _world;
    private readonly List<string> _loads = new();
    private readonly List<string> _clicks = new();

    public SceneNavigatorTests()
    {
        _world = TestLog.NewWorld();
        _world.RegisterScene("A", w => Build(w, "A"));
        _world.RegisterScene("B", w => Build(w, "B"));
        _world.SceneLoaded += _loads.Add;
        _world.LoadSceneNow("A");
        // Drops the load of the starting scene, so the list holds just the changes a test asks
        // for.
        _loads.Clear();
    }

    // Each scene is a button over the whole screen that notes the scene it was pressed in.
    private void Build(World world, string name)
    {
        var canvas = world.CreateObject($"HUD {name}").AddComponent<UiCanvas>();
        var obj = canvas.SceneObject.CreateChild("Button");
        obj.AddComponent<UiRect>().StretchToParent();
        obj.AddComponent<UiImage>();
        obj.AddComponent<UiButton>().AddClickListener(() => _clicks.Add(name));
    }

    /// <summary>
    /// Inactive children are included because the overlay is switched off once a change is over.
    /// </summary>
    private UiImage Image => SceneNavigator.Overlay!.GetComponentInChildren<UiImage>(includeInactive: true)!;

    private bool OverlayShown => SceneNavigator.Overlay!.ActiveSelf;

    /// <summary>Runs frames of 1/128 s until <paramref name="seconds"/> after the call.</summary>
    private void RunTo(float seconds)
    {
        while (_world.Clock.Time < seconds - Frame / 2) _world.Tick(Frame);
    }

    [Fact]
    public void The_screen_goes_black_the_scene_changes_under_full_black_and_the_overlay_goes_after_the_fade_back()
    {
        SceneNavigator.LoadScene("B");
        var overlay = SceneNavigator.Overlay!;
        Assert.Equal(SceneNavigator.OverlayName, overlay.Name);
        Assert.Equal(SceneNavigator.OverlaySortingOrder, overlay.RequireComponent<UiCanvas>().SortingOrder);
        Assert.True(OverlayShown);
        Assert.Equal(0f, Image.Alpha);
        Assert.Equal("A", _world.ActiveSceneName); // the caller's scene is still there

        RunTo(0.15f);
        Assert.InRange(Image.Alpha, 0.05f, 0.95f);
        RunTo(0.30f);
        Assert.Equal(1f, Image.Alpha, 3);
        // 0.34 and 0.36 bracket the load at about 0.35 s, a little after the screen is fully black
        // at 0.30.
        RunTo(0.34f);
        Assert.Equal("A", _world.ActiveSceneName);
        RunTo(0.36f);
        Assert.Equal(new[] { "B" }, _loads);
        Assert.True(overlay.IsAlive);
        Assert.Equal(1f, Image.Alpha);

        RunTo(0.60f);
        Assert.InRange(Image.Alpha, 0.05f, 0.95f);
        RunTo(0.75f);
        Assert.True(OverlayShown);
        Assert.InRange(Image.Alpha, 0f, 0.02f); // within a frame of the fade's end
        RunTo(0.77f);
        Assert.False(OverlayShown);
    }

    [Fact]
    public void The_second_change_reuses_the_overlay_of_the_first()
    {
        SceneNavigator.LoadScene("B");
        RunTo(1f);
        var first = SceneNavigator.Overlay;

        SceneNavigator.LoadScene("A");
        // RunTo takes a time on the world's clock, not a duration: the second change starts at 1 s
        // and gets one second to finish.
        RunTo(2f);

        Assert.Same(first, SceneNavigator.Overlay);
        Assert.Single(_world.Roots, r => r.Name == SceneNavigator.OverlayName);
        Assert.Equal(new[] { "B", "A" }, _loads);
        Assert.False(OverlayShown);
    }

    [Fact]
    public void Presses_under_the_overlay_do_nothing()
    {
        SceneNavigator.LoadScene("B");
        // At 128 frames a second, frame 3 falls in the first fade, with A still loaded, and frame
        // 50 at about 0.39 s, when B is already loaded but still covered.
        _world.Input.Script = new InputScript().Press(3, Centre).Release(8).Press(50, Centre).Release(55);
        RunTo(0.6f);
        Assert.Empty(_clicks);

        RunTo(0.8f);
        // The overlay is gone by 0.77 s, so this press shows that B's button works and the empty
        // list above was the overlay's doing.
        _world.Input.Script = new InputScript().Press(0, Centre).Release(3);
        RunTo(0.9f);
        Assert.Equal(new[] { "B" }, _clicks);
    }

    [Fact]
    public void A_change_asked_for_during_another_runs_its_own_steps_and_loads_its_own_scene()
    {
        SceneNavigator.LoadScene("B");
        RunTo(0.2f);
        SceneNavigator.LoadScene("A");

        RunTo(0.36f);
        Assert.Equal(new[] { "B" }, _loads);
        // The second change keeps its own timing: asked for at 0.2 s, it loads about 0.35 s later,
        // at 0.55.
        RunTo(0.56f);
        Assert.Equal(new[] { "B", "A" }, _loads);
        Assert.True(OverlayShown);

        RunTo(0.77f);
        Assert.False(OverlayShown); // the first switched it off at its end
        // The second change would end near 0.97 s; its remaining fade must not switch the overlay
        // on again.
        RunTo(0.9f);
        Assert.False(OverlayShown);
        RunTo(1f);
        Assert.False(OverlayShown);
        Assert.Equal("A", _world.ActiveSceneName);
    }
}
