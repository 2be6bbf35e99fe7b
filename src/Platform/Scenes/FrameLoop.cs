using Platform.Routines;

namespace Platform.Scenes;

/// <summary>
/// One frame in order: starts, the pointer, fixed physics steps from the accumulator, the frame update,
/// routines, tweens, the after-frame update, deferred destruction and a pending scene load. Also runs
/// the pause and focus hooks, which come from outside the frame.
/// </summary>
internal sealed class FrameLoop
{
    private enum Phase { Update, LateUpdate, Physics }

    private readonly World _world;
    private readonly LoopSynchronizationContext _syncContext;

    public FrameLoop(World world, LoopSynchronizationContext syncContext)
    {
        _world = world;
        _syncContext = syncContext;
    }

    public void Tick(float realSeconds)
    {
        var w = _world;
        var clock = w.Clock;
        var lifecycle = w.Lifecycle;
        w.MakeCurrent();
        clock.BeginFrame(realSeconds);
        w.Input.BeginFrame();
        lifecycle.RunPendingStarts();
        w.Ui.ProcessPointer();

        clock.PhysicsAccumulator += clock.DeltaTime;
        var step = clock.FixedDeltaTime;
        while (clock.PhysicsAccumulator >= step - 1e-6f)
        {
            clock.PhysicsAccumulator -= step;
            clock.BeginPhysicsStep();
            try
            {
                RunPhase(lifecycle.PhysicsList, Phase.Physics);
                w.Physics.Step(step);
            }
            finally { clock.EndPhysicsStep(); }
            lifecycle.RunPendingStarts();
        }

        RunPhase(lifecycle.UpdateList, Phase.Update);
        w.Routines.Run();
        _syncContext.Drain();
        w.Tweens.Advance(clock.DeltaTime, clock.UnscaledDeltaTime);
        lifecycle.RunPendingStarts();
        RunPhase(lifecycle.LateUpdateList, Phase.LateUpdate);

        w.Destruction.Flush();
        if (w.Loader.PendingScene is { } scene) w.LoadSceneNow(scene);
        // The pause and focus lists pass only on those rare events: without this, every component
        // created and destroyed in between (each whole scene left) would be held until the next one.
        lifecycle.PauseList.Prepare();
        lifecycle.FocusList.Prepare();
    }

    private void RunPhase(PhaseList list, Phase phase)
    {
        list.Prepare();
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var c = list[i];
            if (!c.IsStarted || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Update: c.OnUpdate(); break;
                    case Phase.LateUpdate: c.OnLateUpdate(); break;
                    default: c.OnPhysicsStep(); break;
                }
            }
            catch (Exception ex)
            {
                _world.Log.Error($"{c} failed in {phase}: {ex}");
            }
        }
    }

    public void RunPauseHooks(bool paused) =>
        RunOnList(_world.Lifecycle.PauseList, paused, static (c, v) => c.OnApplicationPause(v), "paused");

    public void RunFocusHooks(bool focused) =>
        RunOnList(_world.Lifecycle.FocusList, focused, static (c, v) => c.OnApplicationFocus(v), "focus changed");

    private void RunOnList(PhaseList list, bool value, Action<Component, bool> hook, string what)
    {
        _world.MakeCurrent();
        list.Prepare();
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsCreated || !c.IsActiveAndEnabled) continue;
            try { hook(c, value); }
            catch (Exception ex) { _world.Log.Error($"{c} failed when {what}: {ex}"); }
        }
    }
}
