using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Platform.Routines;

/// <summary>
/// What a suspended <see cref="RoutineStep"/> lives in: its state machine, its caller's continuation and its
/// outcome. Each use has a version, so a step awaited after its box went back for reuse fails loudly.
/// </summary>
internal abstract class RoutineStepBox
{
    private bool _completed;
    private ExceptionDispatchInfo? _failure;
    private Action? _continuation;

    public int Version { get; private set; }

    public bool IsCompleted(int version)
    {
        Check(version);
        return _completed;
    }

    public void SetContinuation(Action continuation, int version)
    {
        Check(version);
        if (_continuation is not null) throw new InvalidOperationException("A routine step can be awaited only once.");
        if (_completed) continuation();
        else _continuation = continuation;
    }

    /// <summary>Ends the use: the box goes back for the next call before the failure, if any, is thrown.</summary>
    public void TakeResult(int version)
    {
        Check(version);
        if (!_completed) throw new InvalidOperationException("A routine step was asked for its result before it ended.");
        var failure = _failure;
        _failure = null;
        _completed = false;
        Version++;
        Return();
        failure?.Throw();
    }

    /// <summary>
    /// Called from inside the state machine's last step: nothing of the machine is touched after this,
    /// since the caller resumed here may take the box again for its next call.
    /// </summary>
    public void Complete(ExceptionDispatchInfo? failure)
    {
        _failure = failure;
        _completed = true;
        ClearStateMachine();
        var continuation = _continuation;
        _continuation = null;
        continuation?.Invoke();
    }

    protected abstract void ClearStateMachine();

    protected abstract void Return();

    private void Check(int version)
    {
        if (version != Version) throw new InvalidOperationException("A routine step was awaited after it had ended, or twice.");
    }
}

internal sealed class RoutineStepBox<TStateMachine> : RoutineStepBox where TStateMachine : IAsyncStateMachine
{
    // Per thread, as each world's routines run on the thread that ticks it.
    [ThreadStatic] private static Stack<RoutineStepBox<TStateMachine>>? _kept;

    public TStateMachine StateMachine = default!;

    private RoutineStepBox() => MoveNextAction = MoveNext;

    public Action MoveNextAction { get; }

    public static RoutineStepBox<TStateMachine> Rent() =>
        _kept is { } kept && kept.TryPop(out var box) ? box : new RoutineStepBox<TStateMachine>();

    private void MoveNext() => StateMachine.MoveNext();

    protected override void ClearStateMachine() => StateMachine = default!;

    protected override void Return() => (_kept ??= new Stack<RoutineStepBox<TStateMachine>>()).Push(this);
}
