namespace Platform.Timing;

/// <summary>The clocks of the frame loop. Game time follows the time scale; real time does not.</summary>
public sealed class FrameClock
{
    public const float DefaultFixedStep = 1f / 50f;

    private float _frameDelta;

    /// <summary>Seconds of game time of the current frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : _frameDelta;

    /// <summary>Real seconds of the current frame, capped like <see cref="DeltaTime"/> but not scaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedStep;

    /// <summary>Game seconds since the world started (the time at the beginning of this frame).</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds of the physics step being run (advances by the fixed step).</summary>
    public double FixedTime { get; private set; }

    /// <summary>Real seconds since the world started, uncapped.</summary>
    public double RealTime { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>The longest frame the loop accepts; longer stalls are cut to this.</summary>
    public float MaxDeltaTime { get; set; } = 0.25f;

    public long FrameCount { get; private set; }

    /// <summary>Frames per second the window paces itself to; -1 for no limit.</summary>
    public int TargetFrameRate { get; set; } = 59;

    /// <summary>0: no vertical sync.</summary>
    public int VSyncCount { get; set; }

    public bool InPhysicsStep { get; internal set; }

    internal float PhysicsAccumulator { get; set; }

    internal void BeginFrame(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        RealTime += realSeconds;
        var capped = MathF.Min(realSeconds, MaxDeltaTime);
        UnscaledDeltaTime = capped;
        _frameDelta = capped * TimeScale;
        Time += _frameDelta;
        FrameCount++;
    }

    internal void BeginPhysicsStep()
    {
        InPhysicsStep = true;
        FixedTime += FixedDeltaTime;
    }

    internal void EndPhysicsStep() => InPhysicsStep = false;
}
