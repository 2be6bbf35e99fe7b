/*
 * Checks how the mixer combines master and source volume, and how long a source counts as playing.
 * The first test gives the world a RecordingSoundBackend and compares the calls it received; the
 * others read the state of the source and the mixer. Frames of 1/8 second are exact in binary, so
 * a clip ends on a known frame.
 */
using Platform.Audio;
using Platform.Scenes;
using Platform.Services;

namespace Platform.Tests.Audio;

public class SoundMixerTests : StrictLogTest
{
    [Fact]
    public void Master_volume_scales_new_voices_and_those_already_playing()
    {
        var backend = new RecordingSoundBackend();
        var world = new World(new PlatformServices { SoundBackend = backend });
        var source = world.CreateObject("source").AddComponent<SoundSource>();
        source.Clip = new SoundClip("tap", 2f);
        source.Volume = 0.8f;

        source.Play();
        world.Sound.MasterVolume = 0f;
        source.Volume = 0.4f;
        world.Sound.MasterVolume = 0.5f;

        // The volumes are 1 × 0.8, then 0 × 0.8, 0 × 0.4 and 0.5 × 0.4 = 0.2. A source change
        // under a zero master is still sent, hence the second v0.
        Assert.Equal(new[] { "start 1 tap v0.8 p1", "volume 1 v0", "volume 1 v0", "volume 1 v0.2" }, backend.Calls);
    }

    [Fact]
    public void Muted_sources_go_on_playing_and_stay_busy_until_their_clip_ends()
    {
        var world = NewWorld();
        var source = world.CreateObject("source").AddComponent<SoundSource>();
        source.Clip = new SoundClip("cash", 0.5f);
        world.Sound.MasterVolume = 0f;

        source.Play();
        // Three frames make 0.375 s of the 0.5 s clip; the fourth reaches its end exactly.
        world.StepFrames(3, 1f / 8);
        Assert.True(source.IsPlaying);
        world.StepFrames(1, 1f / 8);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(2f, 1f)]
    public void Volumes_stay_within_zero_and_one(float set, float expected)
    {
        var world = NewWorld();
        world.Sound.MasterVolume = set;
        var source = world.CreateObject("source").AddComponent<SoundSource>();
        source.Volume = set;
        Assert.Equal(expected, world.Sound.MasterVolume);
        Assert.Equal(expected, source.Volume);
    }

    [Fact]
    public void The_silent_backend_keeps_the_same_timing()
    {
        var world = NewWorld();
        Assert.IsType<SilentSoundBackend>(world.Sound.Backend);
        var source = world.CreateObject("source").AddComponent<SoundSource>();
        source.Clip = new SoundClip("powerup", 0.25f);
        source.Play();
        world.Tick(1f / 8);
        Assert.True(source.IsPlaying);
        world.Tick(1f / 8);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, world.Sound.ActiveCount);
    }

    [Theory]
    [InlineData("", 1f)]
    [InlineData("tap", -1f)]
    [InlineData("tap", float.NaN)]
    public void A_clip_needs_a_name_and_a_length(string name, float length)
    {
        // ThrowsAny also accepts subclasses of ArgumentException. NaN has its own case because
        // every ordered comparison with it is false, so a plain "length <= 0" test would let it
        // through.
        Assert.ThrowsAny<ArgumentException>(() => new SoundClip(name, length));
    }
}
