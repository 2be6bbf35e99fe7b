namespace Platform.Audio;

/// <summary>Plays nothing; with it the mixer's timing is the same as with a device (tests, headless machines).</summary>
public sealed class SilentSoundBackend : ISoundBackend
{
    private long _next;

    public long Start(SoundClip clip, float volume, float pitch) => ++_next;

    public void SetVolume(long voice, float volume) { }

    public void Stop(long voice) { }
}
