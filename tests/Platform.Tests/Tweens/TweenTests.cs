/*
 * Covers the life of a single tween: when it first moves, when it ends, its exact end value, its
 * delay, and what killing it or destroying its target does. The pattern is to create a tween on a
 * transform or on a getter and setter pair, tick the world, then read the value, the callbacks and
 * the tween's IsActive and IsComplete. A tween moves only when its world ticks. Tests that want to
 * look at logged errors, or at their absence, build a world with a MemoryLog instead of the strict
 * log.
 */
using System.Numerics;
using Platform.Diagnostics;
using Platform.Routines;
using Platform.Scenes;
using Platform.Services;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class TweenTests : StrictLogTest
{
    /// <summary>
    /// Hands back the world as well, since the transform stands still until that world is ticked.
    /// </summary>
    private (World World, Transform Transform) Fixture()
    {
        var world = NewWorld();
        return (world, world.CreateObject("mover").Transform);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 59f)]
    [InlineData(1f / 30f)]
    public void A_tween_ends_on_the_same_frame_as_a_wait_of_its_length(float frame)
    {
        var (world, t) = Fixture();
        // Puts the clock at frame 1 before anything starts, which is the 1 added to the expected
        // end frame below.
        world.Tick(frame);
        long tweenEnd = -1, waitEnd = -1;
        async Task WaitHalf() { await Wait.ProcessWideSeconds(0.5f); waitEnd = world.Clock.FrameCount; }
        t.MoveTo(new Vector3(1, 0, 0), 0.5f).OnComplete(() => tweenEnd = world.Clock.FrameCount);
        // The wait is registered at once, as an async method runs directly up to its first pending
        // await; both lengths are therefore counted from the same frame.
        WaitHalf().Forget();
        world.RunUntil(() => tweenEnd > 0 && waitEnd > 0, 2f, frame);
        Assert.Equal(waitEnd, tweenEnd);
        // At 0.1 s the tween takes 5 frames and ends on frame 6; at 1/59 s it takes 29.5, rounded
        // up to 30, and ends on 31. The small subtraction keeps a rounding error in the quotient
        // from adding a frame.
        Assert.Equal(1 + (int)MathF.Ceiling(0.5f / frame - 1e-3f), tweenEnd);
    }

    [Fact]
    public void A_tween_does_not_move_in_the_frame_that_created_it()
    {
        var (world, t) = Fixture();
        world.Tick(0.1f);
        t.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        Assert.Equal(Vector3.Zero, t.Position);
        world.Tick(0.1f);
        Assert.Equal(1f, t.Position.X, 4);
    }

    /// <summary>
    /// The switch in the next test matches these texts. "float" has no case of its own and uses the
    /// default, so a new kind without a case would silently test the float tween again.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "move", "local move", "scale", "uniform scale", "rotate", "jump", "float" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Completing_sets_the_exact_end_value(string kind)
    {
        var world = NewWorld();
        var parent = world.CreateObject("parent").Transform;
        // An uneven offset and a turn make the world-space move go through the parent's transform
        // and pick up rounding. That is why only "move" gets a tolerance, while the others must
        // match exactly.
        parent.Position = new Vector3(0.3f, 1.7f, -2.1f);
        parent.LocalRotation = Rotations.FromEuler(0, 33, 0);
        var t = world.CreateObject("mover", parent.Owner).Transform;
        var value = 0.13f;
        var end = new Vector3(3.7f, -1.3f, 0.9f);
        Func<bool> atEnd;
        switch (kind)
        {
            case "move": t.MoveTo(end, 0.37f); atEnd = () => Vector3.Distance(t.Position, end) < 1e-5f; break; // through the parent's rotation
            case "local move": t.LocalMoveTo(end, 0.37f); atEnd = () => t.LocalPosition == end; break;
            case "scale": t.ScaleTo(end, 0.37f); atEnd = () => t.LocalScale == end; break;
            case "uniform scale": t.ScaleTo(1.3f, 0.37f); atEnd = () => t.LocalScale == new Vector3(1.3f); break;
            case "rotate":
                t.LocalRotateTo(new Vector3(10, 200, 30), 0.37f);
                // The exact comparison needs the goal normalised, since the tween ends on the unit
                // quaternion.
                atEnd = () => t.LocalRotation == Quaternion.Normalize(Rotations.FromEuler(10, 200, 30));
                break;
            case "jump": t.JumpTo(end, 2f, 3, 0.37f, local: true); atEnd = () => t.LocalPosition == end; break;
            default: world.Tweens.Float(() => value, v => value = v, 0.77f, 0.37f); atEnd = () => value == 0.77f; break;
        }
        world.StepFrames(30);
        Assert.True(atEnd());
    }

    [Fact]
    public void The_default_ease_is_a_quadratic_ease_out_and_linear_is_even()
    {
        var world = NewWorld();
        var eased = world.CreateObject("eased").Transform;
        var linear = world.CreateObject("linear").Transform;
        eased.MoveTo(new Vector3(8, 0, 0), 1f);
        linear.MoveTo(new Vector3(8, 0, 0), 1f).SetEase(Ease.Linear);
        world.StepFrames(5, 0.1f);
        // The ease-out at half time is 1 - (1 - 0.5)² = 0.75.
        Assert.Equal(8f * 0.75f, eased.Position.X, 3);
        Assert.Equal(4f, linear.Position.X, 3);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_has_passed()
    {
        var (world, t) = Fixture();
        var done = 0L;
        t.LocalMoveTo(new Vector3(10, 0, 0), 0.2f).SetDelay(0.3f).SetEase(Ease.Linear)
            .OnComplete(() => done = world.Clock.FrameCount);
        world.StepFrames(2, 0.1f);
        // Moves the object during the delay. A start value read at creation would be 0 and give 5
        // halfway; read after the delay it is 4, and halfway to 10 is 7.
        t.LocalPosition = new Vector3(4, 0, 0);
        world.Tick(0.1f); // reaches 0.3 s: the tween starts from 4
        Assert.Equal(4f, t.LocalPosition.X, 4);
        world.Tick(0.1f);
        Assert.Equal(7f, t.LocalPosition.X, 4);
        world.Tick(0.1f);
        Assert.Equal(5, done);
        Assert.Equal(10f, t.LocalPosition.X);
    }

    [Fact]
    public void The_completion_callback_runs_once_and_the_tween_is_then_inactive()
    {
        var (world, t) = Fixture();
        var calls = 0;
        var tween = t.ScaleTo(2f, 0.2f).OnComplete(() => calls++);
        world.StepFrames(1, 0.1f);
        Assert.True(tween.IsActive);
        // Runs far beyond the end, so a second call of the callback would be counted.
        world.StepFrames(10, 0.1f);
        Assert.Equal(1, calls);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, world.Tweens.RunningCount);
    }

    /// <summary>
    /// One frame of 0.1 s out of 0.4 s covers a quarter of 10 units, hence 2.5 when the value is
    /// left alone.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_leaves_the_value_or_completes_it(bool complete, float expectedX, int expectedCalls)
    {
        var (world, t) = Fixture();
        var calls = 0;
        var tween = t.MoveTo(new Vector3(10, 0, 0), 0.4f).SetEase(Ease.Linear).OnComplete(() => calls++);
        world.Tick(0.1f);
        tween.Kill(complete);
        world.StepFrames(10, 0.1f);
        Assert.Equal(expectedX, t.Position.X, 4);
        Assert.Equal(expectedCalls, calls);
        Assert.False(tween.IsActive);
        // Killing an ended tween changes nothing: even with completion asked for, the callback
        // does not run, or run again.
        tween.Kill(true);
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void Killing_by_object_stops_only_that_objects_tweens()
    {
        var world = NewWorld();
        var leaf = world.CreateObject("leaf").Transform;
        var other = world.CreateObject("other").Transform;
        var swing = leaf.LocalRotateTo(new Vector3(0, 90, 0), 1f);
        var grow = leaf.ScaleTo(2f, 1f);
        var move = other.MoveTo(Vector3.One, 1f);
        world.Tick(0.1f);
        // KillTweens returns how many tweens it stopped, here the turn and the growth.
        Assert.Equal(2, leaf.KillTweens());
        Assert.False(swing.IsActive || grow.IsActive);
        Assert.True(move.IsActive);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tween_quietly()
    {
        var log = new MemoryLog();
        var world = new World(new PlatformServices { Log = log });
        var obj = world.CreateObject("coin");
        var completed = false;
        var tween = obj.Transform.JumpTo(new Vector3(0, 0, 5), 1f, 1, 0.5f).OnComplete(() => completed = true);
        // A float tween has only a getter and a setter; SetTarget ties it to the object, so it
        // stops along with the object.
        var fade = world.Tweens.Float(() => 0f, _ => { }, 1f, 0.5f).SetTarget(obj);
        world.Tick(0.1f);
        world.Destroy(obj);
        world.StepFrames(10, 0.1f);
        Assert.False(completed);
        Assert.False(tween.IsActive || fade.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, world.Tweens.RunningCount);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Completing_a_tween_of_a_destroyed_object_only_stops_it()
    {
        var (world, t) = Fixture();
        var completed = false;
        var tween = t.ScaleTo(0f, 1f).OnComplete(() => completed = true);
        world.DestroyNow(t.Owner);
        // Completion would have to write the end scale to a destroyed object, so the request only
        // stops the tween and skips the callback.
        tween.Kill(complete: true);
        Assert.False(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_real_time_tween_runs_while_game_time_is_stopped()
    {
        var world = NewWorld();
        world.Clock.TimeScale = 0f;
        float real = 0, game = 0;
        // Five frames give 0.5 s of real time, enough for 0.3 s, while a time scale of 0 leaves
        // the second tween at its start.
        world.Tweens.Float(() => real, v => real = v, 1f, 0.3f).SetRealTime();
        world.Tweens.Float(() => game, v => game = v, 1f, 0.3f);
        world.StepFrames(5, 0.1f);
        Assert.Equal(1f, real);
        Assert.Equal(0f, game);
    }

    [Fact]
    public void A_tween_started_by_a_completion_callback_moves_from_the_next_frame()
    {
        var (world, t) = Fixture();
        Tween? second = null;
        t.LocalMoveTo(new Vector3(1, 0, 0), 0.1f)
            .OnComplete(() => second = t.LocalMoveTo(new Vector3(1, 5, 0), 0.2f).SetEase(Ease.Linear));
        world.Tick(0.1f);
        Assert.NotNull(second);
        // The callback has already created the second tween in this tick, but Y is still 0, so the
        // new one gets no share of the frame that started it. One further frame is half of its 0.2
        // s, hence 2.5.
        Assert.Equal(new Vector3(1, 0, 0), t.LocalPosition);
        world.Tick(0.1f);
        Assert.Equal(2.5f, t.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_other_tweens_run_on()
    {
        var log = new MemoryLog();
        var world = new World(new PlatformServices { Log = log });
        var a = world.CreateObject("a").Transform;
        var b = world.CreateObject("b").Transform;
        a.MoveTo(Vector3.One, 0.1f).OnComplete(() => throw new InvalidOperationException("panel gone"));
        b.MoveTo(Vector3.One, 0.2f);
        // The callback of a throws in frame 1 while b needs until frame 2, so b can only arrive if
        // the exception does not break the tick.
        world.StepFrames(3, 0.1f);
        Assert.Contains("panel gone", Assert.Single(log.Messages(LogLevel.Error)));
        Assert.Equal(Vector3.One, b.Position);
    }

    [Fact]
    public void Static_factories_use_the_current_world()
    {
        var world = NewWorld();
        var alpha = 0f;
        // No world is passed in, so alpha can only move if the world created above is the current
        // one.
        Tween.Float(() => alpha, v => alpha = v, 1f, 0.2f);
        world.StepFrames(3, 0.1f);
        Assert.Equal(1f, alpha);
    }
}
