namespace Platform.Audio;

/// <summary>
/// A part of a <see cref="SoundRecipe"/>: its tones summed, times <see cref="Gain"/>, rising over
/// <see cref="AttackSeconds"/> and fading by e every 1/<see cref="DecayRate"/> seconds, both measured from
/// the layer's start. It sounds from <see cref="StartSeconds"/> until just before <see cref="EndSeconds"/>.
/// </summary>
public sealed record SoundLayer(IReadOnlyList<SoundTone> Tones)
{
    public float Gain { get; init; } = 1f;

    /// <summary>Seconds of a linear rise from silence; 0 starts at full strength.</summary>
    public float AttackSeconds { get; init; }

    /// <summary>Exponential fade per second; 0 holds.</summary>
    public float DecayRate { get; init; }

    public float StartSeconds { get; init; }

    public float EndSeconds { get; init; } = float.PositiveInfinity;

    /// <summary>True for a struck note: its waves start at the layer's start, not with the clip.</summary>
    public bool PhaseFromStart { get; init; }
}
