namespace Desktop.Audio;

/// <summary>
/// Makes the game's short sound effects from nothing but arithmetic, so no sound files ship. A clip's
/// name picks its recipe by its leading word ("cash", "tap", "plop2"...); a trailing number raises the
/// pitch a little so that "cpu1".."cpu3" differ. Unknown names get a coin-like ding.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 44100;
    private const float Peak = 0.5f;

    private delegate float Voice(float t, float length, float pitch);

    private sealed record Recipe(float DefaultLength, Voice Voice);

    private static readonly Dictionary<string, Recipe> Recipes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["tap"] = new(0.08f, (t, _, p) => Sine(1800f * p, t) * Decay(t, 60f)),
        ["cash"] = new(0.5f, Cash),
        ["powerup"] = new(0.6f, (t, l, p) => Square(Sweep(330f * p, 990f * p, t, l), t) * 0.5f * Decay(t, 3f)),
        ["bigreward"] = new(1.2f, Arpeggio),
        ["cpu"] = new(0.12f, (t, l, p) => Sine(Sweep(760f * p, 620f * p, t, l), t) * Decay(t, 30f)),
        ["plop"] = new(0.1f, (t, l, p) => Sine(Sweep(460f * p, 170f * p, t, l), t) * Decay(t, 22f)),
        ["piop"] = new(0.15f, (t, l, p) => Sine(Sweep(320f * p, 900f * p, t, l), t) * Decay(t, 18f)),
    };

    private static readonly Recipe Ding = new(0.25f, (t, _, p) => (Sine(1319f * p, t) + 0.6f * Sine(1976f * p, t)) * 0.6f * Decay(t, 14f));

    /// <summary>The length a clip of this name has when none is asked for.</summary>
    public static float DefaultLength(string name) => RecipeOf(name, out _).DefaultLength;

    /// <summary>Mono 16-bit samples at <see cref="SampleRate"/>, exactly <paramref name="lengthSeconds"/> long (the default length when 0).</summary>
    public static short[] Synthesize(string name, float lengthSeconds = 0f)
    {
        var recipe = RecipeOf(name, out var pitch);
        var length = lengthSeconds > 0f ? lengthSeconds : recipe.DefaultLength;
        var count = Math.Max(1, (int)MathF.Round(length * SampleRate));
        var samples = new short[count];
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            // Short ramps at both ends keep the start and the cut-off from clicking.
            var edge = MathF.Min(1f, MathF.Min(t / 0.003f, (length - t) / 0.005f));
            var v = Math.Clamp(recipe.Voice(t, length, pitch) * Peak * MathF.Max(0f, edge), -1f, 1f);
            samples[i] = (short)MathF.Round(v * short.MaxValue);
        }
        return samples;
    }

    private static Recipe RecipeOf(string name, out float pitch)
    {
        var end = name.Length;
        while (end > 0 && char.IsAsciiDigit(name[end - 1])) end--;
        var number = end < name.Length && int.TryParse(name.AsSpan(end), out var n) ? Math.Min(n, 12) : 1;
        pitch = MathF.Pow(2f, (number - 1) * 2f / 12f);
        return Recipes.TryGetValue(name[..end], out var recipe) ? recipe : Ding;
    }

    private static float Cash(float t, float length, float pitch)
    {
        var rattle = t < 0.05f ? Noise(t) * 0.5f * Decay(t, 40f) : 0f;
        var bell = t < 0.06f ? 0f : (Sine(2093f * pitch, t) + 0.7f * Sine(2637f * pitch, t)) * 0.55f * Decay(t - 0.06f, 6f);
        return rattle + bell;
    }

    private static float Arpeggio(float t, float length, float pitch)
    {
        ReadOnlySpan<float> notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        var step = length / notes.Length;
        var index = Math.Min(notes.Length - 1, (int)(t / step));
        var local = t - index * step;
        var attack = MathF.Min(1f, local / 0.004f);
        return (Sine(notes[index] * pitch, local) + 0.3f * Sine(notes[index] * 2f * pitch, local)) * 0.7f * attack * Decay(local, 5f);
    }

    private static float Sine(float hz, float t) => MathF.Sin(2f * MathF.PI * hz * t);

    private static float Square(float hz, float t) => Sine(hz, t) >= 0f ? 1f : -1f;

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
