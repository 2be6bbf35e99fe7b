using System.ComponentModel;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Platform.Routines;

/// <summary>Builds <see cref="RoutineStep"/> methods; the compiler calls it, code does not.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public struct RoutineStepBuilder
{
    private RoutineStepBox? _box;
    private ExceptionDispatchInfo? _failure;

    public static RoutineStepBuilder Create() => default;

    // A part that never waits runs to its end here and returns a finished step, with no box.
    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine =>
        stateMachine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine stateMachine) { }

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(BoxOf(ref stateMachine).MoveNextAction);

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(BoxOf(ref stateMachine).MoveNextAction);

    public void SetResult() => _box?.Complete(null);

    public void SetException(Exception exception)
    {
        var failure = ExceptionDispatchInfo.Capture(exception);
        if (_box is { } box) box.Complete(failure);
        else _failure = failure;
    }

    public RoutineStep Task => _box is { } box ? new RoutineStep(box) : _failure is { } failure ? new RoutineStep(failure) : default;

    // At the first wait the machine moves from the stack into a box, this builder (with the box noted) inside it.
    private RoutineStepBox<TStateMachine> BoxOf<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine
    {
        if (_box is RoutineStepBox<TStateMachine> box) return box;
        box = RoutineStepBox<TStateMachine>.Rent();
        _box = box;
        box.StateMachine = stateMachine;
        return box;
    }
}
