using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Platform.Routines;

/// <summary>
/// A part of a routine that the routine awaits where it calls it, as <c>await Part();</c>. It behaves as an
/// awaited <see cref="Task"/> would: its caller resumes in the same call that ends it, and a failure or a
/// cancellation reaches the caller as the same exception. Its state is kept for the next call, so a part
/// that waits allocates nothing once warm. Await it once, at once; it cannot be stored, awaited twice or
/// forgotten.
/// </summary>
[AsyncMethodBuilder(typeof(RoutineStepBuilder))]
public readonly struct RoutineStep
{
    private readonly RoutineStepBox? _box;
    private readonly int _version;
    private readonly ExceptionDispatchInfo? _failure;

    internal RoutineStep(RoutineStepBox box)
    {
        _box = box;
        _version = box.Version;
        _failure = null;
    }

    internal RoutineStep(ExceptionDispatchInfo failure)
    {
        _box = null;
        _version = 0;
        _failure = failure;
    }

    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly RoutineStep _step;

        internal Awaiter(RoutineStep step) => _step = step;

        public bool IsCompleted => _step._box is not { } box || box.IsCompleted(_step._version);

        public void GetResult()
        {
            if (_step._box is { } box) box.TakeResult(_step._version);
            else _step._failure?.Throw();
        }

        public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

        public void UnsafeOnCompleted(Action continuation) => _step._box!.SetContinuation(continuation, _step._version);
    }
}
