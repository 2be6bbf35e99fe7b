/*
 * Exercises the static play calls of SoundController against a simulated world. Build sets up a
 * world, a controller with a pool of sources and half-second clips, and returns the world and the
 * pool. A test then occupies sources with MakeBusy if needed, sends a request by id, and reads the
 * result from the sources, the world clock or the log. Requests name no controller, so they reach
 * whichever one was registered last, and a world must be built before a request is sent.
 */
using Game.Scenes.Common;
using Game.Shell;
using Platform.Audio;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Shell;

public class SoundControllerTests
{
    /// <summary>
    /// Ten seconds outlasts the half-second clips from Build, so a source playing this stays busy
    /// while a request is made.
    /// </summary>
    private static readonly SoundClip Long = new("long", 10f);

    private readonly StrictLog _log = TestLog.Current;

    /// <summary>
    /// Each id becomes a clip whose sound is named id + ".wav", so "tap" is found later as
    /// "tap.wav". Without a random source the seed is fixed at 7, which keeps runs repeatable.
    /// </summary>
    private (World World, List<SoundSource> Sources) Build(int sourceCount, IRandomSource? random = null, params string[] ids)
    {
        var world = new World(new PlatformServices { Log = _log, Random = random ?? new RandomSource(7) });
        var sound = SceneSound.Build(world, sourceCount, ids.Select(id => new Clip(id, new SoundClip(id + ".wav", 0.5f))).ToList());
        return (world, sound.audioSources);
    }

    private static void MakeBusy(SoundSource source)
    {
        source.Clip = Long;
        source.Play();
    }

    /// <summary>
    /// In the busy string, B at position i occupies source i. A pool count of 0 means the whole
    /// list, and a count above its size is cut to it, so 5 on three sources still gives 2. With
    /// "B.." and count 1 just index 0 may be used, and it is busy, hence -1.
    /// </summary>
    [Theory]
    [InlineData("...", 0, 2)]
    [InlineData(".B.", 0, 2)]
    [InlineData("..B", 0, 1)]
    [InlineData(".BB", 0, 0)]
    [InlineData("BBB", 0, -1)]
    [InlineData("...", 2, 1)]
    [InlineData(".B.", 2, 0)]
    [InlineData("B..", 1, -1)]
    [InlineData("...", 5, 2)]
    public void Plays_on_the_idle_source_with_the_highest_index_within_the_pool_count(string busy, int poolCount, int expected)
    {
        var (_, sources) = Build(busy.Length, null, "tap");
        for (var i = 0; i < busy.Length; i++)
            if (busy[i] == 'B') MakeBusy(sources[i]);

        SoundController.PlayClipById("tap", poolCount);

        // The name check skips sources busy with "long"; FindIndex gives -1 when the request was
        // dropped.
        var playingTap = sources.FindIndex(s => s.IsPlaying && s.Clip?.Name == "tap.wav");
        Assert.Equal(expected, playingTap);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_chosen_source_takes_volume_pitch_and_delay()
    {
        var (world, sources) = Build(1, null, "cash");
        // The delay is counted in samples, 44,100 to the second.
        SoundController.PlayClipById("cash", pitch: 2f, delay: 44_100, volume: 0.25f);

        Assert.Equal(0.25f, sources[0].Volume);
        Assert.Equal(2f, sources[0].Pitch);
        Assert.True(world.RunUntil(() => !sources[0].IsPlaying, 2f));
        // One second of delay plus half a second of clip at double speed.
        Assert.InRange(world.Clock.RealTime, 1.2, 1.3);
    }

    [Fact]
    public void A_busy_pool_drops_the_request_without_queueing_it()
    {
        var (world, sources) = Build(1, null, "tap");
        MakeBusy(sources[0]);
        SoundController.PlayClipById("tap");
        // Eleven seconds lets the ten-second clip finish; the five frames after it would give a
        // queued request time to start.
        world.RunUntil(() => !sources[0].IsPlaying, 11f);
        world.StepFrames(5);
        Assert.Equal("long", sources[0].Clip?.Name);
        Assert.False(sources[0].IsPlaying);
    }

    [Fact]
    public void Without_a_controller_nothing_plays()
    {
        var world = new World(new PlatformServices { Log = _log });
        SoundController.PlayClipById("tap");
        SoundController.PlayClipByIdRandom(new[] { "cpu1" });
        Assert.Equal(0, world.Sound.ActiveCount);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_destroyed_controller_plays_nothing()
    {
        var (world, sources) = Build(1, null, "tap");
        // Build does not return the controller, so its object is reached as the parent of the
        // source's object.
        world.Destroy(sources[0].SceneObject.Transform.Parent!.Owner);
        world.Tick(1f / 59);
        SoundController.PlayClipById("tap");
        Assert.Equal(0, world.Sound.ActiveCount);
    }

    [Fact]
    public void The_last_created_controller_takes_the_requests()
    {
        var (world, first) = Build(1, null, "tap");
        var second = world.CreateObject("source b").AddComponent<SoundSource>();
        // Both controllers know "tap", so the source that plays shows which controller took the
        // request.
        world.CreateObject("Sound b").AddComponent(new SoundController { audioSources = { second }, clips = { new Clip("tap", Long) } });
        SoundController.PlayClipById("tap");
        Assert.False(first[0].IsPlaying);
        Assert.True(second.IsPlaying);
    }

    [Fact]
    public void An_id_listed_twice_plays_its_first_row()
    {
        var (_, sources) = Build(1, null);
        // Build got no ids, so these two rows are the whole list, and their sound names tell them
        // apart.
        SoundController.instance!.clips.Add(new Clip("tap", new SoundClip("first", 1f)));
        SoundController.instance.clips.Add(new Clip("tap", new SoundClip("second", 1f)));
        SoundController.PlayClipById("tap");
        Assert.Equal("first", sources[0].Clip?.Name);
    }

    [Fact]
    public void An_unknown_id_plays_nothing_and_logs_one_warning()
    {
        var (world, sources) = Build(2, null, "tap");
        SoundController.PlayClipById("tapp");
        Assert.Equal(0, world.Sound.ActiveCount);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("'tapp'", line.Message);
        Assert.All(sources, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void Muted_sources_stay_busy_until_their_clip_ends()
    {
        var (world, sources) = Build(1, null, "tap");
        world.Sound.MasterVolume = 0f;
        SoundController.PlayClipById("tap");
        Assert.True(sources[0].IsPlaying);
        // Ten frames are well short of the half-second clip, so a source freed early because of
        // the zero volume would show here.
        world.StepFrames(10);
        Assert.True(sources[0].IsPlaying);
        Assert.True(world.RunUntil(() => !sources[0].IsPlaying, 1f));
    }
}
