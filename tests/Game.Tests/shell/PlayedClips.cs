using Platform.Audio;

namespace Game.Tests.Shell;

/// <summary>A sound backend that writes down the name of every clip started, in order.</summary>
internal sealed class PlayedClips : ISoundBackend
{
    private long _next;

    public List<string> Names { get; } = new();

    public long Start(SoundClip clip, float volume, float pitch)
    {
        Names.Add(clip.Name);
        return ++_next;
    }

    public void SetVolume(long voice, float volume) { }

    public void Stop(long voice) { }
}
