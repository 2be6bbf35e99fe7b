/*
 * Drives buttons through scripted pointer input and checks clicks, pressed and highlight states,
 * blocking by other images, listeners and draw colour. The nested fixture builds a world with an
 * overlay canvas and two buttons whose listeners add their names to one list; a test then plays a
 * script by stepping frames and reads that list. Input is handled only while the world ticks, so a
 * script must be set before its frames are stepped. The fixture's world writes to the strict log
 * of the test, so an undeclared listener error fails it.
 */
using System.Numerics;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiButtonTests : StrictLogTest
{
    /// <summary>
    /// The centres of the two buttons, which the fixture places 100 to the left and right of (640,
    /// 360). They are 100 wide, so neither covers the other's centre.
    /// </summary>
    private static readonly Vector2 OnA = new(640 - 100, 360);
    private static readonly Vector2 OnB = new(640 + 100, 360);
    private static readonly Vector2 Nowhere = new(10, 10);

    private sealed class Fixture
    {
        public readonly World World;
        public readonly UiButton A;
        public readonly UiButton B;
        public readonly List<string> Clicks = new();

        public Fixture(StrictLog log)
        {
            World = new(new PlatformServices { Log = log });
            var hud = UiScene.Overlay(World);
            A = UiScene.Button(hud.SceneObject, "a", new Vector2(-100, 0), new Vector2(100, 50));
            B = UiScene.Button(hud.SceneObject, "b", new Vector2(100, 0), new Vector2(100, 50));
            // Registered before any listener a test adds, so "a" comes first in the list.
            A.AddClickListener(() => Clicks.Add("a"));
            B.AddClickListener(() => Clicks.Add("b"));
        }

        public void Play(InputScript script, int frames = 10)
        {
            // Scripts can follow one another on the same world: the blocker test plays a second
            // one from frame 0 after ten frames have already run.
            World.Input.Script = script;
            World.StepFrames(frames);
        }
    }

    [Fact]
    public void Press_and_release_over_the_same_button_clicks_it_once_on_release()
    {
        var f = new Fixture(Log);
        f.World.Input.Script = new InputScript().Press(0, OnA).Release(3);
        // Runs frames 0 to 2, the last one before the release, so a click on press would show up
        // here.
        f.World.StepFrames(3);
        Assert.Empty(f.Clicks);
        f.World.StepFrames(5);
        Assert.Equal(new[] { "a" }, f.Clicks);
    }

    [Theory]
    [InlineData(540, 740)] // pressed on a, released on b
    [InlineData(10, 540)]  // pressed on nothing, released on a
    [InlineData(540, 10)]  // pressed on a, released beside it
    public void No_click_without_press_and_release_over_the_same_button(float pressX, float releaseX)
    {
        var f = new Fixture(Log);
        f.Play(new InputScript().Press(0, new Vector2(pressX, 360)).Move(2, new Vector2(releaseX, 360)).Release(4));
        Assert.Empty(f.Clicks);
    }

    [Fact]
    public void Leaving_and_coming_back_before_the_release_still_clicks()
    {
        var f = new Fixture(Log);
        // Leaving does not cancel the press; what counts is where the pointer is at the release.
        f.Play(new InputScript().Press(0, OnA).Move(2, Nowhere).Move(4, OnA).Release(6));
        Assert.Equal(new[] { "a" }, f.Clicks);
    }

    [Fact]
    public void A_tap_within_one_frame_clicks()
    {
        var f = new Fixture(Log);
        f.World.Input.PointerPosition = OnB;
        f.World.Input.SetPointerHeld(0, true);
        // The press and release both come before a tick, so reading only the held state once per
        // frame would miss the tap.
        f.World.Input.SetPointerHeld(0, false);
        f.World.StepFrames(2);
        Assert.Equal(new[] { "b" }, f.Clicks);
    }

    /// <summary>
    /// -1 matches no frame of the loop, which starts at 0; 2 lies between the press in frame 0 and
    /// the release in frame 4.
    /// </summary>
    [Theory]
    [InlineData(false, -1)] // never interactable
    [InlineData(true, 2)]   // switched off between press and release
    public void A_button_that_is_not_interactable_does_not_click(bool startInteractable, int switchOffFrame)
    {
        var f = new Fixture(Log);
        f.A.Interactable = startInteractable;
        f.World.Input.Script = new InputScript().Press(0, OnA).Release(4);
        for (var frame = 0; frame < 8; frame++)
        {
            if (frame == switchOffFrame) f.A.Interactable = false;
            f.World.Tick(1f / 59);
        }
        Assert.Empty(f.Clicks);
    }

    [Fact]
    public void A_full_screen_blocker_on_a_higher_canvas_swallows_presses_on_buttons_beneath()
    {
        var f = new Fixture(Log);
        var overlay = UiScene.Overlay(f.World, "Loading Screen", order: 3000);
        var image = overlay.SceneObject.CreateChild("fade").AddComponent<UiImage>();
        image.Rect.StretchToParent();
        // The colour does not matter for blocking: the image still takes the press, and only
        // deactivating its canvas lets the tap through.
        image.Colour = Rgba.Clear;

        f.Play(new InputScript().Tap(0, OnA));
        Assert.Empty(f.Clicks);

        overlay.SceneObject.SetActive(false);
        f.Play(new InputScript().Tap(0, OnA));
        Assert.Equal(new[] { "a" }, f.Clicks);
    }

    [Fact]
    public void A_press_on_a_child_of_a_button_reaches_the_button()
    {
        var f = new Fixture(Log);
        // The icon lies over the middle of the button, right where the tap lands, so the press has
        // to pass from the child up to its parent.
        UiScene.Image(f.A.SceneObject, "icon", Vector2.Zero, new Vector2(20, 20));
        f.Play(new InputScript().Tap(0, OnA));
        Assert.Equal(new[] { "a" }, f.Clicks);
    }

    [Fact]
    public void Listeners_run_in_order_and_a_failing_one_is_logged_without_stopping_the_rest()
    {
        // Declared before the click, because the check at the end of the test fails on errors it
        // was not told to expect.
        Log.Expect("Click listener of button 'a' failed");
        var f = new Fixture(Log);
        f.A.AddClickListener(() => throw new InvalidOperationException("broken"));
        f.A.AddClickListener(() => f.Clicks.Add("a2"));
        f.Play(new InputScript().Tap(0, OnA));
        Assert.Equal(new[] { "a", "a2" }, f.Clicks);
        Assert.True(Log.Contains("Click listener of button 'a' failed"));
    }

    [Fact]
    public void A_button_destroyed_during_its_press_is_forgotten()
    {
        var f = new Fixture(Log);
        f.World.Input.Script = new InputScript().Press(0, OnA).Release(3);
        f.World.StepFrames(2);
        // Confirms that the press is really held before the button is destroyed; the release in
        // frame 3 then comes with no button left to click.
        Assert.Same(f.A, f.World.Ui.PressedButton);
        f.World.Destroy(f.A.SceneObject);
        f.World.StepFrames(3);
        Assert.Null(f.World.Ui.PressedButton);
        Assert.Empty(f.Clicks);
    }

    [Fact]
    public void A_removed_listener_is_not_called()
    {
        var f = new Fixture(Log);
        // Kept in a variable because removal needs an equal delegate; writing the same lambda
        // twice would give two different ones.
        Action extra = () => f.Clicks.Add("extra");
        f.A.AddClickListener(extra);
        f.A.RemoveClickListener(extra);
        f.A.Click();
        Assert.Equal(new[] { "a" }, f.Clicks);
    }

    [Fact]
    public void Pressed_and_highlight_states_follow_the_pointer()
    {
        var f = new Fixture(Log);
        f.World.Input.Script = new InputScript().Move(0, OnA).Press(2, OnA).Move(4, Nowhere).Release(6);
        var states = new List<string>();
        for (var frame = 0; frame < 7; frame++)
        {
            f.World.Tick(1f / 59);
            states.Add($"{(f.A.IsHighlighted ? "H" : "-")}{(f.A.IsPressed ? "P" : "-")}");
        }
        // From frame 4 both marks are gone although the pointer is held until frame 6, so the
        // pressed state shows only while the pointer is over the button.
        Assert.Equal(new[] { "H-", "H-", "HP", "HP", "--", "--", "--" }, states);
        Assert.Empty(f.Clicks);
    }

    [Fact]
    public void Draw_colour_carries_group_alpha_and_the_button_tint()
    {
        var f = new Fixture(Log);
        var image = f.A.RequireComponent<UiImage>();
        image.Colour = new Rgba(1, 0.5f, 1, 0.8f);
        // Puts one group on the canvas object above the button and one on the button itself. They
        // multiply with the image's own alpha: 0.8 × 0.5 × 0.5 = 0.2.
        f.A.SceneObject.Transform.Parent!.Owner.AddComponent<UiGroup>().Alpha = 0.5f;
        f.A.SceneObject.AddComponent<UiGroup>().Alpha = 0.5f;

        Assert.Equal(0.2f, image.EffectiveAlpha, 5);
        Assert.Equal(new Rgba(1, 0.5f, 1, 0.2f), image.DrawColour);
        f.A.Interactable = false;
        var disabled = image.DrawColour;
        Assert.Equal(0.78f, disabled.R, 5);
        // The disabled tint scales alpha as well as colour: it halves the 0.2 from above and takes
        // red from 1 to 0.78.
        Assert.Equal(0.1f, disabled.A, 5);
    }
}
