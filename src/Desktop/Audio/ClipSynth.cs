using Platform.Audio;

namespace Desktop.Audio;

/// <summary>
/// Makes the game's short sound effects from nothing but arithmetic, so no sound files ship: each clip
/// brings its <see cref="SoundRecipe"/>, and a clip without one is silence.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 44100;
    private const float Peak = 0.5f;

    /// <summary>Mono 16-bit samples at <see cref="SampleRate"/>, exactly <paramref name="lengthSeconds"/> long.</summary>
    public static short[] Synthesize(SoundRecipe? recipe, float lengthSeconds)
    {
        var length = MathF.Max(0f, lengthSeconds);
        var count = Math.Max(1, (int)MathF.Round(length * SampleRate));
        var samples = new short[count];
        if (recipe is null) return samples;
        var pitch = MathF.Pow(2f, recipe.Semitones / 12f);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            // Short ramps at both ends keep the start and the cut-off from clicking.
            var edge = MathF.Min(1f, MathF.Min(t / 0.003f, (length - t) / 0.005f));
            var v = Math.Clamp(Voice(recipe, t, length, pitch) * Peak * MathF.Max(0f, edge), -1f, 1f);
            samples[i] = (short)MathF.Round(v * short.MaxValue);
        }
        return samples;
    }

    private static float Voice(SoundRecipe recipe, float t, float length, float pitch)
    {
        var sum = 0f;
        foreach (var layer in recipe.Layers)
        {
            if (t < layer.StartSeconds || t >= layer.EndSeconds) continue;
            var local = t - layer.StartSeconds;
            var phase = layer.PhaseFromStart ? local : t;
            var tones = 0f;
            foreach (var tone in layer.Tones) tones += tone.Weight * Wave(tone, phase, t, length, pitch);
            var v = tones * layer.Gain;
            if (layer.AttackSeconds > 0f) v *= MathF.Min(1f, local / layer.AttackSeconds);
            if (layer.DecayRate != 0f) v *= Decay(local, layer.DecayRate);
            sum += v;
        }
        return sum;
    }

    private static float Wave(in SoundTone tone, float phase, float t, float length, float pitch)
    {
        var hz = tone.GlideToHz is { } to ? Sweep(tone.Hz * pitch, to * pitch, t, length) : tone.Hz * pitch;
        return tone.Wave switch
        {
            SoundWave.Square => Sine(hz, phase) >= 0f ? 1f : -1f,
            SoundWave.Noise => Noise(phase),
            _ => Sine(hz, phase),
        };
    }

    private static float Sine(float hz, float t) => MathF.Sin(2f * MathF.PI * hz * t);

    private static float Decay(float t, float rate) => MathF.Exp(-rate * t);

    // Frequency of a glide whose phase stays continuous: the mean frequency up to t.
    private static float Sweep(float from, float to, float t, float length) => from + (to - from) * 0.5f * Math.Clamp(t / length, 0f, 1f);

    // Repeatable white noise from the sample time.
    private static float Noise(float t)
    {
        var x = (uint)(t * SampleRate) * 747796405u + 2891336453u;
        x = ((x >> (int)((x >> 28) + 4u)) ^ x) * 277803737u;
        return ((x >> 22) ^ x) / (float)uint.MaxValue * 2f - 1f;
    }
}
