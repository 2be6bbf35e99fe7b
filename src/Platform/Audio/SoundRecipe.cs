namespace Platform.Audio;

/// <summary>
/// How a backend makes a clip's sound from arithmetic, so no sound files ship: its layers summed, every
/// frequency raised by <see cref="Semitones"/> (variants of one sound share a recipe this way).
/// </summary>
public sealed record SoundRecipe(IReadOnlyList<SoundLayer> Layers)
{
    public float Semitones { get; init; }
}
