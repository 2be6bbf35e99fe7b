using Platform.Scenes;

namespace Platform.Audio;

/// <summary>
/// The sound of a world (<c>world.Sound</c>): starts the sources' voices on its backend when their delay
/// is over, keeps the voices' volume at source volume times <see cref="MasterVolume"/>, and forgets them
/// when their time is up. Delayed starts are checked at the end of every frame.
/// </summary>
public sealed class SoundMixer
{
    private readonly World _world;
    private readonly List<SoundSource> _active = new();
    private float _masterVolume = 1f;

    internal SoundMixer(World world, ISoundBackend backend)
    {
        _world = world;
        Backend = backend;
        world.FrameEnded += Advance;
    }

    public ISoundBackend Backend { get; }

    /// <summary>0..1 over every source; 0 mutes while sources go on playing silently and stay busy.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            foreach (var s in _active)
                if (s.HasVoice) Backend.SetVolume(s.Voice, EffectiveVolume(s));
        }
    }

    /// <summary>Sources that are playing or waiting for their delay.</summary>
    public int ActiveCount => _active.Count;

    internal void Start(SoundSource source)
    {
        source.IsQueued = true;
        source.HasVoice = false;
        _active.Add(source);
        if (source.StartTime <= _world.Clock.RealTime) StartVoice(source);
    }

    internal void Stop(SoundSource source)
    {
        if (!source.IsQueued) return;
        if (source.HasVoice && _world.Clock.RealTime < source.EndTime) Backend.Stop(source.Voice);
        Forget(source);
    }

    internal void VolumeChanged(SoundSource source)
    {
        if (source.IsQueued && source.HasVoice) Backend.SetVolume(source.Voice, EffectiveVolume(source));
    }

    private float EffectiveVolume(SoundSource s) => s.Volume * _masterVolume;

    private void StartVoice(SoundSource s)
    {
        s.Voice = Backend.Start(s.PlayClip!, EffectiveVolume(s), s.PlayPitch);
        s.HasVoice = true;
    }

    private void Forget(SoundSource s)
    {
        s.IsQueued = false;
        s.HasVoice = false;
        s.PlayClip = null;
        _active.Remove(s);
    }

    private void Advance()
    {
        var now = _world.Clock.RealTime;
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var s = _active[i];
            if (now >= s.EndTime) Forget(s);
            else if (!s.HasVoice && now >= s.StartTime) StartVoice(s);
        }
    }
}
