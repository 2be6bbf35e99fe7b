using Platform.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Plays the mixer's voices on the window's audio device. Clips are synthesised in memory from their
/// recipes; each clip has a few aliases of one sound buffer so that it can overlap itself. Without a
/// device every call is accepted and nothing plays.
/// </summary>
public sealed class RaylibSoundBackend : ISoundBackend, IDisposable
{
    private const int VoicesPerClip = 4;

    private sealed class ClipVoices
    {
        public readonly Sound[] Sounds = new Sound[VoicesPerClip];
        public readonly long[] Owners = new long[VoicesPerClip];
        public bool HasAliases;
        public int Next;
    }

    private readonly Dictionary<(string Name, float Length), ClipVoices> _clips = new();
    private readonly Dictionary<long, (ClipVoices Clip, int Slot)> _voices = new();
    private long _nextVoice;

    private RaylibSoundBackend(bool isReady) => IsReady = isReady;

    /// <summary>False when there is no audio device: the game runs silent.</summary>
    public bool IsReady { get; }

    /// <summary>Opens the audio device and makes the sounds of <paramref name="clips"/>; see <see cref="IsReady"/>.</summary>
    public static RaylibSoundBackend Open(IEnumerable<SoundClip> clips)
    {
        AlsaQuiet.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var backend = new RaylibSoundBackend(Raylib.IsAudioDeviceReady());
        if (!backend.IsReady) return backend;
        foreach (var clip in clips) backend.VoicesOf(clip);
        return backend;
    }

    public long Start(SoundClip clip, float volume, float pitch)
    {
        var id = ++_nextVoice;
        if (!IsReady) return id;
        var voices = VoicesOf(clip);
        var slot = FreeSlot(voices);
        if (voices.Owners[slot] != 0) _voices.Remove(voices.Owners[slot]);
        voices.Owners[slot] = id;
        _voices[id] = (voices, slot);
        var sound = voices.Sounds[slot];
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, pitch > 0f ? pitch : 1f);
        Raylib.PlaySound(sound);
        return id;
    }

    public void SetVolume(long voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Clip.Sounds[v.Slot], Math.Clamp(volume, 0f, 1f));
    }

    public void Stop(long voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        v.Clip.Owners[v.Slot] = 0;
        Raylib.StopSound(v.Clip.Sounds[v.Slot]);
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var clip in _clips.Values)
        {
            if (clip.HasAliases)
                for (var i = VoicesPerClip - 1; i >= 1; i--) Raylib.UnloadSoundAlias(clip.Sounds[i]);
            Raylib.UnloadSound(clip.Sounds[0]);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    // An idle alias if there is one, else the one whose turn it is (the oldest start).
    private static int FreeSlot(ClipVoices voices)
    {
        for (var i = 0; i < VoicesPerClip; i++)
            if (!Raylib.IsSoundPlaying(voices.Sounds[i])) return i;
        var slot = voices.Next;
        voices.Next = (voices.Next + 1) % VoicesPerClip;
        return slot;
    }

    private unsafe ClipVoices VoicesOf(SoundClip clip)
    {
        if (_clips.TryGetValue((clip.Name, clip.Length), out var voices)) return voices;
        var samples = ClipSynth.Synthesize(clip.Recipe, clip.Length);
        voices = new ClipVoices();
        fixed (short* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = ClipSynth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            voices.Sounds[0] = Raylib.LoadSoundFromWave(wave);
        }
        // Aliases share the buffer; making one from a sound that failed to load would crash.
        voices.HasAliases = Raylib.IsSoundValid(voices.Sounds[0]);
        for (var i = 1; i < VoicesPerClip; i++)
            voices.Sounds[i] = voices.HasAliases ? Raylib.LoadSoundAlias(voices.Sounds[0]) : voices.Sounds[0];
        _clips[(clip.Name, clip.Length)] = voices;
        return voices;
    }
}
