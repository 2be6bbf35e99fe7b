/*
 * Turns each backend call into a short text line in Calls, in call order, so that tests can
 * compare a whole exchange as strings.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

/// <summary>Writes down what the mixer asks of a backend.</summary>
internal sealed class RecordingSoundBackend : ISoundBackend
{
    private long _next;

    public List<string> Calls { get; } = new();

    public long Start(SoundClip clip, float volume, float pitch)
    {
        // Voices are numbered from 1, which makes the expected lines predictable.
        var voice = ++_next;
        Calls.Add($"start {voice} {clip.Name} v{volume:0.##} p{pitch:0.##}");
        return voice;
    }

    public void SetVolume(long voice, float volume) => Calls.Add($"volume {voice} v{volume:0.##}");

    public void Stop(long voice) => Calls.Add($"stop {voice}");
}
