/*
 * Pins down what one world tick does: how many fixed physics steps it takes, how scaled and real
 * time advance, in which order the phases run, and who hears of pause and focus changes. Small
 * nested components record the callbacks they get, and the tests compare those records after
 * stepping the world by hand. The strict log of the base class also fails a test whose component
 * or routine logs an undeclared error.
 */
using Platform.Routines;
using Platform.Scenes;
using Platform.Tweens;

namespace Platform.Tests.Timing;

public class FrameLoopTests : StrictLogTest
{
    private sealed class StepCounter : Component
    {
        public int Steps;
        public float SeenDelta;
        protected internal override void OnPhysicsStep()
        {
            Steps++;
            // Read inside the step on purpose: the clock shows the fixed 0.02 s here, whatever the
            // length of the frame.
            SeenDelta = World.Clock.DeltaTime;
        }
    }

    [Theory]
    [InlineData(1f / 59f, 59, 50)]   // one second at 59 fps: 50 steps
    [InlineData(0.02f, 10, 10)]      // exactly one step per frame
    [InlineData(0.05f, 4, 10)]       // two or three steps per frame, none lost
    [InlineData(5f, 1, 12)]          // a 5 s stall is cut to 0.25 s: 12 steps, not 250
    public void Physics_steps_come_from_an_accumulator_at_50_per_second(float frame, int frames, int expectedSteps)
    {
        var world = NewWorld();
        var counter = world.CreateObject("c").AddComponent<StepCounter>();
        world.StepFrames(frames, frame);
        Assert.Equal(expectedSteps, counter.Steps);
        Assert.Equal(0.02f, counter.SeenDelta);
    }

    [Fact]
    public void Time_scale_slows_game_time_but_not_real_time()
    {
        var world = NewWorld();
        world.Clock.TimeScale = 0.5f;
        // Ten frames of 0.1 s make 1.0 s of real time, and at half scale 0.5 s of game time.
        world.StepFrames(10, 0.1f);
        Assert.Equal(0.5, world.Clock.Time, 5);
        Assert.Equal(1.0, world.Clock.RealTime, 5);
        Assert.Equal(0.05f, world.Clock.DeltaTime, 5);
        Assert.Equal(0.1f, world.Clock.UnscaledDeltaTime, 5);
    }

    private sealed class PhaseRecorder : Component
    {
        /// <summary>
        /// Holds phase names for the order test; it is separate from the strict log of the
        /// enclosing class.
        /// </summary>
        public List<string> Log { get; } = new();
        protected internal override void OnPhysicsStep() => Log.Add("physics");
        protected internal override void OnUpdate() => Log.Add("update");
        protected internal override void OnLateUpdate() => Log.Add("late");
        protected internal override void OnDestroyed() => Log.Add("destroyed");
    }

    [Fact]
    public void A_frame_runs_physics_update_routines_tweens_late_update_destroys_then_frame_end()
    {
        var world = NewWorld();
        var recorder = world.CreateObject("recorder").AddComponent<PhaseRecorder>();
        world.Tick(0.02f);
        var log = recorder.Log;
        // Drops what the first tick recorded, so the list describes a single frame.
        log.Clear();
        // Runs up to its await at once, so the wait is already registered when the next tick
        // begins.
        Resume(log).Forget();
        world.Tweens.Float(() => 0f, _ => { }, 1f, 0f).OnComplete(() => log.Add("tween"));
        // Destruction is deferred: the recorder still gets its physics, update and late update in
        // the coming tick, and OnDestroyed only after them.
        world.Destroy(recorder.SceneObject);
        world.FrameEnded += () => log.Add("end");
        world.Tick(0.02f);
        Assert.Equal(new[] { "physics", "update", "routine", "tween", "late", "destroyed", "end" }, log);
    }

    private static async Task Resume(List<string> log)
    {
        await Wait.ProcessWideNextFrame();
        log.Add("routine");
    }

    private sealed class AppWatcher : Component
    {
        public List<string> Seen { get; } = new();
        protected internal override void OnApplicationPause(bool paused) => Seen.Add("pause:" + paused);
        protected internal override void OnApplicationFocus(bool focused) => Seen.Add("focus:" + focused);
    }

    [Fact]
    public void Pause_and_focus_reach_active_components_and_the_world_events()
    {
        var world = NewWorld();
        var on = world.CreateObject("on").AddComponent<AppWatcher>();
        var off = world.CreateObject("off").AddComponent<AppWatcher>();
        // Disabling the component is enough to silence it; its object stays active.
        off.Enabled = false;
        var events = new List<string>();
        world.PauseChanged += p => events.Add("pause:" + p);
        world.FocusChanged += f => events.Add("focus:" + f);
        world.SetFocused(false);
        world.SetPaused(true);
        Assert.Equal(new[] { "focus:False", "pause:True" }, on.Seen);
        Assert.Empty(off.Seen);
        // The handlers format their entries just as AppWatcher does, so equal lists mean equal
        // order and values.
        Assert.Equal(on.Seen, events);
    }
}
