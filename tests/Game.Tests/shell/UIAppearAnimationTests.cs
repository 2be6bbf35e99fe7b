/*
 * Checks the pop-in of a window, which fades a UiGroup from 0 to 1 and, if ScaleUp is set, grows
 * the window from 0.7 to 1. Activating the window starts the animation, and stepping the world in
 * frames of 0.05 seconds moves it on. Six such frames, 0.3 seconds, are enough to finish it. The
 * Window helper returns a closed window, so each test decides when the first opening happens.
 */
using System.Numerics;
using Game.Shell;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Shell;

public class UIAppearAnimationTests
{
    private readonly World _world = new();

    // A closed window whose own group the animation adds when it is first set up.
    private (SceneObject Window, UiGroup Group) Window(bool scaleUp = true)
    {
        var window = _world.CreateObject("Window");
        window.AddComponent<UiRect>();
        window.AddComponent(new UIAppearAnimation { ScaleUp = scaleUp });
        // Closed only after the animation was added, because adding it is what creates the group
        // fetched on the next line.
        window.SetActive(false);
        return (window, window.RequireComponent<UiGroup>());
    }

    [Fact]
    public void Opening_starts_small_and_transparent_and_ends_full_size_and_opaque()
    {
        var (window, group) = Window();
        window.SetActive(true);
        Assert.Equal(new Vector3(0.7f), window.Transform.LocalScale);
        Assert.Equal(0f, group.Alpha);

        // Three frames make 0.15 seconds, partway through, so both values must lie strictly
        // between their start and end.
        _world.StepFrames(3, 0.05f);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.InRange(window.Transform.LocalScale.X, 0.71f, 0.99f);

        _world.StepFrames(3, 0.05f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
    }

    [Fact]
    public void A_window_enabled_twice_restarts_from_small_and_transparent()
    {
        var (window, group) = Window();
        window.SetActive(true);
        // Half a second is past the end, so the restart below begins from a finished animation.
        _world.StepFrames(10, 0.05f);
        window.SetActive(false);
        window.SetActive(true);
        Assert.Equal(new Vector3(0.7f), window.Transform.LocalScale);
        Assert.Equal(0f, group.Alpha);

        // Reopened halfway through: the first pop-in no longer pulls the values.
        _world.StepFrames(2, 0.05f);
        // Alpha after 0.1 seconds. One 0.05-second frame after reopening must stay below it; a
        // first fade still running would push it higher.
        var halfway = group.Alpha;
        window.SetActive(false);
        window.SetActive(true);
        _world.Tick(0.05f);
        Assert.True(group.Alpha < halfway);
        _world.StepFrames(5, 0.05f);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void Without_scale_up_only_the_fade_runs()
    {
        var (window, group) = Window(scaleUp: false);
        // 1.3 is neither the start nor the end scale of the pop-in, so a stray write to the scale
        // would show.
        window.Transform.LocalScale = new Vector3(1.3f);
        window.SetActive(true);
        _world.StepFrames(6, 0.05f);
        Assert.Equal(new Vector3(1.3f), window.Transform.LocalScale);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void A_group_set_by_the_scene_is_the_one_faded()
    {
        var window = _world.CreateObject("Window");
        // Closed before the component is added, so Cvg is already in place when the window first
        // opens.
        window.SetActive(false);
        var panel = window.CreateChild("Panel").AddComponent<UiGroup>();
        window.AddComponent(new UIAppearAnimation { Cvg = panel });
        window.SetActive(true);
        Assert.Equal(0f, panel.Alpha);
        Assert.Null(window.GetComponent<UiGroup>());
    }
}
