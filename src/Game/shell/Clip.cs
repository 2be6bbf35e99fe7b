using Platform.Audio;

namespace Game.Shell;

/// <summary>One row of the clip table: the id the game plays it by and the sound.</summary>
public sealed record Clip(string Id, SoundClip AudioClip);
