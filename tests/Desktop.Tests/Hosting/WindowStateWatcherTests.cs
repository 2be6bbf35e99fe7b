/*
 * Checks how WindowStateWatcher turns a window's minimised and focused flags into pause and focus
 * callbacks. Rig builds a world with one Recorder component, which lists the callbacks in the
 * order they arrive. The tests then apply window states to that world and compare the list.
 */
using Desktop.Hosting;
using Platform.Scenes;

namespace Desktop.Tests.Hosting;

public sealed class WindowStateWatcherTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = new();
        protected override void OnApplicationPause(bool paused) => Calls.Add(paused ? "pause" : "resume");
        protected override void OnApplicationFocus(bool focused) => Calls.Add(focused ? "focus" : "blur");
    }

    private static (World, Recorder) Rig()
    {
        var world = new World();
        var recorder = world.CreateObject("Recorder").AddComponent<Recorder>();
        // The list is not cleared after this frame, so a callback raised here would show up in the
        // expected calls.
        world.StepFrames(1);
        return (world, recorder);
    }

    [Theory]
    [InlineData(true, true, "pause")]
    [InlineData(false, false, "blur")]
    [InlineData(true, false, "pause,blur")]
    [InlineData(false, true, "")]
    public void A_change_of_window_state_reaches_the_pause_and_focus_callbacks_once(bool minimised, bool focused, string calls)
    {
        var (world, recorder) = Rig();
        var watcher = new WindowStateWatcher();

        watcher.Apply(world, minimised, focused);
        // The same state again must add nothing: minimised and unfocused gives "pause,blur" once,
        // not twice.
        watcher.Apply(world, minimised, focused);

        Assert.Equal(calls, string.Join(",", recorder.Calls));
    }

    [Fact]
    public void Restoring_a_minimised_window_resumes_the_game()
    {
        var (world, recorder) = Rig();
        var watcher = new WindowStateWatcher();

        watcher.Apply(world, minimised: true, focused: false);
        watcher.Apply(world, minimised: false, focused: true);

        // Pause comes before focus in both directions, so the order is part of what is checked.
        Assert.Equal(["pause", "blur", "resume", "focus"], recorder.Calls);
        Assert.False(world.IsPaused);
    }
}
