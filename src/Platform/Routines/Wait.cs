using System.Runtime.CompilerServices;
using Platform.Scenes;

namespace Platform.Routines;

/// <summary>
/// Named waits for async routines. Each resumes on the frame loop of the current world; when its token
/// is cancelled (the owning component was destroyed) the routine ends with an
/// <see cref="OperationCanceledException"/> instead of running on.
/// A component's own routines use its waits (<see cref="Component.WaitSeconds"/> and the rest), which end
/// with it. The process-wide forms belong to nothing and run on after the scene that started them.
/// </summary>
public static class Wait
{
    /// <summary>Waits for game seconds (time scale applies).</summary>
    public static WaitAwaitable Seconds(float seconds, CancellationToken token) =>
        new(WaitAwaitable.Mode.GameSeconds, seconds, null, token);

    /// <summary>Waits for real seconds, unaffected by the time scale.</summary>
    public static WaitAwaitable RealSeconds(float seconds, CancellationToken token) =>
        new(WaitAwaitable.Mode.RealSeconds, seconds, null, token);

    /// <summary>Waits until <paramref name="condition"/> holds; tested now and then once per frame.</summary>
    public static WaitAwaitable Until(Func<bool> condition, CancellationToken token) =>
        new(WaitAwaitable.Mode.Until, 0, condition, token);

    /// <summary>Waits for the next frame.</summary>
    public static WaitAwaitable NextFrame(CancellationToken token) =>
        new(WaitAwaitable.Mode.NextFrame, 0, null, token);

    /// <summary>Game seconds for a routine that belongs to no component and is never cancelled.</summary>
    public static WaitAwaitable ProcessWideSeconds(float seconds) => Seconds(seconds, CancellationToken.None);

    /// <summary>Real seconds for a routine that belongs to no component and is never cancelled.</summary>
    public static WaitAwaitable ProcessWideRealSeconds(float seconds) => RealSeconds(seconds, CancellationToken.None);

    /// <summary>A condition for a routine that belongs to no component and is never cancelled.</summary>
    public static WaitAwaitable ProcessWideUntil(Func<bool> condition) => Until(condition, CancellationToken.None);

    /// <summary>The next frame for a routine that belongs to no component and is never cancelled.</summary>
    public static WaitAwaitable ProcessWideNextFrame() => NextFrame(CancellationToken.None);
}

public readonly struct WaitAwaitable
{
    internal enum Mode : byte { GameSeconds, RealSeconds, Until, NextFrame }

    private readonly Mode _mode;
    private readonly float _seconds;
    private readonly Func<bool>? _condition;
    private readonly CancellationToken _token;

    internal WaitAwaitable(Mode mode, float seconds, Func<bool>? condition, CancellationToken token)
    {
        _mode = mode;
        _seconds = seconds;
        _condition = condition;
        _token = token;
    }

    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly WaitAwaitable _wait;

        internal Awaiter(WaitAwaitable wait) => _wait = wait;

        public bool IsCompleted =>
            _wait._token.IsCancellationRequested
            || (_wait._mode == Mode.Until && _wait._condition!());

        public void GetResult() => _wait._token.ThrowIfCancellationRequested();

        public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

        public void UnsafeOnCompleted(Action continuation)
        {
            var scheduler = World.Current?.Routines
                ?? throw new InvalidOperationException("A wait needs a running world; none is current.");
            switch (_wait._mode)
            {
                case Mode.GameSeconds:
                    scheduler.AddSeconds(_wait._seconds, false, continuation, _wait._token);
                    break;
                case Mode.RealSeconds:
                    scheduler.AddSeconds(_wait._seconds, true, continuation, _wait._token);
                    break;
                case Mode.Until:
                    scheduler.AddUntil(_wait._condition!, continuation, _wait._token);
                    break;
                default:
                    scheduler.AddNextFrame(continuation, _wait._token);
                    break;
            }
        }
    }
}
