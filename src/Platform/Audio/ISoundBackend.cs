namespace Platform.Audio;

/// <summary>
/// What actually makes sound: the window's audio device, or nothing. The mixer decides when voices start
/// (after their delay) and how long they count as playing; a backend only starts, adjusts and stops them.
/// </summary>
public interface ISoundBackend
{
    /// <summary>Starts <paramref name="clip"/> now; returns an id for the calls below.</summary>
    long Start(SoundClip clip, float volume, float pitch);

    /// <summary>Changes the volume (0..1, master volume included) of a voice that may already have ended.</summary>
    void SetVolume(long voice, float volume);

    /// <summary>Cuts a voice short; a voice that already ended is ignored.</summary>
    void Stop(long voice);
}
