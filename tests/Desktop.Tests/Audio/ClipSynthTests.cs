using Desktop.Audio;

namespace Desktop.Tests.Audio;

public sealed class ClipSynthTests
{
    [Theory]
    [InlineData("tap", 0.06f)]
    [InlineData("cash", 0.6f)]
    [InlineData("cpu2", 0.25f)]
    [InlineData("no such clip", 0.3f)]
    public void A_clip_lasts_exactly_the_length_asked_for(string name, float seconds)
    {
        var samples = ClipSynth.Synthesize(name, seconds);

        Assert.Equal((int)MathF.Round(seconds * ClipSynth.SampleRate), samples.Length);
    }

    [Fact]
    public void Without_a_length_a_clip_takes_its_recipes_default()
    {
        Assert.Equal((int)MathF.Round(ClipSynth.DefaultLength("bigreward") * ClipSynth.SampleRate), ClipSynth.Synthesize("bigreward").Length);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("cash")]
    [InlineData("powerup")]
    [InlineData("bigreward")]
    [InlineData("plop3")]
    [InlineData("money")]
    public void Clips_are_audible_never_clip_and_start_and_end_in_silence(string name)
    {
        var samples = ClipSynth.Synthesize(name);

        var peak = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 3000, short.MaxValue * 0.55);
        Assert.InRange(Math.Abs((int)samples[0]), 0, 200);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 200);
    }

    [Fact]
    public void Numbered_variants_of_one_recipe_sound_different()
    {
        Assert.NotEqual(ClipSynth.Synthesize("cpu1"), ClipSynth.Synthesize("cpu2"));
        Assert.Equal(ClipSynth.Synthesize("plop1").Length, ClipSynth.Synthesize("plop2").Length);
    }

    [Fact]
    public void The_same_clip_is_made_the_same_way_every_time()
    {
        Assert.Equal(ClipSynth.Synthesize("cash"), ClipSynth.Synthesize("cash"));
    }
}
