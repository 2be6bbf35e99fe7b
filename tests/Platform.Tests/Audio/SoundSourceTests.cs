/*
 * Checks when a source starts, ends and restarts its sound, and which calls reach the backend.
 * Fixture builds a world around a RecordingSoundBackend, so a test can set what IsPlaying says
 * against the lines in Calls. FramesPlaying turns the time a sound lasts into a number of ticks.
 * Clip lengths are in seconds, while delays are in samples.
 */
using Platform.Audio;
using Platform.Scenes;
using Platform.Services;

namespace Platform.Tests.Audio;

public class SoundSourceTests
{
    // Frames of an exact binary fraction keep the real clock free of rounding.
    private const float Frame = 1f / 8;

    private static (World World, SoundSource Source, RecordingSoundBackend Backend) Fixture(float clipLength = 1f)
    {
        var backend = new RecordingSoundBackend();
        var world = new World(new PlatformServices { SoundBackend = backend });
        var source = world.CreateObject("source").AddComponent<SoundSource>();
        source.Clip = new SoundClip("cash", clipLength);
        return (world, source, backend);
    }

    private static int FramesPlaying(World world, SoundSource source)
    {
        var frames = 0;
        // The limit of 1000 makes a source that never ends give a wrong count instead of hanging
        // the run.
        while (source.IsPlaying && frames < 1000)
        {
            world.Tick(Frame);
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// The expected frames are (delay / 44,100 + length / |pitch|) × 8. In the last case that is (1
    /// + 0.5 / 2) × 8 = 10; a pitch of -2 lasts as long as 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0UL, 8)]
    [InlineData(1f, 2f, 0UL, 4)]
    [InlineData(1f, 0.5f, 0UL, 16)]
    [InlineData(1f, -2f, 0UL, 4)]
    [InlineData(1f, 1f, 22_050UL, 12)] // half a second of delay at 44,100 samples per second
    [InlineData(0.5f, 2f, 44_100UL, 10)]
    public void Is_playing_lasts_the_delay_plus_the_clip_length_over_the_pitch(float length, float pitch, ulong delay, int frames)
    {
        var (world, source, _) = Fixture(length);
        source.Pitch = pitch;
        source.Play(delay);
        // This holds in the delayed cases too: a source counts as playing while it still waits to
        // start.
        Assert.True(source.IsPlaying);
        Assert.Equal(frames, FramesPlaying(world, source));
    }

    [Fact]
    public void Sound_keeps_real_time_when_the_game_is_slowed()
    {
        var (world, source, _) = Fixture();
        world.Clock.TimeScale = 0.25f;
        source.Play();
        // At a time scale of 0.25 a source that followed game time would need 32 frames for its
        // one second.
        Assert.Equal(8, FramesPlaying(world, source));
    }

    [Fact]
    public void A_delayed_play_reaches_the_backend_when_its_delay_is_over()
    {
        var (world, source, backend) = Fixture();
        source.Volume = 0.5f;
        // A quarter of the sample rate is 0.25 s, or two frames, so the first tick must leave the
        // backend untouched.
        source.Play(SoundSource.DelaySampleRate / 4);
        world.Tick(Frame);
        Assert.Empty(backend.Calls);
        world.Tick(Frame);
        Assert.Equal(new[] { "start 1 cash v0.5 p1" }, backend.Calls);
    }

    [Fact]
    public void Stop_ends_playing_at_once_and_cuts_the_voice()
    {
        var (world, source, backend) = Fixture();
        source.Play();
        world.Tick(Frame);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { "start 1 cash v1 p1", "stop 1" }, backend.Calls);
    }

    [Fact]
    public void Playing_again_restarts_the_clip()
    {
        var (world, source, backend) = Fixture();
        source.Play();
        world.StepFrames(4, Frame);
        source.Play();
        Assert.Equal(new[] { "start 1 cash v1 p1", "stop 1", "start 2 cash v1 p1" }, backend.Calls);
        // The count is a full 8 frames, not the 4 left over from the first play.
        Assert.Equal(8, FramesPlaying(world, source));
    }

    [Fact]
    public void Without_a_clip_or_while_disabled_nothing_plays()
    {
        var (_, source, backend) = Fixture();
        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);
        // Enabling the source again leaves the missing clip as the only reason for the second
        // silence.
        source.Enabled = true;
        source.Clip = null;
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Calls);
    }

    [Fact]
    public void Destroying_the_source_stops_its_sound()
    {
        var (world, source, backend) = Fixture();
        source.Play();
        world.Destroy(source.SceneObject);
        world.Tick(Frame);
        Assert.False(source.IsPlaying);
        Assert.Equal("stop 1", backend.Calls[^1]);
        Assert.Equal(0, world.Sound.ActiveCount);
    }
}
