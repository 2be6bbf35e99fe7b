/*
 * Holds RoutineStep, as the return type of an async routine, to the behaviour of an awaited Task:
 * the same resume order, exceptions thrown in the caller, and a quiet end when the owning
 * component is destroyed. Owner supplies the routines; a test starts them with Forget, steps the
 * world's frames by hand and then looks at what was recorded. The allocation test uses a
 * handwritten state machine, WaitAFrame, in place of Owner.
 */
using System.Runtime.CompilerServices;
using Platform.Diagnostics;
using Platform.Routines;
using Platform.Scenes;
using Platform.Services;

namespace Platform.Tests.Routines;

public class RoutineStepTests : StrictLogTest
{
    /// <summary>
    /// Selects which of two parts Outer awaits. Their bodies are identical, so a difference in the
    /// recorded events can come only from the return type.
    /// </summary>
    public enum Form { Task, Step }

    private sealed class Owner : Component
    {
        public readonly List<string> Events = new();

        public async Task Outer(Form form)
        {
            for (var i = 0; i < 2; i++)
            {
                if (form == Form.Task) await PartAsTask(i);
                else await PartAsStep(i);
                Events.Add($"after part {i} at {World.Clock.FrameCount}");
            }
        }

        public async Task Neighbour()
        {
            await WaitSeconds(0.25f);
            Events.Add($"neighbour at {World.Clock.FrameCount}");
        }

        private async Task PartAsTask(int i) { await WaitSeconds(0.2f); Events.Add($"part {i} ends"); }

        private async RoutineStep PartAsStep(int i) { await WaitSeconds(0.2f); Events.Add($"part {i} ends"); }

        /// <summary>
        /// With waitFirst false the step has already failed when the caller awaits it; with true it
        /// fails a frame later, while the caller is suspended. The exception must surface at the
        /// caller's await in both cases.
        /// </summary>
        public async RoutineStep Fails(bool waitFirst)
        {
            if (waitFirst) await WaitNextFrame();
            throw new InvalidOperationException("the shelf is gone");
        }

        public async RoutineStep WaitsLong() => await WaitSeconds(10f);
    }

    [Theory]
    [InlineData(Form.Task)]
    [InlineData(Form.Step)]
    public void A_step_resumes_its_caller_where_an_awaited_task_would(Form form)
    {
        var world = NewWorld();
        var owner = world.CreateObject("o").AddComponent<Owner>();
        owner.Outer(form).Forget();
        owner.Neighbour().Forget();
        // At 0.1 s a frame, the first 0.2 s part ends on frame 2 and the second, begun there, on
        // frame 4. The neighbour's 0.25 s is passed on frame 3, between them.
        world.StepFrames(10, 0.1f);
        // The caller goes on in the call that ends the part, before the routine registered after it.
        Assert.Equal(new[] { "part 0 ends", "after part 0 at 2", "neighbour at 3", "part 1 ends", "after part 1 at 4" }, owner.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_step_throws_in_its_caller(bool waitFirst)
    {
        var world = NewWorld();
        var owner = world.CreateObject("o").AddComponent<Owner>();
        string? caught = null;
        async Task Caller()
        {
            try { await owner.Fails(waitFirst); }
            catch (InvalidOperationException ex) { caught = ex.Message; }
        }
        Caller().Forget();
        world.StepFrames(3);
        Assert.Equal("the shelf is gone", caught);
    }

    [Fact]
    public void A_step_of_a_destroyed_owner_ends_its_caller_quietly()
    {
        // An own MemoryLog lets the test read the error messages afterwards.
        var log = new MemoryLog();
        var world = new World(new PlatformServices { Log = log });
        var owner = world.CreateObject("o").AddComponent<Owner>();
        var after = false;
        async Task Caller() { await owner.WaitsLong(); after = true; }
        Caller().Forget();
        world.StepFrames(2);
        // Destroy takes effect only as a later frame runs, so the frames stepped after it are
        // needed for the wait to end.
        world.Destroy(owner.SceneObject);
        world.StepFrames(3);
        Assert.False(after);
        Assert.Empty(log.Messages(LogLevel.Error));
        // The 10 s are far from over, so an empty list of pending routines shows that the wait was
        // dropped with its owner.
        Assert.Equal(0, world.Routines.PendingCount);
    }

    [Fact]
    public void A_step_awaited_again_after_it_ended_fails_loudly()
    {
        var world = NewWorld();
        var owner = world.CreateObject("o").AddComponent<Owner>();
        var step = owner.WaitsLong();
        Exception? second = null;
        async Task Twice()
        {
            await step;
            // A second await that never came back would leave second null and fail the test, just
            // as one that succeeded would.
            try { await step; }
            catch (InvalidOperationException ex) { second = ex; }
        }
        Twice().Forget();
        // 60 frames of 0.25 s make 15 s, enough for the 10 s wait to end and the second await to
        // be reached.
        world.StepFrames(60, 0.25f);
        Assert.NotNull(second);
    }

    [Fact]
    public void A_warm_step_that_waits_allocates_nothing()
    {
        var world = NewWorld();
        var parts = 0;
        async Task Loop()
        {
            while (true)
            {
                await WaitAFrame.Run();
                parts++;
            }
        }
        Loop().Forget();
        // Warm-up: whatever is allocated on first use is allocated here, before the measurement
        // begins.
        world.StepFrames(20);

        // Counts the calling thread's allocations only, which covers the loop because routines
        // resume on the thread that steps the world.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.StepFrames(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a false pass: a loop that had stopped would allocate nothing either. The
        // count includes the warm-up frames.
        Assert.True(parts > 100);
    }

    // `async RoutineStep Run() => await Wait.ProcessWideNextFrame();` as an optimizing build compiles it
    // (a struct), written out because the test build makes state machines classes, which allocate.
    private struct WaitAFrame : IAsyncStateMachine
    {
        private RoutineStepBuilder _builder;
        /// <summary>
        /// 0 before the wait has begun, 1 while suspended in it, -2 once finished or failed.
        /// </summary>
        private int _state;
        private WaitAwaitable.Awaiter _awaiter;

        public static RoutineStep Run()
        {
            var machine = new WaitAFrame { _builder = RoutineStepBuilder.Create() };
            // Start runs MoveNext on this local up to the first suspension. The step is read from
            // the same local afterwards, since a copy taken earlier would miss what was written to
            // the struct meanwhile.
            machine._builder.Start(ref machine);
            return machine._builder.Task;
        }

        public void MoveNext()
        {
            try
            {
                if (_state == 0)
                {
                    _awaiter = Wait.ProcessWideNextFrame().GetAwaiter();
                    if (!_awaiter.IsCompleted)
                    {
                        // Must be set before the builder is called: this is a struct, and if the
                        // builder keeps a copy to resume, that copy has to hold state 1 or it
                        // would begin a second wait.
                        _state = 1;
                        _builder.AwaitUnsafeOnCompleted(ref _awaiter, ref this);
                        return;
                    }
                }
                // Reached directly when the wait had already completed, and otherwise on
                // resumption. If the wait failed, it throws here, inside the try, and so ends in
                // SetException.
                _awaiter.GetResult();
            }
            catch (Exception ex)
            {
                _state = -2;
                _builder.SetException(ex);
                return;
            }
            _state = -2;
            // Stands outside the try, so that an exception thrown while completing the step is not
            // reported through SetException on a step that already has its result.
            _builder.SetResult();
        }

        public void SetStateMachine(IAsyncStateMachine stateMachine) => _builder.SetStateMachine(stateMachine);
    }
}
