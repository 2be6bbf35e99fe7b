using Platform.Rendering;
using Platform.Scenes;

namespace Platform.Effects;

/// <summary>
/// A burst of particles at this object. <see cref="Play"/> starts it (again from the beginning when it
/// runs); it plays for <see cref="Duration"/> game seconds or until <see cref="Stop"/>. The renderer reads
/// <see cref="IsPlaying"/>, <see cref="Elapsed"/>, <see cref="PlayCount"/> (each play scatters differently)
/// and the look (<see cref="Count"/>, <see cref="Colour"/>, <see cref="Spread"/>, <see cref="Rise"/>) to draw it.
/// </summary>
public sealed class ParticleEffect : Component
{
    private float _duration = 1f;
    private bool _stopped = true;
    private int _count = 16;

    /// <summary>Game seconds one play lasts.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (float.IsNaN(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "An effect's duration cannot be negative.");
            _duration = value;
        }
    }

    /// <summary>How many bits one play throws out.</summary>
    public int Count
    {
        get => _count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "An effect cannot throw out a negative number of bits.");
            _count = value;
        }
    }

    /// <summary>The bits' colour; each is drawn somewhere between it and white.</summary>
    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>How far out the bits fly, in local units, by the end of a play.</summary>
    public float Spread { get; set; } = 0.8f;

    /// <summary>How high the bits rise, in local units, by the end of a play.</summary>
    public float Rise { get; set; } = 1.2f;

    /// <summary>How many times the effect was played.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Game time of the last <see cref="Play"/>.</summary>
    public double PlayedAt { get; private set; }

    /// <summary>Game seconds since the last play started.</summary>
    public float Elapsed => PlayCount == 0 ? 0f : (float)(World.Clock.Time - PlayedAt);

    /// <summary>Played, not stopped, and its duration not yet over.</summary>
    public bool IsPlaying => !_stopped && World.Clock.Time < PlayedAt + _duration - 1e-9;

    public void Play()
    {
        PlayCount++;
        PlayedAt = World.Clock.Time;
        _stopped = false;
    }

    public void Stop() => _stopped = true;
}
