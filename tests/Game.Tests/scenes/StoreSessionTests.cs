/*
 * Plays a scripted ten-second session in a loaded store and checks the state it leaves behind. The
 * frame numbers in the script and the step counts share the Fps base, which places the focus loss
 * between the two taps on the sound button.
 */
using System.Numerics;
using Game.Core;
using Game.Save;
using Game.Shell;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Scenes;

public sealed class StoreSessionTests
{
    private const int Fps = 59;

    [Fact]
    public void Ten_seconds_of_walking_the_sound_button_and_a_focus_loss_leave_a_clean_log()
    {
        // Set before the load, so that warnings logged while the store comes up count too.
        TestLog.Current.WarningsFail = true;
        var world = TestStore.Load();
        var button = world.FindObject("Sound Button")!.RequireComponent<UiButton>().Rect.ScreenRect.Center;
        var start = GameController.GetPlayer().Transform.Position;
        world.Input.Script = new InputScript()
            .Axis(0, "Horizontal", 1f).Axis(2 * Fps, "Horizontal", 0f)
            .Axis(2 * Fps, "Vertical", 1f).Axis(4 * Fps, "Vertical", 0f)
            .Tap(4 * Fps + 10, button)
            .Axis(5 * Fps, "Horizontal", -1f).Axis(5 * Fps, "Vertical", -1f)
            .Tap(7 * Fps, button)
            .Axis(9 * Fps, "Horizontal", 0f).Axis(9 * Fps, "Vertical", 0f);

        // 354 frames take in the first tap at frame 246 and stop short of the second at 413, so
        // the sound must be off here.
        world.StepFrames(6 * Fps);
        var mutedWhileAway = !SoundManager.IsSoundEnabled;
        world.SetFocused(false);
        var savedOnFocusLoss = world.Settings.HasKey("save_data");
        world.StepFrames(Fps / 2);
        world.SetFocused(true);
        // 354 + 29 + 207 makes 590 frames, ten seconds at 59 a second.
        world.StepFrames(4 * Fps - Fps / 2);

        Assert.True(mutedWhileAway, "The first press of the sound button did not mute the store.");
        Assert.True(savedOnFocusLoss, "Losing the focus did not save the game.");
        Assert.True(SoundManager.IsSoundEnabled);
        Assert.Equal(1f, world.Sound.MasterVolume);
        var end = GameController.GetPlayer().Transform.Position;
        Assert.True(Vector3.Distance(start, end) > 1f, $"The player did not walk: from {start} to {end}.");
        Assert.Equal(new SerializableVector3(end).Vector, SaveService.SaveData.PlayerPos.Vector);
        // 49 is the money of a new game, so the route must not end with money gained or paid into
        // a fitting.
        Assert.Equal(49, GameController.GetCurrentCurrency());
    }
}
