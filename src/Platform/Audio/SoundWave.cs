namespace Platform.Audio;

/// <summary>The wave form of a <see cref="SoundTone"/>.</summary>
public enum SoundWave
{
    Sine,
    Square,
    /// <summary>Repeatable white noise; the tone's frequency is ignored.</summary>
    Noise,
}
