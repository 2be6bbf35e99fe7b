/*
 * Checks the timer behind a particle effect: Play starts or restarts it, ticks advance it, and it
 * ends on the frame that reaches Duration or at once on Stop.
 */
using Platform.Effects;
using Platform.Scenes;

namespace Platform.Tests.Effects;

public class ParticleEffectTests : StrictLogTest
{
    private (World World, ParticleEffect Fx) Fixture(float duration)
    {
        var world = NewWorld();
        var fx = world.CreateObject("fx").AddComponent<ParticleEffect>();
        fx.Duration = duration;
        world.Tick(0.1f);
        return (world, fx);
    }

    [Fact]
    public void A_played_effect_runs_until_the_frame_that_reaches_its_duration()
    {
        var (world, fx) = Fixture(0.5f);
        Assert.False(fx.IsPlaying);
        fx.Play();
        // Four frames make 0.4 s of the 0.5 s; the fifth reaches the duration.
        world.StepFrames(4, 0.1f);
        Assert.True(fx.IsPlaying);
        world.Tick(0.1f);
        Assert.False(fx.IsPlaying);
        Assert.Equal(1, fx.PlayCount);
    }

    [Fact]
    public void Playing_again_restarts_it_and_counts_the_play()
    {
        var (world, fx) = Fixture(0.5f);
        fx.Play();
        world.StepFrames(3, 0.1f);
        fx.Play();
        Assert.Equal(0f, fx.Elapsed);
        // Seven frames have now passed since the first Play, more than the duration, so only a
        // restart explains that it still runs.
        world.StepFrames(4, 0.1f);
        Assert.True(fx.IsPlaying);
        Assert.Equal(2, fx.PlayCount);
        // The second Play was four frames, or 0.4 s, ago. Adding up 0.1f leaves rounding, hence
        // five decimals.
        Assert.Equal(world.Clock.Time - 0.4, fx.PlayedAt, 5);
    }

    [Fact]
    public void Stop_ends_it_at_once()
    {
        var (_, fx) = Fixture(2f);
        fx.Play();
        fx.Stop();
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void A_negative_count_of_bits_is_refused()
    {
        var fx = new ParticleEffect();
        Assert.Throws<ArgumentOutOfRangeException>(() => fx.Count = -1);
        fx.Count = 0;
        Assert.Equal(0, fx.Count);
    }
}
