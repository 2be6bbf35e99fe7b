namespace Platform.Audio;

/// <summary>A sound the game can play: a name the backend knows it by and its length at pitch 1.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, float lengthSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(lengthSeconds >= 0f) || float.IsInfinity(lengthSeconds))
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, $"Clip '{name}' needs a finite length of zero or more seconds.");
        Name = name;
        Length = lengthSeconds;
    }

    public string Name { get; }

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length { get; }

    public override string ToString() => $"SoundClip({Name}, {Length}s)";
}
