/*
 * Checks how a sequence lays out its tweens, intervals and callbacks in time, and what becomes of
 * them when it is killed, completed or loses a target. Tweens are created on their own and then
 * handed to Append or Join; from then on the sequence runs them, and the world only ticks the
 * sequence. Steps have to be added before the sequence has started. Most tests use 0.1 s frames,
 * so a frame number reads directly as tenths of a second.
 */
using System.Numerics;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class TweenSequenceTests : StrictLogTest
{
    [Fact]
    public void Appended_steps_run_one_after_another_and_joined_ones_together()
    {
        var world = NewWorld();
        var coin = world.CreateObject("coin").Transform;
        var log = new List<string>();
        var top = new Vector3(0, 2.5f, 0);
        var end = new Vector3(3, 0, 0);
        // Move and growth share frames 1 to 3, and the callback follows within frame 3. The second
        // pair fills frames 4 to 6, so after four frames the coin is a third of the way from top
        // to end.
        world.Tweens.Sequence()
            .Append(coin.MoveTo(top, 0.3f).OnComplete(() => log.Add($"up {world.Clock.FrameCount}")))
            .Join(coin.ScaleTo(1.1f, 0.3f).OnComplete(() => log.Add($"grown {world.Clock.FrameCount}")))
            .AppendCallback(() => log.Add($"half {world.Clock.FrameCount}"))
            .Append(coin.MoveTo(end, 0.3f).SetEase(Ease.Linear))
            .Join(coin.ScaleTo(0.2f, 0.3f))
            .AppendCallback(() => log.Add($"returned {world.Clock.FrameCount}"))
            .OnComplete(() => log.Add($"done {world.Clock.FrameCount}"));
        world.StepFrames(4, 0.1f);
        Assert.Equal(new[] { "up 3", "grown 3", "half 3" }, log);
        // The second move starts from where the first one ended.
        Assert.Equal(Vector3.Lerp(top, end, 1f / 3f).X, coin.Position.X, 4);
        world.StepFrames(4, 0.1f);
        Assert.Equal(new[] { "up 3", "grown 3", "half 3", "returned 6", "done 6" }, log);
        Assert.Equal(end, coin.Position);
        Assert.Equal(new Vector3(0.2f), coin.LocalScale);
    }

    [Fact]
    public void Intervals_and_delays_push_later_steps_back()
    {
        var world = NewWorld();
        var times = new List<long>();
        var seq = world.Tweens.Sequence()
            .AppendInterval(0.2f)
            .AppendCallback(() => times.Add(world.Clock.FrameCount))
            .Append(world.Tweens.Float(() => 0f, _ => { }, 1f, 0.1f).SetDelay(0.2f))
            .AppendCallback(() => times.Add(world.Clock.FrameCount))
            .SetDelay(0.1f);
        // 0.2 s interval + 0.2 s tween delay + 0.1 s tween = 0.5 s. The sequence's own delay of
        // 0.1 s is not counted, yet it shifts the callbacks: 0.1 + 0.2 gives frame 3, and another
        // 0.3 gives frame 6.
        Assert.Equal(0.5f, seq.Duration, 5);
        world.StepFrames(10, 0.1f);
        Assert.Equal(new long[] { 3, 6 }, times);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_join_after_an_interval_or_callback_runs_with_the_tween_appended_last(bool callback)
    {
        var world = NewWorld();
        var first = world.CreateObject("first").Transform;
        var joined = world.CreateObject("joined").Transform;
        var seq = world.Tweens.Sequence().Append(first.MoveTo(new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear));
        if (callback) seq.AppendCallback(() => { });
        else seq.AppendInterval(0.5f);
        // The join lines up with the start of the first move, not with the end of the step between
        // them. After an interval the wrong choice would leave the joined object at 0 while the
        // first one stands at 0.6.
        seq.Join(joined.MoveTo(new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear));
        world.StepFrames(6, 0.1f);
        Assert.Equal(0.6f, first.Position.X, 4);
        Assert.Equal(first.Position.X, joined.Position.X, 4);
    }

    [Fact]
    public void Tweens_in_a_sequence_are_run_by_it_alone()
    {
        var world = NewWorld();
        var t = world.CreateObject("t").Transform;
        var move = t.MoveTo(new Vector3(1, 0, 0), 0.2f);
        world.Tweens.Sequence().AppendInterval(0.5f).Append(move);
        world.StepFrames(3, 0.1f);
        // Run by itself, the 0.2 s move would be over by now; inside the sequence it waits for the
        // 0.5 s interval.
        Assert.Equal(Vector3.Zero, t.Position);
        // Only the sequence counts as running; the move it has taken over does not.
        Assert.Equal(1, world.Tweens.RunningCount);
        Assert.NotNull(move.ParentSequence);
        world.StepFrames(5, 0.1f);
        Assert.Equal(new Vector3(1, 0, 0), t.Position);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_and_its_callbacks()
    {
        var world = NewWorld();
        var t = world.CreateObject("t").Transform;
        var called = false;
        var move = t.MoveTo(new Vector3(1, 0, 0), 0.5f);
        var seq = world.Tweens.Sequence().Append(move).AppendCallback(() => called = true);
        world.Tick(0.1f);
        seq.Kill();
        // Runs well past the planned end, so a callback or move that survived the kill would show.
        world.StepFrames(10, 0.1f);
        Assert.False(called);
        Assert.False(move.IsActive);
        Assert.True(t.Position.X < 1f);
    }

    [Fact]
    public void Completing_a_sequence_runs_what_remains_in_order()
    {
        var world = NewWorld();
        var t = world.CreateObject("t").Transform;
        var log = new List<string>();
        var seq = world.Tweens.Sequence()
            .Append(t.MoveTo(new Vector3(1, 0, 0), 0.5f).OnComplete(() => log.Add("moved")))
            .AppendCallback(() => log.Add("callback"))
            .Append(t.ScaleTo(3f, 0.5f))
            .OnComplete(() => log.Add("done"));
        world.Tick(0.1f);
        // Completion happens inside this call, without a tick. The move jumps to its end, the
        // callback runs, and the scale, which had not even started, still reaches 3 before "done"
        // is logged.
        seq.Kill(complete: true);
        Assert.Equal(new[] { "moved", "callback", "done" }, log);
        Assert.Equal(new Vector3(3f), t.LocalScale);
    }

    [Fact]
    public void A_tween_whose_object_dies_drops_out_while_the_sequence_runs_on()
    {
        var world = NewWorld();
        var doomed = world.CreateObject("doomed").Transform;
        var called = false;
        var move = doomed.MoveTo(Vector3.One, 0.3f);
        world.Tweens.Sequence().Append(move).AppendCallback(() => called = true);
        world.Tick(0.1f);
        // The move is 0.1 s into its 0.3 s here, so it cannot have completed before its target
        // goes.
        world.Destroy(doomed.Owner);
        world.StepFrames(5, 0.1f);
        Assert.False(move.IsComplete);
        Assert.True(called);
    }

    [Fact]
    public void A_started_or_foreign_tween_cannot_join()
    {
        var world = NewWorld();
        var t = world.CreateObject("t").Transform;
        var running = t.MoveTo(Vector3.One, 1f);
        world.Tick(0.1f);
        // Refused because the tween has already run for a frame.
        Assert.Throws<InvalidOperationException>(() => world.Tweens.Sequence().Append(running));
        var fresh = t.ScaleTo(2f, 1f);
        world.Tweens.Sequence().Append(fresh);
        // Refused although it has not run, since it already belongs to another sequence.
        Assert.Throws<InvalidOperationException>(() => world.Tweens.Sequence().Join(fresh));
        var started = world.Tweens.Sequence().AppendInterval(1f);
        world.Tick(0.1f);
        // The sequence itself has started, so its steps can no longer be changed, even with 0.9 s
        // of its interval left.
        Assert.Throws<InvalidOperationException>(() => started.AppendCallback(() => { }));
    }
}
