using Platform.Scenes;

namespace Platform.Audio;

/// <summary>
/// Plays one clip at a time through the world's mixer. A play counts as playing from the call until
/// its delay and the clip's length divided by |pitch| have passed in real time (a time scale does not
/// slow sound); at pitch 0 the clip never ends. Disabling or destroying the source stops it.
/// </summary>
public sealed class SoundSource : Component
{
    /// <summary>The unit of <see cref="Play(ulong)"/>'s delay: samples at this rate.</summary>
    public const int DelaySampleRate = 44_100;

    private float _volume = 1f;

    public SoundClip? Clip { get; set; }

    /// <summary>0..1, multiplied by the mixer's master volume.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (IsAttached) World.Sound.VolumeChanged(this);
        }
    }

    /// <summary>Playback speed; 2 plays an octave higher in half the time. Read when a play starts.</summary>
    public float Pitch { get; set; } = 1f;

    public bool IsPlaying => IsQueued && World.Clock.RealTime < EndTime;

    internal bool IsQueued { get; set; }
    internal double StartTime { get; set; }
    internal double EndTime { get; set; }
    internal bool HasVoice { get; set; }
    internal long Voice { get; set; }
    internal SoundClip? PlayClip { get; set; }
    internal float PlayPitch { get; set; }

    public void Play() => Play(0);

    /// <summary>Starts the clip after <paramref name="delay"/> samples at <see cref="DelaySampleRate"/> (0: now), replacing what was playing.</summary>
    public void Play(ulong delay)
    {
        var mixer = World.Sound;
        mixer.Stop(this);
        if (Clip is null || !IsActiveAndEnabled) return;
        var now = World.Clock.RealTime;
        PlayClip = Clip;
        PlayPitch = Pitch;
        StartTime = now + (double)delay / DelaySampleRate;
        EndTime = StartTime + Clip.Length / (double)MathF.Abs(PlayPitch);
        mixer.Start(this);
    }

    public void Stop()
    {
        if (IsAttached) World.Sound.Stop(this);
    }

    protected internal override void OnDisabled() => Stop();
}
