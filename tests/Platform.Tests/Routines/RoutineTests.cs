using Platform.Diagnostics;
using Platform.Routines;
using Platform.Scenes;
using Platform.Services;

namespace Platform.Tests.Routines;

public class RoutineTests : StrictLogTest
{
    private sealed class Owner : Component { }

    [Fact]
    public void Seconds_wait_resumes_on_the_frame_that_reaches_the_time()
    {
        var world = NewWorld();
        var done = -1L;
        async Task Run() { await Wait.Seconds(0.5f); done = world.Clock.FrameCount; }
        world.Tick(0.1f);
        Run().Forget();
        for (var i = 0; i < 10; i++) world.Tick(0.1f);
        Assert.Equal(6, done);
    }

    [Fact]
    public void Routine_tied_to_a_destroyed_component_never_resumes()
    {
        var log = new MemoryLog();
        var world = new World(new PlatformServices { Log = log });
        var owner = world.CreateObject("o").AddComponent<Owner>();
        var resumed = false;
        async Task Run() { await Wait.Seconds(1f, owner.Lifetime); resumed = true; }
        Run().Forget();
        world.Tick(0.1f);
        world.Destroy(owner.SceneObject);
        for (var i = 0; i < 20; i++) world.Tick(0.1f);
        Assert.False(resumed);
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Equal(0, world.Routines.PendingCount);
    }

    [Fact]
    public void A_failing_routine_is_logged_with_its_stack()
    {
        var log = new MemoryLog();
        var world = new World(new PlatformServices { Log = log });
        async Task Fails() { await Wait.NextFrame(); throw new InvalidOperationException("tour broke"); }
        Fails().Forget();
        world.StepFrames(3);
        var line = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("tour broke", line);
        Assert.Contains(nameof(A_failing_routine_is_logged_with_its_stack), line);
    }

    [Fact]
    public void Until_is_tested_once_per_frame_and_awaited_tasks_resume_on_the_loop()
    {
        var world = NewWorld();
        var flag = false;
        var checks = 0;
        var thread = Environment.CurrentManagedThreadId;
        var resumedOn = -1;
        async Task Inner() { await Wait.Until(() => { checks++; return flag; }); }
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
        world.Routines.Invoke(() => calls += 100, 0.3f, cts.Token);
        cts.Cancel();
        world.StepFrames(10, 0.1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Real_time_waits_ignore_time_scale()
    {
        var world = NewWorld();
        world.Clock.TimeScale = 0f;
        var game = false;
        var real = false;
        async Task G() { await Wait.Seconds(0.2f); game = true; }
        async Task R() { await Wait.RealSeconds(0.2f); real = true; }
        G().Forget();
        R().Forget();
        world.StepFrames(5, 0.1f);
        Assert.False(game);
        Assert.True(real);
    }
}
