using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>
/// A running change of a value over time, advanced once per frame by the world's <see cref="TweenRunner"/>.
/// A tween starts advancing in the frame after the one that created it, so a tween of 0.5 s ends in the
/// same frame as a 0.5 s wait started with it. Its start value is read when it starts (after its delay),
/// and completing it sets the exact end value. A tween bound to a target object stops quietly, without
/// its completion callback, once that object is destroyed.
/// Options are set with the extensions of <see cref="TweenOptions"/>.
/// </summary>
public abstract class Tween
{
    private const double EndTolerance = 1e-6;

    private double _elapsed;
    private bool _started;
    private bool _finished;
    private float _duration;
    private Action? _onComplete;
    private Action<SceneObject>? _onCompleteTarget;

    private protected Tween(float duration)
    {
        if (float.IsNaN(duration) || duration < 0) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration cannot be negative.");
        _duration = duration;
    }

    /// <summary>Seconds from start to end, after the delay.</summary>
    public virtual float Duration => _duration;

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay { get; internal set; }

    public Ease Ease { get; internal set; } = Eases.Default;

    /// <summary>Runs on real time instead of game time (the time scale does not apply).</summary>
    public bool UsesRealTime { get; internal set; }

    /// <summary>The object whose destruction stops this tween; null for none.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>True until the tween has completed or been killed.</summary>
    public bool IsActive => !_finished;

    /// <summary>True once the tween has reached its end (also through <c>Kill(complete: true)</c>).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The sequence that owns this tween, or null for a tween run by the runner itself.</summary>
    public TweenSequence? ParentSequence { get; internal set; }

    internal long CreatedFrame { get; set; }

    /// <summary>Delay plus duration.</summary>
    internal double TotalLength => Delay + Duration;

    internal bool HasStarted => _started;

    /// <summary>The runner has moved its clock (it may still be in its delay).</summary>
    internal bool HasAdvanced => _started || _elapsed > 0;

    /// <summary>Starts a tween of a float reached through <paramref name="getter"/> and <paramref name="setter"/> (an alpha, a fill amount) in the current world.</summary>
    public static Tween Float(Func<float> getter, Action<float> setter, float to, float duration) =>
        CurrentRunner().Float(getter, setter, to, duration);

    /// <summary>Starts an empty sequence in the current world; fill it in the same frame.</summary>
    public static TweenSequence Sequence() => CurrentRunner().Sequence();

    private static TweenRunner CurrentRunner() =>
        World.Current?.Tweens ?? throw new InvalidOperationException("A tween needs a running world; none is current.");

    /// <summary>
    /// Stops the tween now. With <paramref name="complete"/> it first jumps to its end value and calls its
    /// completion callback; otherwise the value stays where it is and the callback is not called.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_finished) return;
        // A tween whose object is gone has nothing left to complete.
        if (complete && (Target is null || Target.IsAlive)) CompleteNow();
        else Abandon();
    }

    internal void SetOnComplete(Action? callback) => _onComplete = callback;

    internal void SetOnCompleteTarget(Action<SceneObject>? callback) => _onCompleteTarget = callback;

    /// <summary>A tween the runner keeps for reuse once it drops out: nobody outside holds it.</summary>
    internal bool IsKept { get; set; }

    /// <summary>Makes a dropped kept tween as a new one of <paramref name="duration"/>.</summary>
    private protected void Restart(float duration)
    {
        _duration = duration;
        _elapsed = 0;
        _started = false;
        _finished = false;
        IsComplete = false;
        _onComplete = null;
        _onCompleteTarget = null;
        Delay = 0;
        Ease = Eases.Default;
        UsesRealTime = false;
        Target = null;
        ParentSequence = null;
    }

    /// <summary>Moves the tween's own clock on by <paramref name="delta"/> seconds.</summary>
    internal void Advance(double delta)
    {
        if (_finished) return;
        _elapsed += delta;
        GoTo(_elapsed);
    }

    /// <summary>Puts the tween at <paramref name="time"/> seconds after its creation (delay included); a tween whose target is gone stops instead.</summary>
    internal void GoTo(double time)
    {
        if (_finished) return;
        if (Target is not null && !Target.IsAlive)
        {
            Abandon();
            return;
        }
        if (time < Delay) return;
        EnsureStarted();
        if (_finished) return;
        var local = time - Delay;
        if (local >= Duration - EndTolerance)
        {
            CompleteNow();
            return;
        }
        var raw = (float)(local / Duration);
        Apply(raw, Eases.Evaluate(Ease, raw));
    }

    /// <summary>Stops without completing: the value stays, no callback.</summary>
    internal void Abandon()
    {
        if (_finished) return;
        _finished = true;
        OnAbandoned();
    }

    private void CompleteNow()
    {
        if (_finished) return;
        EnsureStarted();
        if (_finished) return;
        ApplyEnd();
        _finished = true;
        IsComplete = true;
        _onComplete?.Invoke();
        _onCompleteTarget?.Invoke(Target!);
    }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        OnStart();
    }

    /// <summary>Reads the start values; called once, when the delay has passed.</summary>
    private protected abstract void OnStart();

    /// <summary>Sets the value for linear progress <paramref name="raw"/> and eased progress <paramref name="eased"/>, both in [0, 1).</summary>
    private protected abstract void Apply(float raw, float eased);

    /// <summary>Sets the exact end value.</summary>
    private protected abstract void ApplyEnd();

    /// <summary>Called when the tween is killed without completing.</summary>
    private protected virtual void OnAbandoned() { }
}
