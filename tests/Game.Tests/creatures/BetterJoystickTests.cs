/*
 * Drives a BetterJoystick with scripted pointer input and checks its direction, its dragging state
 * and where its ring and knob are drawn. The constructor loads a canvas holding the stick and a
 * button, Play hands the world an input script and steps it, and the tests then read the stick.
 * Pointer positions are in screen pixels, while ring and knob positions are in units of the 1000 x
 * 600 area, measured from its centre.
 */
using System.Numerics;
using Inputs;
using Platform.Input;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Creatures;

public sealed class BetterJoystickTests
{
    // A 1280 x 720 overlay at scale 1; the measuring area is a fixed 1000 x 600 so the mapping reads plainly.
    private static readonly Vector2 Centre = new(640, 360);
    private static readonly Vector2 ButtonAt = new(1200, 660);

    private readonly World _world;
    private readonly BetterJoystick _stick;
    private readonly UiRect _ring;
    private readonly UiRect _knob;

    /// <summary>
    /// xUnit accepts a single public constructor, so this one builds the following stick, and tests
    /// of the fixed stick create a second instance through Fixed.
    /// </summary>
    public BetterJoystickTests() : this(isFixed: false) { }

    private BetterJoystickTests(bool isFixed)
    {
        BetterJoystick stick = null!;
        _world = TestScene.Load(w =>
        {
            var canvas = w.CreateObject("Canvas").AddComponent<UiCanvas>();
            stick = TestScene.Joystick(canvas, new Vector2(1000, 600));
            stick.IsFixed = isFixed;

            // A button in the top-right corner, above the stick's area.
            var button = canvas.SceneObject.CreateChild("Button");
            var rect = button.AddComponent<UiRect>();
            rect.SizeDelta = new Vector2(100, 100);
            // The rect is placed relative to the canvas centre, while ButtonAt is a screen
            // position, so the centre is subtracted: (1200, 660) becomes (560, 300).
            rect.AnchoredPosition = ButtonAt - Centre;
            button.AddComponent<UiImage>();
            button.AddComponent<UiButton>();
        });
        _stick = stick;
        _ring = stick.Background!;
        _knob = stick.Handle!;
    }

    private static BetterJoystickTests Fixed() => new(isFixed: true);

    private void Play(InputScript script, int frames)
    {
        // Replaces the previous script, and the new one numbers its frames from 0 again. The
        // finger's state carries over: a press stays down until a script releases it.
        _world.Input.Script = script;
        _world.StepFrames(frames);
    }

    [Theory]
    [InlineData(1280, 720, 640, 360, 0, 0)]
    [InlineData(1280, 720, 0, 0, -500, -300)]
    [InlineData(1280, 720, 1280, 720, 500, 300)]
    [InlineData(1280, 720, 320, 540, -250, 150)]
    [InlineData(1920, 1080, 960, 270, 0, -150)]
    [InlineData(1000, 700, 250, 350, -250, 0)]
    public void A_touch_maps_into_the_area_centred_on_its_middle(int screenW, int screenH, float px, float py, float x, float y)
    {
        _world.Input.ScreenWidth = screenW;
        _world.Input.ScreenHeight = screenH;
        _world.Input.PointerPosition = new Vector2(px, py);

        // The pointer's share of the screen is scaled to the area and shifted by half of it. For
        // (320, 540) on 1280 x 720 that is 0.25 x 1000 - 500 = -250 and 0.75 x 600 - 300 = 150.
        var local = _stick.GetClickPosInLocalCoords();

        Assert.Equal(new Vector3(x, y, 0), local);
    }

    [Fact]
    public void A_press_shows_ring_and_knob_under_the_finger_with_no_direction_yet()
    {
        Play(new InputScript().Press(0, new Vector2(320, 180)), 1);

        Assert.True(_stick.IsDragging);
        Assert.True(_ring.SceneObject.ActiveSelf && _knob.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(-250, -150, 0), _ring.LocalPosition);
        Assert.Equal(_ring.LocalPosition, _knob.LocalPosition);
        // Ring and knob share one point, so there is no offset to take a direction from; the
        // result must be zero and not a division by zero length.
        Assert.Equal(Vector2.Zero, _stick.InputValue);
    }

