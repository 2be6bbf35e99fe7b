namespace Platform.Audio;

/// <summary>A sound the game can play: a name the backend knows it by, its length at pitch 1, and how it is made.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, float lengthSeconds, SoundRecipe? recipe = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(lengthSeconds >= 0f) || float.IsInfinity(lengthSeconds))
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, $"Clip '{name}' needs a finite length of zero or more seconds.");
        Name = name;
        Length = lengthSeconds;
        Recipe = recipe;
    }

    public string Name { get; }

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length { get; }

    /// <summary>What a backend that makes its sounds synthesises; null plays silence.</summary>
    public SoundRecipe? Recipe { get; }

    public override string ToString() => $"SoundClip({Name}, {Length}s)";
}
