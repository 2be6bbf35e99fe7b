using Platform.Audio;

namespace Game.Scenes.Common;

/// <summary>
/// How each of the scenes' clips sounds, made by the window from arithmetic: tones in Hz, glides over the
/// clip, gains, attacks and fades. Numbered variants of a sound are the same recipe raised a whole tone
/// per number (<see cref="Raised"/>).
/// </summary>
public static class ClipRecipes
{
    public static readonly SoundRecipe Tap = new([new SoundLayer([new(SoundWave.Sine, 1800f)]) { DecayRate = 60f }]);

    /// <summary>A rattle of coins, then a two-tone bell.</summary>
    public static readonly SoundRecipe Cash = new(
    [
        new SoundLayer([new(SoundWave.Noise, 0f)]) { Gain = 0.5f, DecayRate = 40f, EndSeconds = 0.05f },
        new SoundLayer([new(SoundWave.Sine, 2093f), new(SoundWave.Sine, 2637f, Weight: 0.7f)]) { Gain = 0.55f, DecayRate = 6f, StartSeconds = 0.06f },
    ]);

    public static readonly SoundRecipe Powerup = new([new SoundLayer([new(SoundWave.Square, 330f, GlideToHz: 990f)]) { Gain = 0.5f, DecayRate = 3f }]);

    /// <summary>A rising major arpeggio, one struck note in each quarter of its <paramref name="length"/>.</summary>
    public static SoundRecipe BigReward(float length) => Arpeggio(length, 523.25f, 659.25f, 783.99f, 1046.5f);

    public static readonly SoundRecipe Cpu = Glide(760f, 620f, decayRate: 30f);
    public static readonly SoundRecipe Plop = Glide(460f, 170f, decayRate: 22f);
    public static readonly SoundRecipe Piop = Glide(320f, 900f, decayRate: 18f);

    /// <summary>A coin-like ding.</summary>
    public static readonly SoundRecipe Ding = new([new SoundLayer([new(SoundWave.Sine, 1319f), new(SoundWave.Sine, 1976f, Weight: 0.6f)]) { Gain = 0.6f, DecayRate = 14f }]);

    /// <summary>Variant <paramref name="number"/> of a numbered sound (1 is the recipe itself).</summary>
    public static SoundRecipe Raised(SoundRecipe recipe, int number) => recipe with { Semitones = (number - 1) * 2f };

    private static SoundRecipe Glide(float fromHz, float toHz, float decayRate) =>
        new([new SoundLayer([new(SoundWave.Sine, fromHz, GlideToHz: toHz)]) { DecayRate = decayRate }]);

    // Each note with its octave above, the last one ringing on to the end.
    private static SoundRecipe Arpeggio(float length, params float[] notes)
    {
        var step = length / notes.Length;
        var layers = new SoundLayer[notes.Length];
        for (var i = 0; i < notes.Length; i++)
        {
            layers[i] = new SoundLayer([new(SoundWave.Sine, notes[i]), new(SoundWave.Sine, notes[i] * 2f, Weight: 0.3f)])
            {
                Gain = 0.7f,
                AttackSeconds = 0.004f,
                DecayRate = 5f,
                StartSeconds = i * step,
                EndSeconds = i == notes.Length - 1 ? float.PositiveInfinity : (i + 1) * step,
                PhaseFromStart = true,
            };
        }
        return new SoundRecipe([.. layers]);
    }
}