    [Theory]
    [InlineData(2, 0, 1, 0)]
    [InlineData(90, 0, 1, 0)]
    [InlineData(0, -40, 0, -1)]
    [InlineData(38.4f, 36, 0.70710677f, 0.70710677f)] // (30, 30) in the area's units
    public void The_stick_reports_a_unit_direction_however_far_the_knob_is_pushed(float dx, float dy, float h, float v)
    {
        // The offset is turned into a vector of length 1, so 2 pixels give the same result as 90.
        // In the last row 38.4 / 1280 x 1000 and 36 / 720 x 600 are both 30, a diagonal with
        // 0.7071 on each axis.
        Play(new InputScript().Press(0, Centre).Move(1, Centre + new Vector2(dx, dy)), 2);

        Assert.Equal(h, _stick.InputValue.X, 5);
        Assert.Equal(v, _stick.InputValue.Y, 5);
        Assert.Equal(h, _stick.Horizontal, 5);
    }

    [Fact]
    public void A_fixed_stick_keeps_its_ring_and_holds_the_knob_on_the_rim()
    {
        var t = Fixed();
        t.Play(new InputScript().Press(0, Centre).Move(1, Centre + new Vector2(300, 0)), 2);

        Assert.Equal(Vector3.Zero, t._ring.LocalPosition);
        // 300 pixels are about 234 units in the area, but the knob is held at the ring's radius of
        // 100.
        Assert.Equal(new Vector3(100, 0, 0), t._knob.LocalPosition);
        Assert.Equal(new Vector2(1, 0), t._stick.InputValue);
    }

    [Fact]
    public void A_following_stick_drags_its_ring_so_the_knob_stays_on_the_rim()
    {
        Play(new InputScript().Press(0, Centre).Move(1, Centre + new Vector2(300, 0)).Move(2, Centre + new Vector2(384, 240)), 3);

        Assert.Equal(100f, Vector3.Distance(_ring.LocalPosition, _knob.LocalPosition), 3);
        // The knob sits right under the finger, as 384 and 240 pixels map to 300 and 200 units. It
        // is the ring that is pulled along until it is 100 units away.
        Assert.Equal(new Vector3(300, 200, 0), _knob.LocalPosition);
        Assert.Equal(1f, _stick.InputValue.Length(), 5);
    }

    [Fact]
    public void A_touch_that_starts_on_a_button_never_starts_the_stick_until_the_finger_is_lifted()
    {
        // The finger slides from the button into the stick's area without lifting. What counts is
        // where the touch began, so these moves must not start a drag.
        Play(new InputScript()
            .Press(0, ButtonAt)
            .Move(1, Centre)
            .Move(2, Centre + new Vector2(80, 0)), 3);

        Assert.False(_stick.IsDragging);
        Assert.False(_ring.SceneObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, _stick.InputValue);

        // The finger is still down from the first script, so it has to be released before the
        // press at the centre counts as a new touch.
        Play(new InputScript().Release(0).Press(1, Centre).Move(2, Centre + new Vector2(80, 0)), 3);

        Assert.Equal(new Vector2(1, 0), _stick.InputValue);
    }

    [Fact]
    public void Lifting_the_finger_hides_the_stick_and_clears_the_direction()
    {
        Play(new InputScript().Press(0, Centre).Move(1, Centre + new Vector2(50, 0)).Release(2), 3);

        Assert.False(_stick.IsDragging);
        Assert.False(_ring.SceneObject.ActiveSelf || _knob.SceneObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, _stick.InputValue);
    }

    [Fact]
    public void A_disabled_stick_reports_nothing_and_needs_a_new_touch_after_enabling()
    {
        Play(new InputScript().Press(0, Centre).Move(1, Centre + new Vector2(50, 0)), 2);

        _stick.Disable();
        // The finger from the first script is still down and moving, so a stick that only paused
        // its drawing would report a direction here.
        Play(new InputScript().Move(0, Centre + new Vector2(0, 50)), 1);

        Assert.Equal(Vector2.Zero, _stick.InputValue);
        Assert.False(_ring.SceneObject.ActiveSelf);

        _stick.Enable();
        // Moves without a new press. Enabling in the middle of a touch must not pick up the old
        // drag, so the stick stays idle even after two frames.
        Play(new InputScript().Move(0, Centre + new Vector2(0, 60)), 2);

        Assert.Equal(Vector2.Zero, _stick.InputValue);
        Assert.False(_stick.IsDragging);
    }
}
