/*
 * Checks the odds of SoundController.PlayClipByIdRandom, which walks the clip table in order,
 * draws once per row and stops at the first row whose id matches the draw. Earlier rows therefore
 * play more often, and sometimes nothing plays. Build must come first: it makes the one sound
 * source that the static call plays on and gives the world the random numbers to draw from.
 */
using Game.Scenes.Common;
using Game.Shell;
using Platform.Audio;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Shell;

public class SoundControllerRandomTests
{
    private static readonly string[] Cpu = { "cpu1", "cpu2", "cpu3" };

    private static SoundSource Build(IRandomSource random, params string[] tableIds)
    {
        var world = new World(new PlatformServices { Log = TestLog.Current, Random = random });
        var sound = SceneSound.Build(world, 1, tableIds.Select(id => new Clip(id, new SoundClip(id, 0.2f))).ToList());
        return sound.audioSources[0];
    }

    private static string Played(SoundSource source) => source.IsPlaying ? source.Clip!.Name : "nothing";

    [Fact]
    public void Over_all_27_draw_triples_the_ids_play_9_6_and_4_times_and_8_play_nothing()
    {
        var random = new ScriptedRandom();
        var source = Build(random, "tap", "cpu1", "cpu2", "cpu3", "cash");
        var counts = new Dictionary<string, int>();
        for (var a = 0; a < 3; a++)
        for (var b = 0; b < 3; b++)
        for (var c = 0; c < 3; c++)
        {
            // Rows in table order each draw: "tap" never matches, then cpu1, cpu2, cpu3, then "cash".
            random.Next(0, a, b, c, 0);
            SoundController.PlayClipByIdRandom(Cpu);
            var played = Played(source);
            counts[played] = counts.GetValueOrDefault(played) + 1;
            // A hit ends the walk: cpu1 is the second row, so index 0 + 2 gives 2 draws, and cpu3
            // gives 4. With no hit, all 5 rows draw.
            var rowsWalked = played == "nothing" ? 5 : Array.IndexOf(Cpu, played) + 2;
            Assert.Equal(rowsWalked, random.Draws);
            // Silences the source, so a clip from this round is not counted again when the next
            // one plays nothing.
            source.Stop();
        }

        // Each cpu row matches one draw in three: 27 / 3 = 9, then 18 / 3 = 6, then 12 / 3 = 4,
        // which leaves 8 with no match.
        Assert.Equal(9, counts["cpu1"]);
        Assert.Equal(6, counts["cpu2"]);
        Assert.Equal(4, counts["cpu3"]);
        Assert.Equal(8, counts["nothing"]);
    }

    [Fact]
    public void A_seeded_run_follows_the_same_odds()
    {
        var source = Build(new RandomSource(2024), "cpu1", "cpu2", "cpu3");
        var counts = new Dictionary<string, int>();
        const int runs = 27_000;
        for (var i = 0; i < runs; i++)
        {
            SoundController.PlayClipByIdRandom(Cpu);
            var played = Played(source);
            counts[played] = counts.GetValueOrDefault(played) + 1;
            source.Stop();
        }

        // The counts above times 1,000, give or take 300.
        Assert.InRange(counts["cpu1"], 8_700, 9_300);
        Assert.InRange(counts["cpu2"], 5_700, 6_300);
        Assert.InRange(counts["cpu3"], 3_700, 4_300);
        Assert.InRange(counts["nothing"], 7_700, 8_300);
    }

    [Fact]
    public void When_no_row_matches_the_source_keeps_the_volume_and_pitch_of_the_request()
    {
        var random = new ScriptedRandom();
        var source = Build(random, "tap");
        // With a single id asked for, 0 is the only draw in range; it picks plop1, which the table
        // lacks.
        random.Next(0);
        SoundController.PlayClipByIdRandom(new[] { "plop1" }, pitch: 1.5f, volume: 0.5f);
        Assert.False(source.IsPlaying);
        Assert.Equal(1.5f, source.Pitch);
        Assert.Equal(0.5f, source.Volume);
    }
}
