namespace Platform.Audio;

/// <summary>
/// One wave of a <see cref="SoundLayer"/>: its frequency in Hz, gliding evenly to <paramref name="GlideToHz"/>
/// over the clip's length when that is set, and its weight in the layer's sum.
/// </summary>
public readonly record struct SoundTone(SoundWave Wave, float Hz, float? GlideToHz = null, float Weight = 1f);
