/*
 * Covers the waits that routines can await and the delayed calls of World.Routines. A component's
 * own waits end with that component, while the Wait.ProcessWide calls run without an owner. Tests
 * start async functions with Forget and then tick the world with chosen frame times, so that
 * results can be stated as exact frames or counts. Where an error must be looked for in the log,
 * the world is built on a MemoryLog.
 */
using Platform.Diagnostics;
using Platform.Routines;
using Platform.Scenes;
using Platform.Services;

namespace Platform.Tests.Routines;

public class RoutineTests : StrictLogTest
{
    public enum Kind { Seconds, RealSeconds, Until, NextFrame }

    private sealed class Owner : Component
    {
        public bool Resumed;

        // Each kind waits past the frame the owner is destroyed in.
        public async Task Run(Kind kind)
        {
            // Taken at the start, so that the Until condition stays false for five more frames,
            // well past the owner's destruction.
            var frame = World.Clock.FrameCount;
            switch (kind)
            {
                case Kind.Seconds: await WaitSeconds(1f); break;
                case Kind.RealSeconds: await WaitRealSeconds(1f); break;
                case Kind.Until: await WaitUntil(() => World.Clock.FrameCount > frame + 5); break;
                // Serves NextFrame. One wait can end in the tick before Destroy and another in the
                // tick that carries it out, so it takes a third to be still pending when the owner
                // goes.
                default: await WaitNextFrame(); await WaitNextFrame(); await WaitNextFrame(); break;
            }
            Resumed = true;
        }
    }

    [Fact]
    public void Seconds_wait_resumes_on_the_frame_that_reaches_the_time()
    {
        var world = NewWorld();
        var done = -1L;
        async Task Run() { await Wait.ProcessWideSeconds(0.5f); done = world.Clock.FrameCount; }
        world.Tick(0.1f);
        Run().Forget();
        for (var i = 0; i < 10; i++) world.Tick(0.1f);
        // The tick before the start puts the clock at frame 1, and five more of 0.1 s reach 0.5 s
        // on frame 6.
        Assert.Equal(6, done);
    }

    [Theory]
    [InlineData(Kind.Seconds)]
    [InlineData(Kind.RealSeconds)]
    [InlineData(Kind.Until)]
    [InlineData(Kind.NextFrame)]
    public void A_components_own_wait_ends_with_it_by_default(Kind kind)
    {
        var log = new MemoryLog();
        var world = new World(new PlatformServices { Log = log });
        var owner = world.CreateObject("o").AddComponent<Owner>();
        owner.Run(kind).Forget();
        world.Tick(0.1f);
        world.Destroy(owner.SceneObject);
        // 20 ticks make 2 s, so a one-second wait that outlived its owner would have set Resumed
        // by now.
        for (var i = 0; i < 20; i++) world.Tick(0.1f);
        Assert.False(owner.Resumed);
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Equal(0, world.Routines.PendingCount);
    }

    [Fact]
    public void A_process_wide_wait_runs_on_after_the_component_that_started_it_is_gone()
    {
        var world = new World();
        var starter = world.CreateObject("starter");
        var resumed = false;
        async Task Tour() { await Wait.ProcessWideSeconds(0.5f); resumed = true; }
        Tour().Forget();
        world.DestroyNow(starter);
        world.StepFrames(10, 0.1f);
        Assert.True(resumed);
    }

    [Fact]
    public void A_failing_routine_is_logged_with_its_stack()
    {
        var log = new MemoryLog();
        var world = new World(new PlatformServices { Log = log });
        async Task Fails() { await Wait.ProcessWideNextFrame(); throw new InvalidOperationException("tour broke"); }
        Fails().Forget();
        world.StepFrames(3);
        var line = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("tour broke", line);
        // Fails is a local function, so its stack frame carries the name of the enclosing method.
        // The exception's message does not contain that name, so finding it shows that the stack
        // was logged too.
        Assert.Contains(nameof(A_failing_routine_is_logged_with_its_stack), line);
    }

    [Fact]
    public void Until_is_tested_once_per_frame_and_awaited_tasks_resume_on_the_loop()
    {
        var world = NewWorld();
        var flag = false;
        var checks = 0;
        var thread = Environment.CurrentManagedThreadId;
        // No managed thread has the id -1, so the last assertion also fails if Outer never
        // resumes.
        var resumedOn = -1;
        async Task Inner() { await Wait.ProcessWideUntil(() => { checks++; return flag; }); }
        async Task Outer() { await Inner(); resumedOn = Environment.CurrentManagedThreadId; }
        Outer().Forget();
        world.StepFrames(4);
        Assert.Equal(5, checks); // once at the call, then once per frame
        flag = true;
        world.StepFrames(2);
        Assert.Equal(thread, resumedOn);
    }

    [Fact]
    public void Delayed_call_runs_once_after_its_delay_unless_cancelled()
    {
        var world = NewWorld();
        var calls = 0;
        var cts = new CancellationTokenSource();
        world.Routines.Invoke(() => calls++, 0.3f);
        // Adds 100 rather than 1, so that a cancelled call that ran anyway could be told from the
        // plain one running twice.
        world.Routines.Invoke(() => calls += 100, 0.3f, cts.Token);
        cts.Cancel();
        // The second that passes is over three times the delay, so a call that repeated would
        // raise the count above 1.
        world.StepFrames(10, 0.1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Real_time_waits_ignore_time_scale()
    {
        var world = NewWorld();
        // Game time stands still at scale 0, while the 0.5 s stepped below still count as real
        // time and outlast the 0.2 s wait.
        world.Clock.TimeScale = 0f;
        var game = false;
        var real = false;
        async Task G() { await Wait.ProcessWideSeconds(0.2f); game = true; }
        async Task R() { await Wait.ProcessWideRealSeconds(0.2f); real = true; }
        G().Forget();
        R().Forget();
        world.StepFrames(5, 0.1f);
        Assert.False(game);
        Assert.True(real);
    }
}
