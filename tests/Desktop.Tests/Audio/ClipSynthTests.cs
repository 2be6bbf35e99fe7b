/*
 * Checks the synthesizer that turns a sound recipe and a length in seconds into integer samples.
 * Most tests look their recipe up by id in the game's clip table, and one builds a single-layer
 * recipe by hand so that its timing is known. Length, loudness, silent edges and repeatability are
 * judged on the sample array itself.
 */
using Desktop.Audio;
using Game.Scenes.Common;
using Platform.Audio;

namespace Desktop.Tests.Audio;

public sealed class ClipSynthTests
{
    /// <summary>
    /// Gives null for an id that is not in the table, so the "no such clip" row measures a clip
    /// without a recipe. An id listed twice throws.
    /// </summary>
    private static SoundRecipe? RecipeOf(string id) => SoundClips.Table().SingleOrDefault(c => c.Id == id)?.AudioClip.Recipe;

    public static TheoryData<string> TableClips => new(SoundClips.Table().Select(c => c.Id));

    [Theory]
    [InlineData("tap", 0.06f)]
    [InlineData("cash", 0.6f)]
    [InlineData("cpu2", 0.25f)]
    [InlineData("no such clip", 0.3f)]
    public void A_clip_lasts_exactly_the_length_asked_for(string id, float seconds)
    {
        var samples = ClipSynth.Synthesize(RecipeOf(id), seconds);

        Assert.Equal((int)MathF.Round(seconds * ClipSynth.SampleRate), samples.Length);
    }

    [Fact]
    public void A_clip_without_a_recipe_is_silence()
    {
        Assert.All(ClipSynth.Synthesize(null, 0.2f), s => Assert.Equal(0, s));
    }

    [Theory]
    [MemberData(nameof(TableClips))]
    public void Clips_are_audible_never_clip_and_start_and_end_in_silence(string id)
    {
        var clip = SoundClips.Table().Single(c => c.Id == id).AudioClip;

        var samples = ClipSynth.Synthesize(clip.Recipe, clip.Length);

        // Widened to int first, because Math.Abs throws on the lowest short, which has no positive
        // counterpart.
        var peak = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 3000, short.MaxValue * 0.55);
        Assert.InRange(Math.Abs((int)samples[0]), 0, 200);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 200);
    }

    [Fact]
    public void Numbered_variants_of_one_recipe_sound_different()
    {
        Assert.NotEqual(ClipSynth.Synthesize(RecipeOf("cpu1"), 0.12f), ClipSynth.Synthesize(RecipeOf("cpu2"), 0.12f));
        Assert.Equal(RecipeOf("plop1")!.Layers, RecipeOf("plop2")!.Layers);
    }

    [Fact]
    public void The_same_clip_is_made_the_same_way_every_time()
    {
        Assert.Equal(ClipSynth.Synthesize(RecipeOf("cash"), 0.5f), ClipSynth.Synthesize(RecipeOf("cash"), 0.5f));
    }

    [Fact]
    public void A_layer_sounds_only_between_its_start_and_end()
    {
        var burst = new SoundRecipe([new SoundLayer([new(SoundWave.Sine, 440f)]) { StartSeconds = 0.1f, EndSeconds = 0.2f }]);

        var samples = ClipSynth.Synthesize(burst, 0.3f);

        int At(float seconds) => (int)(seconds * ClipSynth.SampleRate);
        Assert.All(samples[..At(0.1f)], s => Assert.Equal(0, s));
        // The end index is cut down to a whole sample, so the sample right at the boundary is
        // skipped.
        Assert.All(samples[(At(0.2f) + 1)..], s => Assert.Equal(0, s));
        // A 440 Hz sine passes through about 44 cycles in this tenth of a second, so the largest
        // signed sample is a crest.
        Assert.True(samples[At(0.1f)..At(0.2f)].Max() > 10000);
    }
}
